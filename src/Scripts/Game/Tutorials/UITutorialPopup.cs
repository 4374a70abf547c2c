namespace Tidehaven.Scripts;

/// <summary>A paged explanation, shown by activating its object, whose name is its saved flag.</summary>
public sealed class UITutorialPopup : Component
{
    // Keeps a touch that was meant for the previous page, or for the game, from turning this one.
    private const float ButtonLockTime = 0.5f;

    internal SnapPager _scrollView = null!;
    internal Button _button = null!;
    internal Label _buttonText = null!;

    private UIBackButton _backButton = null!;
    private int _stepCount;
    private RoutineHandle _buttonLock;

    public bool IsDone
    {
        get => Game.Instance.TutorialProgression.GetIsDone(Object.Name);
        set => Game.Instance.TutorialProgression.SetIsDone(Object.Name, value);
    }

    protected override void Awake()
    {
        _backButton = _button.GetComponent<UIBackButton>()!;
        _stepCount = _scrollView.Content.ChildCount;
        var firstDot = _scrollView.Pagination!.GetComponentInChildren<Toggle>(includeInactive: true)!;
        foreach (var page in Enumerable.Range(0, _stepCount))
        {
            _scrollView.Content.GetChild(page).SetActive(true);
            var dot = page == 0 ? firstDot : firstDot.CloneBeside();
            dot.Changed.Add(isOn =>
            {
                if (isOn)
                    _scrollView.GoTo(page);
            });
        }

        _button.Clicked.Add(NextOrClose);
        _scrollView.PageChanged.Add(OnStepChanged);
    }

    protected override void OnEnable()
    {
        Game.Instance.Player.DisableMoveInput = true;
        OnStepChanged(_scrollView.CurrentPage);
    }

    protected override void OnDisable()
    {
        if (Game.HasInstance)
            Game.Instance.Player.DisableMoveInput = false;
    }

    private bool HasPageAfter(int page) => page + 1 < _stepCount;

    private void NextOrClose()
    {
        if (HasPageAfter(_scrollView.CurrentPage))
        {
            _scrollView.Next();
            return;
        }

        IsDone = true;
        SetActive(false);
    }

    private void OnStepChanged(int page)
    {
        _buttonText.Text = HasPageAfter(page) ? "Next" : "Close";

        // The back key closes the lesson as its button does on the last page, and never turns a page.
        _backButton.Enabled = !HasPageAfter(page);
        _button.Interactable = false;
        _buttonLock.Kill();
        _buttonLock = Routines.After(ButtonLockTime, () => _button.Interactable = true, Object);
    }
}
