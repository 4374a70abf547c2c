/*
 * Opens on a slow camera move, fades, and then shows the player and the professor talking while
 * the hermit grumbles and walks off. Placing characters, resetting the camera rig and hiding the
 * hermit are all done on a black screen, so that no jump is seen. She is left invisible at the
 * end, and Cutscene0301MeetHermit brings her back at her door.
 */
namespace Tidehaven.Scripts;

/// <summary>The first snow. The professor hardly knows her old home, and her sister is seen stumping off to it.</summary>
public sealed class Cutscene0301Start : Cutscene
{
    private const float OpeningPanLength = 15f;

    internal CrewmateData _professorData = null!;
    internal CrewmateData _hermitData = null!;
    internal Transform _cameraWarpPosition = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _professorWarpPosition = null!;
    internal Transform _hermitWarpPosition = null!;
    internal Transform _hermitPosition01 = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        var professor = GetOrSpawnCharacter(_professorData);
        var hermit = GetOrSpawnCharacter(_hermitData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(professor, _professorWarpPosition);
        Warp(hermit, _hermitWarpPosition);
        Rig.Position = _cameraWarpPosition.Position;
        // Takes 15 to move 15 units, far longer than the shot. The waits below come to 0.5 + 1 + 5
        // + 1 = 7.5, so the camera is still moving when the screen goes black.
        var pan = MoveRig(Rig.Position + Vector3.Left * OpeningPanLength, 15f);
        yield return Pause(0.5f);
        yield return FadeIn(1f);
        yield return Pause(5f);
        yield return FadeOut(1f);

        // The first move is stopped before the rig is placed anew, or it would go on pulling at
        // it. The second shot starts 5 units along the rig's right and glides to zero.
        pan.Kill();
        Rig.Position = 5f * Rig.Right;
        MoveRig(Vector3.Zero, 4f);
        yield return Pause(0.5f);
        yield return FadeIn(1f);
        yield return Pause(1f);
        yield return Say(professor, Emotes.Thinking01, "Odd. When I left,\nall this was a lawn.");
        FaceEachOther(Player, professor);
        yield return Say(professor, Emotes.Talk02, "My sister can't be far.\nLet's pay her a visit!");
        Face(professor, _hermitWarpPosition);
        yield return Pause(0.5f);

        // Her own speed is kept here and put back after the next black, as the 2 is meant for this
        // walk only.
        var pace = hermit.MoveSpeed;
        hermit.MoveSpeed = 2f;
        PanTo(_hermitWarpPosition.Position, 2f);
        yield return Pause(2.5f);
        Face(Player, _hermitWarpPosition);
        Cry(hermit, "Filthy beasts!\nMonsters, begone!");
        yield return Pause(3f);
        Walk(hermit, _hermitPosition01, pathfinding: false);
        yield return Pause(1f);
        yield return FadeOut();
        yield return PanBack();
        yield return Pause(0.5f);
        yield return FadeIn();
        yield return Pause(0.5f);

        hermit.MoveSpeed = pace;
        FaceEachOther(Player, professor);
        yield return Say(professor, Emotes.Talk02, "Grumbling, as usual.\nShe's in good health.");
        yield return Say(professor, Emotes.Thinking01, "I only hope that\n<shake>the monsters</shake> are away.");
        yield return Say(professor, Emotes.Talk01, "And watch your step:\n<color=red>this water is likely\ntoo cold to swim in.</color>");
        yield return Say(professor, Emotes.Talk03, "So do be careful.");
        yield return FadeOut(1f);
        hermit.FX.IsVisible = false;
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
