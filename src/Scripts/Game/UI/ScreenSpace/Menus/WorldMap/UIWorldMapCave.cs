/*
 * Displays a cave's name and deepest stage reached, and passes clicks on to the world map's
 * TravelTo. UIWorldMapIsland sets GameLevelData in its Awake, which must happen before Show or a
 * click reads it. Show hides undiscovered caves and can start Reveal, which fades the cave in and
 * then closes the map.
 */
namespace Tidehaven.Scripts;

/// <summary>A chapter's cave on the world map, shown once it has been discovered.</summary>
public sealed class UIWorldMapCave : Component
{
    internal Label? _nameText;
    internal CanvasGroup? _nameCanvasGroup;
    internal Label? _deepestFloorText;
    internal CanvasGroup? _islandCanvasGroup;
    internal Button _button = null!;

    /// <summary>The island that holds the cave's entrance.</summary>
    public GameLevelData GameLevelData { get; set; } = null!;

    public Button Button => _button;

    protected override void Awake() => _button.Clicked.Add(PickIsland);

    public void PickIsland() => GameUI.Instance.WorldMap.TravelTo(GameLevelData, CaveEntranceInteractable.GetSpawnTR);

    public void Show(bool playAnimation)
    {
        var chapter = GameLevelData.ChapterNumber;
        var deepestFloors = Game.Instance.DeepestCaveFloorsReached;
        // The list has one entry per chapter: with 2 entries, the caves of chapters 1 and 2 show
        // and that of chapter 3 stays hidden. This also keeps the index chapter - 1 in range.
        var isDiscovered = deepestFloors.Count >= chapter;
        SetActive(isDiscovered);
        if (!isDiscovered)
            return;

        var cave = GameResources.Instance.GetCaveLevel(chapter)!;
        var deepest = deepestFloors[chapter - 1];
        _nameText?.Text = cave.DisplayedName;
        // Rounds down to a whole stage: with 5 floors per stage, floor 13 shows as 10 and floor 4
        // as 0.
        _deepestFloorText?.Text = $"{deepest - deepest % cave.FloorPerStage}/{cave.FloorLevelCount}";
        if (playAnimation)
            Routines.Run(Reveal());
    }

    private IEnumerator<Wait> Reveal()
    {
        var blocker = UIUtils.CreateBlocker(this);
        _islandCanvasGroup?.Alpha = 0f;
        _nameCanvasGroup?.Alpha = 0f;
        _deepestFloorText?.SetParentActive(false);
        yield return Wait.Seconds(1f);

        _islandCanvasGroup?.TweenAlpha(1f, 2f);
        yield return Wait.Seconds(2f);
        _nameCanvasGroup?.TweenAlpha(1f, 1f);
        // Covers the one-second fade of the name and leaves two seconds to read it.
        yield return Wait.Seconds(3f);

        GameUI.Instance.WorldMap.Hide();
        Destroy(blocker);
        yield return Wait.Seconds(1f);
        // Show does not turn this parent back on, so without this step the floor count would stay
        // hidden at the next opening.
        _deepestFloorText?.SetParentActive(true);
    }
}
