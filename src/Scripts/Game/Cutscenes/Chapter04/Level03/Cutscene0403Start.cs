/*
 * Opens the level without a condition. Behind an instant black the hero and the cook are warped to
 * their marks and a pineapple is placed at its spawn point; then the cook orders it, WatchItDrift
 * sends it downstream, and he warns of the rapids. He is returned to his post once the screen is
 * black again.
 */
namespace Tidehaven.Scripts;

/// <summary>The cook orders a pineapple, and warns of rapids that nobody can swim up.</summary>
public sealed class Cutscene0403Start : FruitCutscene
{
    internal ItemData _pineapple = null!;
    internal CrewmateData _cook = null!;
    internal Transform _playerWarp = null!;
    internal Transform _cookWarp = null!;
    internal Transform _pineappleSpawn01 = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        var cook = GetOrSpawnCharacter(_cook);
        // Has to come before the warp below; afterwards the cook's transform holds the scene's
        // mark and his post is lost.
        var (post, heading) = (cook.Transform.Position, cook.Transform.Rotation);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarp);
        Warp(cook, _cookWarp);
        var pineapple = Show(_pineapple, _pineappleSpawn01);
        yield return OpenOn(cook);

        yield return Say(cook, Emotes.Cheer02, "The last island!\nMy recipe is nearly complete!");
        yield return Say(cook, Emotes.Talk01, "I need the king of fruit, golden\nand crowned with leaves:\nthe <color=red>pineapple</color>!");
        yield return Say(cook, Emotes.Question02, "Back home, great chefs put it\non pizza. There have been duels.");
        yield return Say(cook, Emotes.Talk03, "It is rare too, so look high.\nKings like a view.");
        // At 1 unit a second, 2 seconds of panning and 5 of watching put the pineapple about 7
        // units downstream when the view turns back.
        yield return WatchItDrift(pineapple, _pineappleSpawn01, seconds: 5f, cook);

        yield return Say(cook, Emotes.Talk03, "Mind the rapids! These ones\nwould purée you.");
        yield return Say(cook, Emotes.Talk01, "Sometimes it is wiser to turn\nback than to fight the river.");
        yield return Say(cook, Emotes.Talk02, "There must be a way around.\nThere is always a back door\nto the kitchen.");
        yield return Say(cook, Emotes.Talk03, "So if you are stuck,\n<color=red>find another way</color>.");
        yield return Say(cook, Emotes.Clap02, "Off you go!\nAllez, allez!");
        yield return FadeOut(1f);

        Warp(cook, post, heading, snap: false);
        yield return Pause(1f);
    }
}
