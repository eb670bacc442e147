using Vorn.Engine;
using Vorn.List;

namespace Vorn.DebugPanel;

/// <summary>The object of one visible console line: its text and its selection switch.</summary>
public sealed class LogScrollItemNode : ScrollViewNodeBase
{
    /// <summary>The line's text.</summary>
    [NonSerialized]
    public Label? text_content;

    /// <summary>The line's switch.</summary>
    [NonSerialized]
    public Toggle? toggle;

    /// <summary>Set by the console each time the line is bound to a row.</summary>
    [NonSerialized]
    public Action<LogScrollItemNode, bool>? OnToggled;

    /// <inheritdoc />
    public override bool bBindClassInstance => false;

    /// <inheritdoc />
    public override void OnInit()
    {
        text_content = Node.Find("ToggleLayout/text_title")?.GetComponent<Label>();
        toggle = Node.Find("ToggleLayout")?.GetComponent<Toggle>();
        if (toggle is not null)
        {
            toggle.OnValueChanged.AddListener(OnToggleChanged);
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

    /// <inheritdoc />
    protected override void VornOnDisabled() => OnToggled = null;

    /// <inheritdoc />
    protected override void VornOnRemoved() => OnToggled = null;

    private void OnToggleChanged(bool isOn) => OnToggled?.Invoke(this, isOn);
}
