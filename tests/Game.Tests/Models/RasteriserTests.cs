namespace Tidehaven.Tests;

public class RasteriserTests
{
    private const int Size = 64;

    /// <summary>The face fills the middle 97% of the picture; these pixels lie inside it, clear of its edges.</summary>
    private const int Inner = 3;

    public static TheoryData<string> Cuts => ["halves", "fan", "level strips", "upright strips"];

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_face_cut_into_triangles_is_painted_whole_however_thin_and_slanted_they_are(string cut)
    {
        var pixels = new Rasteriser(new Shot(Size, Yaw: 0f, Pitch: 0f) { Outline = 0f }).Draw(Square(cut));

        var holes = Enumerable.Range(0, Size * Size)
            .Where(pixel => pixel % Size is >= Inner and < Size - Inner && pixel / Size is >= Inner and < Size - Inner)
            .Count(pixel => pixels[pixel * 4 + 3] < 255);
        Assert.Equal(0, holes);
        Assert.Equal(0, pixels[3]);
    }

    /// <summary>A unit square facing the camera, each triangle given both ways round so that one of them faces it.</summary>
    private static MeshData Square(string cut)
    {
        List<Vector3> corners = [];
        void Triangle(Vector2 a, Vector2 b, Vector2 c) => corners.AddRange([new(a, 0f), new(b, 0f), new(c, 0f), new(a, 0f), new(c, 0f), new(b, 0f)]);
        void Strip(Vector2 from, Vector2 along, Vector2 across)
        {
            Triangle(from, from + along, from + along + across);
            Triangle(from, from + along + across, from + across);
        }

        switch (cut)
        {
            case "halves":
                Strip(Vector2.Zero, Vector2.UnitX, Vector2.UnitY);
                break;
            case "fan":
                Vector2[] rim = [.. Enumerable.Range(0, 64).Select(Rim)];
                for (int i = 0; i < rim.Length; i++) Triangle(new(0.5f), rim[i], rim[(i + 1) % rim.Length]);
                break;
            case "level strips":
                for (int i = 0; i < 200; i++) Strip(new(0f, i / 200f), Vector2.UnitX, new(0f, 1 / 200f));
                break;
            case "upright strips":
                for (int i = 0; i < 200; i++) Strip(new(i / 200f, 0f), new(1 / 200f, 0f), Vector2.UnitY);
                break;
        }

        return new() { Vertices = [.. corners], Indices = [.. Enumerable.Range(0, corners.Count)] };

        // Points evenly along the square's outline, counterclockwise from its lower left corner.
        static Vector2 Rim(int i)
        {
            float t = i / 16f % 1f;
            return (i / 16) switch { 0 => new(t, 0f), 1 => new(1f, t), 2 => new(1f - t, 1f), _ => new(0f, 1f - t) };
        }
    }
}
