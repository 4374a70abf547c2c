namespace Tidehaven.Scripts;

/// <summary>A scene of the prestige mode, in which the unseen Oracle speaks from above the stele.</summary>
public abstract class CutsceneHubPrestige : SteleCutscene
{
    internal Character _steleCharacterPrefab = null!;
    internal Transform _playerPosition01 = null!;

    /// <summary>The circle of light.</summary>
    internal Transform _playerPosition02 = null!;

    protected static void SetCrewVisible(bool visible)
    {
        foreach (var crewmate in Crew.Crewmates)
        {
            if (crewmate.InstantiatedCharacter.OrNull() is { } body && !body.IsPlayer())
                body.FX.IsVisible = visible;
        }
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        SetCrewVisible(true);
        yield return FadeIn(1f);
        UI.WorldMap.Show();
    }
}

/// <summary>The Oracle's first appearance. Nothing leads to it: the prestige levels open through their own progression.</summary>
public sealed class CutsceneHubPrestigeStart : CutsceneHubPrestige
{
    internal ParticleSystem _chapter01VFX = null!;
    internal Transform _steleWarp = null!;

    protected override bool MeetRequirementsTestedOnce => true;

    protected override bool MeetRequirements() => false;
}
