namespace Tidehaven.Host;

/// <summary>Reveals the label on its object letter by letter, in game time, within the layout of the whole text.</summary>
public sealed class Typewriter : Component
{
    private float _revealed;
    private int _total;

    public float LettersPerSecond { get; set; } = 45;

    public Label Label => GetComponent<Label>()!;

    public bool IsComplete => _revealed >= _total;

    public void Show(string text)
    {
        Label.Text = text;
        _total = Label.LetterCount;
        Reveal(0);
    }

    public void Skip() => Reveal(_total);

    protected override void Update()
    {
        if (!IsComplete) Reveal(_revealed + LettersPerSecond * Time.Delta);
    }

    private void Reveal(float letters)
    {
        _revealed = letters;
        Label.VisibleLetters = IsComplete ? int.MaxValue : (int)letters;
    }
}
