namespace Tidehaven.Scripts;

/// <summary>
/// The night after a chapter's last beacon: the village gathers, the stele lights up, and the morning brings the next chapter.
/// </summary>
public abstract class CutsceneHubSteleActivation : SteleCutscene
{
    private const float GatheringSpread = 3f;

    /// <summary>Where the speaker comes to address the player, who stands at the world origin.</summary>
    protected static readonly Vector3 MeetingPoint = new(0f, 0f, 2f);

    internal ParticleSystem _activationSystem = null!;
    internal Transform _playerPosition01 = null!;

    private List<CrewmateData> _audience = [];

    protected override bool MeetRequirementsTestedOnce => true;

    protected abstract int Chapter { get; }
    protected abstract GameLevelData LastIsland { get; }

    /// <summary>The gathered crewmate nearest to the player.</summary>
    protected CrewmateCharacter Speaker { get; private set; } = null!;

    protected override bool MeetRequirements() => LastIsland.IsCompleted(false);

    protected sealed override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        yield return Wait.Frame;

        var lights = Enumerable.Range(1, Chapter).Select(chapter => Stele.GetLightByChapter(chapter)!).ToList();
        BringNight();
        PrepareNight();
        lights.ForEach(light => light.Stop());
        DollyIn();
        Gather();
        yield return SwapControlledCharacterToUnused();

        Warp(Player, Vector3.Zero, snap: false);
        yield return FadeIn(1f);
        yield return Pause(2f);
        yield return Walk(Speaker, MeetingPoint);
        Face(Speaker, Player);
        yield return Wait.For(CallToTheStele());

        Walk(Speaker, _playerPosition01.Position + Vector3.Right);
        yield return Walk(Player, _playerPosition01);
        Shake(7.5f, 0.15f, 0.1f);
        yield return PanTo(Stele, 2f);
        yield return Pause(1f);

        var activation = RaiseEffect(_activationSystem, Stele.Transform.Position);
        activation.Play();
        yield return Pause(5f);
        activation.Stop();
        yield return Pause(3f);
        Destroy(activation.Object);

        foreach (var light in lights)
        {
            yield return PanTo(light, 1f);
            light.Play();
            yield return Pause(light == lights[^1] ? 3f : 1.5f);
        }

        yield return PanBack();
        FaceEachOther(Player, Speaker);
        yield return Wait.For(Aftermath());
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        // Before the fade: the flag is already set, and the game may be saved from now on.
        Game.Instance.SetExpeditionLevelUnlocked(Chapter + 1, 1, false);
        yield return FadeIn(1f);
        yield return Wait.Frame;

        // The quest hooks bring up screens of their own, which go first.
        while (!CanStart())
            yield return Wait.Frame;
        UI.WorldMap.Show();
    }

    protected virtual void PrepareNight()
    {
    }

    protected abstract IEnumerator<Wait> CallToTheStele();

    protected abstract IEnumerator<Wait> Aftermath();

    /// <summary>Whether a crewmate is on the hub for this night at all.</summary>
    protected virtual bool Attends(CrewmateData crewmate) => true;

    /// <summary>Whether an attending crewmate joins the ring around the stele.</summary>
    protected virtual bool StandsAtTheStele(CrewmateData crewmate) => true;

    /// <summary>Brings the morning, and sends everyone but one back to their own business.</summary>
    protected void BreakDay(CrewmateData staying)
    {
        BringDay();
        foreach (var crewmate in _audience.Where(crewmate => crewmate != staying))
        {
            if (crewmate.InstantiatedCharacter.OrNull() is { } body && !body.IsPlayer())
                body.AI.Enabled = true;
        }
    }

    private static float Offset(float footprint)
    {
        var side = Rng.Value < 0.5f ? -1f : 1f;
        return side * (footprint / 4f + Rng.Range(0f, GatheringSpread));
    }

    private void Gather()
    {
        var centre = Stele.Transform.Position;
        var footprint = Stele.GetComponentInChildren<MeshRenderer>()!.Bounds.Size;
        var nearest = float.MaxValue;
        Speaker = Player;
        _audience = [.. Crew.Crewmates.Where(Attends)];
        foreach (var crewmate in _audience)
        {
            var body = GetOrSpawnCharacter(crewmate);
            if (body.IsPlayer() || !StandsAtTheStele(crewmate))
                continue;

            var place = centre + new Vector3(Offset(footprint.X), 0f, Offset(footprint.Z));
            Warp(body, place, Quaternion.LookRotation(centre - place));
            if (place.Length() < nearest)
                (nearest, Speaker) = (place.Length(), body);
        }
    }
}
