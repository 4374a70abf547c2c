/*
 * Gives the party its landing point and offers the player a button that leaves the cave. Start
 * derives from the floor number whether leaving is possible here and whether the elevator or the
 * rope is shown. Beginning an interaction puts the button up, and ending it takes the button down.
 */
namespace Tidehaven.Scripts;

/// <summary>Where the party lands on a floor, and where the player can leave the cave.</summary>
public sealed class CaveFloorEntrance : Interactable
{
    /// <summary>
    /// Has to match the stage length by which CaveLevel places its safe floors.
    /// </summary>
    private const int FloorsPerStage = 5;

    internal SceneObject _elevator = null!;
    internal SceneObject _rope = null!;
    internal Sprite _exitCaveIcon = null!;

    private UIContextualButton? _uiContextualExitCaveButton;
    private bool _canExit;

    public (Vector3 Position, Quaternion Rotation) SpawnPosition => (Transform.Position + 2f * Transform.Forward, Transform.Rotation);

    protected override void Start()
    {
        base.Start();
        // Floors 1 to 5 give 1, 2, 3, 4 and 0, and floor 6 gives 1 again, so the elevator stands
        // on floors 1, 6 and 11.
        var floorInStage = CaveLevel.Current!.CurrentFloorLevel % FloorsPerStage;

        // A safe floor is left through its chest.
        _canExit = floorInStage != 0;
        _elevator.SetActive(floorInStage == 1);
        _rope.SetActive(floorInStage != 1);
    }

    public override bool CanInteract(IInteractor interactor) => _canExit && interactor.IsPlayer();

    public override void OnBeginInteract(IInteractor interactor)
    {
        // Removes a button left from an earlier start before its reference is overwritten.
        ResetCaveExitButton();
        _uiContextualExitCaveButton =
            GameUI.Instance.ContextualButtons.SetNeutralButton(_exitCaveIcon, "Exit Cave", CaveLevel.Current!.ExitCave);
    }

    public override void OnEndInteract(IInteractor interactor) => ResetCaveExitButton();

    private void ResetCaveExitButton()
    {
        if (_uiContextualExitCaveButton is not null && GameUI.HasInstance)
            GameUI.Instance.ContextualButtons.ResetContextualButton(_uiContextualExitCaveButton);
        _uiContextualExitCaveButton = null;
    }
}
