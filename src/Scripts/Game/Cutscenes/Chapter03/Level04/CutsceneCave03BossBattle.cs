/*
 * Introduces the boss and then runs the fight with Otzi as a guest in the party. OnCombat is
 * reached in two ways: at the end of OnCinematic the first time, and straight from Start once the
 * scene is done. It keeps the chest disabled until the boss is dead, and takes Otzi out of the
 * party whether the Player wins or is stunned.
 */
namespace Tidehaven.Scripts;

/// <summary>The third cave's boss roars and Otzi comes to help. On every visit the chest is locked until the boss is beaten.</summary>
public sealed class CutsceneCave03BossBattle : Cutscene
{
    internal CrewmateData _otziData = null!;
    internal CutsceneTrigger _cutsceneTrigger = null!;
    internal BattleEnemy _boss = null!;
    internal CaveChestInteractable _floorChest = null!;
    internal Transform _otziWarp = null!, _playerPosition01 = null!;
    internal Transform _otziPosition01 = null!, _otziPosition02 = null!, _otziPosition03 = null!;
    internal Transform _cameraTargetPosition = null!;

    protected override void Start()
    {
        if (IsDone)
        {
            // OnCombat adds Otzi as a guest again, so a membership left over from an earlier visit
            // is cleared first.
            if (Crew.GetIsInParty(_otziData, false))
                Crew.RemoveGuest(_otziData);
            Run(OnCombat());
        }

        base.Start();
    }

    protected override bool MeetRequirements() => _cutsceneTrigger.IsInteracting;

    protected override IEnumerator<Wait> OnCinematic()
    {
        // The boss has no bubble of his own, so an unseen Otzi lends him one, and must not be attacked meanwhile.
        var otzi = GetOrSpawnCharacter(_otziData);
        Warp(otzi, _otziWarp);
        // The two are restored at different times: he becomes visible after the next warp, but can
        // take part in battle only once OnCombat enables him.
        otzi.FX.IsVisible = otzi.BattleCharacter.Enabled = false;
        yield return SwapControlledCharacterToUnused();

        yield return PanTo(_cameraTargetPosition, 1f);
        yield return Pause(1f);
        yield return Wait.For(Stomp(2));
        yield return Say(otzi, "<shake>ROAR!</shake>", Bubble.Plain);
        yield return Wait.For(Stomp(3));
        yield return Say(otzi, "<shake>ROAR!!!</shake>", Bubble.Plain);
        yield return PanBack();

        Warp(otzi, _otziPosition01);
        // He stays hidden for one more frame after the warp, so that he is not shown before the
        // move has taken effect.
        yield return Wait.Frame;
        otzi.FX.IsVisible = true;
        yield return Walk(otzi, _otziPosition02);
        FaceEachOther(Player, otzi);
        yield return Pause(0.5f);
        yield return Say(otzi, "Big hairy one angry.\nThis his cave. His stones.");
        yield return Say(otzi, "Otzi hear roar.\nFrom very far.");
        yield return Say(otzi, "You help Otzi.\nNow Otzi help you.");

        yield return Pause(0.5f);
        Face(otzi, _otziWarp);
        yield return Pause(1.5f);
        Cry(otzi, "<shake>ATTACK!</shake>");
        Walk(otzi, _otziPosition03, pathfinding: false);
        yield return Pause(1.5f);
        yield return Walk(Player, _playerPosition01);
        // Started on its own instead of being waited for, so the cinematic can end while the fight
        // goes on.
        Run(OnCombat());
    }

    /// <summary>
    /// Each stomp is a shake and half a second, so three of them take 1.5 seconds. Zero gives none.
    /// </summary>
    private static IEnumerator<Wait> Stomp(int times)
    {
        for (var i = 0; i < times; i++)
        {
            Shake(0.25f, 0.15f, 0.1f);
            yield return Pause(0.5f);
        }
    }

    private IEnumerator<Wait> OnCombat()
    {
        Crew.AddGuestInCaveParty(_otziData);
        _floorChest.Enabled = false;
        var otzi = GetOrSpawnCharacter(_otziData);
        otzi.AI.Enabled = otzi.BattleCharacter.Enabled = true;

        // Checked once a frame. A boss who is already dead skips the loop and goes straight to the
        // unlocking.
        while (_boss.IsAlive)
        {
            // A stunned Player ends the routine early. The chest stays disabled, because only the
            // code after the loop enables it.
            if (Player.BattleCharacter.IsStunned)
            {
                Crew.RemoveGuest(_otziData);
                yield break;
            }

            yield return Wait.Frame;
        }

        yield return Pause(1f);
        yield return FadeOut(1f);
        _floorChest.Enabled = true;
        // Switched off behind the fade, so that Otzi disappears unseen before he leaves the party.
        otzi.AI.Enabled = otzi.FX.IsVisible = otzi.BattleCharacter.Enabled = false;
        Crew.RemoveGuest(_otziData);
        yield return Pause(1f);
        yield return FadeIn(1f);
    }
}
