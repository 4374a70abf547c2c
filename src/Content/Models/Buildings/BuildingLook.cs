namespace Tidehaven.Content;

/// <summary>A building from its bare site to nearly done, and finished at each upgrade rank. The footprint is in x and z.</summary>
public sealed record BuildingLook(Vector2 Footprint, Mesh[] Stages, Mesh[] Ranks);
