namespace Tidehaven.Host;

/// <summary>
/// Marks a part of a scene whose pictures are many and large, such as a map's pages, so that they are painted ahead only for a
/// level that can show them (<see cref="PaintingAhead.PaintLevelAhead"/>), not with the scene.
/// </summary>
public sealed class PaintedWithLevel : Component;
