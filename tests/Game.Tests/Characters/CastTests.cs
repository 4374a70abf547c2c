namespace Tidehaven.Tests;

public sealed class CastTests : GameTest
{
    [Fact]
    public void Every_crewmate_can_be_spawned_stands_on_the_ground_and_speaks()
    {
        UseIsland("01.01");
        StartGame();
        foreach (var (index, crewmate) in Cast.All.Except([Cast.Hero]).Index())
        {
            var body = crewmate.InstantSpawnCharacter(new Vector3(index % 6 * 2f - 5f, 1f, index / 6 * 2f + 2f), Quaternion.Identity,
                Island.Transform);
            body.UIMessage.ShowWorldspace(crewmate.GetRandomNewMessage(CrewmateMessages.Type.Eat)!, waitForInteraction: false);
        }

        Advance(1f);
        Assert.All(Cast.All, crewmate => Assert.True(crewmate.InstantiatedCharacter!.Navigator.IsGrounded, crewmate.Name));
    }

    [Fact]
    public void Every_action_state_has_a_clip_and_every_clip_finds_its_bones()
    {
        var states = CharacterAnimators.Person.AnimatorOverrideController!.Layers[CharacterStateMachine.BaseActionsLayer].States.Skip(1)
            .ToList();
        Assert.Equal(33, states.Count);
        Assert.All(states, state => Assert.Subset(Bones.All.ToHashSet(), Assert.IsType<AnimationClip>(state.Motion).Targets.ToHashSet()));
    }

    [Fact]
    public void No_two_emotes_share_a_name_and_none_stands_a_seated_character_up()
    {
        var emotes = typeof(CharacterEmotes).GetProperties().Select(emote => (AnimationClip)emote.GetValue(Clips.Emotes)!)
            .Append(Clips.Idle).ToList();

        Assert.Equal(19, emotes.DistinctBy(clip => clip.Name).Count());
        Assert.All(emotes, clip => Assert.DoesNotContain(Bones.Hips, clip.Targets));
    }
}
