namespace Tidehaven.Content;

// The jungle's dressing.
internal sealed partial class IslandBuilder
{
    /// <summary>Trees 6 tall and 6 wide, which hide whatever lies just north of them.</summary>
    public void Giants(params Place[] places)
    {
        foreach (var place in places)
            Prop(Chapter04Models.Kapok, place, _random.Range(0f, 360f), _random.Range(0.85f, 1.1f), radius: 0.7f);
    }

    /// <summary>Lily pads and reeds in still water.</summary>
    public void Waterside(params (float X, float Z)[] places)
    {
        foreach (var (x, z) in places)
        {
            Prop(NatureModels.LilyPads, (x, SeaLevel, z), _random.Range(0f, 360f));
            Prop(NatureModels.Reeds, (x, SeaLevel, z + 1.2f), _random.Range(0f, 360f));
        }
    }

    /// <summary>A prop with a square footprint, wide in x and deep in z, that nothing grows into.</summary>
    public void Scenery(Mesh mesh, Place at, (float Width, float Depth) size, bool isSolid = true)
    {
        var prop = Prop(mesh, at);
        if (isSolid)
            prop.AddSolid(new Vector2(size.Width, size.Depth));
        Reserve(mesh.Name, at, size);
    }

    /// <summary>Keeps an area free of everything else, and wears its turf bare.</summary>
    public void Reserve(string name, Place at, (float Width, float Depth) size)
    {
        var (center, extent) = (Locate(at), new Vector2(size.Width, size.Depth));
        _claims.Add((name, AreaAround(center, extent), center.Y));
        if (!_isPrestige)
            Land.Clearing(center.XZ, extent.Length() / 2f);
    }
}
