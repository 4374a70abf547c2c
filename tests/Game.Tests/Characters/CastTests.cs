/*
 * Checks the cast's bodies, gazes and animation clips. The first two tests start a game on an
 * island, spawn further crewmates around the player and let time pass before they look at the
 * result. The last two start no game and read the clips directly, so a broken clip shows up
 * without being played.
 */
namespace Tidehaven.Tests;

public sealed class CastTests : GameTest
{
    [Fact]
    public void Every_crewmate_can_be_spawned_stands_on_the_ground_and_speaks()
    {
        UseIsland("01.01");
        StartGame();
        // Hero is left out because StartGame has already given him a body, but the check at the
        // end covers him as well.
        foreach (var (index, crewmate) in Cast.All.Except([Cast.Hero]).Index())
        {
            // Rows of six, two units apart: index 7 stands at x = 1 * 2 - 5 = -3 and z = 1 * 2 + 2
            // = 4. They start one unit up and need the second below to settle.
            var body = crewmate.InstantSpawnCharacter(new Vector3(index % 6 * 2f - 5f, 1f, index / 6 * 2f + 2f), Quaternion.Identity,
                Island.Transform);
            body.UIMessage.ShowWorldspace(crewmate.GetRandomNewMessage(CrewmateMessages.Type.Eat)!, waitForInteraction: false);
        }

        Advance(1f);
        Assert.All(Cast.All, crewmate => Assert.True(crewmate.InstantiatedCharacter!.Navigator.IsGrounded, crewmate.Name));
    }

    /// <summary>Where others stand, in units to the right of and ahead of the player's body, and which of them it looks at.</summary>
    public static TheoryData<Vector2[], int> Onlookers => new()
    {
        // Straight ahead scores nothing, however far.
        { [new(1f, 0f), new(0f, 4f)], 1 },
        // Beside at 3 scores 3 and beats behind at 2, which scores 4.
        { [new(0f, -2f), new(3f, 0f)], 1 },
        // Alone, it looks at nothing: its own mark is no target.
        { [], -1 },
    };

    [Theory]
    [MemberData(nameof(Onlookers))]
    public void A_crewmate_looks_at_whoever_is_nearest_its_line_of_sight_but_never_at_itself(Vector2[] places, int watched)
    {
        UseIsland("01.01");
        StartGame();
        var (at, right, ahead) = (Body.Transform.Position, Body.Transform.Right.Flat.Normalized, Body.Transform.Forward.Flat.Normalized);
        // ToList spawns them here, before the wait, and keeps the order of places, so that watched
        // can index the result.
        var others = places.Index().Select(place => Cast.All[place.Index + 1]
            .InstantSpawnCharacter(at + right * place.Item.X + ahead * place.Item.Y, Body.Transform.Rotation, Island.Transform)).ToList();

        // The tracker holds still for its delay after a level loads, and the extra second lets it
        // choose.
        Advance(CharacterHeadTracker.DelayAfterLevelLoad + 1f);

        var gaze = Body.GetComponentInChildren<CharacterHeadAnimation>()!;
        // The path names the body as well as the mark on it. With watched at -1 the whole expected
        // value is null, as the conditional binds more loosely than the plus.
        Assert.Equal(watched < 0 ? null : others[watched].Object.Path + "/HeadTarget", gaze.HeadTrackingTarget?.Object.Path);
    }

    [Fact]
    public void Every_action_state_has_a_clip_and_every_clip_finds_its_bones()
    {
        // The layer's first state is skipped and so is not required to have a clip.
        var states = CharacterAnimators.Person.AnimatorOverrideController!.Layers[CharacterStateMachine.BaseActionsLayer].States.Skip(1)
            .ToList();
        Assert.Equal(33, states.Count);
        // A clip may move fewer bones than the figure has but none outside Bones.All. A state
        // without a motion fails at IsType.
        Assert.All(states, state => Assert.Subset(Bones.All.ToHashSet(), Assert.IsType<AnimationClip>(state.Motion).Targets.ToHashSet()));
    }

    [Fact]
    public void No_two_emotes_share_a_name_and_none_stands_a_seated_character_up()
    {
        // Reflection picks up new emotes by itself, so a property of another type on
        // CharacterEmotes would break the cast.
        var emotes = typeof(CharacterEmotes).GetProperties().Select(emote => (AnimationClip)emote.GetValue(Clips.Emotes)!)
            .Append(Clips.Idle).ToList();

        // Idle is counted too. Adding an emote means raising this number, while a shared name
        // lowers the count.
        Assert.Equal(19, emotes.DistinctBy(clip => clip.Name).Count());
        // A clip that drives the hips would overrule the seated pose.
        Assert.All(emotes, clip => Assert.DoesNotContain(Bones.Hips, clip.Targets));
    }
}
