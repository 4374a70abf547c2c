namespace Tidehaven.Scripts;

/// <summary>A scene that opens with a crewmate who has just been freed.</summary>
public abstract class RescueCutscene : Cutscene
{
    internal Transform _targetCutscene = null!;
    internal Transform _playerTargetCutscene = null!;

    /// <summary>Shows the crewmate getting to his feet.</summary>
    protected static Wait WatchStandUp(RescuableCrewmate rescued)
    {
        IEnumerator<Wait> Steps()
        {
            PanTo(rescued, seconds: 1.5f);
            FadeIn();
            yield return Pause(1.5f);
            yield return Wait.Until(() => rescued == null || !rescued.IsSitting);
        }

        return Wait.For(Steps());
    }

    /// <summary>Brings the crewmate and the player face to face. The script must switch the player's interactions on again.</summary>
    protected Wait Meet(CrewmateCharacter crewmate)
    {
        IEnumerator<Wait> Steps()
        {
            var arrival = Walk(crewmate, _targetCutscene);
            Player.DisableInteractions = true;
            Player.WarpToWithFade(_playerTargetCutscene.Position, _playerTargetCutscene.Rotation, samplePosition: true);
            yield return arrival;
            FaceEachOther(crewmate, Player);
        }

        return Wait.For(Steps());
    }
}
