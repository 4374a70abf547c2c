namespace Tidehaven.Scripts;

/// <summary>A lost crewmate, who joins the party as a guest when he is rescued.</summary>
public class RescuableCrewmate : RescuableCharacter
{
    public CrewmateCharacter Character { get; private set; } = null!;

    protected override void Awake()
    {
        Character = GetComponent<CrewmateCharacter>()!;
        base.Awake();
    }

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
