/*
 * Shows four camera sweeps, each set up behind black and then faded in. The first has a banana
 * moved by a tween, the second one that passes from a tween to physics at the falls, and the last
 * two have no fruit. Neither sweeps nor drifts are waited for, so the timing rests on the pauses.
 */
namespace Tidehaven.Scripts;

/// <summary>A wordless tour of the jungle: one banana floats down the river, and another goes over the falls.</summary>
public sealed class Cutscene0401Start : FruitCutscene
{
    private const float LeapSpeed = 5f;

    internal ItemData _banana = null!;
    internal Transform _cameraPosition01 = null!;
    internal Transform _cameraPosition02 = null!;
    internal Transform _cameraPosition03 = null!;
    internal Transform _bananaSpawn01 = null!;
    internal Transform _bananaSpawn02 = null!;
    internal Transform _bananaJump = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        Sweep(_cameraPosition01.Position, from: 25f * Vector3.Forward, 15f);
        var floater = Show(_banana, _bananaSpawn01);
        yield return Pause(0.5f);
        yield return FadeIn(1f);
        yield return Pause(1f);
        Drift(floater, _cameraPosition01.Position.Z);
        yield return Pause(8f);
        yield return FadeOut(1f);

        Sweep(_cameraPosition02.Position, from: 15f * Vector3.Forward, 15f);
        var diver = Show(_banana, _bananaSpawn02);
        yield return Pause(0.5f);
        var runUp = Drift(diver, _bananaJump.Position.Z, 5f, Ease.InCubic);
        yield return Pause(0.5f);
        yield return FadeIn(1f);
        yield return Pause(4.5f);
        // The run-up lasts 5 seconds and the waits since it began add up to 6 (0.5 + 1 + 4.5), so
        // the banana has reached the jump. The tween has to go before physics takes over, or both
        // could move the body.
        runUp.Kill();
        diver.UsePhysic = true;
        diver.Rigidbody.AddVelocity(LeapSpeed * Vector3.Back);
        yield return Pause(7f);
        yield return FadeOut(1f);

        PutAway(floater);
        PutAway(diver);
        Sweep(_cameraPosition03.Position, from: 15f * Vector3.Right, 10f);
        yield return Pause(0.5f);
        yield return FadeIn(1f);
        yield return Pause(5f);
        yield return FadeOut(1f);

        Sweep(Vector3.Zero, from: 5f * Rig.Right, 4f);
        yield return Pause(0.5f);
        yield return FadeIn(1f);
        yield return Pause(3f);
    }

    /// <summary>
    /// The offset is measured from the target: with 25 forward, the rig starts 25 units ahead of
    /// the marker and glides back to it.
    /// </summary>
    private static void Sweep(Vector3 target, Vector3 from, float seconds)
    {
        Rig.Position = target + from;
        MoveRig(target, seconds);
    }
}
