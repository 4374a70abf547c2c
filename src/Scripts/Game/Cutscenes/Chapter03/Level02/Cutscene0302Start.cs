/*
 * Plays the monster scare in two halves: first only a voice, which sends the professor running,
 * then the small penguin that owns it. The penguin is spawned for this scene alone and stays
 * invisible until the professor has fled; it is dismissed in the closing black. The professor
 * cannot be interacted with from the start until that same moment.
 */
namespace Tidehaven.Scripts;

/// <summary>A monster calls and the professor bolts. The monster turns out to be knee high, and wants to be followed.</summary>
public sealed class Cutscene0302Start : Cutscene
{
    internal Character _penguinCharacterPrefab = null!;
    internal CrewmateData _professorData = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _professorWarpPosition = null!;
    internal Transform _penguinWarpPosition = null!;
    internal Transform _penguinWarpPosition2 = null!;
    internal Transform _penguinEscapeDirection = null!;
    internal Transform _professorEscapeDirection = null!;
    internal AnimationClip _penguinSquintEmoteClip = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        var professor = GetOrSpawnCharacter(_professorData);
        // Switched back on in the last line of the scene. An early exit in between would have to
        // do it too.
        professor.DisableInteractions = true;
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(professor, _professorWarpPosition);
        var penguin = SpawnPenguin(_penguinCharacterPrefab, _penguinWarpPosition);
        // Already in place but unseen, so that the others can turn to it and its cry has somewhere
        // to come from.
        penguin.FX.IsVisible = false;
        yield return Pause(1f);
        FaceEachOther(Player, professor);
        yield return FadeIn(1f);
        yield return Pause(1f);

        yield return SayHeld(professor, Emotes.Talk02, "This is the place my sister\nmeant. It seems perfectly sa-", Bubble.Cry);
        Shake(0.25f, 0.15f, 0.1f);
        yield return Cry(professor, Startled("!"));
        Face(Player, penguin);
        Face(professor, penguin);
        yield return Pause(0.5f);
        yield return Say(penguin, "<shake>NOOT NOOT</shake>", Bubble.Plain);
        yield return Cry(professor, Emotes.Exclamation02, "It's them!\nThe monsters!");
        // Neither the cry nor the run is waited for, so she shouts while fleeing and the player
        // turns after her a moment later.
        Cry(professor, "RUN!");
        Walk(professor, _professorEscapeDirection);
        yield return Pause(1f);
        Face(Player, professor);
        // Moved while still invisible, so that it can later walk into view and back to its first
        // mark.
        Warp(penguin, _penguinWarpPosition2);
        yield return Pause(3f);

        penguin.FX.IsVisible = true;
        Walk(penguin, _penguinWarpPosition);
        yield return Pause(1f);
        // Looks at the mark the penguin is walking to, not at the penguin.
        Face(Player, _penguinWarpPosition);
        yield return Pause(1f);
        Face(penguin, professor);
        yield return Pause(1f);
        TurnBackOn(penguin, Player);
        yield return Pause(1f);
        Face(penguin, Player);
        yield return Pause(1f);
        Hop(penguin, _penguinSquintEmoteClip);
        yield return Pause(1f);
        yield return Narrate(penguin, "The monster\nhas spotted you.");
        yield return Narrate(penguin, "It seems to want\nyou to follow it.");

        Walk(penguin, _penguinEscapeDirection);
        yield return Pause(1.5f);
        Face(Player, penguin);
        yield return Pause(0.5f);
        yield return FadeOut();
        // Both lines wait for the fade, so the penguin is gone before the picture returns.
        Dismiss(penguin);
        professor.DisableInteractions = false;
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
