/*
 * Plays when the cook's landmark is activated, with the cook where he already stands: only the
 * hero is warped, and the cook merely turns to the pineapple and back. For that reason no pose is
 * saved or restored here. The fruit is spawned behind the opening black and put away behind the
 * closing one.
 */
namespace Tidehaven.Scripts;

/// <summary>The cook gets his pineapples, and offers to cook for the village.</summary>
public sealed class Cutscene0403FindPineapple : FruitCutscene
{
    internal ItemData _pineapple = null!;
    internal CrewmateData _cook = null!;
    internal LandmarkInteractable _cookLandmark = null!;
    internal Transform _playerWarp = null!;
    internal Transform _pineappleSpawn01 = null!;

    protected override bool MeetRequirements() => _cookLandmark.IsActivated;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        // A cook without a body would be spawned at the world origin, and no warp follows to move
        // him, so the scene counts on him being on the island already.
        var cook = GetOrSpawnCharacter(_cook);
        yield return SwapControlledCharacterToUnused();

        var pineapple = Show(_pineapple, _pineappleSpawn01);
        Warp(Player, _playerWarp);
        yield return OpenOn(cook);

        yield return Say(cook, Emotes.Exclamation01, "Back already? I have not\neven finished worrying!");
        Face(cook, pineapple);
        yield return Pause(0.5f);
        yield return Say(cook, Emotes.Exclamation02, "Look at that crown!\nYour Majesty, you are perfect.");
        yield return Say(cook, Emotes.Question02, "Too good for pizza, perhaps.\nA tart? A tower?\nA tower of tarts?");
        Face(cook, Player);
        yield return Pause(0.5f);
        yield return Say(cook, Emotes.Talk01, "You climbed a mountain for my\nsupper. I am in your debt.");
        yield return Say(cook, Emotes.Talk02, "I hear that your village needs\na chef for its restaurant.");
        yield return Say(cook, Emotes.Cheer02, "Look no further!\nYou helped me, so I am yours,\nhat and all!");
        yield return Say(cook, Emotes.Cheer02, "But first, we feast! Quick,\n<color=red>ring the dinner bell</color>\nbefore it all gets cold!");
        yield return FadeOut(1f);

        PutAway(pineapple);
        yield return Pause(0.5f);
    }
}
