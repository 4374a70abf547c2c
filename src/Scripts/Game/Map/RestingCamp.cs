namespace Tidehaven.Scripts;

/// <summary>A camp on an island, whose position group holds the seats that crewmates rest on.</summary>
public sealed class RestingCamp : Component
{
    public NavigationPositionGroup NavPosGroup => field ??= GetComponent<NavigationPositionGroup>()!;
    public bool IsAccessible => NavPosGroup.IsAccessible;

    /// <summary>Marks the seats that can be reached from the island's spawn point, and returns how many are new.</summary>
    public int UpdateAccessiblePositions(NavPath navMeshPath) =>
        NavPosGroup.RefreshAccessiblePositions(GameLevel.Current!.SpawnTR.Position, navMeshPath);
}
