/*
 * Measures the game's mixed output in decibels while a small island plays. Listen must come first
 * in a test: it starts the game with a Meter in the scene, which pulls the mix every frame and
 * adds up the peak, the squares and the limited samples. The test then causes a sound, or just
 * waits, and reads the totals.
 */
namespace Tidehaven.Tests;

/// <summary>What the speaker gets, at the levels that the game sets, from the sources that really play each sound.</summary>
public sealed class LoudnessTests : IslandTest
{
    private Meter _meter = null!;

    private static SupplyInteractable Tree => Island.SupplyInteractables[0];

    [Theory]
    [InlineData("hit")]
    [InlineData("tap")]
    [InlineData("reward")]
    public void The_loudest_common_sounds_peak_a_few_decibels_under_full_scale(string sound)
    {
        Listen();
        switch (sound)
        {
            case "hit":
                bool isHit = false;
                SupplyInteractable.Hit += (_, _, _) => isHit = true;
                // No tap is sent: standing two units from the tree is enough to bring on a hit.
                WalkTo(Tree.Transform.Position + new Vector3(0f, 0f, -2f));
                AdvanceUntil(() => isHit, 5f);
                break;
            case "tap":
                Tap(UI.GetComponentsInChildren<PressFeedback>().Select(press => press.GetComponent<Control>()!).First(UIHitTest.CanPress));
                break;
            case "reward":
                UI.AudioSource.PlayOneShot(Sounds.ObjectiveDone);
                break;
        }
        Advance(1f);

        Assert.InRange(_meter.PeakDecibels, -6.0, -1.0);
        Assert.True(_meter.Limited < 0.001 * _meter.Count, $"{_meter.Limited} of {_meter.Count} samples went through the limiter");
    }

    [Fact]
    public void An_island_s_bed_sits_around_thirty_decibels_under_full_scale()
    {
        Listen();
        Advance(14f);

        Assert.InRange(_meter.RmsDecibels, -33.0, -27.0);
        Assert.InRange(_meter.PeakDecibels, -20.0, -8.0);
    }

    /// <summary>A tree nearby, and a meter that hears everything from the start but counts only once the level has faded in.</summary>
    private void Listen()
    {
        UseIsland("01.01", island => island.Supply(Supplies.Oak with { Health = 500 }, at: (0, 6)));
        // The swapped level and this hook are used while StartGame boots the scene, so both must
        // be set before it.
        AdjustScene = scene => _meter = scene.AddComponent<Meter>();
        StartGame();
        Advance(2f);
        _meter.IsCounting = true;
    }

    /// <summary>Mixes each frame's worth of sound as it goes, as the speaker would.</summary>
    private sealed class Meter : Component
    {
        private double _squares, _peak;

        public bool IsCounting { get; set; }
        public long Count { get; private set; }
        public long Limited { get; private set; }
        /// <summary>
        /// A peak of 1 gives 0 and a peak of 0.5 about -6; with nothing counted yet this is
        /// negative infinity.
        /// </summary>
        public double PeakDecibels => 20 * Math.Log10(_peak);
        /// <summary>
        /// The sum is already of squares, hence 10 and not 20: a mean square of 0.001 gives -30.
        /// </summary>
        public double RmsDecibels => 10 * Math.Log10(_squares / Count);

        protected override void Awake() => AudioOutput.Current.IsConnected = true;

        protected override void LateUpdate()
        {
            var stereo = new float[2 * (int)MathF.Round(Time.UnscaledDelta * AudioClip.SampleRate)];
            // Mixed even while not counting, so that the sound moves on through the fade-in; only
            // the loop below is then empty.
            AudioOutput.Current.Mix(stereo);
            foreach (var sample in stereo.AsSpan(0, IsCounting ? stereo.Length : 0))
            {
                (_squares, _peak, Count) = (_squares + sample * sample, Math.Max(_peak, Math.Abs(sample)), Count + 1);
                Limited += Math.Abs(sample) > AudioOutput.LimiterKnee ? 1 : 0;
            }
        }
    }
}
