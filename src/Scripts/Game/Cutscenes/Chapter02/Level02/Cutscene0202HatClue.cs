/*
 * Tells how Lily and Kaya find Nate's cap and decide to search the closest island. The cap is both
 * prop and trigger: MeetRequirements holds while it is being interacted with, OpenFacing gets it
 * as the thing to face, and OnEnd destroys it. Control runs from that interaction through
 * OnCinematic, which ends faded out, to OnEnd, which fades back in.
 */
namespace Tidehaven.Scripts;

/// <summary>The first trace of Nate: his cap, without him under it.</summary>
public sealed class Cutscene0202HatClue : Cutscene
{
    internal CrewmateData _kayaData = null!;
    internal CrewmateData _lilyData = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _kayaWarpPosition = null!;
    internal Transform _lilyWarpPosition = null!;
    internal Transform _lilyPosition01 = null!;
    internal CutsceneTrigger _nateCap = null!;

    protected override void Start()
    {
        // A finished scene must not offer its cap again, so a later load removes it here, while
        // OnEnd covers the load in which the scene is played.
        if (IsDone)
            Destroy(_nateCap.Object);
        base.Start();
    }

    protected override bool MeetRequirements() => _nateCap.IsInteracting;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        HighAngle(false);
        var kaya = GetOrSpawnCharacter(_kayaData);
        var lily = GetOrSpawnCharacter(_lilyData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(kaya, _kayaWarpPosition);
        Warp(lily, _lilyWarpPosition);
        yield return OpenFacing(_nateCap, Player, kaya);

        yield return Walk(lily, _lilyPosition01);
        yield return Say(lily, Emotes.Exclamation01, "It's Nate's cap!");
        yield return Say(lily, Emotes.Thinking01, "He even wears it in the bath.\nOh, I hope he's all right.");
        yield return Say(kaya, Emotes.Talk03, "Chin up, Lily.\nWe'll find the rest of him.");
        yield return Say(kaya, Emotes.Talk02, "He can't be far.\nNot on those legs.");
        yield return Say(kaya, Emotes.Thinking01, "A cap, a cliff, and no boy.\nHe must have left this island.");
        yield return Say(kaya, Emotes.Talk03, "Back to the balloon!\nWe'll <color=red>search the closest island</color>.");
        yield return SayInPassing(lily, Emotes.Talk02, "I'm taking the cap.\nHe's getting it back from me.");
        yield return FadeOut(1f);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        // Destroyed before FadeIn, so the cap is already gone when the level is shown again, in
        // keeping with Lily's last line.
        Destroy(_nateCap.Object);
        yield return FadeIn();
    }
}
