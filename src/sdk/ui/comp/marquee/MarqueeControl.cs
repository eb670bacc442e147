using System.Collections;
using System.Globalization;
using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>
/// The controller of a multiplier bar on the pointer's node: labels the cells with their rates, follows the rate under
/// the pointer, and on stop blocks clicks for a short real-time delay, then reports the cell's rate.
/// </summary>
public class MarqueeControl : BaseNode
{
    /// <summary>First part of the analytics label.</summary>
    [CustomLabel("统计来源")] public string sMobClickOrigin = string.Empty;

    /// <summary>A language key or a plain prefix for the rate texts.</summary>
    [CustomLabel("倍数前缀或文本键")] public string sLblPrefixOrKey = "X";

    /// <summary>The rate of each cell, in cell order.</summary>
    [CustomLabel("各格子倍数")] public int[] lRates = [];

    /// <summary>Seconds of real time between stop and result.</summary>
    [CustomLabel("停止延迟(秒)")] public float fDelayTimel = 0.1f;

    /// <summary>Optional label of the current rate.</summary>
    [CustomLabel("倍数文本")] public Label? lblMultiple;

    /// <summary>Receives the final rate.</summary>
    [NonSerialized]
    public Action<int>? onPlayOverComplete;

    /// <summary>Receives the rate whenever the pointer enters another cell.</summary>
    [NonSerialized]
    public Action<int>? onRateChange;

    /// <summary>The pointer on the same node.</summary>
    [NonSerialized]
    public MarqueeBase? marqueeLine;

    /// <summary>A stop is pending.</summary>
    [NonSerialized]
    public bool bDelaying;

    /// <summary>The cell last reported by the per-frame step.</summary>
    [NonSerialized]
    public int iCurGridIndex = -1;

    [NonSerialized]
    private bool _bNeedLanguageParam;

    [NonSerialized]
    private bool _bLanguage;

    /// <summary>Starts the pointer unless it runs or a stop is pending.</summary>
    public void StartRun()
    {
        if (marqueeLine is null || marqueeLine.IsRunning || bDelaying)
        {
            return;
        }
        StopAllRoutines();
        marqueeLine.PlayRun();
    }

    /// <summary>Halts a running pointer and, after the delay, reports the rate of the cell under it.</summary>
    public void StopRun(Action<int>? callBack)
    {
        if (bDelaying || marqueeLine is not { IsRunning: true })
        {
            return;
        }
        vorn.ui.TClickMask.Instance.DisableGlobalClick(fDelayTimel, new Color(0f, 0f, 0f, 0f), null, 0, null);
        marqueeLine.StopRun();
        bDelaying = true;
        StartRoutine(Result(callBack));
    }

    /// <summary>The start button.</summary>
    public void onClick_BtnStartPlay() => StartRun();

    /// <summary>The stop button.</summary>
    public void onClick_BtnStopPlay() => StopRun(null);

    /// <summary>Labels every cell with its rate.</summary>
    public virtual void updateView()
    {
        var language = ModuleEntry.GetModuleInternal<LanguageCommon>();
        _bNeedLanguageParam = language.IsNeedParam(sLblPrefixOrKey);
        _bLanguage = vorn.language.Get(sLblPrefixOrKey) != sLblPrefixOrKey;
        if (marqueeLine?.nodeGridParent is not { } cells)
        {
            return;
        }
        for (var i = 0; i < cells.ChildCount && i < lRates.Length; i++)
        {
            TextGraphic? label = cells.GetChild(i).GetComponentInChildren<Label>(true);
            label ??= cells.GetChild(i).GetComponentInChildren<RichLabel>(true);
            if (label is not null)
            {
                label.Text = RateText(lRates[i]);
            }
        }
    }

    /// <inheritdoc />
    protected override void vorn_OnCreate()
    {
        base.vorn_OnCreate();
        marqueeLine = Node.GetComponent<MarqueeBase>();
        updateView();
    }

    /// <inheritdoc />
    protected override void vorn_OnDisabled()
    {
        base.vorn_OnDisabled();
        bDelaying = false;
        StopAllRoutines();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if ((onRateChange is null && lblMultiple is null) || marqueeLine is null)
        {
            return;
        }
        var i = marqueeLine.GetStopPointGridIndex();
        if (i == -1 || i == iCurGridIndex || i >= lRates.Length)
        {
            return;
        }
        iCurGridIndex = i;
        var rate = lRates[i];
        onRateChange?.Invoke(rate);
        if (lblMultiple is null)
        {
            return;
        }
        if (_bLanguage && _bNeedLanguageParam)
        {
            EngineExtension.setLabelValue(lblMultiple, sLblPrefixOrKey, rate);
        }
        else
        {
            lblMultiple.Text = _bLanguage ? RateText(rate) : sLblPrefixOrKey + Decimal(rate);
        }
    }

    private string RateText(int rate) => _bNeedLanguageParam
        ? vorn.language.Get(sLblPrefixOrKey, rate) ?? string.Empty
        : vorn.language.Get(sLblPrefixOrKey) + Decimal(rate);

    private static string Decimal(int rate) => rate.ToString(CultureInfo.InvariantCulture);

    // A stop that finds no cell reports nothing but frees the control, so it can be started again.
    private IEnumerator Result(Action<int>? callBack)
    {
        yield return Wait.RealSeconds(fDelayTimel);
        bDelaying = false;
        var i = marqueeLine!.GetStopPointGridIndex();
        if (i == -1 || i >= lRates.Length)
        {
            yield break;
        }
        vorn.mobClick.Event("Marquee_GridTimes", sMobClickOrigin + "_" + Decimal(i), false, false);
        onPlayOverComplete?.Invoke(lRates[i]);
        callBack?.Invoke(lRates[i]);
    }
}
