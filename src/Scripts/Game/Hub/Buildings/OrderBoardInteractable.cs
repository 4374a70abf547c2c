namespace Tidehaven.Scripts;

/// <summary>The stand that opens the order board, once there is a town hall to post orders.</summary>
public sealed class OrderBoardInteractable : DelegatePlayerHoldInteractable
{
    internal BuildingInteractableAutomatic _townhall = null!;

    protected override void Start()
    {
        base.Start();
        Set((_, interactor) => GamePlayer.IsPlayer(interactor), (_, _) => Open(), null);
        ConfirmDuration = 0.5f;
        Trigger.SetActive(_townhall.IsBuilt);
    }

    private static void Open()
    {
        if (Cutscene.CanStart())
            GameUI.Instance.OrderBoard.Show();
    }
}
