using System.Collections;
using cfg;
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// What every wheel window shares: the spin buttons, the free-spin countdown or count, the spin state and the
/// wheel's sound. The wheel id is the window's user data.
/// </summary>
public abstract partial class BaseNotifyDial : WindowNotify
{
    /// <summary>The mode of a spin.</summary>
    public enum DialPlayMode : byte
    {
        /// <summary>No spin is possible.</summary>
        none = 0,
        /// <summary>A free spin.</summary>
        free = 1,
        /// <summary>A spin paid for with a rewarded video.</summary>
        video = 2,
        /// <summary>A spin paid for with money.</summary>
        cost = 3,
    }

    /// <summary>One slot on screen: its centre as a rotation of the circle, its width and its cursor.</summary>
    public class DialGroupAngle
    {
        /// <summary>The slot's centre, degrees.</summary>
        [CustomLabel("起始角度")] public float angle;

        /// <summary>The slot's width, degrees.</summary>
        [CustomLabel("指针角度范围")] public float range;

        /// <summary>The slot's cursor.</summary>
        public Node? cursorNode;

        /// <summary>The slot number (the rows' <c>groupId</c>), by which a prize finds its slot.</summary>
        [CustomLabel("转盘编号")] public int groupId;
    }

    /// <summary>Free-spin countdown or count; bound by name.</summary>
    public Label? text_free_turn_time;

    /// <summary>The rich-text form of the same label, used when the window has no plain one.</summary>
    public RichLabel? text_free_turn_time1;

    /// <summary>Free spin.</summary>
    public Button? btn_free_turn;

    /// <summary>Spin after a rewarded video.</summary>
    public Button? btn_ad_free_turn;

    /// <summary>Close button, hidden while a spin plays.</summary>
    public Node? btn_return;

    /// <summary>Holds the spin buttons, hidden while a spin plays.</summary>
    public Node? node_btn;

    /// <summary>The circle that turns; its children "$group" + slot number are the slots.</summary>
    public Node? node_grid;

    /// <summary>Text before a prize amount.</summary>
    [CustomLabel("数量前缀")] public string sCountPrefix = "x";

    /// <summary>Shortest spin, seconds.</summary>
    [CustomLabel("最短转动时间(秒)")] public float fPlay_ani_time_min = 2f;

    /// <summary>Longest spin, seconds.</summary>
    [CustomLabel("最长转动时间(秒)")] public float fPlay_ani_time_max = 4f;

    /// <summary>Full turns per second of spin.</summary>
    [CustomLabel("转动速度")] public float fPlay_ani_speed = 3f;

    /// <summary>Real seconds between the stop of the circle and the payment.</summary>
    [CustomLabel("结果回调延迟(秒)")] public float f_callBack_time = 0.5f;

    /// <summary>The wheel's settings entry.</summary>
    [NonSerialized]
    public ModuleDialTurnConfig_info? configInfo;

    /// <summary>A spin plays.</summary>
    [NonSerialized]
    public bool bIs_playing;

    /// <summary>The visible rows shown.</summary>
    [NonSerialized]
    public List<ModuleDialTrunTable> lRewardList = [];

    /// <summary>Mode of the current spin.</summary>
    [NonSerialized]
    public DialPlayMode iDial_play_mode;

    /// <summary>Free-spin countdown, seconds.</summary>
    [NonSerialized]
    public long fCur_free_time;

    /// <summary>The prize of the current spin.</summary>
    [NonSerialized]
    public ModuleDialTrunTable? oResult_reward;

    [NonSerialized]
    private Routine? _freeTick;

    /// <summary>The wheel id of this opening.</summary>
    protected int TurnId => configInfo?.iTurnId ?? 0;

    /// <inheritdoc />
    protected internal override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (text_free_turn_time is null)
        {
            text_free_turn_time1 = FindRich("text_free_turn_time");
        }
    }

    /// <inheritdoc />
    protected internal override void OnShow(object? userData)
    {
        base.OnShow(userData);
        var typeId = UseData<int>();
        configInfo = ModuleDialTurnConfig.instance.lInfo.Find(info => info.iTurnId == typeId);
        iDial_play_mode = DialPlayMode.none;
        bIs_playing = false;
        if (configInfo is null)
        {
            // A wheel without settings can't be spun: say so and give the screen back.
            vorn.log.Error("DialCircle转盘缺少 ModuleDialTurnConfig.lInfo iTurnId:" + typeId);
            Hide();
            return;
        }
        updateView();
        updateSelectPos();
    }

    /// <inheritdoc />
    protected internal override void OnHide(object? userData)
    {
        base.OnHide(userData);
        if (node_grid is not null)
        {
            Vorn.Engine.Engine.Current.Tweens.Kill(node_grid);
        }
        CancelFreeTick();
        if (bIs_playing && !string.IsNullOrEmpty(configInfo?.audioId))
        {
            // A spin cut short by closing pays nothing, and its ticking stops with it.
            vorn.audio.Stop(configInfo.audioId);
        }
    }

    /// <inheritdoc />
    protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        btn_return?.SetActive(!bIs_playing);
        node_btn?.SetActive(!bIs_playing);
    }

    /// <summary>A spin plays.</summary>
    public virtual bool IsPlaying() => bIs_playing;

    /// <summary>Starts a spin: playing, the mode kept, the wheel's sound on.</summary>
    public virtual void onPlayTurning(DialPlayMode playMode)
    {
        bIs_playing = true;
        iDial_play_mode = playMode;
        if (!string.IsNullOrEmpty(configInfo?.audioId))
        {
            vorn.audio.Play(configInfo.audioId, false, null);
        }
    }

    /// <summary>Ends a spin: not playing, the wheel's sound off.</summary>
    public virtual void onPlayOverComplete(DialPlayMode state)
    {
        bIs_playing = false;
        if (!string.IsNullOrEmpty(configInfo?.audioId))
        {
            vorn.audio.Stop(configInfo.audioId);
        }
    }

    /// <summary>Shows which slot is under the cursor.</summary>
    public abstract void updateSelectPos();

    /// <summary>Rebuilds the prizes, then the free-spin display.</summary>
    public virtual void updateView()
    {
        updateReward();
        updateBtn();
    }

    /// <summary>Rebuilds the slots from the module's visible rows.</summary>
    public abstract void updateReward();

    /// <summary>Fills one slot's template with its row.</summary>
    public virtual void initTemplate(Node node, ModuleDialTrunTable dTable)
    {
    }

    /// <summary>The free-spin display: countdown, then buttons.</summary>
    public abstract void updateBtn();

    /// <summary>The free-spin button and label.</summary>
    public abstract void updateFreeBtn();

    private RichLabel? FindRich(string name)
    {
        var node = Node.FindDeep(name, includeInactive: true);
        return node?.GetComponent<RichLabel>();
    }

    private void CancelFreeTick()
    {
        _freeTick?.Stop();
        _freeTick = null;
    }

    private IEnumerator FreeTickLoop()
    {
        yield return null;
        while (true)
        {
            _updateFreeTimeText();
            yield return Wait.Seconds(1f);
        }
    }
}
