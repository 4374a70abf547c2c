/*
 * Spawns, moves and removes the crew's bodies on the loaded level and keeps _crewmateAIs in step
 * with them. Level-wide spawns put the crew in formation or at the world origin, wake the AIs
 * together and, on the island and the hub, warp them to their destinations. Reconciling a party
 * brings in single bodies through SpawnCrewmateAI and takes them out through UnspawnCrewmateAI.
 * HandPlayerTo and ReplacePlayerBody move the player from one body to another. Crew bodies join
 * the list through Track, and a handover takes the AI of the player's new body off it.
 */
namespace Tidehaven.Scripts;

// The crew's bodies on the loaded level.
public partial class Crew
{
    /// <summary>The formation, as steps back and steps to the right of its origin.</summary>
    private static readonly (float Back, float Right)[] Formation = [(0f, 0f), (1f, -0.5f), (1f, 0.5f), (2f, -1f), (2f, 0f), (2f, 1f)];

    private readonly List<CrewmateAI> _crewmateAIs = [];

    /// <summary>The AIs of the bodies that walk with the player on this level.</summary>
    public IReadOnlyList<CrewmateAI> CrewmateAIs => _crewmateAIs;

    /// <summary>
    /// Turns a formation slot into a world position. With forward (0, 0, 1), slot 1 is one step
    /// back and half a step left, so the result is origin + (-0.5, 0, -1). An index outside 0 to 5
    /// throws, which is why SlotBehind clamps before calling.
    /// </summary>
    public static Vector3 GetSpawnPosition(Vector3 origin, Vector3 forward, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Formation.Length);
        var right = Quaternion.Euler(0f, 90f, 0f) * forward;
        return origin - forward * Formation[index].Back + right * Formation[index].Right;
    }

    /// <summary>
    /// A level kind for which no leader was ever saved falls back to the main character. The
    /// assignment goes through the property, which also enters him in the saved party.
    /// </summary>
    public void EnsureControlledCharacter(bool cave)
    {
        if (cave && CaveControlledCrewmate is null)
            CaveControlledCrewmate = Player.MainCharacterData;
        if (!cave && ControlledCrewmate is null)
            ControlledCrewmate = Player.MainCharacterData;
        TryChangeControlledCharacter(cave ? CaveControlledCrewmate! : ControlledCrewmate!);
    }

    /// <summary>Swaps the player's body for this crewmate's, where he stands.</summary>
    public void TryChangeControlledCharacter(CrewmateData crewmateData)
    {
        // Used only when the player has no body yet; otherwise the old body's place and facing are
        // taken over.
        var (position, rotation) = (Vector3.Zero, Quaternion.Identity);
        if (Player.HasControlledCharacter)
        {
            var old = Player.ControlledCharacter;
            if (old.Data == crewmateData)
                return;
            (position, rotation) = (old.Transform.Position, old.Transform.Rotation);
        }
        ReplacePlayerBody(crewmateData, position, rotation);
        Run(RetargetCamera());
    }

    public RoutineHandle SpawnExpeditionCrewmateAIs(Vector3 position, Vector3 forward) => Run(SpawnOnIsland(position, forward));

    public void SpawnCaveCrewmateAIs(Vector3 position, Vector3 forward) =>
        SpawnCrewmateAIs(_caveParty.Members, position, forward, CaveControlledCrewmate);

    public RoutineHandle SpawnHubCrewmateAIs() => Run(SpawnOnHub());

    public void SpawnCrewmateAIs(IEnumerable<CrewmateData> crewmates, Vector3 position, Vector3 forward, CrewmateData controlledCrewmate)
    {
        // Filtering comes before numbering, so the controlled crewmate leaves no gap: with A
        // controlled among A, B and C, B gets index 0 and C index 1, which SlotBehind turns into
        // slots 1 and 2.
        foreach (var (index, crewmate) in crewmates.Where(crewmate => crewmate != controlledCrewmate).Index())
            SpawnAtOnce(crewmate, SlotBehind(position, forward, index));
        // Waking waits until the last body stands, so no AI starts acting on a half-spawned crew.
        _crewmateAIs.ForEach(ai => ai.Enabled = true);
    }

    /// <summary>Fades a body in at the level's spawn point.</summary>
    public void SpawnCrewmateAI(CrewmateData crewmateData, int index, CrewmateData controlledCrewmate)
    {
        if (crewmateData.InstantiatedCharacter != null)
            return;
        var spawn = GameLevel.Current!.SpawnTR;
        var body = crewmateData.SpawnCharacter(SlotBehind(spawn.Position, spawn.GetForward(), index), spawn.Rotation, Transform,
            out var fade);
        // The AI is woken only once the fade is over. The leader's body gets no such routine,
        // since the player is about to drive it.
        if (crewmateData != controlledCrewmate)
            Routines.Run(WakeAfter(fade, body), body.Object);
        // The leader's body is listed too; HandPlayerTo takes it off again when the player moves
        // in.
        Track(body);
    }

    public void UnspawnCrewmateAI(CrewmateData crewmateData)
    {
        if (crewmateData.InstantiatedCharacter is not { } body)
            return;
        // Has to happen while the body can still be reached, or the list would keep the AI of a
        // body that is gone.
        _crewmateAIs.Remove(body.AI);
        crewmateData.UnspawnCharacter(out _);
    }

    public void UnspawnCrewmateAIs()
    {
        // Walks over a copy, so the loop holds even if tearing down a body changes the list.
        foreach (var ai in _crewmateAIs.ToArray())
        {
            // The body lasts until the end of the frame, which its level may not.
            ai.Enabled = false;
            ai.Character.Data.InstantUnspawnCharacter();
        }
        _crewmateAIs.Clear();
    }

    /// <summary>
    /// Takes the crewmate out of the member list and the saved table together. The next reconcile
    /// therefore sees no difference for him and does not raise PartyChanged on his account. Only
    /// the party that belongs to the loaded kind of level is touched.
    /// </summary>
    public void UnspawnAndRemoveFromParty(CrewmateCharacter crewmateCharacter)
    {
        _crewmateAIs.Remove(crewmateCharacter.AI);
        var party = InCave ? _caveParty : _party;
        party.Members.Remove(crewmateCharacter.Data);
        party.Saved.Remove(crewmateCharacter.Data);
        crewmateCharacter.Data.UnspawnCharacter(out _);
    }

    // Slot 0 is the player's; whoever finds no slot left shares the last.
    private static Vector3 SlotBehind(Vector3 origin, Vector3 forward, int index) =>
        GetSpawnPosition(origin, forward, Math.Min(index + 1, Formation.Length - 1));

    private void Track(CrewmateCharacter body)
    {
        // Several paths can bring in the same body; a second entry would survive the single Remove
        // done when it leaves.
        if (!_crewmateAIs.Contains(body.AI))
            _crewmateAIs.Add(body.AI);
    }

    private void SpawnAtOnce(CrewmateData crewmate, Vector3 position)
    {
        // A reconcile in the frame before may have brought him already.
        if (crewmate.InstantiatedCharacter is not { } body || !_crewmateAIs.Contains(body.AI))
            Track(crewmate.InstantSpawnCharacter(position, Quaternion.Identity, Transform));
    }

    private IEnumerator<Wait> SpawnOnIsland(Vector3 position, Vector3 forward)
    {
        yield return Wait.Frame;
        // The party is read after the frame's wait, so a change reconciled in the meantime is
        // included.
        SpawnCrewmateAIs(GetPartyCrewmates(Game.Instance.PrestigeMode), position, forward, ControlledCrewmate);
        // Behind the black screen they pick their jobs, so that the island opens on a crew already at work.
        yield return Wait.Seconds(2f);
        WarpAllToDestinations();
    }

    private IEnumerator<Wait> SpawnOnHub()
    {
        yield return Wait.Frame;
        foreach (var crewmate in _crewmates)
        {
            // With no hub level loaded the comparison with true fails and nobody is spawned. The
            // position hardly matters, because the warp below moves them.
            if (crewmate != ControlledCrewmate && HubLevel.Current?.ShouldCrewmateBeInstantiated(crewmate) == true)
                SpawnAtOnce(crewmate, Vector3.Zero);
        }
        _crewmateAIs.ForEach(ai => ai.Enabled = true);
        // The AIs need a moment awake to choose a destination before they can be warped to it.
        yield return Wait.Frames(2);
        WarpAllToDestinations();
    }

    private void WarpAllToDestinations()
    {
        // Bodies still fading in have their AI switched off and are left where they are.
        foreach (var ai in _crewmateAIs.Where(ai => ai.Enabled))
            ai.WarpToDestination(true);
    }

    /// <summary>Puts the player into the crewmate's body, which may be walking about already.</summary>
    private void HandPlayerTo(CrewmateData crewmate)
    {
        var old = Player.ControlledCharacter;
        if (crewmate.InstantiatedCharacter is not { } body)
        {
            ReplacePlayerBody(crewmate, old.Transform.Position, old.Transform.Rotation);
        }
        else if (body != old)
        {
            // From here on the player drives this body, so it no longer counts as one of the AIs
            // walking with him. The body he leaves joins them only if the level wants that
            // crewmate present.
            _crewmateAIs.Remove(body.AI);
            if (GameLevel.Current?.ShouldCrewmateBeInstantiated(old.Data) == true)
                Track(old);
            Player.ControlledCharacter = body;
        }
    }

    private static void ReplacePlayerBody(CrewmateData crewmate, Vector3 position, Quaternion rotation)
    {
        // Remembered first, because clearing the player's body below would lose it. It is
        // destroyed last, once the new body has taken over.
        var old = Player.HasControlledCharacter ? Player.ControlledCharacter : null;
        // By way of no body at all, or the two would trade places with a fade.
        Player.ControlledCharacter = null;
        Player.ControlledCharacter = crewmate.InstantSpawnCharacter(position, rotation, Game.Instance.Transform);
        if (old != null)
            DestroyNow(old.Object);
    }

    private static IEnumerator<Wait> RetargetCamera()
    {
        TargetCamera.Instance.TrackedTargetTransform = null;
        yield return Wait.Frame;
        // Read after the wait, so if the player has changed bodies again during that frame, the
        // camera follows the latest one.
        TargetCamera.Instance.TrackedTargetTransform = Player.ControlledCharacter.CameraTrackingTransform;
    }

    private static IEnumerator<Wait> WakeAfter(RoutineHandle fade, CrewmateCharacter body)
    {
        yield return fade;
        // The player may have taken over this body during the fade, in which case its AI must stay
        // off.
        body.AI.Enabled = !GamePlayer.IsPlayer(body);
    }

    private static IEnumerator<Wait> FadeAway(CrewmateCharacter body)
    {
        yield return body.FX.FadeVisible(false);
        // The body may have been destroyed by something else while it faded.
        if (body)
            Destroy(body.Object);
    }
}
