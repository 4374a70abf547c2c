/*
 * Holds one animation clip per gesture in settable properties and has no logic of its own. Each
 * property starts out null behind a null-forgiving initializer, so the compiler gives no warning
 * about a clip that was never assigned; the null shows up only where the gesture is read, which is
 * why the clips must be filled in first.
 */
namespace Tidehaven.Scripts;

/// <summary>The gestures that story scenes play on whoever is speaking.</summary>
public sealed class CharacterEmotes
{
    public AnimationClip Idle { get; set; } = null!;
    public AnimationClip Exclamation01 { get; set; } = null!;
    public AnimationClip Exclamation02 { get; set; } = null!;
    public AnimationClip Exclamation03 { get; set; } = null!;
    public AnimationClip Question01 { get; set; } = null!;
    public AnimationClip Question02 { get; set; } = null!;
    public AnimationClip Talk01 { get; set; } = null!;
    public AnimationClip Talk02 { get; set; } = null!;
    public AnimationClip Talk03 { get; set; } = null!;
    public AnimationClip Cheer01 { get; set; } = null!;
    public AnimationClip Cheer02 { get; set; } = null!;
    public AnimationClip Clap01 { get; set; } = null!;
    public AnimationClip Clap02 { get; set; } = null!;
    public AnimationClip HandWave01 { get; set; } = null!;
    public AnimationClip HandWave02 { get; set; } = null!;
    public AnimationClip Horror01 { get; set; } = null!;
    public AnimationClip Thankful01 { get; set; } = null!;
    public AnimationClip Thinking01 { get; set; } = null!;
}
