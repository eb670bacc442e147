using System.Numerics;
using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>The SDK tab's sub-page "预留": music and sound-effect states watched every frame, sound and vibration tests.</summary>
public sealed class DebugPageReserve : DebugSubPageBase
{
    [NonSerialized]
    private bool m_bMusic;
    [NonSerialized]
    private bool m_bSound;
    [NonSerialized]
    private Label? text_bMusic;
    [NonSerialized]
    private Label? text_bSound;

    /// <inheritdoc />
    public override string sName => "预留";

    /// <inheritdoc />
    public override int iOrder => 3;

    /// <inheritdoc />
    public override EleNode GetNode() => new("SubPage_Reserve",
    [
        SubPageLayout.Line(
            EleStyle.LabelPairLayout("背景音乐:", State(m_bMusic), "LabelMusic", 18),
            EleStyle.LabelPairLayout("音效:", State(m_bSound), "LabelSound", 18)),
        SubPageLayout.Line(
            SubPageLayout.Button("背景开关", OnMusicSwitch),
            SubPageLayout.Button("音效开关", OnSoundSwitch)),
        SubPageLayout.Line(
            SubPageLayout.Button("关闭声音", () => vorn.audio.CloseSoundAndMusic()),
            SubPageLayout.Button("打开声音", () => vorn.audio.OpenSoundAndMusicOpen())),
        SubPageLayout.Line(EleStyle.LabelLayout("接口:", "LabelLayout", 18)),
        SubPageLayout.Line(
            SubPageLayout.Button("一次强震", () => vorn.package.PlayVibrator(150)),
            SubPageLayout.Button("一次弱震", () => vorn.package.PlayVibrator(10))),
        SubPageLayout.Line(
            SubPageLayout.Button("打开震动", () => vorn.package.SetIsVibrate(true)),
            SubPageLayout.Button("关闭震动", () => vorn.package.SetIsVibrate(false))),
    ], (string?)null);

    /// <inheritdoc />
    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        ["SubPage_Reserve"] = SubPageLayout.Column(new Vector2(0.5f, 1f)),
        ["SubPage_Reserve/LineLayout"] = SubPageLayout.Row(30),
    };

    /// <inheritdoc />
    public override void ExOperation()
    {
        text_bMusic = Node.Find("LineLayout/LabelMusic/text_content")?.GetComponent<Label>();
        text_bSound = Node.Find("LineLayout/LabelSound/text_content")?.GetComponent<Label>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var audio = vorn.audio;
        if (audio.IsMusicOpen() != m_bMusic)
        {
            m_bMusic = !m_bMusic;
            text_bMusic?.Text = State(m_bMusic);
        }
        if (audio.IsSoundOpen() != m_bSound)
        {
            m_bSound = !m_bSound;
            text_bSound?.Text = State(m_bSound);
        }
    }

    // Decided from the state last seen, not from a fresh query.
    private void OnMusicSwitch()
    {
        if (m_bMusic)
        {
            vorn.audio.CloseMusic();
        }
        else
        {
            vorn.audio.OpenMusic();
        }
    }

    private void OnSoundSwitch()
    {
        if (m_bSound)
        {
            vorn.audio.CloseSound();
        }
        else
        {
            vorn.audio.OpenSound();
        }
    }

    private static string State(bool on) => on ? "True" : "False";
}
