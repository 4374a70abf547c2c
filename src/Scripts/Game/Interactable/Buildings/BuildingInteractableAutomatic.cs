/*
 * Takes the player's payment for a hub building step and then adds build time every frame.
 * CanInteract lets him in, OnBeginInteract offers the button, and its tap goes through
 * CollectAllItems and StartBuild to OnCollectFinished, which starts the Construct routine when the
 * hub has room. A step can thus be paid while no timer runs; CanBuild tells this state, and
 * LoadBuilding or another tap starts the timer. The cover is wiped in on payment and cut away by
 * PlayUncover.
 */
namespace Tidehaven.Scripts;

/// <summary>A hub building: one tap pays a step, and a timer builds it under a cover.</summary>
public class BuildingInteractableAutomatic : BuildingInteractable
{
    private const string CheckpointKey = "Checkpoint.HubBuildingUpgraded.Chapter_1";
    private const float UncoverSeconds = 0.5f;

    internal SpecialHubBuildingData _specialHubBuildingData = null!;
    internal Sprite _buildIcon = null!;
    internal SceneObject? _coverModel;

    private readonly ButtonSlot _collectItemsButton = new();

    /// <summary>The number of these buildings whose timer runs.</summary>
    public static int BuildInProgressCount { get; private set; }

    public SpecialHubBuildingData SpecialHubBuildingData => _specialHubBuildingData;
    public override int GemsNeeded => WorkRules.GemsToSkip(BuildTimeLeft, minutesPerGem: 5f);

    private static bool HubIsBusy => HubLevel.Current is { } hub && hub.CurrentBuildingConstructionCount >= hub.MaxBuildSameTimeHub;

    public override bool CanInteract(IInteractor interactor)
    {
        if (!GamePlayer.IsPlayer(interactor) || !base.CanInteract(interactor))
            return false;
        // Tested before HubIsBusy, so a full hub does not shut the player out of a building whose
        // timer already runs.
        if (BuildCoroutineHandle.IsRunning)
            return true;
        if (!HubIsBusy)
            return CanBuild || Player.Inventory.Holds(CurrentBuildStep.ItemsNeeded);
        // This refusal also puts text on screen, so calling CanInteract has a side effect.
        DisplayBuildingInProgressText();
        return false;
    }

    public override void OnBeginInteract(IInteractor interactor)
    {
        base.OnBeginInteract(interactor);
        if (!BuildCoroutineHandle.IsRunning)
            _collectItemsButton.ShowNeutral(_buildIcon, "Build", CollectAllItems);
    }

    public override void OnEndInteract(IInteractor interactor)
    {
        base.OnEndInteract(interactor);
        _collectItemsButton.Withdraw();
    }

    /// <summary>Pays the step from the player's pack. One that was paid while the hub was busy only needs its timer started.</summary>
    public void CollectAllItems()
    {
        // Missing is read before StartBuild marks the step delivered; the other way round there
        // would be nothing left to charge.
        for (var i = 0; i < CurrentBuildStep.ItemsNeeded.Count; i++)
            Player.Inventory.RemoveItems(CurrentBuildStep.ItemsNeeded[i].Data, Missing(i));
        StartBuild();
    }

    /// <summary>Starts the step without taking anything from the player.</summary>
    public void StartBuild()
    {
        _collectItemsButton.Withdraw();
        MarkAllDelivered();
        OnCollectFinished();
    }

    public void FastForward(float elapsedSeconds)
    {
        if (CanBuild)
            AddBuildTime(elapsedSeconds, false);
    }

    public override IEnumerator<Wait> PlayWipStepShow()
    {
        if (_coverModel != null)
        {
            AudioSourcePlus.DefaultAudioSource?.PlayOneShot(GameResources.Instance.UncoverBuildingSFX);
            PlayUncover(_coverModel);
            yield return Wait.Seconds(1.5f);
        }
        yield return Wait.For(base.PlayWipStepShow());
    }

    /// <summary>Cuts the cover away from the top down, then hides it.</summary>
    public void PlayUncover(SceneObject? cover)
    {
        if (cover == null)
            return;
        // Ends a cut still running on this cover before the materials are read below, because the
        // one kept as shared is what the renderer gets back afterwards.
        cover.KillTweens(complete: true);
        var renderers = cover.GetComponentsInChildren<Renderer>();
        // The infinities lose to real bounds: parts spanning 0 to 3 and 2 to 5 give bottom 0 and
        // top 5, so the parts are cut at one common height. With no renderers the values go
        // unused.
        var (bottom, top) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var renderer in renderers)
            (bottom, top) = (MathF.Min(bottom, renderer.Bounds.Min.Y), MathF.Max(top, renderer.Bounds.Max.Y));

        var sequence = Tweens.Sequence();
        foreach (var renderer in renderers)
        {
            var shared = renderer.SharedMaterial;
            var cut = renderer.Material;
            cut.Shader = GameResources.Instance.GetCrossSectionShader(cut.Shader);
            cut.SetFloat("_Invert", 0f);
            sequence.Join(cut.TweenFloat("_SectionAltitude", bottom, UncoverSeconds).From(top)
                .OnComplete(() => renderer.SharedMaterial = shared));
        }
        sequence.Targeting(cover).LinkedTo(cover).OnComplete(() => cover.SetActive(false));
    }

    protected override void LoadBuilding()
    {
        if (CanBuild)
            BuildCoroutineHandle = Run(Construct());
    }

    protected override void OnCollectFinished()
    {
        base.OnCollectFinished();
        ReportCheckpoint();
        // A second Construct beside a running one would add each frame's time twice. If the hub is
        // busy, the step stays paid and waits.
        if (!HubIsBusy && !BuildCoroutineHandle.IsRunning)
            BuildCoroutineHandle = Run(Construct());
        if (_coverModel == null)
            return;
        _coverModel.SetActive(true);
        Wipe(null, _coverModel);
    }

    protected override void OnBuildFinished()
    {
        // Also when it loads as built, so that its rank keeps up with the town hall.
        var row = Game.Instance.Hub.AddSpecialHubBuilding(_specialHubBuildingData, 1);
        if (HubLevel.Current is { } hub)
            row.UpgradeRank = hub.TownHallUpgrader.GetRankBuildingShouldHave(_specialHubBuildingData);

        base.OnBuildFinished();
        if (!IsInitialized)
            return;
        _coverModel?.SetActive(true);
        ShowByCameraPan();
    }

    protected override void RefreshBuildProgress()
    {
        // Read before ChooseModel, which can change ShownModel; the wipe below needs the old model
        // to tell a real change.
        var previous = ShownModel;
        if (BuildPercentage >= 1f)
        {
            OnBuildStepFinished(instant: false);
            return;
        }
        ChooseModel();
        CurrentModel = ShownModel ?? CurrentBuildStep.EndWipStep;
        if (IsInitialized && previous != null && CurrentModel != null && previous != CurrentModel)
            Wipe(PreviousModel, CurrentModel);
    }

    protected override void RefreshUIItems()
    {
        base.RefreshUIItems();
        UIBuilding.SetActiveItems(!NoItemNeededInCurrentBuildStep);
    }

    private IEnumerator<Wait> Construct()
    {
        BuildInProgressCount++;
        try
        {
            while (Enabled)
            {
                yield return Wait.Frame;
                AddBuildTime(Time.Delta, false);
            }
        }
        finally
        {
            // Runs when the loop ends and also when the routine is disposed early, so the
            // increment above is undone; the floor keeps the count from going below 0.
            BuildInProgressCount = Math.Max(BuildInProgressCount - 1, 0);
        }
    }

    private void ReportCheckpoint()
    {
        // Counts the built hub buildings plus this one if it is still unbuilt: with three built,
        // paying for a fourth gives 4. Its next step gives 4 again if nothing else was finished,
        // and the stored value then stops a second report.
        var count = (HubLevel.Current?.BuildingInteractables.Count(building => building.IsBuilt) ?? 0) + (IsBuilt ? 0 : 1);
        if (Preferences.GetInt(CheckpointKey, 0) >= count)
            return;
        Preferences.SetInt(CheckpointKey, count);
        Analytics.Instance.CheckpointReached("HubBuildingUpgraded", count, 1, Game.Instance.GameStats.GetDaysInChapter(1));
    }
}
