using System.Collections;
using System.Numerics;
using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>
/// Plays a list of scale, transparency and position steps on a canvas group each time it is enabled: the first entry
/// is the initial state, the rest are steps timed on the real clock after a game-time delay.
/// </summary>
public sealed class ScaleAlphaAnim : Behaviour
{
    /// <summary>The canvas group on the node.</summary>
    [NonSerialized]
    [CustomLabel("透明度组")] public CanvasGroup? _canvasGroup;

    /// <summary>Play the pass again and again.</summary>
    [CustomLabel("循环播放")] public bool bLoop;

    /// <summary>Steps also move the node.</summary>
    [CustomLabel("位置移动")] public bool bPosMove;

    /// <summary>Seconds of game time before playing.</summary>
    [CustomLabel("开始延迟(秒)")] public float delayTime;

    /// <summary>The initial state, then the steps.</summary>
    [CustomLabel("动画序列")] public List<AniParamInfo> playList = [];

    /// <summary>The alpha as last written.</summary>
    [NonSerialized]
    public float originAlpha;

    /// <summary>The initial state.</summary>
    [NonSerialized]
    public AniParamInfo? initParam;

    /// <summary>Raised after each pass.</summary>
    [NonSerialized]
    public Action? funcCallBack;

    /// <summary>A pass is playing or waiting for its delay.</summary>
    [NonSerialized]
    public bool bPlaying;

    /// <summary>One state: a uniform scale, an alpha, a local position and the seconds to reach it.</summary>
    [Serializable]
    public class AniParamInfo
    {
        /// <summary>Uniform scale.</summary>
        [CustomLabel("缩放")] public float scale = 1f;

        /// <summary>Alpha.</summary>
        [CustomLabel("透明度")] public float alpha = 1f;

        /// <summary>Local position.</summary>
        [CustomLabel("位置(开启位置移动时)")] public Vector3 pos;

        /// <summary>Seconds.</summary>
        [CustomLabel("时长(秒)")] public float time;
    }

    /// <summary>Plays again from the initial state; while playing, a looping request does nothing.</summary>
    public void PlayAnim(bool? loop = null)
    {
        if (bPlaying && loop == true)
        {
            return;
        }
        if (loop is { } value)
        {
            bLoop = value;
        }
        ApplyInitial();
        StopAllRoutines();
        if (playList.Count > 0)
        {
            StartRoutine(Play());
        }
    }

    /// <inheritdoc />
    protected override void OnCreate() => _canvasGroup = Node.GetComponent<CanvasGroup>();

    /// <inheritdoc />
    protected override void OnStart()
    {
        originAlpha = _canvasGroup?.Alpha ?? 1f;
        if (playList.Count == 0)
        {
            return;
        }
        initParam = playList[0];
        originAlpha = initParam.alpha;
        ApplyInitial();
        playList.RemoveAt(0);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (playList.Count > 0)
        {
            StartRoutine(Play());
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        ApplyInitial();
        if (_canvasGroup is not null)
        {
            _canvasGroup.Enabled = false;
        }
        bPlaying = false;
        StopAllRoutines();
    }

    private void ApplyInitial()
    {
        if (initParam is null)
        {
            return;
        }
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = originAlpha;
        }
        Node.LocalScale = new Vector3(initParam.scale, initParam.scale, 0f);
    }

    private IEnumerator Play()
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.Enabled = true;
        }
        bPlaying = true;
        yield return Wait.Seconds(delayTime);
        do
        {
            // A copy: enabled before its first frame, the pass may begin while that frame takes the initial state
            // out of the list.
            foreach (var step in playList.ToArray())
            {
                yield return Step(step);
            }
            funcCallBack?.Invoke();
        }
        while (bLoop);
        bPlaying = false;
    }

    private IEnumerator Step(AniParamInfo step)
    {
        var startScale = Node.LocalScale;
        var startAlpha = originAlpha;
        var startPos = Node.LocalPosition;
        var endScale = new Vector3(step.scale, step.scale, 0f);
        var t = 0f;
        yield return null;
        while (true)
        {
            t += Engine.Time.UnscaledDeltaTime;
            var f = step.time > 0f ? Math.Clamp(t / step.time, 0f, 1f) : 1f;
            Node.LocalScale = Vector3.Lerp(startScale, endScale, f);
            originAlpha = startAlpha + ((step.alpha - startAlpha) * f);
            if (bPosMove)
            {
                Node.LocalPosition = Vector3.Lerp(startPos, step.pos, f);
            }
            if (_canvasGroup is not null)
            {
                _canvasGroup.Alpha = originAlpha;
            }
            yield return Wait.EndOfFrame;
            if (t >= step.time)
            {
                Node.LocalScale = endScale;
                originAlpha = step.alpha;
                if (_canvasGroup is not null)
                {
                    _canvasGroup.Alpha = step.alpha;
                }
                yield break;
            }
        }
    }
}
