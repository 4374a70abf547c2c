/*
 * Plays the thawing of the ice man once his landmark is activated. OnCinematic gathers the
 * characters under a fade, lets the hermit discover the thaw, brings in Otzi as a live character
 * and then hands the two conversations to Calm and Question. Those helpers are static and work
 * only on the characters passed to them. A yielded call holds the scene until it is over, while a
 * call without yield starts something and lets the next line run at once. OnCinematic ends faded
 * out and OnEnd fades in again, so the two must stay paired.
 */
namespace Tidehaven.Scripts;

/// <summary>The ice man thaws, attacks, thinks better of it, and is shouted into leading the way to the statue.</summary>
public sealed class Cutscene0303MeetOtzi : Cutscene
{
    internal CrewmateData _professorData = null!;
    internal CrewmateData _hermitData = null!;
    internal CrewmateData _icemanData = null!;
    internal LandmarkInteractable _iceManLandmark = null!;
    internal SceneObject _icemanMeshOfLandmark = null!;
    internal SceneObject _iceCrystalsMeshOfLandmark = null!;
    internal Transform _playerWarp = null!;
    internal Transform _professorWarp = null!;
    internal Transform _hermitWarp = null!;
    internal Transform _icemanWarp = null!;
    internal Transform _playerPosition01 = null!;
    internal Transform _hermitPosition01 = null!;
    internal Transform _icemanPosition01 = null!;

    protected override bool MeetRequirements() => _iceManLandmark.IsActivated;

    protected override IEnumerator<Wait> OnCinematic()
    {
        // The fade is waited for before anybody is fetched or warped, so the characters are not
        // seen jumping to their places.
        yield return FadeOut();
        var professor = GetOrSpawnCharacter(_professorData);
        var hermit = GetOrSpawnCharacter(_hermitData);
        // Player is first used after this wait, so the moves below apply to whoever is controlled
        // once the swap is over.
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarp);
        Warp(professor, _professorWarp);
        Warp(hermit, _hermitWarp);
        yield return OpenFacing(_iceManLandmark, Player, hermit);

        yield return Say(hermit, "Hhhhh...");
        yield return SayHeld(hermit, Emotes.Talk01, "Fire, soup, stern words.\nWe've tried it all.\nHe may be a while.");
        yield return Pause(0.5f);
        TurnBackOn(hermit, _iceManLandmark);
        yield return Pause(0.5f);
        Shake(0.25f, 0.15f, 0.1f);
        yield return Pause(0.5f);
        yield return Cry(hermit, Startled("!"));
        Face(hermit, _iceManLandmark);
        yield return Pause(0.25f);
        Flash(2.5f);
        yield return Pause(0.5f);

        var otzi = GetOrSpawnCharacter(_icemanData);
        // Neither walk is waited for, so both characters set off together while the pan and the
        // pause go on.
        Walk(Player, _playerPosition01);
        Walk(hermit, _hermitPosition01);
        PanTo(_playerPosition01, 0f);
        yield return Pause(1.5f);
        Warp(otzi, _icemanWarp);
        yield return Cry(hermit, "<shake>He's thawing!</shake>");
        // Catches up with the Player's walk started above, so that the turn to the hermit follows
        // the arrival. The hermit's own walk is not waited for anywhere.
        yield return Arrival(Player);
        Face(Player, hermit);
        FaceEachOther(hermit, professor);
        yield return SayHeld(hermit, Emotes.Horror01, "<shake>The ice man is coming!</shake>", Bubble.Cry);

        // Not waited for: the others turn to him half a second after he sets off, rather than when
        // he arrives.
        Walk(otzi, _icemanPosition01);
        yield return Pause(0.5f);
        Face(Player, otzi);
        Face(hermit, otzi);
        Face(professor, otzi);
        yield return Say(otzi, "<size=64>Attack!!</size>", Bubble.Arrow);
        // Calling Calm only creates its iterator and runs none of its lines. Wait.For plays it,
        // and the yield keeps Question from starting until it has ended.
        yield return Wait.For(Calm(otzi, professor, hermit));
        yield return Wait.For(Question(otzi, professor, hermit));

        // Only the two meshes are switched off, and the landmark object itself is left alone. By
        // now Otzi stands in the scene as a character, so the frozen figure has to go.
        _icemanMeshOfLandmark.SetActive(false);
        _iceCrystalsMeshOfLandmark.SetActive(false);
        yield return FadeOut();
        yield return PanBack();
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return Pause(0.5f);
        yield return FadeIn();
    }

    private static IEnumerator<Wait> Calm(Character otzi, Character professor, Character hermit)
    {
        yield return SayHeld(professor, Emotes.Talk02, "Stop right there!");
        yield return SayHeld(professor, Emotes.Talk01, "We have just saved you.");
        Face(otzi, professor);
        yield return Say(otzi, "You... save Otzi?");
        yield return SayHeld(professor, Emotes.Talk03, "My sister and I thawed you.\nYou're alive again!");
        yield return SayHeld(hermit, Emotes.Cheer02, "I'm the sister.");
        yield return SayHeld(professor, Emotes.Question01, "You were in that ice\nfor years and years.");
        yield return Say(otzi, "Otzi remember.\nIce here. Ice there.\nIce in nose.");
    }

    /// <summary>
    /// Runs the same exchange twice: the hermit asks politely, Otzi merely answers yes, and
    /// TakeOver gets the real answer by shouting.
    /// </summary>
    private static IEnumerator<Wait> Question(Character otzi, Character professor, Character hermit)
    {
        Face(otzi, hermit);
        yield return SayHeld(hermit, Emotes.Question02, "Do you remember\nwhat happened?");
        yield return Say(otzi, "Yes.");
        yield return SayHeld(hermit, Emotes.Talk02, "...Could you tell us?");
        yield return Pause(0.5f);
        yield return Say(otzi, "Yes.");
        yield return Wait.For(TakeOver(Emotes.Talk01, "Leave him to me.\nHis brain is still thawing.", "TELL US WHAT HAPPENED!"));
        yield return Say(otzi, "Otzi talk to statue.\nStatue angry.\nStatue put snow on all.");
        yield return SayHeld(professor, Emotes.Question02, "A statue?\nHe must mean a beacon!");

        // TakeOver has left Otzi facing the professor, so he must be turned back to the hermit
        // before her second question.
        Face(otzi, hermit);
        yield return SayHeld(hermit, Emotes.Talk01, "Can you take us there?");
        yield return Pause(0.5f);
        yield return Say(otzi, "Yes.");
        yield return Wait.For(TakeOver(Emotes.Talk02, "He only understands orders.\nObserve.", "TAKE US TO THE STATUE!"));
        yield return Say(otzi, "Loud woman save Otzi.\nOtzi come.");

        // Captures the three characters from Question, so that only the emote and the two texts
        // differ between calls. The aside is spoken towards the hermit and the order towards Otzi,
        // who turns to the professor just before it. The order is passed as bare text, because the
        // shake tags are added here.
        IEnumerator<Wait> TakeOver(AnimationClip emote, string aside, string order)
        {
            Face(professor, hermit);
            yield return SayHeld(professor, emote, aside);
            Face(professor, otzi);
            yield return Pause(0.5f);
            Face(otzi, professor);
            yield return SayHeld(professor, Emotes.Exclamation03, $"<shake>{order}</shake>");
        }
    }
}
