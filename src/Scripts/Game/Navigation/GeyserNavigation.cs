/*
 * Carries crewmates over a geyser by switching on their buoyancy for the crossing. Each one joins
 * a queue, waits for an eruption with enough time left for its place in it, and moves over the
 * vent. From the link's start point it rises and then glides to the exit; from the other end it
 * waits to reach the vent's own position and then moves out.
 */
namespace Tidehaven.Scripts;

/// <summary>Takes crewmates up or down a geyser, one after another, while it has enough eruption left.</summary>
public sealed class GeyserNavigation : CrewmateLink
{
    private const float MinEruptionLeft = 1.5f;
    private const float QueueInterval = 0.4f;
    private const float RiseTime = 0.6f;
    private const float CrossingSpeed = 4f;

    /// <summary>
    /// Static, so crewmates at different geysers share one queue and its delays.
    /// </summary>
    private static readonly List<CrewmateAI> _crewmatesInQueue = [];

    internal Geyser _geyser = null!;

    protected override IEnumerator<Wait> Carry(CharacterControllerNavigator navigator, CrewmateAI ai, Transform entry, Transform exit)
    {
        _crewmatesInQueue.Add(ai);
        navigator.LookAt(Transform, autoStop: true);
        while (!_geyser.Active || _geyser.TimeLeft <= MinEruptionLeft + QueueDelay(ai)) yield return Wait.Frame;
        yield return Wait.Seconds(QueueDelay(ai));

        var body = navigator.GetComponent<CrewmateCharacter>()!;
        body.BuoyantCharacter.Enabled = true;
        // GoOver is a plain iterator, so its waits must be passed on one by one.
        foreach (var wait in GoOver(navigator, Transform)) yield return wait;
        navigator.LookAt(exit, autoStop: true);

        if (entry == OffMeshLink.StartPoint)
        {
            yield return Wait.Seconds(RiseTime);
            body.ParagliderCharacter.Enabled = true;
            body.ParagliderCharacter.IsParagliding = true;
            foreach (var wait in GoOver(navigator, exit)) yield return wait;
            body.ParagliderCharacter.IsParagliding = false;
        }
        else
        {
            while (!IsAt(navigator.Transform, Transform)) yield return Wait.Frame;
            navigator.MoveTo(exit.Position, usesPathfinding: false);
        }

        while (!IsAt(navigator.Transform, exit)) yield return Wait.Frame;
        body.BuoyantCharacter.Enabled = false;
        body.ParagliderCharacter.Enabled = false;
        _crewmatesInQueue.Remove(ai);
    }

    protected override void OnLinkExited(CharacterControllerNavigator navigator, Transform entryTransform, Transform exitTransform)
    {
        // A crossing that was cut short never reaches the removal at the end of Carry, and its
        // entry would hold up those behind it.
        _crewmatesInQueue.RemoveAll(queued => ReferenceEquals(queued.Object, navigator.Object));
        base.OnLinkExited(navigator, entryTransform, exitTransform);
    }

    private static float QueueDelay(CrewmateAI ai)
    {
        // Destroyed crewmates go first, so that the others move up. The third in the queue has
        // index 2 and waits 0.8 seconds, for which more than 2.3 seconds of eruption must be left.
        _crewmatesInQueue.RemoveAll(static queued => !queued);
        return QueueInterval * _crewmatesInQueue.IndexOf(ai);
    }

    /// <summary>Goes straight until the body is right above or below a place. Water and the glider keep changing its speed.</summary>
    private static IEnumerable<Wait> GoOver(Navigator navigator, Transform place)
    {
        navigator.MoveTo(place.Position, usesPathfinding: false);
        // The distance ignores height, so this can end while the body is still far above or below
        // the place. Carry checks the full distance where height matters.
        while (navigator.IsMoving || FlatSqrDistance(navigator, place) > ArrivedSqr)
        {
            yield return Wait.Frame;
            navigator.MoveSpeed = CrossingSpeed;
        }
    }
}
