/*
 * Lends crew bodies to a scene and gives them back. The methods that fetch an actor register it,
 * with its pose and whether it was there before, and switch its AI off; HideUnusedCharacters takes
 * the rest of the crew out of sight, and the swap methods change which crewmate the player drives.
 * ResetCharacters and InstantResetCharacters both go through Release, which undoes and clears that
 * state. Actors must be registered before HideUnusedCharacters or SwapControlledCharacterToUnused
 * is called, as both look them up.
 */
namespace Tidehaven.Scripts;

public abstract partial class Cutscene
{
    /// <summary>An actor's pose before the scene, and whether its body was there already.</summary>
    private readonly record struct RegisteredCrewmate((Vector3 Position, Quaternion Rotation) TR, bool WasAlreadySpawned);

    private const float BodySwapSeconds = 0.75f;

    private readonly OrderedDictionary<CrewmateCharacter, RegisteredCrewmate> _registeredCharacters = [];
    private readonly List<CrewmateCharacter> _hiddenCharacters = [];
    /// <summary>
    /// Null when there is nothing to undo. It holds the crewmate driven before the latest swap.
    /// </summary>
    private CrewmateData? _previousControlledCrewmate;

    /// <summary>Walks to a marker and ends facing the way the marker faces.</summary>
    public static RoutineHandle MoveAndLookAt(Navigator navigator, Transform target)
    {
        IEnumerator<Wait> Steps()
        {
            navigator.MoveTo(target.Position, true);
            while (navigator.IsMoving)
                yield return Wait.Frame;
            // The point to look at lies one unit ahead of the marker: for a marker at (2, 0, 3)
            // facing +z it is (2, 0, 4).
            navigator.LookAt(target.Position + target.Forward, true);
        }

        return Routines.Run(Steps(), navigator.Object);
    }

    /// <summary>Takes a crewmate as an actor where it stands, or at the world origin when it has no body yet.</summary>
    protected CrewmateCharacter GetOrSpawnCharacter(CrewmateData crewmate)
    {
        var body = TryRegisterExisting(crewmate) ?? Spawn(crewmate, Vector3.Zero, Quaternion.Identity);
        body.Navigator.Stop();
        return body;
    }

    protected CrewmateCharacter InstantWarpOrSpawnCharacter(CrewmateData crewmate, Transform marker) =>
        InstantWarpOrSpawnCharacter(crewmate, marker.Position, marker.Rotation);

    protected CrewmateCharacter InstantWarpOrSpawnCharacter(CrewmateData crewmate, Vector3 position, Quaternion rotation)
    {
        // An existing body is registered before it is warped, so the pose on record is the old
        // one, to which a reset can return it. A new body has only the pose it is spawned with.
        if (TryRegisterExisting(crewmate) is not { } body)
            return Spawn(crewmate, position, rotation);

        body.Navigator.Stop();
        body.Navigator.WarpTo(position, rotation, false);
        return body;
    }

    protected CrewmateCharacter WarpOrSpawnCharacter(CrewmateData crewmate, Vector3 position, Quaternion rotation, out RoutineHandle fade)
    {
        if (TryRegisterExisting(crewmate) is not { } body)
            return RegisterCharacter(crewmate.SpawnCharacter(position, rotation, Game.Instance.Transform, out fade), false);

        body.WarpToWithFade(position, rotation, false);
        fade = body.FX.FadeVisible(true);
        return body;
    }

    protected void HideUnusedCharacters()
    {
        foreach (var body in CrewBodies().Where(body => !_registeredCharacters.ContainsKey(body)))
        {
            body.Navigator.Carve = false;
            body.SetActive(false);
            _hiddenCharacters.Add(body);
        }
    }

    /// <summary>Moves the player onto the hero when he drives one of the actors.</summary>
    protected RoutineHandle SwapControlledCharacterToUnused() =>
        Crew.CurrentControlledCrewmate.InstantiatedCharacter is { } body && _registeredCharacters.ContainsKey(body)
            ? Routines.Run(SwapTo(Game.Instance.Player.MainCharacterData))
            : default;

    /// <summary>
    /// When the crewmate is already being driven, a default handle is returned and the saved one
    /// stays untouched.
    /// </summary>
    protected RoutineHandle SwapControlledCharacterTo(CrewmateData crewmate) =>
        crewmate == Crew.CurrentControlledCrewmate ? default : Routines.Run(SwapTo(crewmate));

    /// <summary>
    /// False leaves crew actors where the scene put them; extras are still dismissed.
    /// </summary>
    protected void ResetCharacters(bool warpToInitialPosition) => Release(
        (body, pose) =>
        {
            if (warpToInitialPosition)
                body.WarpToWithFade(pose.Position, pose.Rotation, false);
        },
        bystander => bystander.FX.FadeVisible(true),
        Crew.UnspawnAndRemoveFromParty);

    protected void InstantResetCharacters() => Release(
        (body, pose) =>
        {
            body.Navigator.Stop();
            body.Navigator.WarpTo(pose.Position, pose.Rotation, false);
        },
        bystander => bystander.FX.IsVisible = true,
        extra => extra.Data.InstantUnspawnCharacter());

    protected void ResetControlledCharacter()
    {
        if (_previousControlledCrewmate is null)
            return;

        Crew.CurrentControlledCrewmate = _previousControlledCrewmate;
        Crew.ApplyParty();
        _previousControlledCrewmate = null;
    }

    protected void ResetHiddenCharacters()
    {
        // A body may have been destroyed since it was hidden, hence the check.
        foreach (var body in _hiddenCharacters.Where(body => body != null))
        {
            body.SetActive(true);
            body.Navigator.Carve = true;
        }

        _hiddenCharacters.Clear();
    }

    private static List<CrewmateCharacter> CrewBodies() => [.. Crew.CrewmateAIs.Where(ai => ai != null).Select(ai => ai.Character)];

    private CrewmateCharacter? TryRegisterExisting(CrewmateData crewmate) =>
        crewmate.InstantiatedCharacter.OrNull() is { } body ? RegisterCharacter(body, true) : null;

    private CrewmateCharacter Spawn(CrewmateData crewmate, Vector3 position, Quaternion rotation) =>
        RegisterCharacter(crewmate.InstantSpawnCharacter(position, rotation, Game.Instance.Transform), false);

    private CrewmateCharacter RegisterCharacter(CrewmateCharacter body, bool wasAlreadySpawned)
    {
        if (body.IsPlayer())
            body.Navigator.ForceHoldPosition = false;
        body.AI.Enabled = false;
        // The indexer overwrites: registering a body again through TryRegisterExisting replaces
        // its pose with the present one and marks it as already spawned.
        _registeredCharacters[body] = new RegisteredCrewmate((body.Transform.Position, body.Transform.Rotation), wasAlreadySpawned);
        return body;
    }

    private IEnumerator<Wait> SwapTo(CrewmateData crewmate)
    {
        var previous = _previousControlledCrewmate = Crew.CurrentControlledCrewmate;
        // Registers the new body too, which switches its AI off and lets Release dismiss it if it
        // was spawned just for the swap.
        GetOrSpawnCharacter(crewmate);
        Crew.CurrentControlledCrewmate = crewmate;
        Crew.ApplyParty();
        yield return Wait.Seconds(BodySwapSeconds);

        // The party change has just given the body that the player left back to its AI.
        previous.InstantiatedCharacter.OrNull()?.AI.Enabled = false;
    }

    private void Release(
        Action<CrewmateCharacter, (Vector3 Position, Quaternion Rotation)> returnActor,
        Action<CrewmateCharacter> showBystander,
        Action<CrewmateCharacter> dismissExtra)
    {
        foreach (var body in CrewBodies())
        {
            // Removing crew bodies as they are handled leaves only actors outside the crew for the
            // second loop.
            if (_registeredCharacters.Remove(body, out var actor))
                returnActor(body, actor.TR);
            else
                showBystander(body);
            body.AI.Enabled = true;
        }

        // Must come before the next loop, which spares the crewmate being driven. If the player
        // drove the professor and the hero was spawned for the scene, the professor is current
        // again after this call and the hero can go; in the other order the hero would be kept.
        ResetControlledCharacter();
        foreach (var (body, actor) in _registeredCharacters)
        {
            if (body != null && !actor.WasAlreadySpawned && body.Data != Crew.CurrentControlledCrewmate)
                dismissExtra(body);
        }

        _registeredCharacters.Clear();
        ResetHiddenCharacters();
    }
}
