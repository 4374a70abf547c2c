namespace Tidehaven.Scripts;

/// <summary>The spot by the pot where stopping opens the cooking minigame.</summary>
public class CookingGameInteractable : DelegatePlayerHoldInteractable
{
    internal UICookingMinigame _uiCookingMinigame = null!;

    protected override void Awake()
    {
        base.Awake();
        ConfirmDuration = 0.5f;
        Set((_, interactor) => GamePlayer.IsPlayer(interactor), (_, _) => TryShowMinigame(), (_, _) => _uiCookingMinigame.Hide());
    }

    private void TryShowMinigame()
    {
        if (Cutscene.CanStart())
            _uiCookingMinigame.Show();
    }
}
