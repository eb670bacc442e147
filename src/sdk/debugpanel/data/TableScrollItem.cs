using Vorn.Engine;
using Vorn.List;

namespace Vorn.DebugPanel;

/// <summary>The data of one id row of the table viewer.</summary>
public sealed class TableScrollItemData : cfg.DataBase
{
    /// <summary>The row id as text.</summary>
    public string sTableId = string.Empty;
}

/// <summary>A recycled id row of the table viewer: a switch whose changes go to <see cref="OnToggled"/>.</summary>
public sealed class TableScrollItemNode : ScrollViewNodeBase
{
    /// <summary>The row's title, child "text_title".</summary>
    public Label? text_content;

    /// <summary>The switch on the row's own object.</summary>
    public Toggle? toggle;

    /// <summary>Set by the page's row binder; receives the row and the switch's new state.</summary>
    public Action<TableScrollItemNode, bool>? OnToggled;

    /// <inheritdoc />
    public override bool bBindClassInstance => false;

    /// <inheritdoc />
    public override void OnInit()
    {
        text_content = Node.Find("text_title")?.GetComponent<Label>();
        toggle = Node.GetComponent<Toggle>();
        if (toggle is not null)
        {
            toggle.OnValueChanged.AddListener(OnToggleValueChanged);
            toggle.IsOn = false;
        }
    }

    /// <inheritdoc />
    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        if (toggle is not null)
        {
            toggle.IsOn = false;
        }
    }

    /// <summary>Passes a change of the switch to <see cref="OnToggled"/>.</summary>
    public void OnToggleValueChanged(bool isOn) => OnToggled?.Invoke(this, isOn);

    /// <inheritdoc />
    protected override void VornOnDisabled()
    {
        base.VornOnDisabled();
        OnToggled = null;
    }

    /// <inheritdoc />
    protected override void VornOnRemoved()
    {
        base.VornOnRemoved();
        OnToggled = null;
    }
}
