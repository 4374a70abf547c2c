namespace Tidehaven.Scripts;

public enum GameLevelType
{
    Undefined,
    Expedition,
    Hub,
    Cave,
}

public enum GameLevelMode
{
    Normal = 0,
    Prestige = 10,
}

/// <summary>How a level is entered: in which mode and, if not at its spawn point, where.</summary>
public record struct GameLevelStartInfo(
    GameLevelMode Mode = GameLevelMode.Normal,
    Func<(Vector3 Position, Quaternion Rotation)>? GetPlayerSpawnTROverride = null);
