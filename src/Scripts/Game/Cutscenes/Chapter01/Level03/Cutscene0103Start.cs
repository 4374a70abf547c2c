/*
 * Plays the arrival in two halves parted by a fade. First the player, Lily and two seated
 * passengers take their places for the voyage, and the boat drifts while Lily talks. Then, in the
 * dark, they are moved ashore and the boat is put away. On land Lily explains the task, with the
 * camera visiting Andy and the ship. Start covers the case in which the scene is already done and
 * the boat must simply be gone.
 */
namespace Tidehaven.Scripts;

/// <summary>The crew comes in from the sea to look for Andy and John.</summary>
public sealed class Cutscene0103Start : Cutscene
{
    /// <summary>
    /// 150 units in 300 seconds is half a unit per second on average. The long duration keeps the
    /// boat moving throughout the talk, and OnCinematic kills the drift instead of waiting for its
    /// end.
    /// </summary>
    private const float DriftDistance = 150f;
    private const float DriftSeconds = 300f;

    internal CrewmateData _crewmateData = null!;
    internal CrewmateData _crewmateData2 = null!;
    internal CrewmateData _crewmateData3 = null!;
    internal CrewmateCharacter _andyCharacter = null!;
    internal FloatingAnimation _boat = null!;
    internal Transform _playerWarp01 = null!;
    internal Transform _playerWarp02 = null!;
    internal Transform _crewmateWarp01 = null!;
    internal Transform _crewmateWarp02 = null!;
    internal Transform _crewmateWarp201 = null!;
    internal Transform _crewmateWarp301 = null!;

    /// <summary>
    /// Drifting and hiding act on the parent of the floating object, so the drift does not write to
    /// the transform that carries the animation.
    /// </summary>
    private Transform Boat => _boat.Transform.Parent!;

    protected override void Start()
    {
        base.Start();
        if (IsDone)
            RemoveBoat();
    }

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        PointAt(null);
        var lily = GetOrSpawnCharacter(_crewmateData);
        (CrewmateCharacter Body, Transform Seat)[] passengers =
            [(GetOrSpawnCharacter(_crewmateData2), _crewmateWarp201), (GetOrSpawnCharacter(_crewmateData3), _crewmateWarp301)];
        yield return SwapControlledCharacterToUnused();

        // Notes where the passengers stand before they are warped to their seats, as these spots
        // are where they return on landing. ConvertAll fills its array at once; a lazy query would
        // read the positions only in the later loop and find the seats instead.
        var ashore = Array.ConvertAll(passengers, passenger => (passenger.Body, passenger.Body.Transform.Position));
        Warp(Player, _playerWarp01, snap: false);
        Warp(lily, _crewmateWarp01, snap: false);
        foreach (var (body, seat) in passengers)
        {
            Warp(body, seat, snap: false);
            body.CharacterAnimation.Animator.SetBool(CharacterAnimatorHash.IsSitting, true);
        }
        yield return Pause(1f);

        FaceEachOther(Player, lily);
        var drift = Boat.TweenPosition(Boat.Position + DriftDistance * Vector3.Forward, DriftSeconds);
        yield return Pause(1f);
        yield return FadeIn(1f);
        yield return Say(lily, Emotes.Talk01, "What a long trip!\nBut we're nearly there.");
        yield return Say(lily, Emotes.Talk02, "Just two more friends to save:\nAndy and John.");
        yield return FadeOut(1f);

        Warp(Player, _playerWarp02);
        Warp(lily, _crewmateWarp02);
        foreach (var (body, position) in ashore)
        {
            Warp(body, position);
            body.CharacterAnimation.Animator.SetBool(CharacterAnimatorHash.IsSitting, false);
        }
        // Stops the drift before the boat is deactivated; the tween was not awaited and may have
        // minutes left to run.
        drift.Kill();
        RemoveBoat();
        yield return OpenFromSouth();

        yield return Say(lily, Emotes.Cheer01, "Land! And we arrived on purpose!");
        yield return Say(lily, Emotes.Talk02, "They're both on this island.\nLet's go and rescue them.");
        Face(lily, _andyCharacter);
        yield return Pause(1f);
        yield return Say(lily, Emotes.Talk03, "I saw Andy over there.\nHe's hard to miss.");
        yield return PanTo(_andyCharacter, seconds: 2f);
        // Not awaited, so the cry for help shows while the camera rests on Andy.
        Say(_andyCharacter, "<shake>Help!</shake>", Bubble.Arrow);
        yield return Pause(1f);
        yield return PanTo(_crewmateWarp02, seconds: 2f);
        Face(lily, _playerWarp02);
        yield return Pause(1f);

        yield return Say(lily, Emotes.Thinking01, "Six of us, and one is Andy...\nWe must build a bigger boat.");
        PointAt(Island.ShipInteractable);
        MoveRig(Island.ShipInteractable!.Transform.Position, seconds: 2f);
        // Covers the two-second move, which is not awaited, and leaves about two more seconds to
        // look at the ship.
        yield return Pause(4f);
        MoveRig(Vector3.Zero, seconds: 1f);
        yield return Pause(1f);
        PointAt(null);
        yield return Say(lily, Emotes.Cheer02, "Sleeves up, everyone!\nThere's work to do.");
        yield return Pause(0.5f);
    }

    private void RemoveBoat()
    {
        _boat.Enabled = false;
        Boat.SetActive(false);
    }
}
