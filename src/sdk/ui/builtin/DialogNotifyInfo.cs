namespace cfg;

/// <summary>Base of window-opening parameter records.</summary>
public class BaseLayerInfo
{
    /// <summary>Kept for callers; nothing reads it.</summary>
    public Action? FunShowCall;

    /// <summary>Kept for callers; nothing reads it.</summary>
    public Action? FunHideCall;
}

/// <summary>A generic opening parameter; nothing uses it.</summary>
public class WindowOpenParam : BaseLayerInfo
{
    /// <summary>The opener's value.</summary>
    public object? userData;
}

/// <summary>The dialog's user data; every text is a language key, and a text that is no key shows as it is.</summary>
public class DialogNotifyInfo : BaseLayerInfo
{
    /// <summary>Content.</summary>
    public string SContent = string.Empty;

    /// <summary>Title.</summary>
    public string STitle = "Notify";

    /// <summary>Show the cancel button.</summary>
    public bool BNeedSelect = true;

    /// <summary>Runs on confirm.</summary>
    public Action? FunConfirm;

    /// <summary>Confirm button's label.</summary>
    public string SConfirmTxt = "ClickSure";

    /// <summary>Runs on cancel.</summary>
    public Action? FunCancel;

    /// <summary>Cancel button's label.</summary>
    public string SCancelTxt = "ClickCancel";
}
