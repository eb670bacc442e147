namespace Vorn;

/// <summary>The framework's settings: switches, numbers and a few run-time fields, loaded from "config/SDKConfig".</summary>
public sealed class SDKConfig : BaseConfigAsset<SDKConfig>
{
    /// <summary>Layer and sorting layer of every framework UI canvas.</summary>
    [CustomLabel("UI层级名")] public string sUIGroup = "UI";

    /// <summary>True switches the editor and debug simulations of ads and banners off.</summary>
    [CustomLabel("关闭广告模拟")] public bool bNoShowSimulation;

    /// <summary>When not empty, the language falls back to "CN" when the host names no known language.</summary>
    [CustomLabel("默认语言")] public string language = string.Empty;

    /// <summary>Money text with unit letters instead of digits grouped by ",".</summary>
    [CustomLabel("金币单位缩写")] public bool bIsFormatHugeGold = true;

    /// <summary>Opacity of the dim mask behind pop-ups, out of 255.</summary>
    [CustomRange(0, 255, "弹窗遮罩透明度", null, null)] public int iDialogMaskOpacity = 200;

    /// <summary>Gold of a new player.</summary>
    [CustomLabel("初始金币")] public int iGoldCount = 500;

    /// <summary>Default of every node's name check when its children are bound by name.</summary>
    [CustomLabel("检查节点命名")] public bool bForceNodeNaming = true;

    /// <summary>Milliseconds within which a second click of the same button is dropped.</summary>
    [CustomLabel("按钮点击间隔(毫秒)")] public int iClickInterval = 300;

    /// <summary>The developer log; <see cref="Init"/> copies it into the manager.</summary>
    [CustomLabel("开发者日志")] public bool bDevMode;

    /// <summary>Labels of the seven event buttons of the debug panel's test page.</summary>
    [CustomLabel("调试按钮名称")] public string[] list_debug_content = ["debug_1", "debug_2", "debug_3", "debug_4", "debug_5", "debug_6", "debug_7"];

    /// <summary>Run time: the last banner position asked for was the top.</summary>
    [CustomDisable("横幅在顶部(运行时)")] public bool bBannerLeftTop;

    /// <summary>Run time: indexes of the banners shown, each followed by ",".</summary>
    [CustomDisable("显示中的横幅(运行时)")] public string sShowBanner = string.Empty;

    /// <summary>Run time: the host's cached answer to "IsOrganicUser", or none yet.</summary>
    [CustomDisable("自然用户(运行时)")] public bool? bOrganicUser;

    /// <summary>Clears the run-time fields and copies <see cref="bDevMode"/> into the manager's developer log.</summary>
    public void Init()
    {
        ClearState();
        if (vorn.Manager is { } manager)
        {
            manager.bDevLog = bDevMode;
        }
    }

    /// <summary>Clears the run-time fields: banner position, shown banners, organic-user answer.</summary>
    public void ClearState()
    {
        bBannerLeftTop = false;
        bOrganicUser = null;
        sShowBanner = string.Empty;
    }
}
