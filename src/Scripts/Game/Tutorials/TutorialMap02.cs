/*
 * Update looks once a second for an explanation that is due and not yet marked as seen, and acts
 * on at most one per look: hunger before cooking before long builds. During cinematic mode the
 * checks stop and the timer stands still. On a completed island the component destroys itself in
 * Start.
 */
namespace Tidehaven.Scripts;

/// <summary>The second island's three one-time explanations: hunger, cooking, and builds that take a long time.</summary>
public sealed class TutorialMap02 : Component
{
    private const int LongBuildStepIndex = 2;
    private const float LongBuildPopupDelay = 4f;

    internal UITutorialPopup _hungerTutorialPopup = null!;
    internal UITutorialPopup _cookingPotTutorialPopup = null!;
    internal UITutorialPopup _longBuildTutorialPopup = null!;
    internal BuildingInteractableManual _boat = null!;

    private float _timer;
    private RoutineHandle _longBuildWait;

    protected override void Start()
    {
        if (ExpeditionLevel.Current!.IsCompleted)
            Destroy(this);
    }

    protected override void Update()
    {
        if (GameUI.Instance.InCinematicMode || (_timer -= Time.Delta) > 0f)
            return;
        _timer = 1f;

        var seen = Game.Instance.TutorialProgression;
        if (!seen.HungerTutorialPopup && Game.Instance.Crew.FoodEnergy == 0f)
            Open(_hungerTutorialPopup);
        else if (!seen.CookingPotTutorialPopup && ExpeditionLevel.Current!.CookingPotInteractable is { IsPlaying: true })
            Open(_cookingPotTutorialPopup);
        else if (!seen.LongBuildTutorialPopup && _boat is { CurrentBuildStepIndex: LongBuildStepIndex, CanBuild: true })
            ExplainLongBuildSoon();
    }

    private void ExplainLongBuildSoon()
    {
        // The condition can still hold at the looks one, two and three seconds later, and without
        // this check each of them would start another four-second wait.
        if (!_longBuildWait.IsRunning)
            _longBuildWait = Routines.After(LongBuildPopupDelay, () => Open(_longBuildTutorialPopup), Object);
    }

    private static void Open(UITutorialPopup popup)
    {
        popup.SetActive(true);
        // Done is set on opening, without waiting for the player to close the popup.
        popup.IsDone = true;
    }
}
