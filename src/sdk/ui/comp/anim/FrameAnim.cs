using System.Collections;
using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>
/// Plays a list of sprites on an image as a flip-book, <see cref="iFrameOneCount"/> ticks a sprite, a tick every
/// 0.016 s of game time while enabled; after the last sprite an optional blank pause, then the cycle restarts.
/// </summary>
public sealed class FrameAnim : Behaviour
{
    private const float TickSeconds = 0.016f;

    /// <summary>The image that shows the frames.</summary>
    [CustomLabel("图片")] public Image? _image;

    /// <summary>The frames in order.</summary>
    [CustomLabel("帧图片")] public List<Sprite> _lSprite = [];

    /// <summary>Ticks per sprite; read as at least 1.</summary>
    [CustomLabel("每帧持续帧数")] public int iFrameOneCount = 5;

    /// <summary>Destroy the node after one cycle.</summary>
    [CustomLabel("播完销毁")] public bool bPlayDestroy;

    /// <summary>Rewind and hide when disabled.</summary>
    [CustomLabel("停止时复位")] public bool bStopReset;

    /// <summary>Ticks to wait before the first frame.</summary>
    [CustomLabel("开始延迟帧数")] public int delayFrameTime;

    /// <summary>Extra blank ticks after the last sprite.</summary>
    [CustomLabel("循环间隔帧数")] public int intervalFrameCount;

    /// <summary>Start at a random sprite.</summary>
    [CustomLabel("随机起始帧")] public bool bStartRandom;

    /// <summary>The frames, the authored list itself from creation on.</summary>
    [NonSerialized]
    public List<Sprite> lSprite = [];

    /// <summary>Run-time tick counter.</summary>
    [NonSerialized]
    public int iFrameCount;

    /// <summary>Run-time remaining delay.</summary>
    [NonSerialized]
    public int iCurDelayFrameTime;

    /// <summary>The image's colour at creation.</summary>
    [NonSerialized]
    public Color originalColor;

    /// <summary>Raised at the end of each cycle.</summary>
    [NonSerialized]
    public Action? onComplete;

    [NonSerialized]
    private Routine? _ticking;

    private int TicksPerSprite => Math.Max(1, iFrameOneCount);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _image ??= Node.GetComponent<Image>();
        if (bStartRandom && _lSprite.Count > 0)
        {
            var i = _lSprite.Count > 1 ? Engine.Random.Range(0, _lSprite.Count - 1) : 0;
            Show(_lSprite[i]);
            iFrameCount = i * TicksPerSprite;
        }
        originalColor = _image?.Color ?? Color.White;
        iCurDelayFrameTime = delayFrameTime;
        if (_image is not null)
        {
            _image.Enabled = false;
        }
        lSprite = _lSprite;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        StopRoutine(_ticking);
        _ticking = StartRoutine(Ticking());
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (bStopReset)
        {
            if (lSprite.Count > 0)
            {
                Show(lSprite[0]);
            }
            iFrameCount = 0;
            iCurDelayFrameTime = delayFrameTime;
            if (_image is not null)
            {
                _image.Enabled = false;
            }
        }
        StopRoutine(_ticking);
        _ticking = null;
    }

    /// <summary>One step of the flip-book.</summary>
    public void Tick()
    {
        var count = lSprite.Count;
        if (count == 0 || _image is null)
        {
            return;
        }
        if (iCurDelayFrameTime > 0)
        {
            iCurDelayFrameTime--;
            return;
        }
        iFrameCount++;
        _image.Enabled = true;
        var i = iFrameCount / TicksPerSprite;
        if (i < count)
        {
            Show(lSprite[i]);
        }
        else if (iFrameCount > intervalFrameCount + (TicksPerSprite * count))
        {
            iFrameCount = 0;
            Show(lSprite[0]);
            _image.Color = originalColor;
            onComplete?.Invoke();
            if (bPlayDestroy)
            {
                Node.Destroy();
            }
        }
        else if (intervalFrameCount > 0 && _image.Sprite is not null)
        {
            _image.Sprite = null;
            _image.Color = _image.Color.WithAlpha(0f);
        }
    }

    private IEnumerator Ticking()
    {
        while (true)
        {
            Tick();
            yield return Wait.Seconds(TickSeconds);
        }
    }

    private void Show(Sprite sprite)
    {
        if (_image is not null)
        {
            _image.Sprite = sprite;
        }
    }
}
