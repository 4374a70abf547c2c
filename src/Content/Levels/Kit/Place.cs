namespace Tidehaven.Content;

/// <summary>A position in a level: <c>(x, z)</c> lies on the ground, <c>(x, y, z)</c> is taken as it is.</summary>
internal readonly record struct Place(float X, float Z, float? Y = null)
{
    public static implicit operator Place((float X, float Z) at) => new(at.X, at.Z);

    public static implicit operator Place((float X, float Y, float Z) at) => new(at.X, at.Z, at.Y);

    public static implicit operator Place(Vector3 at) => new(at.X, at.Z, at.Y);
}

/// <summary>The yaws of the compass. North is +z, up the screen; whoever faces south addresses the viewer.</summary>
internal static class Facing
{
    public const float North = 0f, East = 90f, South = 180f, West = 270f;
}

/// <summary>One step of a building: what it takes, and how many seconds of hammering in the first chapter.</summary>
internal sealed record BuildCost(float Seconds, DataCount<ItemData>[] Items);

/// <summary>What a landmark's panel says, and the items it asks for, all at once.</summary>
internal sealed record Errand(string Title, string Description, string Verb, params DataCount<ItemData>[] Items);

/// <summary>A building together with what it houses. It can be passed for either.</summary>
internal sealed record Site<T>(BuildingInteractableManual Building, T Part) where T : Component
{
    public static implicit operator BuildingInteractableManual(Site<T> site) => site.Building;

    public static implicit operator T(Site<T> site) => site.Part;
}
