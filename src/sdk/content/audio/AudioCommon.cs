namespace Vorn;

/// <summary>
/// The audio module: plays rows of the audio table on sources of the kept node "AudioCommon". Background music has
/// one looping source, "normal" sounds share one source, "multiple" sounds get a pooled source each.
/// </summary>
public sealed partial class AudioCommon : ModuleAbstract, IAudioCommon
{
    private const string SoundKey = "IsSoundOpen_Local";
    private const string MusicKey = "IsMusicOpen_Local";

    private bool? bOpenMusic;
    private bool? bOpenSound;
    private Dictionary<string, cfg.AudioTable> dAudioData;
    private readonly AudioCommonAgent _agent;

    /// <summary>Takes the audio table (none: no sounds) and makes the agent's node; ready at once.</summary>
    public AudioCommon()
    {
        dAudioData = vorn.config.GetTable<cfg.TbAudio>("audio")?.DataMap ?? [];
        _agent = TFunc.PersistentCreate<AudioCommonAgent>("AudioCommon");
        _agent.module = this;
        bInitEnd = true;
    }

    /// <inheritdoc />
    public void Play(string sAudioName, bool bLoop = false, Action? funcCallBack = null)
    {
        if (!IsSoundOpen() && !IsMusicOpen())
        {
            return;
        }
        if (!dAudioData.TryGetValue(sAudioName, out var row))
        {
            if (sAudioName != "DefaultBtnClicked")
            {
                vorn.log.Warning("play audio fail  not found audio " + sAudioName);
            }
            return;
        }
        if (!IsSwitchOpen(row))
        {
            return;
        }
        _agent.PlayAudio(row, bLoop || row.PlayType == AudioType.BackMusic, funcCallBack);
    }

    /// <inheritdoc />
    public void Stop(string sAudioName) => _agent.Stop(sAudioName, dAudioData.GetValueOrDefault(sAudioName)?.path);

    /// <inheritdoc />
    public void StopAll()
    {
        _agent.CloseMusic();
        _agent.CloseSound();
    }

    /// <inheritdoc />
    public void Pause(string sAudioName) => _agent.Pause(sAudioName, dAudioData.GetValueOrDefault(sAudioName)?.path);

    /// <inheritdoc />
    public void PauseAll() => _agent.PauseAll();

    /// <inheritdoc />
    public void Resume(string sAudioName) => _agent.Resume(sAudioName);

    /// <inheritdoc />
    public void ResumeAll() => _agent.ResumeAll();

    /// <inheritdoc />
    public bool IsSoundAndMusicOpen() => IsMusicOpen() || IsSoundOpen();

    /// <inheritdoc />
    public void OpenSoundAndMusicOpen()
    {
        OpenSound();
        OpenMusic();
        _agent.OpenMusic();
    }

    /// <inheritdoc />
    public void CloseSoundAndMusic()
    {
        CloseSound();
        CloseMusic();
        _agent.CloseMusic();
    }

    /// <inheritdoc />
    public bool IsMusicOpen() => bOpenMusic ??= vorn.localStorage.GetObject<bool>(MusicKey, true, false);

    /// <inheritdoc />
    public bool IsSoundOpen() => bOpenSound ??= vorn.localStorage.GetObject<bool>(SoundKey, true, false);

    /// <inheritdoc />
    public void CloseMusic()
    {
        bOpenMusic = false;
        _agent.CloseMusic();
        vorn.localStorage.SetObject(MusicKey, false, false);
    }

    /// <inheritdoc />
    public void OpenMusic()
    {
        bOpenMusic = true;
        vorn.localStorage.SetObject(MusicKey, true, false);
        _agent.OpenMusic();
    }

    /// <inheritdoc />
    public void CloseSound()
    {
        bOpenSound = false;
        _agent.CloseSound();
        vorn.localStorage.SetObject(SoundKey, false, false);
    }

    /// <inheritdoc />
    public void OpenSound()
    {
        bOpenSound = true;
        vorn.localStorage.SetObject(SoundKey, true, false);
    }

    /// <inheritdoc />
    public override void Shutdown()
    {
        base.Shutdown();
        _agent.Shutdown();
        dAudioData = [];
        bOpenMusic = null;
        bOpenSound = null;
    }

    /// <summary>Background music needs the music switch, every other kind the sound switch.</summary>
    internal bool IsSwitchOpen(cfg.AudioTable row) => row.PlayType == AudioType.BackMusic ? IsMusicOpen() : IsSoundOpen();
}
