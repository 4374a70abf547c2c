/*
 * Waits for Andy's rescue, then lets him stand up, walk over and offer his help. WatchStandUp and
 * Meet, inherited from RescueCutscene, stage the encounter. Meet leaves the player's interactions
 * disabled, so they are enabled again here once the crew screen is up.
 */
namespace Tidehaven.Scripts;

/// <summary>Andy is free and offers to take over, which introduces the crew screen.</summary>
public sealed class Cutscene0103MeetAndy : RescueCutscene
{
    internal RescuableCrewmate _andy = null!;

    protected override bool MeetRequirements() => _andy.IsRescued;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var andy = GetOrSpawnCharacter(_andy.Character.Data);
        yield return WatchStandUp(_andy);
        yield return Meet(andy);

        yield return Say(andy, Emotes.HandWave02, "Ahoy there, and thank you!");
        yield return Say(andy, Emotes.Talk02, "Good to talk to a person again.\nThe gulls only interrupt.");
        yield return Emote(Player, Emotes.Talk02);
        yield return Say(andy, Emotes.Question02, "Lily came all this way\nlooking for me?");
        yield return Pause(1f);
        yield return Say(andy, Emotes.Talk02, "You don't say much,\nbut I like your confidence.");
        yield return Say(andy, Emotes.Talk03, "Count me in. I can carry things,\nand I can chop things.");
        yield return Say(andy, Emotes.Talk01, "And when your arms get tired,\nI can take over from you.");
        yield return Say(andy, Emotes.Talk03, "Here, have a look!");
        yield return Pause(0.25f);

        UI.Crew.Show();
        PanBack();
        Player.DisableInteractions = false;
        // Keeps the scene going until the crew screen is closed; the pan back was not awaited and
        // runs meanwhile.
        yield return Wait.Until(() => !UI.Crew.Enabled);
    }
}
