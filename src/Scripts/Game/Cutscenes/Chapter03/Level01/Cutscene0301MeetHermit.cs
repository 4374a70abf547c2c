/*
 * Brings the player and the professor to the hermit's door, lets her say what she wants, and then
 * keeps her strolling between her uncovered belongings. OnCinematic asks
 * IsAllLookingPositionCleared near its end and, if nothing is hidden, tells
 * Cutscene0301HermitQuest to leave out its greeting. HermitLooking is a routine of its own: OnEnd
 * starts it after the scene, and Start does so when the scene is already done. It begins no new
 * walk while the game is in cinematic mode.
 */
namespace Tidehaven.Scripts;

/// <summary>The hermit comes to her door and names her price. From then on she potters about among whatever has been dug out.</summary>
public sealed class Cutscene0301MeetHermit : Cutscene
{
    internal static readonly string[] LookingQuotes =
    [
        "This goes back inside.",
        "I'd forgotten I had this.",
        "So THAT'S where it went.",
        "This one can go.",
        "Cheap, and it shows.",
        "Ah, those were quiet days.",
        "A gift from my sister.\nHideous.",
    ];

    internal CrewmateData _professorData = null!;
    internal CrewmateData _hermitData = null!;
    internal CutsceneTrigger _trigger = null!;
    /// <summary>
    /// May be null or destroyed. HermitLooking ends when its loop finds either, and Start checks
    /// for null before hiding her.
    /// </summary>
    internal CrewmateCharacter? _hermitCharacter;
    internal Cutscene0301HermitQuest _hermitQuestCutscene = null!;
    internal List<HiddenByTerraformable> _lookingPositions = [];
    internal Transform _playerWarpPosition = null!;
    internal Transform _professorWarpPosition = null!;
    internal Transform _hermitWarpPosition = null!;
    internal Transform _hermitPosition01 = null!;

    protected override void Start()
    {
        // A finished scene goes straight to the strolling. With only the opening scene behind the
        // player she is hidden, just as that scene's last line left her.
        if (IsDone)
            Run(HermitLooking());
        else if (_hermitCharacter != null && Flags.Cutscene0301Start)
            _hermitCharacter.FX.IsVisible = false;
        base.Start();
    }

    /// <summary>Whether nothing is left under the snow. A player who has seen to that unasked wins the hermit over.</summary>
    public bool IsAllLookingPositionCleared()
    {
        // One hidden belonging gives false and leaves the crew as it is. With none hidden, or with
        // an empty list, the hermit joins the crew before true is returned, so call this only
        // where she may join.
        if (_lookingPositions.Exists(belonging => belonging.IsHidden))
            return false;

        Crew.Add(_hermitData);
        return true;
    }

    protected override bool MeetRequirements() => _trigger.IsInteracting;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        var professor = GetOrSpawnCharacter(_professorData);
        var hermit = GetOrSpawnCharacter(_hermitData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(professor, _professorWarpPosition);
        // She is still indoors, but the pan and her bubbles need her in place. With her navigator
        // off she is moved by setting the transform.
        hermit.FX.IsVisible = hermit.Navigator.Enabled = false;
        hermit.Transform.Position = _hermitWarpPosition.Position;
        DollyIn();
        Face(Player, _hermitWarpPosition);
        Face(professor, _hermitWarpPosition);
        yield return Pause(0.5f);
        yield return FadeIn(1f);
        yield return Pause(1f);

        yield return Say(professor, Emotes.Exclamation01, "Sister dear!\nAre you in there?");
        yield return PanTo(hermit.Transform.Position, 1f);
        yield return Say(hermit, "Is that my sister?", Bubble.Arrow);
        yield return Say(hermit, "Coming, coming...", Bubble.Arrow);
        yield return FadeOut();

        // The screen is black, so she can appear at the door unseen. The navigator is on again
        // before Warp moves her.
        hermit.FX.IsVisible = hermit.Navigator.Enabled = true;
        Warp(hermit, _hermitPosition01);
        Face(Player, _hermitPosition01);
        Face(professor, _hermitPosition01);
        Face(hermit, professor);
        yield return PanBack();
        yield return FadeIn();

        yield return Say(hermit, Emotes.HandWave02, "Eleven years!\nI'm almost glad to see you.");
        yield return Say(professor, Emotes.Talk02, "We need you. Every island\naround is being snowed in.");
        yield return Say(hermit, Emotes.Question01, "Slow down.\nStart at the beginning.");
        // Not waited for: the pause and the fade cut into her story.
        Cry(professor, Emotes.Talk03, "Well! First, the\nuniverse cooled...");
        yield return Pause(2f);
        yield return FadeOut(1f);
        yield return Pause(1f);
        yield return FadeIn();

        yield return Say(hermit, Emotes.Question02, "I see. The last minute\nwould have done.");
        yield return Say(hermit, Emotes.Talk02, "I may know\n<color=red>how to stop the snow</color>.");
        yield return Say(hermit, Emotes.Talk03, "But the storm has buried\neverything I own.\nI could use a hand.");
        Face(hermit, Player);
        // This looks at _lookingPositions, while the quest scene checks its own _stuffs, so a
        // belonging added to one list has to go into the other as well.
        if (IsAllLookingPositionCleared())
        {
            _hermitQuestCutscene.IsInstantFromOtherCutscene = true;
            yield return Cry(hermit, Emotes.Question01, "<size=64>!</size>");
            yield return Say(hermit, Emotes.Clap01, "I was about to ask,\nbut you've dug it all out!");
            yield return Say(hermit, Emotes.Talk03, "Wait here.\nI'll fetch my map.");
        }
        else
        {
            yield return Say(hermit, Emotes.Talk01, "Would you <color=red>clear the snow\naround my house</color>?");
            yield return Say(professor, Emotes.Cheer02, "We'd love to!\nI'll supervise.");
        }
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
        Run(HermitLooking());
    }

    private IEnumerator<Wait> HermitLooking()
    {
        HiddenByTerraformable? spot = null;
        while (_hermitCharacter is { IsDestroyed: false } hermit)
        {
            yield return Pause(Rng.Range(3, 11));
            while (UI.InCinematicMode)
                yield return Wait.Frame;

            // Leaves out the spot of the last round. With a single one uncovered she goes there
            // once, then finds no candidate and stays put until another is dug out.
            var candidates = _lookingPositions.FindAll(belonging => !belonging.IsHidden && belonging != spot);
            // She may have gone during the waits, so she is checked again. Going round leads back
            // through the pause, so an empty list does not make the loop spin.
            if (hermit == null || candidates.Count == 0)
                continue;

            spot = candidates[Rng.Range(0, candidates.Count)];
            yield return Walk(hermit, spot.Transform);

            // A scene that stopped her on the way has lines of its own for her.
            if (hermit == null || UI.InCinematicMode)
                continue;

            // Looks at a point one unit ahead of the spot, since she stands on the spot itself.
            // For a spot at (4, 0, 2) with a forward of (0, 0, 1) that point is (4, 0, 3).
            Face(hermit, spot.Transform.Position + spot.Transform.Forward);
            Cry(hermit, LookingQuotes[Rng.Range(0, LookingQuotes.Length)]);
        }
    }
}
