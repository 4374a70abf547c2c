namespace Tidehaven.Scripts;

// Penguins are no crewmates: the scenes make, move and remove them themselves, and speak for them.
public abstract partial class Cutscene
{
    protected internal static Character SpawnPenguin(Character template, Transform marker) =>
        Instantiate(template, marker.Position, marker.Rotation, Game.Instance.Transform);

    /// <summary>Removes a penguin for good, unless it is gone already.</summary>
    protected internal static void Dismiss(Character? penguin)
    {
        if (penguin != null)
            Destroy(penguin.Object);
    }

    /// <summary>Tells what an animal seems to mean.</summary>
    protected internal static RoutineHandle Narrate(Character animal, string text) => Say(animal, $"*{text}*", Bubble.Narration);

    /// <summary>Plays one of an animal's own clips.</summary>
    protected internal static void Perform(Character animal, AnimationClip clip) => animal.CharacterAnimation.Play(clip, EmoteBlend, 1f);

    /// <summary>Plays a clip with a little hop in place.</summary>
    protected internal static void Hop(Character animal, AnimationClip clip)
    {
        Perform(animal, clip);
        Hop(animal);
    }

    protected internal static void Hop(Character animal) =>
        animal.Transform.TweenJump(animal.Transform.Position, 0.25f, 1, 0.5f).LinkedTo(animal.Object);

    /// <summary>A routine that keeps an animal bouncing for as long as the scene lasts.</summary>
    protected internal static IEnumerator<Wait> Bounce(Character animal, AnimationClip clip)
    {
        var animator = animal.CharacterAnimation.Animator;
        animator.Speed = 0.5f;
        while (animal != null && UI.InCinematicMode)
        {
            Perform(animal, clip);
            yield return Pause(0.2f);
        }

        animator.Speed = 1f;
    }

    protected internal static void SetSitting(Character actor, bool isSitting) =>
        actor.CharacterAnimation.Animator.SetBool(CharacterAnimatorHash.IsSitting, isSitting);

    protected internal static void TurnBackOn(Character actor, Component target) =>
        Face(actor, actor.Transform.Position - (target.Transform.Position - actor.Transform.Position).Normalized);
}
