/*
 * Opens a cave's chest once for the player, saves his progress and then plays the reward show.
 * Open does the saving at once and leaves the timed part to the Opening routine, with movement and
 * HUD switched off in between.
 */
namespace Tidehaven.Scripts;

/// <summary>The chest at the end of a cave stage: it records the depth reached and plays the stage's rewards.</summary>
public class CaveChestInteractable : Interactable
{
    public static readonly int InstantOpenTrigger = ChestInteractable.InstantOpenTrigger;

    internal ParticleSystem? _lightsFX;
    internal Animator _animator = null!;
    internal AudioClip _openChestAudioClip = null!;

    private bool _isOpen;

    public override bool CanInteract(IInteractor interactor) => !_isOpen && GamePlayer.IsPlayer(interactor);

    public override void OnBeginInteract(IInteractor interactor) => Open();

    public override void OnEndInteract(IInteractor interactor) { }

    public void Open()
    {
        if (_isOpen)
            return;
        _isOpen = true;
        _animator.Enabled = true;
        SetPlayerWatching(true);

        var cave = CaveLevel.Current!;
        var chapter = cave.Data.ChapterNumber;
        // A first completion moves the record one floor on: nothing recorded counts as 1 and gives
        // 2, and 4 gives 5. It is stored before the show, so it does not depend on the routine
        // reaching its end.
        if (!cave.CaveWasAlreadyCompleted)
            Game.Instance.SetDeepestCaveFloorReached(chapter, Math.Max(Game.Instance.GetDeepestCaveFloorReached(chapter), 1) + 1);
        Run(Opening(cave));
    }

    private IEnumerator<Wait> Opening(CaveLevel cave)
    {
        AudioSourcePlus.PlayAnyNow([_openChestAudioClip]);
        yield return Wait.Seconds(ChestInteractable.LidSeconds);
        var stage = cave.CurrentStage;
        yield return GameUI.Instance.Rewards.BeginOpen(cave.CaveWasAlreadyCompleted
            ? stage.AlreadyCompletedStageReward : stage.StageReward);
        _lightsFX.OrNull()?.Stop();
        // Undoes the call in Open; without it the player could not move and the HUD would stay
        // hidden.
        SetPlayerWatching(false);
        GameUI.Instance.CaveEntrance.Show();
    }

    private static void SetPlayerWatching(bool watching)
    {
        Game.Instance.Player.DisableMoveInput = watching;
        GameUI.Instance.IsHUDHidden = watching;
    }
}
