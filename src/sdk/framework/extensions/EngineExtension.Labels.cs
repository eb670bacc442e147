using Vorn.Engine;

namespace Vorn;

public static partial class EngineExtension
{
    private const int MaxLabelArguments = 5;

    /// <summary>Writes the money text of an amount into the target node's label, or else into its input field.</summary>
    public static void SetLabelGoldValue(this Component? target, double iCount)
    {
        if (!IsLive(target))
        {
            vorn.log.Error(TString.format("SetLabelValue:{0} is null", TextOf(target)));
            return;
        }
        var text = TMath.FormatCurrency(iCount, true, 0);
        if (target!.Node.GetComponent<TextGraphic>() is { } label)
        {
            label.Text = text;
        }
        else if (target.Node.GetComponent<InputField>() is { } field)
        {
            field.Text = text;
        }
        else
        {
            vorn.log.Error("SetLabelValue:" + target.Node.Name + "  no find Label");
        }
    }

    /// <summary>Writes the localised text of a key, with up to five arguments, into the target node's label or input field.</summary>
    public static void SetLabelValue(this Component? target, string? sLanguageKey, params object?[] lParams)
    {
        if (!IsLive(target))
        {
            vorn.log.Error(TString.format("SetLabelValue:{0} is null", TextOf(target)));
            return;
        }
        if (target!.Node.GetComponent<TextGraphic>() is { } label)
        {
            setLabelValue(label, sLanguageKey, lParams);
        }
        else if (target.Node.GetComponent<InputField>() is { } field)
        {
            if (Localised(sLanguageKey, lParams, out var text))
            {
                field.Text = text;
            }
        }
        else
        {
            vorn.log.Error("SetLabelValue:" + target.Node.Name + "  no find Label");
        }
    }

    /// <summary>Writes the localised text of a key, with up to five arguments, into a label; more arguments change nothing.</summary>
    public static void setLabelValue(TextGraphic? label, string? sLanguageKey, params object?[] lParams)
    {
        if (!IsLive(label))
        {
            vorn.log.Error(TString.format("setLabelValue:{0} is null", TextOf(label)));
            return;
        }
        if (Localised(sLanguageKey, lParams, out var text))
        {
            label!.Text = text;
        }
    }

    /// <summary>Writes the localised text into the placeholder of the target node's input field; false when it has none.</summary>
    public static bool SetPlaceHolder(this Component? target, string? sLanguageKey, params object?[] lParams)
    {
        if (!IsLive(target))
        {
            vorn.log.Error(TString.format("SetPlaceHolder:{0} is null", TextOf(target)));
            return false;
        }
        if (target!.Node.GetComponent<InputField>() is not { } field)
        {
            return false;
        }
        setLabelValue(field.Placeholder as TextGraphic, sLanguageKey, lParams);
        return true;
    }

    /// <summary>The first of the group's switched-on toggles, or null when none is on.</summary>
    public static Toggle? GetActiveTogglesByZero(this ToggleGroup toggleGroup)
    {
        foreach (var toggle in toggleGroup.ActiveToggles())
        {
            return toggle;
        }
        return null;
    }

    // The text for a key: "" for no key, the translation with one to five arguments; false for more than five.
    private static bool Localised(string? sLanguageKey, object?[]? lParams, out string text)
    {
        var count = lParams?.Length ?? 0;
        if (string.IsNullOrEmpty(sLanguageKey))
        {
            text = string.Empty;
            return true;
        }
        var language = vorn.language;
        var p = lParams!;
        string? value = count switch
        {
            0 => language.Get(sLanguageKey),
            1 => language.Get(sLanguageKey, p[0]),
            2 => language.Get(sLanguageKey, p[0], p[1]),
            3 => language.Get(sLanguageKey, p[0], p[1], p[2]),
            4 => language.Get(sLanguageKey, p[0], p[1], p[2], p[3]),
            MaxLabelArguments => language.Get(sLanguageKey, p[0], p[1], p[2], p[3], p[4]),
            _ => null,
        };
        text = value ?? string.Empty;
        return count <= MaxLabelArguments;
    }

    private static bool IsLive(Component? component) => component is { IsAlive: true };

    private static string TextOf(Component? component) => component?.ToString() ?? string.Empty;
}
