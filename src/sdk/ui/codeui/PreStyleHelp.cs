namespace Vorn.CodeUI;

/// <summary>Element factories that take their colours from shared style records.</summary>
public static class PreStyleHelp
{
    /// <summary>A button with the background and text colours of <paramref name="style"/>.</summary>
    public static EleNode ButtonLayout(ButtonStyle style, string? sText, Action? onClick, string sBtnNodeName) =>
        EleStyle.ButtonLayout(sText, onClick, sBtnNodeName, style.bgColor, style.fontColor);
}
