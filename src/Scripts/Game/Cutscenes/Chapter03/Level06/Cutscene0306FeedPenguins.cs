/*
 * Runs the feeding of the penguins as two rounds of the same routine. Feed shows the crowd, waits
 * for the button and throws food in the manner it is given: ThrowAtCrowd first, which changes
 * nothing, then ThrowIntoSea, after which each penguin dives and is destroyed. Throws and dives
 * are started side by side and not waited for, so the pauses in OnCinematic must be long enough to
 * cover them. On later visits Start hides the landmark without replaying anything.
 */
namespace Tidehaven.Scripts;

/// <summary>Fish thrown at the crowd only feeds it. Fish thrown into the sea clears the way.</summary>
public sealed class Cutscene0306FeedPenguins : Cutscene
{
    internal Character _penguinCharacter = null!;
    internal LandmarkInteractable _landmarkPenguins = null!;
    internal ParticleSystem _splashFX = null!;
    internal List<SceneObject> _leftPenguins = [];
    internal List<SceneObject> _rightPenguins = [];
    internal Transform _playerWarp = null!;
    internal Transform _penguinWarp = null!;
    internal Transform _penguinPosition01 = null!;
    internal Transform _penguinJumpLeft = null!;
    internal Transform _penguinJumpRight = null!;
    internal AnimationClip _penguinSquintEmoteClip = null!;
    internal UIContextualButtons _prefabContextualButton = null!;
    internal Sprite _feedIcon = null!;

    protected override void Start()
    {
        // A completed island has already removed its landmarks.
        if (IsDone && _landmarkPenguins != null)
            _landmarkPenguins.SetActive(false);
        base.Start();
    }

    protected override bool MeetRequirements() => _landmarkPenguins.IsActivated;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var guide = _penguinCharacter;
        FadeOut(0f);
        Warp(Player, _playerWarp);
        Warp(guide, _penguinWarp);
        yield return OpenOn(guide);
        Hop(guide, _penguinSquintEmoteClip);
        yield return Narrate(guide, "It can smell your fish.\nSo can the whole island.");

        yield return Wait.For(Feed(ThrowAtCrowd));
        yield return Pause(2f);
        // Each penguin jumps to its own position, so the crowd hops on the spot. Random values
        // keep it from moving in step.
        foreach (var penguin in _leftPenguins.Concat(_rightPenguins))
            penguin.Transform.TweenJump(penguin.Transform.Position, Rng.Range(0.5f, 2.5f), 1, Rng.Range(0.5f, 1f)).LinkedTo(penguin);
        yield return Pause(1f);
        yield return PanBack();
        FaceEachOther(Player, guide);
        yield return Pause(0.5f);
        Perform(guide, _penguinSquintEmoteClip);
        yield return Narrate(guide, "Nobody budged.\nIt finds this very funny.");
        yield return Narrate(guide, "It looks at the fish,\nthen at the sea. Try again?");
        yield return Pause(0.5f);

        yield return Wait.For(Feed(ThrowIntoSea));
        yield return Pause(1f);
        // Starts one dive per penguin, all overlapping. The slowest waits 2 seconds and then half
        // a second more, so the last penguin is gone after about 2.5 seconds, within the 3 second
        // pause that precedes hiding the landmark.
        _leftPenguins.ForEach(penguin => Run(Dive(penguin, _penguinJumpLeft, new Vector3(3f, 0f, 3f))));
        _rightPenguins.ForEach(penguin => Run(Dive(penguin, _penguinJumpRight, new Vector3(3f, 0f, -3f))));
        yield return Pause(3f);
        _landmarkPenguins.SetActive(false);
        yield return PanBack();
        FaceEachOther(Player, guide);
        yield return Pause(0.5f);
        Hop(guide, _penguinSquintEmoteClip);
        yield return Narrate(guide, "It would applaud,\nif its flippers met.");
        yield return Narrate(guide, "It asks you to <color=red>follow it</color>.");

        Walk(guide, _penguinPosition01);
        yield return Pause(0.5f);
        Face(Player, _penguinPosition01);
        yield return Arrival(guide);
        yield return FadeOut();
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        // OnCinematic has ended faded out, so the guide is removed before the picture comes back.
        Dismiss(_penguinCharacter);
        yield return FadeIn();
    }

    /// <summary>Shows the crowd and, at the press of the button, throws one penguin's share of what the landmark took.</summary>
    private IEnumerator<Wait> Feed(Func<ItemData, IEnumerator<Wait>> throwOne)
    {
        PanTo(_landmarkPenguins, 2f);
        yield return Pause(1f);
        TurnTo(_landmarkPenguins, Player, _penguinCharacter);
        yield return Pause(1f);
        // The prompt is already up during the half second that follows, and only then does the
        // routine wait for the press.
        var pressed = AskToPress(_prefabContextualButton, _feedIcon, "Feed");
        yield return Pause(0.5f);
        yield return pressed;

        foreach (var (item, count) in _landmarkPenguins.ItemsNeeded)
        {
            // Whole-number division gives one penguin's share: 20 fish among 6 penguins makes 3
            // throws, and the remainder is ignored. A count smaller than the crowd throws nothing.
            // The two lists together must hold at least one penguin, or this divides by zero.
            for (var i = 0; i < count / (_leftPenguins.Count + _rightPenguins.Count); i++)
                Run(throwOne(item));
        }
    }

    private static IEnumerator<Wait> ThrowAtCrowd(ItemData item) =>
        Throw(item, new Vector3(Rng.Range(3.5f, 5f), Rng.Range(13f, 20f), Rng.Range(-2f, 4f)), Rng.Range(1.5f, 2.5f));

    /// <summary>
    /// The toss of 0 or 1 picks the side, so the sideways speed lies between 4 and 7 or between -7
    /// and -4, and the food always veers clear of the middle.
    /// </summary>
    private static IEnumerator<Wait> ThrowIntoSea(ItemData item) =>
        Throw(item, new Vector3(Rng.Range(3.5f, 4f), Rng.Range(17f, 20f), (Rng.Range(0, 2) == 1 ? 1f : -1f) * Rng.Range(4f, 7f)), 2f);

    /// <summary>
    /// Spawns one piece of food a unit above the Player's position, pushes it and takes it back
    /// after the given time. It cannot be picked up, so the thrown food does not return to the
    /// Player.
    /// </summary>
    private static IEnumerator<Wait> Throw(ItemData item, Vector3 velocity, float seconds)
    {
        var hands = Player.Transform.Position + Vector3.Up;
        var food = GameResources.Instance.ItemObject.Spawn(item, hands, Rng.Rotation, Game.Instance.Transform);
        (food.IsPickable, food.UsePhysic) = (false, true);
        food.Rigidbody.AddVelocity(velocity);
        yield return Pause(seconds);
        food.Unspawn();
    }

    private IEnumerator<Wait> Dive(SceneObject penguin, Transform water, Vector3 spread)
    {
        yield return Pause(Rng.Range(0.5f, 2f));
        // One random factor scales the whole spread, so landing points lie along a line from the
        // water mark: a factor of 0.5 on (3, 0, 3) adds (1.5, 0, 1.5).
        penguin.Transform.TweenJump(water.Position + Rng.Value * spread, 2f, 1, 0.75f).LinkedTo(penguin);
        yield return Pause(0.5f);
        // Reads the penguin's position, and so has to come before the penguin is destroyed.
        Instantiate(_splashFX, penguin.Transform.Position, Quaternion.Euler(90f, 0f, 0f), Game.Instance.Transform);
        Destroy(penguin);
    }
}
