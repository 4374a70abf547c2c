namespace Tidehaven.Content;

/// <summary>What the village's building work looks like.</summary>
internal static class HubParts
{
    /// <summary>One cell of the housing grid: a white rounded square, to be tinted.</summary>
    public static Sprite CellMarker => field ??= Sprite.FromSvg(nameof(CellMarker), """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" width="100" height="100">
          <rect x="4" y="4" width="92" height="92" rx="14" fill="#FFF"/>
        </svg>
        """);

    /// <summary>Poles, walkways and bunting around a footprint, open enough to watch the walls go up.</summary>
    public static Mesh Scaffolding(Vector2 footprint) => MeshBuilder.Model($"Scaffolding {footprint.X}x{footprint.Y}", m =>
    {
        const float Height = 3.6f;
        int[] flags = [0xF06A48, 0xFFD84A, 0x6FD0FF];
        m.Around(4, side =>
        {
            var (half, distance) = side % 2 == 0 ? (footprint.X / 2f, footprint.Y / 2f) : (footprint.Y / 2f, footprint.X / 2f);
            m.Rod((-half, 0f, distance), (-half, Height, distance), 0.11f, Palette.Wood, cap: Palette.CutWood);
            m.Rod((0f, 0f, distance), (0f, Height - 1.4f, distance), 0.08f, Palette.Wood, cap: Palette.CutWood);
            m.Rod((-half, 0.2f, distance), (0f, 1.7f, distance), 0.06f, Palette.Wood);
            m.Plank((0f, 1.8f, distance), (2f * half + 0.4f, 0.12f, 0.55f), Palette.Wood);
            m.Rod((-half, Height - 0.2f, distance), (half, Height - 0.2f, distance), 0.03f, Palette.Rope);
            for (var i = 0; i < (int)(half * 2.4f); i++)
                m.Prism((0.5f - half + i * 0.8f, Height - 0.2f, distance), [(-0.25f, 0f), (0f, -0.55f), (0.25f, 0f)], 0.03f, flags[i % 3]);
        });
    });
}
