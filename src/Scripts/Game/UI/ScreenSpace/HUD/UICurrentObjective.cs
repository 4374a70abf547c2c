/*
 * Announces a new objective whenever Target changes. The setter replaces the running Announce
 * routine, which shrinks the old banner, waits until the HUD is visible, and then pops up the new
 * text. TargetTransform is set along with that text, so a tap can pan only to an objective already
 * announced.
 */
namespace Tidehaven.Scripts;

/// <summary>The banner that names the island's current objective. Tapping it pans the camera there.</summary>
public sealed class UICurrentObjective : Component
{
    internal Label _text = null!;
    internal ColorOverTime _glow = null!;

    private CanvasGroup _canvasGroup = null!;
    private GameLevelObjective? _target;
    private RoutineHandle _announcement;

    public Transform? TargetTransform { get; set; }

    public GameLevelObjective? Target
    {
        get => _target;
        set
        {
            // Setting the same objective again must not replay the announcement.
            if (ReferenceEquals(value, _target))
                return;
            _target = value;
            // The old routine can stop at any of its waits, so the new one starts by shrinking
            // whatever is showing.
            _announcement.Kill();
            _announcement = Routines.Run(Announce(value));
        }
    }

    protected override void Awake()
    {
        _canvasGroup = GetComponent<CanvasGroup>()!;
        _canvasGroup.Alpha = 0f;
        Transform.LocalScale = Vector3.Zero;
        _glow.Enabled = false;
        _text.Text = "";
    }

    protected override void OnDestroy() => _announcement.Kill();

    public void ShowTarget()
    {
        if (TargetTransform != null && Cutscene.CanStart())
            GameCamera.Instance.AddPanStep(TargetTransform, Linger, true);
    }

    private static IEnumerator<Wait> Linger()
    {
        yield return Wait.Seconds(3f);
    }

    private IEnumerator<Wait> Announce(GameLevelObjective? objective)
    {
        // Several changes within one frame announce only the last, since each earlier routine is
        // killed during this wait.
        yield return Wait.Frame;
        Transform.KillTweens();
        yield return Transform.TweenScale(Vector3.Zero, 0.25f).Eased(Ease.InQuad);
        _canvasGroup.Alpha = 0f;
        _text.Text = "";
        // Until the next text appears, ShowTarget finds no target and does nothing.
        TargetTransform = null;
        if (objective is null)
            yield break;

        var ui = GameUI.Instance;
        yield return Wait.Until(() => !ui.IsHUDHidden && ui.FadeScreenColor.A <= 0.01f);
        yield return Wait.Seconds(0.5f);

        _text.Text = objective.Description ?? "";
        TargetTransform = objective.CameraTarget;
        _glow.Enabled = true;
        _canvasGroup.Alpha = 1f;
        Transform.KillTweens();
        Transform.TweenScale(Vector3.One, 1f).Eased(Ease.OutElastic, 1f, 0.5f);

        // Only the glow ends after five seconds; the banner stays.
        yield return Wait.Seconds(5f);
        _glow.Enabled = false;
    }
}
