namespace Vorn;

public static partial class vorn
{
    /// <summary>UI helpers: button binding, class tables, node lookup, screen adaptation, click masks, tips and dialogs.</summary>
    public static partial class ui
    {
        private static TButton? _button;

        /// <summary>The button module, fetched once and kept until it shuts down.</summary>
        public static TButton button => _button ??= ModuleEntry.GetModuleInternal<TButton>();

        /// <summary>Keeps the node of a scene object out of button analytics.</summary>
        public static void button_noMobClick(Engine.Component instance, Engine.Node go) => button.noMobClick(instance, go);

        /// <summary>Keeps a button out of button analytics.</summary>
        public static void button_noMobClick(Engine.Component instance, Engine.Button btn) => button.noMobClick(instance, btn.Node);

        /// <summary>Switches button analytics off for the rest of the run.</summary>
        public static void button_Hide_MobClick() => button.bOpenMobClick = false;

        /// <summary>Plays the click sound of the node's name and reports it, when <paramref name="bValue"/>.</summary>
        public static void button_AudioAndMobClick(Engine.Node node, bool bValue) => button.onAudioAndMobClick(node, bValue);

        /// <summary>Opens the tip window with a language key; the windows below are not paused.</summary>
        public static void Tip(string? content) => window.ShowWindow("TipHint", content, false);

        /// <summary>Opens the dialog with a content key and a confirm button only.</summary>
        public static void ShowDialogNotify(string? sContent) =>
            window.ShowWindow("DialogNotify", new cfg.DialogNotifyInfo { SContent = sContent ?? string.Empty, BNeedSelect = false }, false);

        /// <summary>Opens the dialog with its texts and actions.</summary>
        public static void ShowDialogNotify(cfg.DialogNotifyInfo oInfo) => window.ShowWindow("DialogNotify", oInfo, false);

        internal static void ForgetButton() => _button = null;
    }
}
