/*
 * Has Marvin hand over a tool and leave by paraglider once the player sets off the trigger. The
 * aid arrow is hidden at the start and shown again on both ways out, the early break included.
 * Remove takes his body off the island, either after the flight or from Start when the scene is
 * already done.
 */
namespace Tidehaven.Scripts;

/// <summary>Marvin gives away a paraglider, and demonstrates by leaving.</summary>
public sealed class Cutscene0104MeetMarvin : Cutscene
{
    private const float RunUp = 10f;

    internal CrewmateCharacter _marvinCharacter = null!;
    internal ToolData _tool = null!;
    internal CutsceneTrigger _cutsceneTrigger = null!;

    protected override void Start()
    {
        // Once the scene is done his body leaves the heights, unless the island has already destroyed it with the other
        // rescued crewmates because he has joined the crew.
        if (!IsDone)
            base.Start();
        else if (_marvinCharacter != null)
            Remove(_marvinCharacter);
    }

    protected override bool MeetRequirements() => _cutsceneTrigger.IsInteracting;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var marvin = GetOrSpawnCharacter(_marvinCharacter.Data);
        yield return SwapControlledCharacterToUnused();
        ShowAidArrow(false);
        PanTo(marvin, seconds: 1.5f);
        FadeIn();
        // Matches the 1.5 seconds of the pan, which runs beside the fade; neither is awaited.
        yield return Pause(1.5f);
        // On any other island only the look at Marvin plays: arrow and camera are restored, and he
        // neither speaks nor gives the tool.
        if (Island.Id != "LEVEL.01.04")
        {
            ShowAidArrow(true);
            PanBack();
            yield break;
        }

        yield return Arrival(marvin);
        FaceEachOther(marvin, Player);
        yield return Pause(1f);
        yield return Say(marvin, Emotes.Cheer01, "<shake>Woohoo! A visitor!</shake>");
        yield return Say(marvin, Emotes.Talk02, "Lovely elevator! Going up\nwas always my weak spot.");
        yield return Say(marvin, Emotes.Question02, "<shake>WHAT?</shake> You can't glide?\nHow do you get down from things?");
        yield return Say(marvin, Emotes.Talk03, "Take my spare.\nI'll show you how it's done!");
        yield return Pause(0.5f);
        yield return GiveTool(_tool);

        HideHud();
        yield return Say(marvin, Emotes.Talk02, "Let everybody else plod.\nRun off an edge, keep going,\nand fly on your own wings!");
        yield return SayInPassing(marvin, Emotes.HandWave02, "Me, I prefer the air.\n<shake>Toodle-oo!</shake>");
        Walk(marvin, marvin.Transform.Position + RunUp * Vector3.Left, pathfinding: false);
        // The walk is not awaited, because the glider should open as soon as he leaves the ground.
        // The second test ends the wait if he stops while still grounded, for example after the
        // full 10 units without meeting an edge; without it the scene would hang there.
        yield return Wait.Until(() => !marvin.Navigator.IsGrounded || !marvin.Navigator.IsMoving);
        marvin.ParagliderCharacter.IsParagliding = true;
        yield return Pause(1.5f);

        ShowAidArrow(true);
        PanBack();
        yield return Pause(1f);
        Remove(marvin);
    }

    private static void Remove(CrewmateCharacter marvin)
    {
        // Taken off the island before the object is destroyed, so the island is handed a character
        // that still exists.
        Island.RemoveCrewmate(marvin);
        Destroy(marvin.Object);
    }
}
