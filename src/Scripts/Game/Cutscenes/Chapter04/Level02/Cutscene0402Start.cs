/*
 * Opens the level without a condition: the cook, moved to a mark for the scene, gives his order,
 * WatchItDrift shows the fruit going downriver, and he goes on to explain the rapids. The first
 * fade is instant and the last one hides his return to his post, so the player sees neither move.
 */
namespace Tidehaven.Scripts;

/// <summary>The cook orders a watermelon, and explains how to ride the rapids.</summary>
public sealed class Cutscene0402Start : FruitCutscene
{
    internal ItemData _watermelon = null!;
    internal CrewmateData _cook = null!;
    internal Transform _playerWarp = null!;
    internal Transform _cookWarp = null!;
    internal Transform _watermelonSpawn01 = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        var cook = GetOrSpawnCharacter(_cook);
        var (post, heading) = (cook.Transform.Position, cook.Transform.Rotation);
        // The cook is registered by now, so if the player is driving him the swap gives the hero
        // back.
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarp);
        Warp(cook, _cookWarp);
        var watermelon = Show(_watermelon, _watermelonSpawn01, Rng.Rotation);
        yield return OpenOn(cook);

        yield return Say(cook, Emotes.Cheer02, "Ahh, smell that air!\nIt smells of dessert!");
        yield return Say(cook, Emotes.Talk01, "Our next ingredient is a big one.\nBend your knees.");
        yield return Say(cook, Emotes.Talk03, "Green outside, red inside:\nthe <color=red>watermelon</color>!");
        yield return Say(cook, Emotes.Question02, "Picture an ice cream\nshaped like a wedge.\nGenius, no?");
        yield return Say(cook, Emotes.Talk03, "Search the high places.\nIt is as rare as a clean apron.");
        // The melon drifts 15 units in 15 seconds, so 1 a second. The camera takes 2 seconds to
        // reach it and watches for 3, so it is about 5 units downstream when the hero turns to the
        // cook.
        yield return WatchItDrift(watermelon, _watermelonSpawn01, seconds: 3f, cook);

        yield return Say(cook, Emotes.Talk03, "Beware, there are rapids\nfurther up. They whisk!");
        yield return Say(cook, Emotes.Talk02, "<color=red>Do not fight the current.\nDrift along with it,\nlike a dumpling.</color>");
        yield return Say(cook, Emotes.Talk01, "Once you are in, <color=red>stop moving</color>\nand let the river carry you.");
        yield return Say(cook, Emotes.Exclamation03, "Now hurry!\nMy cream is getting warm!");
        yield return FadeOut(1f);

        Warp(cook, post, heading, snap: false);
        PutAway(watermelon);
        yield return Pause(1f);
    }
}
