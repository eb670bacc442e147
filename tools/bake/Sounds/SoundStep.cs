using System.Globalization;

namespace VornCannon.Bake.Sounds;

/// <summary>Synthesises every sound effect into audio/&lt;id&gt;.wav, named after the id the game plays.</summary>
public sealed class SoundStep : IBakeStep
{
    public string Name => "sounds";

    /// <summary>Every sound id and how it is made.</summary>
    public static IReadOnlyList<(string Id, Func<Clip> Make)> Sounds { get; } =
    [
        ("Shot", Impacts.Shot),
        ("pin0", () => Impacts.Ping(620, 1)),
        ("pin1", () => Impacts.Ping(840, 2)),
        ("Knock", Impacts.Knock),
        ("TargetBreak", () => Impacts.Break(Impacts.Glass(), Impacts.Wood(), 0.45)),
        ("TargetBreak2", () => Impacts.Break(Impacts.Wood(), Impacts.Glass(), 0.35)),
        ("Explosion", Impacts.Explosion),
        ("Goal", () => Jingles.Chime([1046.5, 1318.5, 1568], 0.09)),
        ("Path", () => Jingles.Chime([784, 987.8, 1174.7, 1568], 0.07)),
        ("Crap", Jingles.Fanfare),
        ("DefaultBtnClicked", Clicks.Pop),
        ("TurnPlay", Clicks.Ticks),
    ];

    public void Bake(string assets)
    {
        foreach (var (id, make) in Sounds)
        {
            var samples = Master.Finish(make());
            var (peak, rms) = Master.Measure(samples);
            // The fades must leave silent ends, and the level must sit at or under the ceiling.
            if (peak > Master.PeakCeiling + 0.001 || samples[0] != 0 || samples[^1] != 0)
            {
                throw new InvalidOperationException($"{id}: peak {peak:0.000}, ends {samples[0]} {samples[^1]}");
            }
            Wav.Write(Path.Combine(assets, "audio", id + ".wav"), samples);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {id,-18} {samples.Length / (double)Wav.Rate,5:0.00} s  peak {20 * Math.Log10(peak),6:0.0} dBFS  loudest 50 ms {20 * Math.Log10(rms),6:0.0} dBFS"));
        }
    }
}
