/*
 * Opens the story of the hub with a tour of the ruins and the two places the player needs first,
 * the town hall and the harbor. It has no requirement of its own. OnCinematic waits for the crew,
 * places the player, Lily and Billy, and moves the camera from ruin to ruin before the
 * instructions. OnEnd refreshes the buttons and adds Billy to the crew.
 */
namespace Tidehaven.Scripts;

/// <summary>The first homecoming: Lily finds the village in ruins.</summary>
public sealed class CutsceneHubStart : HubCutscene
{
    internal CrewmateData _lilyData = null!;
    internal CrewmateData _billyData = null!;
    internal Transform[] _buildings = [];
    internal Transform _townhall = null!;
    internal Transform _harbor = null!;
    internal Transform _targetCrewmatePosition = null!;
    internal Transform _targetBillyPosition = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        // Wait for the hub to place the crew, so that Lily is taken where she stands; a crew without her has her spawned for the scene.
        while (Crew.CrewmateAIs.Count == 0 && GameLevel.Current is { IsSpawningCrew: true })
            yield return Wait.Frame;

        var lily = GetOrSpawnCharacter(_lilyData);
        var billy = GetOrSpawnCharacter(_billyData);
        yield return SwapControlledCharacterToUnused();

        // The player stands at the world origin, which is why moving the rig to zero after the
        // tour brings the camera back to him.
        Warp(Player, Vector3.Zero);
        Warp(lily, _targetCrewmatePosition);
        Warp(billy, _targetBillyPosition);
        Face(lily, Player);
        DollyIn();
        yield return Pause(2f);
        yield return FadeIn(1f);

        yield return Say(lily, Emotes.Cheer01, "We made it!\nAnd we're mostly dry!");
        yield return Say(lily, Emotes.Talk02, "This is Tidehaven.\nHome at last.");
        yield return Say(lily, Emotes.Thinking01, "Although... I remember it\nwith more roofs.");

        // The moves are not awaited, so the pause sets the pace: four ruins take 10 seconds. An
        // empty array skips the tour.
        foreach (var ruin in _buildings)
        {
            MoveRig(ruin.Position, 2f);
            yield return Pause(2.5f);
        }

        MoveRig(Vector3.Zero, 1f);
        yield return Pause(1f);

        yield return Say(lily, Emotes.Talk02, "Well, what a storm knocks down,\nwe can put back up.");
        yield return Say(lily, Emotes.Talk03, "We'll start with\n<color=red>the town hall</color>.");
        yield return Say(lily, Emotes.Talk01, "Go and see Billy.\nHe's new here too, and\nhe brought a hammer.");

        // The arrow stays over the town hall during the next lines, until ShowTheWayTo moves it to
        // the harbor and finally clears it.
        PointAt(_townhall);
        billy.CharacterAnimation.Play(Emotes.Idle, 0.3f, 1f);
        yield return PanTo(_townhall, 2f);
        // Not awaited: the pause below gives the time to read it while the camera is still on the
        // town hall.
        Cry(billy, Emotes.Thinking01, "I could use a hand.\nOr a wall.");
        yield return Pause(3f);
        yield return PanBack();
        yield return Pause(0.5f);

        yield return Say(lily, Emotes.Talk03, "Once it stands, we'll go looking\nfor the rest of my friends.");
        yield return Say(lily, Emotes.Talk02, "We'll pick our next island\ndown at <color=red>the harbor</color>.");
        // ShowTheWayTo is an iterator, whose steps do not run until something drives it. Wait.For
        // turns it into a wait that this script can yield.
        yield return Wait.For(ShowTheWayTo(_harbor));
        yield return SayInPassing(lily, Emotes.Cheer01, "Not a minute to lose.\nLet's go!");
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        UI.UpdateButtonsVisibility();
        Crew.Add(_billyData);
        yield break;
    }
}
