/*
 * Passes interactable on to the Button and swaps the look to match. The authored look is captured
 * once, before the first swap, so it can be put back later. Refresh follows only from a change
 * made through this property, not from one made on the Button itself.
 */
namespace Tidehaven.Scripts;

/// <summary>Gives a button a designed look for when it cannot be pressed.</summary>
public sealed class ButtonPlus : ControlLook
{
    internal List<SceneObject> _gameObjectsToDisable = [];

    public Button Button => field ??= GetComponent<Button>() ?? Object.AddComponent<Button>();

    public bool interactable
    {
        get => Button.Interactable;
        set
        {
            if (value == interactable)
                return;
            Button.Interactable = value;
            Refresh();
        }
    }

    public Signal onClick
    {
        get
        {
            TryInitialize();
            return Button.Clicked;
        }
    }

    protected override Control Control => Button;
    protected override bool ShowsAuthoredLook => interactable;

    public override void Refresh()
    {
        base.Refresh();
        foreach (var part in _gameObjectsToDisable)
            part.SetActive(interactable);
    }

    protected override void Capture()
    {
        base.Capture();
        // Objects already inactive at capture leave the list, so Refresh cannot switch on a part
        // that was hidden from the start.
        _gameObjectsToDisable.RemoveAll(part => !part.ActiveSelf);
    }
}
