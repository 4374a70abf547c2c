namespace Tidehaven.Library;

/// <summary>Makes a scroll view reopen where it rested after its first layout.</summary>
public class ResetScrollRectOnEnable : Component
{
    private Vector2? _defaultScrollPosition;
    private ScrollView _scrollRect = null!;

    protected override void Awake() => _scrollRect = GetComponent<ScrollView>()!;

    protected override void OnEnable() => Run(Reset());

    private IEnumerator<Wait> Reset()
    {
        if (_defaultScrollPosition is { } position) _scrollRect.NormalizedPosition = position;
        yield return Wait.EndOfFrame;
        _defaultScrollPosition ??= _scrollRect.NormalizedPosition;
    }
}
