/*
 * Drives the audio module through a real content host and checks which plays complete and how many
 * audio nodes stay in use. The constructor seeds the table and writes two silent clips, of 2 s and
 * 0.5 s. Play adds its id to _done on completion, and Seconds moves time on by running frames.
 * Clips load over frames, so tests that time a repeat from the start of a sound first run the host
 * until a node exists.
 */
using Vorn;

namespace VornSDK.Tests.Content.Audio;

public sealed class AudioTests : IDisposable
{
    // Kinds: 1 background music, 2 multiple, 3 normal.
    private const string Rows = """
        [ { "id": "music", "type": 1, "path": "audio/long", "volume": 1 },
          { "id": "click", "type": 3, "path": "audio/short", "volume": 1 },
          { "id": "hitp", "type": 2, "path": "audio/long", "volume": 1, "interval": "0.5p" },
          { "id": "hits", "type": 2, "path": "audio/long", "volume": 1, "interval": "0.02s" },
          { "id": "hitx", "type": 2, "path": "audio/long", "volume": 1, "interval": "1x" },
          { "id": "lost", "type": 2, "path": "audio/none", "volume": 1 } ]
        """;

    private readonly ContentHost _host;
    private readonly List<string> _done = [];

    public AudioTests()
    {
        _host = new ContentHost(("tbaudio", Rows));
        _host.WriteAsset("audio/long.wav", Wav(2f));
        _host.WriteAsset("audio/short.wav", Wav(0.5f));
    }

    private static AudioCommon Audio => ModuleEntry.GetModuleInternal<AudioCommon>();

    private static int Nodes => AudioCommon.AudioNode.AllAudioNode.Count;

    public void Dispose() => _host.Dispose();

    /// <summary>A silent 16-bit mono RIFF file of the given length at 1000 frames a second.</summary>
    private static byte[] Wav(float seconds)
    {
        // 2 s gives 2000 frames and 4000 data bytes; 0.5 s gives 500 frames and 1000 bytes.
        var frames = (int)(seconds * 1000);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // A RIFF size covers what follows this field: 36 header bytes plus two per frame, so 4036
        // for the 2 s clip.
        writer.Write(36 + (frames * 2));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(1000);
        writer.Write(2000);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(frames * 2);
        writer.Write(new byte[frames * 2]);
        return stream.ToArray();
    }

    private void Play(string id, bool loop = false) => Audio.Play(id, loop, () => _done.Add(id));

    /// <summary>
    /// Sixty frames make a second, so 0.1 becomes 6 frames; rounding keeps float error from
    /// dropping one.
    /// </summary>
    private void Seconds(float seconds) => _host.Frame((int)MathF.Round(seconds * 60));

    [Fact]
    public void With_both_switches_off_nothing_plays_and_nothing_is_logged()
    {
        Audio.CloseSoundAndMusic();
        // An id without a row would be logged as not found if it were looked up, which the last
        // assertion rules out.
        Audio.Play("unknown");
        Play("click");
        Seconds(1);
        Assert.Equal(0, Nodes);
        Assert.Empty(_done);
        Assert.False(_host.LoggedContaining("not found audio"));
    }

    [Fact]
    public void With_the_sound_off_music_still_plays_and_loops()
    {
        Audio.CloseSound();
        Play("music");
        Play("click");
        // Five seconds outlast the 2 s clip twice over. Play passes loop as false, yet the node is
        // still in use and completion was reported just once.
        Seconds(5);
        Assert.Equal(["music"], _done);
        Assert.Equal(1, Nodes);
    }

    [Fact]
    public void Two_normal_plays_share_one_source_and_both_complete()
    {
        Play("click");
        _host.RunUntil(() => Nodes == 1);
        // At 0.2 s the 0.5 s clip is still sounding, so the second play overlaps the first.
        Seconds(0.2f);
        Play("click");
        Seconds(1.5f);
        Assert.Equal(["click", "click"], _done);
        Assert.Equal(1, Nodes);
    }

    /// <summary>
    /// Each row gives the wait before the repeat and the completions expected. With "0.5p" on a 2 s
    /// clip the limit lies at 1 s: a repeat after 0.5 s is dropped, one after 1.2 s plays.
    /// </summary>
    [Theory]
    [InlineData("hitp", 0.5f, 1)]
    [InlineData("hitp", 1.2f, 2)]
    [InlineData("hits", 1.0f, 1)]
    [InlineData("hitx", 1.5f, 1)]
    public void The_interval_rule_holds_back_repeats(string id, float after, int plays)
    {
        Play(id);
        _host.RunUntil(() => Nodes == 1);
        Seconds(after);
        Play(id);
        Seconds(3);
        Assert.Equal(plays, _done.Count);
        Assert.Equal(0, Nodes);
    }

    [Fact]
    public void A_stopped_play_never_completes_and_does_not_hold_back_the_next()
    {
        Play("hitx");
        _host.RunUntil(() => Nodes == 1);
        Audio.Stop("hitx");
        // This repeat would be held back if the stopped play still counted; a single completion
        // shows that it ran and the stopped one stayed silent.
        Play("hitx");
        Seconds(3);
        Assert.Equal(["hitx"], _done);
    }

    [Fact]
    public void A_play_stopped_or_switched_off_while_its_clip_loads_does_not_start()
    {
        Play("click");
        // No frame has run since Play, so the stop meets a clip that is still loading.
        Audio.Stop("click");
        Play("music");
        Audio.CloseMusic();
        Seconds(3);
        Assert.Empty(_done);
    }

    [Fact]
    public void A_failed_load_gives_its_source_back()
    {
        Play("lost");
        Seconds(1);
        Assert.Equal(0, Nodes);
        Assert.Empty(_done);
    }

    [Fact]
    public void Resuming_a_finished_sound_does_not_complete_it_again_and_a_paused_one_completes_once()
    {
        Play("click");
        Seconds(1);
        // The 0.5 s clip has already ended, so a resume must not fire its callback again.
        Audio.Resume("click");
        Seconds(1);
        Assert.Equal(["click"], _done);

        Play("click");
        Seconds(0.1f);
        Audio.Pause("click");
        // Waiting longer than the clip lasts shows that the pause holds; the one entry is from the
        // first play.
        Seconds(2);
        Assert.Single(_done);
        Audio.ResumeAll();
        Seconds(1);
        Assert.Equal(["click", "click"], _done);
    }

    [Fact]
    public void Switching_music_before_any_has_played_does_not_throw_and_switches_persist()
    {
        Audio.CloseMusic();
        Audio.OpenMusic();
        Audio.CloseSoundAndMusic();
        Assert.False(Audio.IsSoundAndMusicOpen());
        // Read from local storage, to show that the switch is written there and not just held by
        // the module.
        Assert.False(vorn.localStorage.GetObject<bool>("IsSoundOpen_Local", true, false));
        Audio.OpenSoundAndMusicOpen();
        Assert.True(Audio.IsMusicOpen() && Audio.IsSoundOpen());
    }
}
