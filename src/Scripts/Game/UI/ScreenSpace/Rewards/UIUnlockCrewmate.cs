/*
 * Opens and closes together with a UIPreview3D, which holds the model. Set fills the labels, hands
 * the model to the preview and starts Celebrate on the copy that comes back. Celebrate puts its
 * effects on that copy's stage, so they disappear with it when the preview is cleared.
 */
namespace Tidehaven.Scripts;

/// <summary>Presents one crewmate: the model, the name in its own colours, two bursts of stars and a pulsing glow.</summary>
public sealed class UIUnlockCrewmate : UIMenu
{
    internal UIPreview3D _preview3D = null!;
    internal Label _titleText = null!;
    internal Label _descriptionText = null!;
    internal AnimationClip _animationClip = null!;
    internal SceneObject _starFX = null!;
    internal SceneObject _glow = null!;

    public override bool DisableMainCamera => false;

    protected override void OnEnable()
    {
        base.OnEnable();
        _preview3D.Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _preview3D.Hide();
    }

    public void Set(SceneObject model, CrewmateData data, string description)
    {
        // The first colour stands at both ends, so a repeat of the gradient shows no jump.
        _titleText.GetComponent<ColorOverTime>()!.Gradient = new Gradient([(0f, data.UIColor), (0.5f, data.UIColor2), (1f, data.UIColor)]);
        _titleText.Text = data.DisplayedName;
        _descriptionText.Text = description;

        var preview = _preview3D.SetModel(model, 0.9f);
        Routines.Run(Celebrate(preview, data.UIColor, data.UIColor2), preview);
    }

    public void Close()
    {
        var fade = GameCamera.Instance.OverlayObjectsFade;
        // The reward sequence darkens this same image. Here it is cleared at once, without a
        // tween.
        fade.Color = fade.Color.WithAlpha(0f);
        Hide();
    }

    private IEnumerator<Wait> Celebrate(SceneObject preview, Color first, Color second)
    {
        // The parent is the pivot made by SetModel, so the stars and the glow turn with the model
        // when it is dragged.
        var stage = preview.Transform.Parent;
        yield return Wait.Seconds(0.6f);

        preview.GetComponentInChildren<CharacterAnimation>()!.CrossFade(_animationClip, 0.3f, 1f);
        Instantiate(_starFX, stage).GetComponent<ParticleSystem>()!.StartColor = first;
        Instantiate(_starFX, stage).GetComponent<ParticleSystem>()!.StartColor = second;
        yield return Wait.Seconds(0.7f);

        var glow = Instantiate(_glow, stage).GetComponentInChildren<SpriteRenderer>()!;
        glow.Color = first;
        glow.Transform.TweenScale(Vector3.One, 1f).From(Vector3.Zero).Eased(Ease.InOutQuad).LinkedTo(glow.Object);
        // One round takes four seconds, two towards each colour. The condition is read only
        // between rounds.
        while (Enabled)
        {
            yield return Tint(second.WithAlpha(0.4f), Ease.OutQuad);
            yield return Tint(first.WithAlpha(0.2f), Ease.InQuad);
        }

        Tween Tint(Color end, Ease ease) =>
            Tweens.To(() => glow.Color, color => glow.Color = color, end, 2f).Eased(ease).LinkedTo(glow.Object);
    }
}
