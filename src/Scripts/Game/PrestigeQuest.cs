/*
 * Tracks three goals of an island and completes it when all are reached. LoadProfile must come
 * first: it supplies the flags and subscribes to the level's loading and unloading. On loading,
 * the flags are worked out from the island and only unfinished goals get a listener. Each event
 * then measures its goal again and passes the result to TickOff, which completes the level once no
 * flag is false. Unloading removes the listeners.
 */
namespace Tidehaven.Scripts;

/// <summary>In prestige mode an island is done once every building is built, every tile cleared and every landmark lit.</summary>
public sealed class PrestigeQuest
{
    public sealed class GameProfile
    {
        public bool[] ObjectivesCompletion = new bool[ObjectiveCount];
    }

    /// <summary>
    /// These index the flags kept in the profile, so changing their order would give flags already
    /// stored there another meaning.
    /// </summary>
    private const int Buildings = 0;
    private const int Tiles = 1;
    private const int Landmarks = 2;
    private const int ObjectiveCount = 3;

    private GameProfile _profile = null!;
    private float _buildingsBuiltCompletion;
    private float _terraformablesUnlockedCompletion;
    private float _landmarksActivatedCompletion;

    public bool ObjectivesCompleted => !Flags.Contains(false);
    public float BuildingsBuiltCompletion => _buildingsBuiltCompletion;
    public float TerraformablesUnlockedCompletion => _terraformablesUnlockedCompletion;
    public float LandmarksActivatedCompletion => _landmarksActivatedCompletion;

    private bool[] Flags => _profile.ObjectivesCompletion;
    private static ExpeditionLevel Island => ExpeditionLevel.Current!;

    public static bool AllBuildingBuilt(out float fraction) => AllDone(Island.BuildingInteractables, site => site.IsBuilt, out fraction);

    public static bool AllTerraformableUnlocked(out float fraction) =>
        AllDone(Island.TerraformableInteractables, tile => tile.IsUnlocked, out fraction);

    public static bool AllLandMarkActivated(out float fraction) =>
        AllDone(Island.LandmarkInteractables, landmark => landmark.IsActivated, out fraction);

    public void LoadProfile(GameProfile profile)
    {
        _profile = profile;
        // Makes a missing array and lengthens or cuts one of another size, keeping the flags that
        // fit. Flags reads the array through the profile each time, so it sees the replacement.
        Array.Resize(ref profile.ObjectivesCompletion, ObjectiveCount);
        GameLevel.Loaded += OnLevelLoaded;
        GameLevel.Unloaded += OnLevelUnloaded;
    }

    public void ResetObjectives() => Array.Clear(Flags);

    public void UpdateLevelCompletion()
    {
        if (!ObjectivesCompleted)
            return;

        // The flags are cleared only if a new prestige level was unlocked; otherwise they stay
        // true. The island is completed in both cases.
        if (Game.Instance.TryUnlockNextPrestigeLevel())
            ResetObjectives();
        Island.SetComplete();
    }

    private static bool AllDone<T>(IReadOnlyList<T> things, Func<T, bool> isDone, out float fraction)
    {
        var done = things.TakeWhile(isDone).Count();
        // An empty list counts as done with a fraction of 1, which also avoids dividing zero by
        // zero.
        fraction = done == things.Count ? 1f : (float)done / things.Count;
        return done == things.Count;
    }

    private void OnLevelLoaded(GameLevel level)
    {
        // One call of LoadProfile serves one level: this handler removes itself here, and the one
        // for unloading does the same.
        GameLevel.Loaded -= OnLevelLoaded;
        // Overwrites what the profile held, so the state of the island decides and not the stored
        // flag.
        Flags[Buildings] = AllBuildingBuilt(out _buildingsBuiltCompletion);
        Flags[Tiles] = AllTerraformableUnlocked(out _terraformablesUnlockedCompletion);
        Flags[Landmarks] = AllLandMarkActivated(out _landmarksActivatedCompletion);

        if (!Flags[Buildings])
            BuildingInteractable.Built += OnBuilt;
        if (!Flags[Tiles])
            TerraformableInteractable.TileUnlocked += OnTileUnlocked;
        if (!Flags[Landmarks])
            LandmarkInteractable.Activated += OnLandmarkActivated;
    }

    private void OnLevelUnloaded(GameLevel level)
    {
        // Still subscribed if no level finished loading. Goals that were already reached have no
        // listener, and removing those does nothing.
        GameLevel.Loaded -= OnLevelLoaded;
        GameLevel.Unloaded -= OnLevelUnloaded;
        BuildingInteractable.Built -= OnBuilt;
        TerraformableInteractable.TileUnlocked -= OnTileUnlocked;
        LandmarkInteractable.Activated -= OnLandmarkActivated;
    }

    /// <summary>
    /// The completion is updated while the arguments are evaluated, so it changes even when TickOff
    /// returns early.
    /// </summary>
    private void OnBuilt(BuildingInteractable building, GameLevelType levelType) =>
        TickOff(Buildings, AllBuildingBuilt(out _buildingsBuiltCompletion));

    private void OnTileUnlocked(TerraformableInteractable tile, bool rewarded) =>
        TickOff(Tiles, AllTerraformableUnlocked(out _terraformablesUnlockedCompletion));

    private void OnLandmarkActivated(LandmarkInteractable landmark) =>
        TickOff(Landmarks, AllLandMarkActivated(out _landmarksActivatedCompletion));

    private void TickOff(int objective, bool reached)
    {
        if (!reached)
            return;

        // Set before the check below, which reads all the flags; otherwise the last goal reached
        // could not complete the level.
        Flags[objective] = true;
        UpdateLevelCompletion();
    }
}
