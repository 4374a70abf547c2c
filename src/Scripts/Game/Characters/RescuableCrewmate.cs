namespace Tidehaven.Scripts;

/// <summary>A lost crewmate, who joins the party as a guest when he is rescued.</summary>
public class RescuableCrewmate : RescuableCharacter
{
    [Transient]
    public CrewmateCharacter Character => field ??= GetComponent<CrewmateCharacter>()!;

    public override IEnumerator<Wait> OnCharacterRescued()
    {
        Run(Join());
        yield return Run(base.OnCharacterRescued());
        // During a story scene it is the scene that decides when he gets to work.
        if (!GameUI.Instance.InCinematicMode)
            Character.AI.Enabled = true;
    }

    private IEnumerator<Wait> Join()
    {
        yield return Wait.Frames(3);
        ExpeditionLevel.Current?.RemoveCrewmate(Character);
        Game.Instance.Crew.AddInParty(Character.Data, prestigeMode: false, force: true);
    }
}
