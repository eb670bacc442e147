using Vorn.Engine;

namespace Vorn;

/// <summary>The dialog pop-up: a title, a text, a confirm button and, when asked, a cancel button, each running the caller's action.</summary>
public sealed class DialogNotify : WindowNotify
{
    /// <summary>Content last set through <see cref="SetContent"/>.</summary>
    public string sContentText = "提示";

    /// <summary>Title last set through <see cref="SetTitle"/>.</summary>
    public string sTitle = "Notify";

    /// <summary>The confirm button's node, bound by name.</summary>
    public Node? BtnConfirm;

    /// <summary>The cancel button, bound by name.</summary>
    public Button? BtnCancel;

    /// <summary>The title label, bound by name.</summary>
    public Label? TextTitle;
    /// <summary>The title as rich text, found by name; used where the layout has one.</summary>
    public RichLabel? TextTitle_gui;
    /// <summary>The content label, bound by name.</summary>
    public Label? TextContent;
    /// <summary>The content as rich text, found by name.</summary>
    public RichLabel? TextContent_gui;
    /// <summary>The cancel button's label, bound by name.</summary>
    public Label? TextCancel;
    /// <summary>The cancel button's label as rich text, found by name.</summary>
    public RichLabel? TextCancel_gui;
    /// <summary>The confirm button's label, bound by name.</summary>
    public Label? TextConfirm;
    /// <summary>The confirm button's label as rich text, found by name.</summary>
    public RichLabel? TextConfirm_gui;

    /// <summary>Run by the confirm button.</summary>
    public Action? funConfirm;

    /// <summary>Run by the cancel button.</summary>
    public Action? funCancel;

    /// <summary>The user data as the dialog's record.</summary>
    public cfg.DialogNotifyInfo? OParams => UseData<cfg.DialogNotifyInfo>();

    /// <inheritdoc />
    protected internal override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BtnConfirm?.SetActive(true);
        if (TextTitle is null)
        {
            TextContent_gui = Find<RichLabel>("TextContent", true);
            TextTitle_gui = Find<RichLabel>("TextTitle", true);
            TextCancel_gui = Find<RichLabel>("TextCancel", true);
            TextConfirm_gui = Find<RichLabel>("TextConfirm", true);
        }
    }

    /// <inheritdoc />
    protected internal override void OnShow(object? userData)
    {
        base.OnShow(userData);
        InitData(OParams);
    }

    /// <summary>Fills the texts from their language keys, keeps the actions and shows the cancel button when asked.</summary>
    public void InitData(cfg.DialogNotifyInfo? obj)
    {
        obj ??= new cfg.DialogNotifyInfo();
        vorn.log.Dev("DialogNotify:InitData:" + obj.SContent);
        var language = vorn.language;
        if (TextContent is not null)
        {
            TextContent.Text = language.Get(obj.SContent) ?? string.Empty;
            SetText(TextTitle, language.Get(obj.STitle));
            SetText(TextConfirm, language.Get(obj.SConfirmTxt));
            SetText(TextCancel, language.Get(obj.SCancelTxt));
        }
        else
        {
            SetText(TextContent_gui, language.Get(obj.SContent));
            SetText(TextTitle_gui, language.Get(obj.STitle));
            SetText(TextConfirm_gui, language.Get(obj.SConfirmTxt));
            SetText(TextCancel_gui, language.Get(obj.SCancelTxt));
        }
        funConfirm = obj.FunConfirm;
        funCancel = obj.FunCancel;
        BtnCancel?.Node.SetActive(obj.BNeedSelect);
    }

    /// <summary>Runs the confirm action when set, then fades the dialog out and closes it.</summary>
    public void onClick_BtnConfirm()
    {
        funConfirm?.Invoke();
        Hide(null);
    }

    /// <summary>Runs the cancel action when set, then fades the dialog out and closes it.</summary>
    public void onClick_BtnCancel()
    {
        funCancel?.Invoke();
        Hide(null);
    }

    /// <summary>Writes the content as it is; chainable.</summary>
    public DialogNotify SetContent(string content)
    {
        sContentText = content;
        SetText(TextContent, content);
        return this;
    }

    /// <summary>Writes the title as it is; chainable.</summary>
    public DialogNotify SetTitle(string title)
    {
        sTitle = title;
        SetText(TextTitle, title);
        return this;
    }

    /// <summary>Writes the confirm button's first plain label; chainable.</summary>
    public DialogNotify SetConfirmBtn(string text)
    {
        SetText(BtnConfirm?.GetComponentInChildren<Label>(includeInactive: true), text);
        return this;
    }

    /// <summary>Writes the cancel button's first plain label; chainable.</summary>
    public DialogNotify SetCancelBtn(string text)
    {
        SetText(BtnCancel?.Node.GetComponentInChildren<Label>(includeInactive: true), text);
        return this;
    }

    private static void SetText(TextGraphic? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? string.Empty;
        }
    }
}
