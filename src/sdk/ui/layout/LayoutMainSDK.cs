using Vorn.Engine;

namespace Vorn;

/// <summary>The switch panel of a main screen: sound and vibration button pairs that show and flip the settings, and a settings button.</summary>
public sealed class LayoutMainSDK : BaseNode
{
    /// <summary>Shown while sound is on; a click turns it off.</summary>
    public Node? BtnAudioOpen;
    /// <summary>Shown while sound is off; a click turns it on.</summary>
    public Node? BtnAudioClose;
    /// <summary>Shown while vibration is on; a click turns it off.</summary>
    public Node? BtnVibrateOpen;
    /// <summary>Shown while vibration is off; a click turns it on.</summary>
    public Node? BtnVibrateClose;

    /// <summary>The base binding, then the buttons show the two settings.</summary>
    protected override void vorn_OnCreate()
    {
        base.vorn_OnCreate();
        updateView();
    }

    /// <summary>Shows the button of each pair that matches its setting.</summary>
    public void updateView()
    {
        var sound = vorn.audio.IsSoundAndMusicOpen();
        SetActive(BtnAudioOpen, sound);
        SetActive(BtnAudioClose, !sound);
        var vibrate = vorn.package.IsVibrate();
        SetActive(BtnVibrateOpen, vibrate);
        SetActive(BtnVibrateClose, !vibrate);
    }

    /// <summary>Sound is on: turn sound and music off.</summary>
    public void onClick_BtnAudioOpen()
    {
        vorn.audio.CloseSoundAndMusic();
        updateView();
    }

    /// <summary>Sound is off: turn sound and music on.</summary>
    public void onClick_BtnAudioClose()
    {
        vorn.audio.OpenSoundAndMusicOpen();
        updateView();
    }

    /// <summary>Vibration is on: turn it off.</summary>
    public void onClick_BtnVibrateOpen()
    {
        vorn.package.SetIsVibrate(false);
        updateView();
    }

    /// <summary>Vibration is off: turn it on.</summary>
    public void onClick_BtnVibrateClose()
    {
        vorn.package.SetIsVibrate(true);
        updateView();
    }

    /// <summary>Opens the settings pop-up without pausing the windows below.</summary>
    public void onClick_BtnSettings() => vorn.window.ShowWindow("NotifySettings", null, false);

    /// <summary>Sets a node active or inactive; a missing node is skipped.</summary>
    public static void SetActive(Node? sceneObj, bool bAction) => sceneObj?.SetActive(bAction);
}
