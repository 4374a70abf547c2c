/*
 * Plays when the cook's landmark is activated: behind black the cook and the hero are put on their
 * marks and a watermelon is laid out, the cook admires it, and behind black again he goes back to
 * his post. The fruit is not set drifting here, so the cook can turn to it and back.
 */
namespace Tidehaven.Scripts;

/// <summary>The cook gets his watermelons, and is one ingredient short of his masterpiece.</summary>
public sealed class Cutscene0402FindWatermelon : FruitCutscene
{
    internal ItemData _watermelon = null!;
    internal CrewmateData _cook = null!;
    internal LandmarkInteractable _cookLandmark = null!;
    internal Transform _playerWarp = null!;
    internal Transform _cookWarp = null!;
    internal Transform _watermelonSpawn01 = null!;

    protected override bool MeetRequirements() => _cookLandmark.IsActivated;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        var cook = GetOrSpawnCharacter(_cook);
        // Read before the warp to the scene's mark, or the cook would be sent back to the wrong
        // place at the end.
        var (post, heading) = (cook.Transform.Position, cook.Transform.Rotation);
        yield return SwapControlledCharacterToUnused();

        var watermelon = Show(_watermelon, _watermelonSpawn01);
        Warp(Player, _playerWarp);
        Warp(cook, _cookWarp);
        yield return OpenOn(cook);

        yield return Say(cook, Emotes.Talk01, "You found it! And you are\nonly slightly soggy.");
        Face(cook, watermelon);
        yield return Pause(0.5f);
        yield return Say(cook, Emotes.Exclamation03, "So round! So stripy!\nFiner than in my dreams!");
        yield return Say(cook, Emotes.Exclamation02, "Sorbets! Punches! Salads!\nOh, the things we shall make!");
        Face(cook, Player);
        yield return Pause(0.5f);
        yield return Say(cook, Emotes.Talk02, "Thank you, my friend.\nFaster than a soft egg!");
        yield return Say(cook, Emotes.Talk03, "Only one ingredient\nis still missing.");
        yield return Say(cook, Emotes.Cheer02, "Pack the pans!\nTo the next island!");
        yield return FadeOut(1f);

        // The picture is already black, so neither the cook's jump nor the fruit's disappearance
        // shows.
        Warp(cook, post, heading, snap: false);
        PutAway(watermelon);
        yield return Pause(0.5f);
    }
}
