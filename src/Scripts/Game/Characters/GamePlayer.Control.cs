/*
 * Hands the player's control from one crewmate body to another. Setting ControlledCharacter runs
 * HandOver at once when there is only an old or only a new body, and otherwise starts Swap, a
 * routine that fades both bodies and exchanges their places. Both paths change
 * _controlledCharacter before updating stats, because the stats depend on who is driven.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tidehaven.Scripts;

public sealed partial class GamePlayer
{
    private CrewmateCharacter? _controlledCharacter;

    public bool HasControlledCharacter => _controlledCharacter != null;

    /// <summary>The body that the player drives. Going from one body to another makes the two change places.</summary>
    [AllowNull]
    public CrewmateCharacter ControlledCharacter
    {
        get => _controlledCharacter!;
        set
        {
            if (ReferenceEquals(value, _controlledCharacter))
                return;

            var previous = _controlledCharacter.OrNull();
            // The driven body is heard without spatial position, the one given up from its place
            // in the world.
            SetSpatialBlend(previous, 1f);
            if (previous is not null && value is not null)
                Run(Swap(previous, value));
            else
                HandOver(previous, value);
            SetSpatialBlend(value, 0f);
        }
    }

    private void HandOver(CrewmateCharacter? previous, CrewmateCharacter? next)
    {
        if (previous is not null)
            SetDriven(previous, false);
        _controlledCharacter = next;
        if (next is not null)
        {
            SetDriven(next, true);
            // Awake takes control before a profile is loaded, so the stats have to wait.
            if (_profile is not null)
                next.UpdateStats();
        }

        var rig = TargetCamera.Instance;
        // A camera that was pointed at something else keeps its target.
        if (previous is null || rig.TrackedTargetTransform == previous.CameraTrackingTransform)
            rig.TrackedTargetTransform = next?.CameraTrackingTransform;
        // By now this body is no longer the player's, so it gets the crew's food-based pace.
        previous?.UpdateStats();
    }

    private IEnumerator<Wait> Swap(CrewmateCharacter previous, CrewmateCharacter next)
    {
        // Must precede the change of body, since the setter stops whichever body is controlled at
        // that moment.
        DisableMoveInput = true;
        TargetCamera.Instance.TrackedTargetTransform = null;
        _controlledCharacter = next;
        SetDriven(next, true);
        ShowThrough(previous, false);
        next.UpdateStats();
        // Lets the two bodies pass through each other while they trade places.
        previous.Object.Layer = next.Object.Layer = Layer.CharacterPhysicPassCharacter;

        // Read before either warp starts, or one body could be sent to where the other has already
        // arrived.
        var (position, rotation) = (previous.Navigator.Position, previous.Navigator.Rotation);
        previous.WarpToWithFade(next.Navigator.Position, next.Navigator.Rotation, samplePosition: false);
        yield return next.WarpToWithFade(position, rotation, samplePosition: false);

        // The crew may have sent either body away, or handed control on again, during the fade.
        if (previous && !IsPlayer(previous))
        {
            previous.AI.Enabled = true;
            previous.Navigator.ForceHoldPosition = false;
            previous.UpdateStats();
        }

        previous.OrNull()?.Object.Layer = Layer.CharacterPhysicDefault;
        next.OrNull()?.Object.Layer = Layer.CharacterPhysicDefault;
        // Reads the field and not next, as control may have moved on during the fade.
        TargetCamera.Instance.TrackedTargetTransform = _controlledCharacter.OrNull()?.CameraTrackingTransform;
        DisableMoveInput = false;
    }

    private static void SetDriven(CrewmateCharacter body, bool isDriven)
    {
        body.StaminaCharacter.Enabled = isDriven;
        body.BuoyantCharacter.Enabled = isDriven;
        body.ParagliderCharacter.Enabled = isDriven;
        body.AI.Enabled = !isDriven;
        ShowThrough(body, isDriven);
    }

    /// <summary>The player must always see where they are steering, also behind a tree or below a cliff.</summary>
    private static void ShowThrough(CrewmateCharacter body, bool isShown) => body.GetOrAddComponent<Silhouette>().Enabled = isShown;

    private static void SetSpatialBlend(CrewmateCharacter? body, float blend) =>
        body?.AudioSourcePlus?.GetComponent<AudioSource>()?.SpatialBlend = blend;
}
