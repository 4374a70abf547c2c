namespace Tidehaven.Scripts;

/// <summary>A link that takes a crewmate from its AI for the crossing. Anybody without an AI is not carried.</summary>
public abstract class CrewmateLink : NavigationOffMeshLink
{
    /// <summary>The squared distance within which a body or a platform has arrived.</summary>
    protected const float ArrivedSqr = 0.01f;

    /// <summary>The steps of the crossing. They end early when the crewmate's AI is switched off or destroyed.</summary>
    protected abstract IEnumerator<Wait> Carry(CharacterControllerNavigator navigator, CrewmateAI ai, Transform entry, Transform exit);

    protected sealed override IEnumerator<Wait> OnLinkEnteredCoroutine(
        CharacterControllerNavigator navigator, Transform entryTransform, Transform exitTransform, Action cancelCallback)
    {
        if (!navigator.TryGetComponent<CrewmateAI>(out var ai)) yield break;
        ai.IsPaused = true;
        navigator.Object.Layer = Layer.CharacterPhysicPassCharacter;
        navigator.Carve = false;

        using var steps = Carry(navigator, ai, entryTransform, exitTransform);
        while (steps.MoveNext())
        {
            yield return steps.Current;
            if (ai && ai.Enabled) continue;
            if (ai && ai.IsPaused) ai.IsPaused = false;
            cancelCallback();
            yield break;
        }
    }

    protected override void OnLinkExited(CharacterControllerNavigator navigator, Transform entryTransform, Transform exitTransform)
    {
        if (!navigator) return;
        navigator.Carve = true;
        navigator.Object.Layer = Layer.CharacterPhysicDefault;
        navigator.GetComponent<CrewmateAI>()?.IsPaused = false;
    }

    protected static float FlatSqrDistance(Navigator navigator, Transform place) =>
        (place.Position - navigator.Position).Flat.LengthSquared();
    protected static bool IsAt(Transform mover, Transform place) => Vector3.DistanceSquared(mover.Position, place.Position) <= ArrivedSqr;
}
