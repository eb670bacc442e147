namespace Vorn;

/// <summary>Sounds and music by audio-table id, gated by the persisted sound and music switches.</summary>
public interface IAudioCommon
{
    /// <summary>Plays the row; background music always loops; the action runs when the clip's length has passed in real time.</summary>
    void Play(string sAudioName, bool bLoop = false, Action? funcCallBack = null);

    /// <summary>Stops every play of the id; their completion actions never run.</summary>
    void Stop(string sAudioName);

    /// <summary>Stops the background music and every other sound.</summary>
    void StopAll();

    /// <summary>Pauses every play of the id.</summary>
    void Pause(string sAudioName);

    /// <summary>Pauses every play except the background music.</summary>
    void PauseAll();

    /// <summary>Resumes the paused plays of the id.</summary>
    void Resume(string sAudioName);

    /// <summary>Resumes every paused play.</summary>
    void ResumeAll();

    /// <summary>Music switch or sound switch on.</summary>
    bool IsSoundAndMusicOpen();

    /// <summary>Both switches on and stored; the background music restarts from its beginning.</summary>
    void OpenSoundAndMusicOpen();

    /// <summary>Both switches off and stored; everything stops.</summary>
    void CloseSoundAndMusic();

    /// <summary>The music switch.</summary>
    bool IsMusicOpen();

    /// <summary>The sound switch.</summary>
    bool IsSoundOpen();

    /// <summary>Music switch off and stored; the background music stops.</summary>
    void CloseMusic();

    /// <summary>Music switch on and stored; the background music plays from its beginning.</summary>
    void OpenMusic();

    /// <summary>Sound switch off and stored; every sound but the background music stops.</summary>
    void CloseSound();

    /// <summary>Sound switch on and stored.</summary>
    void OpenSound();
}
