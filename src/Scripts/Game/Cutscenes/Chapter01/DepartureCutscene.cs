namespace Tidehaven.Scripts;

/// <summary>A few words on the jetty before the ship sails.</summary>
public abstract class DepartureCutscene : Cutscene
{
    protected const float TravelRations = 0.5f;

    internal Transform _playerTargetCutscene = null!;

    protected static ShipInteractable Ship => Island.ShipInteractable!;

    protected override bool MeetRequirements() => ExpeditionLevel.Current?.ShipInteractable is { IsLeaving: true };

    /// <summary>
    /// Under a black screen, puts the player and the speaker beside the ship, facing north or as their marks face, and turns them to
    /// it; then reveals them.
    /// </summary>
    protected Wait GatherAtShip(CrewmateCharacter speaker, Transform mark, bool turnedAsMarked = false)
    {
        IEnumerator<Wait> Steps()
        {
            // Whoever was sitting has to be on his feet by the time the screen clears.
            speaker.CharacterAnimation.Animator.Speed = 5f;
            Ship.Trigger.Enabled = false;
            ShowAidArrow(false);
            Warp(Player, _playerTargetCutscene.Position, turnedAsMarked ? _playerTargetCutscene.Rotation : null);
            Warp(speaker, mark.Position, turnedAsMarked ? mark.Rotation : null);
            Face(Player, Ship.Transform.Position);
            Face(speaker, Ship.Transform.Position);
            Rig.Position += 5f * Vector3.Back;
            yield return Pause(0.25f);

            MoveRig(Rig.Position + 5f * Vector3.Forward, seconds: 4f);
            yield return FadeIn(1f);
            speaker.CharacterAnimation.Animator.Speed = 1f;
            yield return Pause(2f);
        }

        return Wait.For(Steps());
    }

    /// <summary>Gives the aid arrow back and sails; the result ends once the ship has gone.</summary>
    protected static RoutineHandle CastOff()
    {
        ShowAidArrow(true);
        return Ship.DoAnimationDeparture();
    }
}
