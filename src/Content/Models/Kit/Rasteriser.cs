namespace Tidehaven.Content;

/// <summary>Draws one toon-lit model with an ink outline into RGBA bytes, at twice the size and then averaged down.</summary>
internal sealed class Rasteriser(Shot shot)
{
    private const int Samples = 2;

    /// <summary>How far outside a triangle a pixel's centre may lie and still be filled, as a share of the triangle's weights.</summary>
    private const float EdgeTolerance = 1e-4f;

    /// <summary>The pixels tested past either end of a row's span, which covers the rounding of the test itself.</summary>
    private const int SpanMargin = 2;

    private static readonly Vector3 ToSun = new Vector3(-0.5f, 0.7f, -0.55f).Normalized;

    private readonly int _size = shot.Size * Samples;
    private readonly Vector4[] _colors = new Vector4[shot.Size * shot.Size * Samples * Samples];
    private readonly float[] _nearness = new float[shot.Size * shot.Size * Samples * Samples];

    public byte[] Draw(MeshData model)
    {
        var view = Quaternion.Euler(shot.Pitch, 180f + shot.Yaw, shot.Roll).Inverted;
        Vector3[] points = [.. model.Vertices.Select(vertex => view * vertex)];
        var lit = new Vector4[points.Length];
        var box = Bounds.Around(points);
        float scale = _size * (0.97f - 2f * shot.Outline) * shot.Zoom / MathF.Max(box.Size.X, box.Size.Y);
        var focus = new Vector3(box.Center.X, Maths.Lerp(box.Min.Y, box.Max.Y, shot.Focus), box.Max.Z + 1f);
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = (points[i] - focus) * new Vector3(scale, -scale, -1f) + new Vector3(_size / 2f, _size / 2f, 0f);
            lit[i] = Shade(model.ColorAt(i), view * model.NormalAt(i));
        }

        for (int i = 0; i < model.IndexCount; i += 3)
        {
            var (a, b, c) = (model.Indices[i], model.Indices[i + 1], model.Indices[i + 2]);
            Fill(points[a], points[b], points[c], lit[a], lit[b], lit[c]);
        }

        if (shot.Outline > 0f) Outline(shot.Outline * _size);
        return Average();
    }

    private static Vector4 Shade(Color color, Vector3 normal)
    {
        float facing = MathF.Max(Vector3.Dot(normal, ToSun), 0f);
        var ambient = Vector3.Lerp(new(0.62f, 0.58f, 0.66f), new(0.72f, 0.76f, 0.88f), normal.Y * 0.5f + 0.5f);
        var light = ambient + Light.Daylight.Rgb * (0.55f * Maths.SmoothStep(0f, 1f, facing / 0.2f) + 0.45f * facing);
        return new(Vector3.Min(color.Rgb * Vector3.Lerp(Vector3.One, light, color.A), Vector3.One), 1f);
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c, Vector4 colorA, Vector4 colorB, Vector4 colorC)
    {
        Vector2 a2 = a.XY, b2 = b.XY, c2 = c.XY;
        float area = Vector2.Cross(b2 - a2, c2 - a2);
        if (area <= 0f) return;

        Vector3 min = Vector3.Min(a, Vector3.Min(b, c)), max = Vector3.Max(a, Vector3.Max(b, c));
        int left = Math.Max((int)min.X, 0), right = Math.Min((int)max.X, _size - 1);
        for (int y = Math.Max((int)min.Y, 0); y <= Math.Min((int)max.Y, _size - 1); y++)
        {
            // Only the span of the row that the triangle may cover is tested: testing the whole box took most of an icon's time.
            float from = left, to = right, row = y + 0.5f;
            Narrow(b2, c2);
            Narrow(c2, a2);
            Narrow(a2, b2);
            for (int x = Math.Max(left, (int)from - SpanMargin); x <= Math.Min(right, (int)to + SpanMargin); x++)
            {
                var p = new Vector2(x + 0.5f, row);
                float u = Vector2.Cross(b2 - p, c2 - p) / area;
                if (u < -EdgeTolerance) continue;
                float v = Vector2.Cross(c2 - p, a2 - p) / area, w = 1f - u - v;
                if (v < -EdgeTolerance || w < -EdgeTolerance) continue;
                int at = y * _size + x;
                float nearness = a.Z * u + b.Z * v + c.Z * w;
                if (nearness <= _nearness[at]) continue;
                (_nearness[at], _colors[at]) = (nearness, colorA * u + colorB * v + colorC * w);
            }

            // The weight of the corner across from the edge p to q changes linearly along the row, and the span ends where it
            // falls below the tolerance. An edge that runs nearly along the row bounds nothing that could be trusted.
            void Narrow(Vector2 p, Vector2 q)
            {
                float slope = p.Y - q.Y;
                if (MathF.Abs(slope) < 1f) return;
                float atZero = Vector2.Cross(p - new Vector2(0f, row), q - new Vector2(0f, row));
                float edge = (-EdgeTolerance * area - atZero) / slope - 0.5f;
                if (slope > 0f) from = MathF.Max(from, edge);
                else to = MathF.Min(to, edge);
            }
        }
    }

    /// <summary>Inks whatever lies within the width of the model, by a distance sweep in each direction.</summary>
    private void Outline(float width)
    {
        float[] distance = [.. _nearness.Select(nearness => nearness > 0f ? 0f : width + 1f)];
        foreach (int way in (ReadOnlySpan<int>)[1, -1])
        {
            for (int step = _size + 1; step < distance.Length; step++)
            {
                int i = way > 0 ? step : distance.Length - 1 - step, behind = i - way * _size;
                if (i % _size == 0 || i % _size == _size - 1) continue;
                float straight = MathF.Min(distance[i - way], distance[behind]), diagonal = MathF.Min(distance[behind - 1], distance[behind + 1]);
                distance[i] = MathF.Min(distance[i], MathF.Min(straight + 1f, diagonal + 1.35f));
            }
        }

        for (int i = 0; i < distance.Length; i++)
        {
            if (distance[i] > 0f && distance[i] <= width) _colors[i] = Palette.Ink.Rgba;
        }
    }

    private byte[] Average()
    {
        byte[] pixels = new byte[shot.Size * shot.Size * 4];
        for (int pixel = 0; pixel < shot.Size * shot.Size; pixel++)
        {
            int first = pixel / shot.Size * Samples * _size + pixel % shot.Size * Samples;
            var sum = _colors[first] + _colors[first + 1] + _colors[first + _size] + _colors[first + _size + 1];
            var color = sum.W > 0f ? sum / sum.W : Palette.Ink.Rgba;
            for (int c = 0; c < 4; c++) pixels[pixel * 4 + c] = (byte)Maths.RoundToInt(255f * (c < 3 ? color[c] : sum.W / (Samples * Samples)));
        }

        return pixels;
    }
}
