/*
 * Fills in the second chapter of the stele night, with the professor as the morning's messenger.
 * PrepareNight gets hold of her and hides her before the base class gathers the crew, and
 * Aftermath brings her back after daybreak beside a drifting block of ice. Aftermath ends on a
 * black screen with the ice removed. The inherited OnEnd unlocks level 1 of chapter 3 and fades
 * in.
 */
namespace Tidehaven.Scripts;

/// <summary>The second light, and the professor's discovery that the sea is freezing.</summary>
public sealed class CutsceneHubSteleActivation02 : CutsceneHubSteleActivation
{
    /// <summary>
    /// Ten units in 60 seconds average about 0.17 units a second, a slow drift that can last
    /// through the talk.
    /// </summary>
    private const float DriftDistance = 10f;
    private const float DriftSeconds = 60f;

    internal GameLevelData _island0205data = null!;
    internal CrewmateData _professorData = null!;
    internal SceneObject _iceBlock = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _professorWarpPosition = null!;
    internal Transform _professorPosition01 = null!;
    internal Transform _icePosition = null!;

    /// <summary>
    /// Set by PrepareNight and used by Aftermath, so it is null until the night has been prepared.
    /// </summary>
    private CrewmateCharacter _professor = null!;

    protected override int Chapter => 2;
    protected override GameLevelData LastIsland => _island0205data;

    /// <summary>
    /// Leaves her out of the audience, so Gather neither places her at the stele nor makes her the
    /// Speaker.
    /// </summary>
    protected override bool Attends(CrewmateData crewmate) => crewmate != _professorData;

    protected override void PrepareNight()
    {
        // Spawned if need be and then switched off, so that she is ready for the morning but
        // absent from the night. The screen is already black at this point.
        _professor = GetOrSpawnCharacter(_professorData);
        _professor.SetActive(false);
    }

    protected override IEnumerator<Wait> CallToTheStele()
    {
        yield return Pause(1f);
        yield return Say(Speaker, Emotes.Talk02, "Come and see!\nThe stele is at it again!");
    }

    protected override IEnumerator<Wait> Aftermath()
    {
        yield return Say(Speaker, Emotes.Talk02, "Another beacon, another light.\nThat can't be chance, can it?");
        yield return Say(Speaker, Emotes.Thinking01, "Very odd. I shall investigate.\nRight after breakfast.");
        yield return Say(Speaker, Emotes.Talk03, "Keep going, and we're bound\nto find some answers.");
        yield return FadeOut(1f);

        // She is not in the audience, so this holds nobody back: the Speaker too returns to his
        // own business, and the professor takes over the talk.
        BreakDay(staying: _professorData);
        _professor.SetActive(true);
        Warp(Player, _playerWarpPosition, snap: false);
        Warp(_professor, _professorWarpPosition, snap: false);
        var ice = Instantiate(_iceBlock, _icePosition.Position, _icePosition.Rotation, Game.Instance.Transform).Transform;
        // The drift is linked to the block because the scene destroys the ice when the talk ends,
        // which may be before the 60 seconds are up.
        ice.TweenPosition(ice.Position + DriftDistance * Vector3.Left, DriftSeconds).LinkedTo(ice.Object);
        yield return Pause(3f);
        yield return FadeIn(1f);

        Walk(_professor, _professorPosition01);
        yield return Pause(2f);
        // Cried while she is still walking; Arrival below waits until she has reached her place.
        Cry(_professor, "<shake>IT'S TERRIBLE!</shake>");
        yield return Arrival(_professor);
        yield return Pause(1f);
        FaceEachOther(Player, _professor);
        yield return Pause(0.5f);
        yield return Say(
            _professor, Emotes.Exclamation01, "After weeks of delicate tests,\nI suspect that the sea\nis getting slightly colder!");
        yield return Pause(0.5f);

        Face(Player, ice);
        yield return Pause(0.5f);
        Cry(Player, "<size=64>...</size>");
        yield return Pause(1f);
        Face(_professor, ice);
        yield return Pause(0.5f);
        yield return PanTo(ice, 1f);
        yield return Pause(2f);
        yield return PanBack();
        yield return Pause(1f);

        FaceEachOther(Player, _professor);
        yield return Say(_professor, Emotes.Talk01, "Ah. It's worse\nthan I calculated.");
        yield return Say(_professor, Emotes.Talk02, "They say the islands nearby\nare frozen solid.");
        yield return Say(_professor, Emotes.Talk03, "This could get serious.\nSomeone should have a look.");
        yield return Say(_professor, Emotes.Question02, "I know a hermit out there.\nShe may help, if she\nopens the door.");
        yield return Say(_professor, Emotes.Talk03, "Hurry, before my tea\nfreezes too!");
        yield return Say(_professor, Emotes.Talk03, "I've marked <color=red>the frozen islands</color>\non your map.");
        yield return FadeOut();

        // Done in the dark, so that the player's return to the origin and the vanishing ice are
        // not seen before OnEnd fades in.
        Warp(Player, Vector3.Zero, snap: false);
        Destroy(ice.Object);
    }
}
