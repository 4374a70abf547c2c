/*
 * Shows Mark finding the blocked cave and handing over the tutorial rewards. The pair are put in
 * place in the dark, and OpenFromSouth then reveals them. After the talk the screen fades to black
 * and the camera pans back unseen. OnEnd fades in again, so the two methods have to stay paired.
 */
namespace Tidehaven.Scripts;

/// <summary>Mark knows a blocked cave when he sees one, and has what it takes to get in.</summary>
public sealed class Cutscene0104CaveEntrance : Cutscene
{
    internal CrewmateData _markData = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _markWarpPosition = null!;
    internal Transform _markPosition01 = null!;
    internal CutsceneTrigger _trigger = null!;
    internal BuildingInteractableManual _building = null!;
    internal Transform _obstacle = null!;
    internal Rewards _rewardTutorial;

    /// <summary>
    /// Both must hold at the same moment: finishing the building away from the trigger is not
    /// enough until the trigger is in use.
    /// </summary>
    protected override bool MeetRequirements() => _building.IsBuilt && _trigger.IsInteracting;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        var mark = GetOrSpawnCharacter(_markData);
        yield return SwapControlledCharacterToUnused();
        Warp(Player, _playerWarpPosition);
        Warp(mark, _markWarpPosition);
        PointAt(null);
        yield return OpenFromSouth();

        Face(Player, _obstacle);
        Face(mark, _obstacle);
        yield return Say(mark, Emotes.Talk02,
            "Feel that draught? Trust a miner:\nbehind this rock there's a cave\nfull of precious minerals.");
        yield return Walk(mark, _markPosition01);
        Face(mark, _obstacle);
        yield return Pause(0.5f);
        yield return Say(mark, Emotes.Question02, "Digging through\n<color=red>will take a long time</color>,\nbut it can be done.");
        Face(mark, Player);
        yield return Say(mark, Emotes.Talk02, "I found these lying about.\nThey'll get you into the cave.");
        // Awaited, so Mark's next line does not start until the rewards screen has finished its
        // own wait.
        yield return UI.Rewards.BeginOpen(_rewardTutorial);
        yield return Pause(0.5f);

        Face(mark, _obstacle);
        yield return SayInPassing(mark, Emotes.Talk03, "Let's give it a go!");
        yield return FadeOut(1f);
        yield return PanBack();
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn(1f);
    }
}
