using VornCannon.Bake.Sounds;

namespace VornCannon.Bake.Tests;

public sealed class MasterTests
{
    // A 2 ms click is held by the peak ceiling; a faint long hum is brought up to the window loudness instead.
    [Theory]
    [InlineData(1.0, 0.002, true)]
    [InlineData(0.01, 0.15, false)]
    public void Finish_meets_the_ceiling_or_the_loudness_and_leaves_silent_ends(double level, double burst, bool peakLimited)
    {
        var clip = new Clip(0.2).Add(0.02, burst, t => level * Math.Sign(Math.Sin(2 * Math.PI * 440 * (t + 0.0001))));

        var x = Master.Finish(clip);
        var (peak, rms) = Master.Measure(x);

        Assert.Equal(0f, x[0]);
        Assert.Equal(0f, x[^1]);
        Assert.True(peak <= Master.PeakCeiling + 1e-4, $"peak {peak}");
        if (peakLimited)
        {
            Assert.Equal(Master.PeakCeiling, peak, 2);
        }
        else
        {
            Assert.Equal(Master.WindowRms, rms, 2);
        }
    }

    [Fact]
    public void Every_effect_bakes_within_the_ceiling_with_silent_ends()
    {
        foreach (var (id, make) in SoundStep.Sounds)
        {
            var x = Master.Finish(make());
            var (peak, _) = Master.Measure(x);
            Assert.True(peak <= Master.PeakCeiling + 1e-4, id);
            Assert.True(x[0] == 0 && x[^1] == 0, id);
            // No clip may carry audible sound in its last 5 ms before the fade: a cut tail would click.
            var tail = x.AsSpan(x.Length - (Wav.Rate / 100), Wav.Rate / 200);
            Assert.True(Master.Measure(tail).Peak < 0.02, $"{id} tail {Master.Measure(tail).Peak}");
        }
    }
}
