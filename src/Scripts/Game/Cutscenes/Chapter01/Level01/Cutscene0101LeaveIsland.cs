namespace Tidehaven.Scripts;

/// <summary>The raft floats. Off to the next island.</summary>
public sealed class Cutscene0101LeaveIsland : Cutscene
{
    internal CrewmateData _lilyData = null!;
    internal Transform _lilyTargetCutscene = null!;
    internal Transform _playerTargetCutscene = null!;

    protected override bool MeetRequirements() => ExpeditionLevel.Current?.ShipInteractable is { IsLeaving: true };

    protected override IEnumerator<Wait> OnCinematic()
    {
        var ship = Island.ShipInteractable!;
        yield return FadeOut();
        var lily = GetOrSpawnCharacter(_lilyData);
        lily.CharacterAnimation.Animator.Speed = 5f;
        ship.Trigger.Enabled = false;
        Game.Instance.AidArrow.SetActive(false);
        Crew.FoodEnergy = 0.5f;
        Warp(Player, _playerTargetCutscene.Position);
        Warp(lily, _lilyTargetCutscene.Position);
        Face(Player, ship.Transform.Position);
        Face(lily, ship.Transform.Position);
        Rig.Position += 5f * Vector3.Back;
        yield return Pause(0.25f);

        MoveRig(Rig.Position + 5f * Vector3.Forward, seconds: 4f);
        yield return FadeIn(1f);
        lily.CharacterAnimation.Animator.Speed = 1f;
        yield return Pause(2f);

        yield return Say(lily, Emotes.Cheer01, "It floats! It actually floats!");
        yield return Say(lily, Emotes.Talk01, "She's no beauty,\nbut she'll carry us onward.");
        yield return Say(lily, Emotes.Talk03, "I spotted another island. Aboard!");

        yield return FadeOut();
        Game.Instance.AidArrow.SetActive(true);
        ship.DoAnimationDeparture();
        Game.Instance.SetExpeditionLevelUnlocked(1, 2, false);
    }
}
