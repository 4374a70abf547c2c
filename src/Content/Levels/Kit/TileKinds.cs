/*
 * Lists the kinds of locked tile, each made on first use and then shared, and picks the one that
 * suits a biome.
 */
namespace Tidehaven.Content;

/// <summary>What a locked tile is called, what covers it, and the colour of what flies when it is dug.</summary>
internal sealed record TileKind(string Name, Mesh Cover, int Debris);

internal static class TileKinds
{
    public static TileKind Thicket => field ??= new("Vegetation", NatureModels.Thicket, 0x58B54C);
    public static TileKind Tangle => field ??= new("Jungle", NatureModels.Tangle, 0x58D25C);
    public static TileKind Snowdrift => field ??= new("Snow", NatureModels.Snowdrift, 0xFAFDFF);
    public static TileKind Glacier => field ??= new("Glacier", NatureModels.Rockfall(Palette.Ice), 0xC4F0FF);
    public static TileKind Boulders => field ??= new("Boulders", NatureModels.Rockfall(Palette.Rock), 0xC3CCDA);
    public static TileKind Rockfall => field ??= new("Rockfall", Biomes.Crags.TileCover, 0xEDB074);
    public static TileKind Bridge => field ??= new("Bridge", PropModels.BridgeTile, 0xD9A566);

    /// <summary>
    /// Matches by cover mesh, so a biome must use the very mesh that the kind holds; any other
    /// cover falls back to Thicket. Glacier, Boulders and Bridge are never chosen here and have to
    /// be named by the caller.
    /// </summary>
    public static TileKind Of(Biome biome) =>
        new[] { Tangle, Snowdrift, Rockfall }.FirstOrDefault(kind => kind.Cover == biome.TileCover) ?? Thicket;
}
