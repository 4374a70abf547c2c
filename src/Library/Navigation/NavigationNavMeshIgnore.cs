namespace Tidehaven.Library;

/// <summary>Keeps its object and all below it out of the navigation meshes.</summary>
public sealed class NavigationNavMeshIgnore : Component;
