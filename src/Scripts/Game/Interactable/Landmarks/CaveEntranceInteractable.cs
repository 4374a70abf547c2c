namespace Tidehaven.Scripts;

/// <summary>The way into the chapter's cave: stopping in it opens the cave screen.</summary>
public class CaveEntranceInteractable : DelegatePlayerHoldInteractable
{
    private const float ReturnDistance = 5.75f;

    internal Transform? _spawnCaveTransform;

    protected override void Awake()
    {
        base.Awake();
        ConfirmDuration = 0.5f;
        Set((_, interactor) => GamePlayer.IsPlayer(interactor), (_, _) => TryShowCaveScreen(), null);
    }

    protected override void Start()
    {
        var island = GameLevel.Current!.Data;
        if (Game.Instance.DeepestCaveFloorsReached.Count < island.ChapterNumber)
            Run(Discover(island));
    }

    /// <summary>Where the player appears when he comes to this island by way of its cave.</summary>
    public static (Vector3 Position, Quaternion Rotation) GetSpawnTR()
    {
        if (ExpeditionLevel.Current is not { } island)
            return (Vector3.Zero, Quaternion.Identity);
        if (island.GetComponentInChildren<CaveEntranceInteractable>(true) is not { } entrance)
            return island.SpawnTR;
        if (entrance._spawnCaveTransform is { } spot)
            return (spot.Position, spot.Rotation);
        var outward = -entrance.Transform.Forward;
        return (entrance.Transform.Position + outward * ReturnDistance, Quaternion.LookRotation(outward));
    }

    private static void TryShowCaveScreen()
    {
        if (Cutscene.CanStart())
            GameUI.Instance.CaveEntrance.Show();
    }

    private static IEnumerator<Wait> Discover(GameLevelData island)
    {
        var ui = GameUI.Instance;
        var player = Game.Instance.Player;
        yield return Wait.Frame;
        yield return Wait.Until(() => !ui.QuestProgressionPopup.Enabled);
        yield return Wait.Until(Cutscene.CanStart);

        var body = player.ControlledCharacter;
        player.DisableMoveInput = body.DisableInteractions = true;
        try
        {
            yield return Wait.Seconds(2f);

            // The cave counts as found only along with its reveal and its party, in one frame, so that a save made in the wait
            // leaves the whole discovery to the next visit.
            Game.Instance.SetDeepestCaveFloorReached(island.ChapterNumber, 1);
            ui.WorldMap.Show();
            ui.WorldMap.GetUIWorldMapIsland(island.ChapterNumber, island.ChapterLevelNumber)?.Cave?.Show(true);
            if (island.ChapterNumber == 1)
                ui.CaveEntrance.InitCrewParty();
        }
        finally
        {
            if (player)
                player.DisableMoveInput = body.DisableInteractions = false;
        }
    }
}
