/*
 * Plays the scene that follows the lighting of the second beacon, as five acts run one after
 * another: a penguin approaches, a vision strikes, the hero wakes, his companions arrive, and the
 * hermit thanks the hidden penguin. OnCinematic gathers the actors behind a black screen, hands
 * them to the acts as arguments, and dismisses the penguin and the statue's speaker at the end. A
 * call that is yielded holds the act until it has finished, while one that is not runs alongside
 * the next lines. Farewell ends in black, and OnEnd brings the picture back.
 */
namespace Tidehaven.Scripts;

/// <summary>The second twin speaks to the hero in a vision, the storm ends, and the companions find him again.</summary>
public sealed class Cutscene0307TwinBeacon : Cutscene
{
    /// <summary>
    /// Both flashes are followed by a half second pause before the world is changed, so the change
    /// comes 0.5 seconds into 3.5 and has 3 seconds of flash left to cover it. A value near 0.5
    /// would let the switch be seen.
    /// </summary>
    private const float FlashSeconds = 3.5f;

    internal CrewmateData _professorData = null!;
    internal CrewmateData _hermitData = null!;
    internal CrewmateData _otziData = null!;
    internal Character _penguinCharacterPrefab = null!;
    internal List<CutsceneFloatingObject> _cutsceneObjects = [];
    internal Transform _playerWarp = null!;
    internal Transform _professorWarp = null!;
    internal Transform _hermitWarp = null!;
    internal Transform _otziWarp = null!;
    internal Transform _penguinWarp = null!;

    /// <summary>Where the statue's voice comes from.</summary>
    internal Transform _statusWarp = null!;

    /// <summary>
    /// The hero walks here to look at the beacon in Approach, and is put back here behind black at
    /// the end of Farewell, so moving the marker changes both.
    /// </summary>
    internal Transform _playerPosition01 = null!;
    internal Transform _playerPosition02 = null!;
    internal Transform _professorPosition01 = null!;
    internal Transform _hermitPosition01 = null!;
    internal Transform _otziPosition01 = null!;
    internal Transform _hermitPosition02 = null!;
    internal Transform _penguinPosition01 = null!;
    internal Transform _penguinPosition02 = null!;
    internal Transform _penguinPosition03 = null!;
    internal Transform _penguinPosition04 = null!;
    internal BuildingInteractableManual _beacon = null!;
    internal BeaconInteractable _beaconLandmark = null!;
    internal CutsceneEnvironmentTrigger _environmentTrigger = null!;
    internal AnimationClip _penguinSquintEmoteClip = null!;
    internal ParticleSystem _starsParticle = null!;
    internal ParticleSystem _snowFallParticle01 = null!;
    internal ParticleSystem _snowFallParticle02 = null!;

    protected override bool MeetRequirements() => _beaconLandmark.IsActivated;

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        var professor = GetOrSpawnCharacter(_professorData);
        var hermit = GetOrSpawnCharacter(_hermitData);
        var otzi = GetOrSpawnCharacter(_otziData);
        var penguin = SpawnPenguin(_penguinCharacterPrefab, _penguinWarp);
        var statue = Instantiate(_penguinCharacterPrefab, Game.Instance.Transform, false);
        // Has to follow the three GetOrSpawnCharacter calls, because it only swaps when the body
        // that the player drives is among the registered actors. A player who came as the
        // professor becomes the hero here, which leaves the professor free to play himself.
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarp);
        Warp(professor, _professorWarp);
        Warp(hermit, _hermitWarp);
        Warp(otzi, _otziWarp);
        statue.Object.Name = "StatueSpeaker(Clone)";
        // The speaker is only a place for the statue's speech bubbles, so it is hidden, and its
        // navigator is off before its position is written directly.
        statue.FX.IsVisible = false;
        statue.Navigator.Enabled = false;
        statue.Transform.Position = _statusWarp.Position;
        BackShift();
        yield return Pause(1f);
        TurnTo(_beacon, Player, professor, hermit, otzi);

        yield return Wait.For(Approach(penguin));
        yield return Wait.For(Vision(statue));
        yield return Wait.For(Awakening(penguin, professor));
        yield return Wait.For(Reunion(professor, hermit, otzi));
        yield return Wait.For(Farewell(hermit, penguin));
        Dismiss(penguin);
        Dismiss(statue);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn(1f);
    }

    private IEnumerator<Wait> Approach(Character penguin)
    {
        // Not waited for, so the fade opens on a penguin already under way; Arrival below then
        // holds the scene until it gets there.
        Walk(penguin, _penguinPosition01);
        yield return FadeIn(1f);
        yield return Arrival(penguin);
        Face(penguin, Player);
        yield return Pause(1f);
        Hop(penguin, _penguinSquintEmoteClip);
        yield return Narrate(penguin, "It knew you would\nfind the place. Eventually.");
        yield return Narrate(penguin, "It inspects your repairs,\nand approves.");

        PanTo(_beacon, 4f);
        yield return Pause(1f);
        yield return Walk(Player, _playerPosition01);
        TurnTo(_beacon, Player);
        Face(penguin, Player);
        yield return Pause(2f);
        Shake(3f, 0.1f, 0.2f);
        yield return Pause(3f);
        yield return Wait.Frames(3);
        Shake(2f, 0.2f, 0.1f);
        yield return Pause(3f);
        Say(Player, Startled("?"), Bubble.Plain);
        yield return Pause(0.5f);
    }

    private IEnumerator<Wait> Vision(Character statue)
    {
        Flash(FlashSeconds);
        yield return Pause(0.5f);
        // The vision is switched on under the first flash and undone under the second: floating
        // props, stars and shake are all ended further down.
        _cutsceneObjects.ForEach(prop => prop.StartFloating(-0.5f, 0.5f, 5f));
        _starsParticle.Play();
        _snowFallParticle01.Stop();
        _snowFallParticle02.Stop();
        // Left running while the statue speaks; the all-zero Shake near the end of the method is
        // what ends it.
        Shake(300f, 0.35f, 10f);
        yield return Pause(8f);

        yield return Whisper("...brother...");
        yield return Whisper("...hush, brother...\n...I am awake...");
        yield return Pause(2f);
        yield return Whisper("...and you...");
        yield return Whisper("...who cross\nthe islands...");
        yield return Pause(1f);
        yield return Whisper("...the tide chose well...");
        yield return Whisper("...<shake>chosen one</shake>...");
        yield return Pause(1f);
        yield return Whisper("...listen...");
        // The one whisper that is not waited for: the second flash begins a second later and
        // breaks into the sentence.
        Whisper("...it is your fate to...");
        yield return Pause(1f);

        Flash(FlashSeconds);
        yield return Pause(0.5f);
        yield return PanBack();
        _cutsceneObjects.ForEach(prop => prop.StopFloting());
        _starsParticle.Stop();
        _environmentTrigger.EnableEnvironment(false);
        _beaconLandmark.ActiveFX();
        Shake(0f, 0f, 0f);

        RoutineHandle Whisper(string text) => Say(statue, text, Bubble.Plain);
    }

    private IEnumerator<Wait> Awakening(Character penguin, Character professor)
    {
        Warp(Player, _playerPosition02);
        Warp(penguin, _penguinPosition02);
        Act(Player, CharacterActionAnimation.Ground, 30f);
        yield return Pause(5f);
        yield return Narrate(penguin, "It prods you with a flipper.\nAnybody in?");
        Act(Player, CharacterActionAnimation.Roll, 1f);
        yield return Pause(2f);
        Face(Player, penguin);
        yield return Pause(0.5f);
        Perform(penguin, _penguinSquintEmoteClip);
        yield return Narrate(penguin, "It is relieved to see you\nthe right way up.");
        yield return Pause(1f);

        // It hears the professor coming, and looks for somewhere to hide.
        Face(penguin, professor);
        yield return Pause(1f);
        Hop(penguin, _penguinSquintEmoteClip);
        yield return Pause(0.5f);
        Face(penguin, _beacon);
        yield return Pause(0.75f);
        TurnBackOn(penguin, Player);
        yield return Pause(0.75f);
        Face(penguin, Player);
        yield return Pause(0.75f);
        Hop(penguin, _penguinSquintEmoteClip);
        yield return Pause(0.5f);
        // The hero's navigator is off only while the penguin walks to its hiding place. That walk
        // has to be waited for, or the navigator would be back on before it was over.
        Player.Navigator.Enabled = false;
        yield return Walk(penguin, _penguinPosition03);
        Player.Navigator.Enabled = true;
    }

    private IEnumerator<Wait> Reunion(Character professor, Character hermit, Character otzi)
    {
        // Three walks start together and only Otzi's is waited for, so his marker sets when the
        // talking begins.
        Walk(professor, _professorPosition01);
        Walk(hermit, _hermitPosition01);
        yield return Walk(otzi, _otziPosition01);
        FaceEachOther(Player, professor);
        Face(hermit, Player);
        Face(otzi, Player);

        yield return Say(professor, Emotes.Exclamation01, "There you are!\nWherever have you been?");
        Face(Player, hermit);
        yield return Say(hermit, Emotes.Exclamation02, "We looked everywhere!\nIn a blizzard! At my age!");
        Face(Player, otzi);
        yield return Cry(otzi, "Everywhere.");
        Face(Player, professor);
        yield return Say(professor, Emotes.Thinking01, "Although it does seem\nto be over at last...");
        yield return Say(professor, Emotes.Talk01, "Good heavens.\nYou've found another beacon!");
        yield return Say(professor, Emotes.Talk02, "And mended it. And lit it.\nOf course you have.");
        Face(Player, hermit);
        yield return Say(hermit, Emotes.Thinking01, "So there were two\nof the things all along.");
        Face(Player, otzi);
        yield return Cry(otzi, "Statue... two?");
        Face(professor, otzi);
        yield return Say(professor, Emotes.Talk03, "Obviously, Otzi.\nI've known for whole seconds.");

        FaceEachOther(Player, professor);
        Face(hermit, professor);
        Face(otzi, professor);
        yield return Say(professor, Emotes.Thinking01, "Which makes the other one\nits twin...");
        yield return Say(professor, Emotes.Talk01, "Wake one, and it howls.\nIt took both to calm the storm!");
        yield return Say(professor, Emotes.Talk02, "We must <color=red>go back to the village</color>\nand see if the stele is lit too.");
        // Heard only while the level is unfinished; otherwise the advice to go back to the village
        // is the professor's last word on what to do.
        if (!GameLevel.Current!.IsCompleted)
            yield return Say(professor, Emotes.Talk01, "But first, let's\n<color=red>finish our work here</color>.");

        PanTo(_otziPosition01, 10f);
        yield return Cry(professor, Emotes.Cheer02, "No time to lose!");
        // These walks toward the world origin are not waited for; they take the three away while
        // the hermit stays behind. Farewell stops the hero's before it moves him.
        Walk(Player, Vector3.Zero);
        Walk(professor, Vector3.Zero);
        Walk(otzi, Vector3.Zero);
    }

    private IEnumerator<Wait> Farewell(Character hermit, Character penguin)
    {
        yield return Walk(hermit, _hermitPosition02);
        yield return Pause(3f);
        yield return Say(hermit, Emotes.Cheer02, "I know you're there,\nyou little monster.");
        yield return Say(hermit, Emotes.Thankful01, "Thank you for your help.\nAnd for bringing Ashley to me.");
        Walk(hermit, Vector3.Zero);

        // With the navigator off the pose can be written directly: the marker's position, a half
        // turn of 180 degrees about y, and a lean of 35 degrees about z. The marker's own rotation
        // is not read.
        penguin.Navigator.Enabled = false;
        (penguin.Transform.Position, penguin.Transform.Rotation) = (_penguinPosition04.Position, Quaternion.Euler(0f, 180f, -35f));
        yield return PanTo(_beacon, 5f);
        yield return Pause(1f);
        GameCamera.Instance.To(0.25f, penguin.Transform, float.NaN, float.NaN, 20f, float.NaN);
        Perform(penguin, _penguinSquintEmoteClip);
        yield return Pause(1.5f);

        yield return FadeOut();
        yield return Pause(1f);
        // Ends the walk begun in Reunion, which could otherwise carry the hero on from the marker
        // he is warped to next. The warp and the pan back both happen behind the black screen.
        Player.Navigator.Stop();
        Warp(Player, _playerPosition01);
        yield return PanBack();
        yield return Pause(1f);
    }
}
