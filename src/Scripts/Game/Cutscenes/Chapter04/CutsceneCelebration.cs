namespace Tidehaven.Scripts;

/// <summary>Once a scene has been seen, on this visit or an earlier one, brings out the decorations and welcomes a crewmate.</summary>
public sealed class CutsceneCelebration : Component
{
    private const float WelcomeDelay = 2.5f;

    internal Cutscene _cutscene = null!;
    internal SceneObject _decorations = null!;
    internal CrewmateData _newcomer = null!;

    protected override void Start() => Run(Celebrate());

    private IEnumerator<Wait> Celebrate()
    {
        while (!_cutscene.IsDone)
            yield return Wait.Frame;
        _decorations.SetActive(true);

        yield return Wait.Seconds(WelcomeDelay);
        while (!Cutscene.CanStart())
            yield return Wait.Frame;
        if (!Game.Instance.Crew.Crewmates.Contains(_newcomer))
            GameUI.Instance.Rewards.BeginOpen(new Rewards(ChestType.NoChest, crewmates: [_newcomer]));
    }
}
