/*
 * Follows Nate's rescue with thanks, a tool as reward and the talk about the village. The aid
 * arrow is hidden from the first step, so both ways out of the scene have to bring it back.
 */
namespace Tidehaven.Scripts;

/// <summary>Nate is free. He pays in swim fins, and lets slip that there is a village.</summary>
public sealed class Cutscene0102MeetNate : RescueCutscene
{
    internal RescuableCrewmate _nate = null!;
    internal ToolData _tool = null!;

    protected override bool MeetRequirements() => _nate.IsRescued;

    protected override IEnumerator<Wait> OnCinematic()
    {
        ShowAidArrow(false);
        var nate = GetOrSpawnCharacter(_nate.Character.Data);
        yield return WatchStandUp(_nate);
        // Elsewhere than on this island he only stands up; the tool and the dialogue are left out.
        if (Island.Id != "LEVEL.01.02")
        {
            ShowAidArrow(true);
            PanBack();
            yield break;
        }

        yield return Meet(nate);
        yield return Say(nate, Emotes.Thankful01, "Free at last! Much obliged.");
        yield return Say(nate, Emotes.Talk02, "And not a scratch on my stock!");
        yield return Say(nate, Emotes.Question02, "What? I may be young,\nbut I know all about business.");
        yield return Say(nate, Emotes.Talk03, "I always settle my debts.\nHere's something special.");
        yield return Pause(0.5f);
        // Waits for the handover to end, because Nate's next line speaks of the tool as already
        // received.
        yield return GiveTool(_tool);

        HideHud();
        yield return Say(nate, Emotes.Cheer02, "With those on, you can swim!\nHardly used. No refunds.");
        yield return Say(nate, Emotes.Question02, "Lily has told you all about\nour village, of course?");
        yield return Pause(0.5f);
        yield return Emote(Player, Emotes.Question01);
        yield return Say(nate, Emotes.Exclamation01, "She <shake>HASN'T?</shake>");
        yield return SayInPassing(nate, Emotes.Talk03, "Then let's rebuild that boat,\nand I'll take you there myself.");

        // Not awaited, so the player can act again while the camera is still returning.
        PanBack();
        ShowAidArrow(true);
        Player.DisableInteractions = false;
    }
}
