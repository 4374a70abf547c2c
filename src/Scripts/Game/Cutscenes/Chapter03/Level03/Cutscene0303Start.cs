/*
 * Opens the level with the professor's exit, the penguin's invitation and a look at a second
 * penguin further on. MeetRequirements sets no condition of its own. The walking penguin is
 * spawned for this scene and dismissed under the closing fade, while the sitting one belongs to
 * the level and is only looked at. OnEnd lifts the fade that OnCinematic leaves behind.
 */
namespace Tidehaven.Scripts;

/// <summary>The professor runs off after the local wildlife, and so misses another penguin with another errand.</summary>
public sealed class Cutscene0303Start : Cutscene
{
    internal CrewmateData _professorData = null!;
    internal Character _penguinCharacterPrefab = null!;
    internal Character _sittingPepenguinCharacter = null!;
    internal Transform _playerWarp = null!;
    internal Transform _professorWarp = null!;
    internal Transform _penguinWarp = null!;
    internal Transform _professorPosition01 = null!;
    internal Transform _penguinPosition01 = null!;
    internal AnimationClip _penguinSquintEmoteClip = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        // Takes no time and is not waited for, so the characters are spawned and placed behind it.
        FadeOut(0f);
        var professor = GetOrSpawnCharacter(_professorData);
        var penguin = SpawnPenguin(_penguinCharacterPrefab, _penguinWarp);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarp);
        Warp(professor, _professorWarp);
        Warp(penguin, _penguinWarp);
        yield return OpenOn(professor);

        yield return SayHeld(professor, Emotes.Cheer02, "The next island!\nThat fishy map was right.");
        yield return SayHeld(professor, Emotes.Talk03, "No monsters here, I hope.");
        yield return SayHeld(professor, Emotes.Talk02, "Did you see, in the water?\nNarwhals! Real ones!\nWith the pointy bit!");
        yield return SayHeld(professor, Emotes.Exclamation02, "I must study them at once!");
        yield return Pause(0.25f);
        // Not waited for, so that he calls back half a second into his walk. With a yield he would
        // call only on arrival.
        Walk(professor, _professorPosition01);
        yield return Pause(0.5f);
        Cry(professor, "Back soon!");
        yield return Pause(1f);

        yield return Walk(penguin, _penguinPosition01);
        Face(penguin, Player);
        yield return Pause(1f);
        Hop(penguin, _penguinSquintEmoteClip);
        Face(Player, penguin);
        yield return Pause(1f);
        yield return Narrate(penguin, "It has spotted you.");
        yield return Narrate(penguin, "It wants you to follow it.\nYou know the drill.");
        // Sends the penguin back to the spot where it was spawned, so the Player has to turn to it
        // again below.
        yield return Walk(penguin, _penguinWarp);

        Cry(Player, Startled("?"));
        yield return Pause(1f);
        Cry(Player, Startled("!"));
        FaceEachOther(Player, penguin);
        yield return Pause(0.5f);
        yield return PanTo(_sittingPepenguinCharacter, 2f);
        yield return Pause(2f);
        yield return Narrate(_sittingPepenguinCharacter, "This one seems\nto be calling you.");
        yield return Pause(1f);
        yield return PanBack();
        yield return Pause(0.5f);
        yield return FadeOut();
        // Must follow the fade, or the penguin would vanish in plain view.
        Dismiss(penguin);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
