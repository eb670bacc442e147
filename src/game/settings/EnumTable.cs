namespace VornCannon;

/// <summary>Resource kinds and window names of the game.</summary>
public static class EnumTable
{
    /// <summary>Sounds.</summary>
    public const string Audio = "audio";

    /// <summary>Pictures.</summary>
    public const string Img = "img";

    /// <summary>Item instances.</summary>
    public const string Ins = "ins";

    /// <summary>Items.</summary>
    public const string Item = "item";

    /// <summary>Texts.</summary>
    public const string Language = "language";

    /// <summary>Templates.</summary>
    public const string Prefab = "prefab";

    /// <summary>Windows.</summary>
    public const string Window = "window";

    /// <summary>Window names, each equal to its field name.</summary>
    public static class window
    {
        /// <summary>Main menu and stage list.</summary>
        public const string LayerMain = "LayerMain";

        /// <summary>Settings pop-up.</summary>
        public const string NotifySettings = "NotifySettings";

        /// <summary>In-game overlay.</summary>
        public const string LayerGame = "LayerGame";

        /// <summary>Pause screen; nothing opens it.</summary>
        public const string LayerPause = "LayerPause";

        /// <summary>New skin pop-up.</summary>
        public const string LayerNewItem = "LayerNewItem";

        /// <summary>Shop.</summary>
        public const string LayerShop = "LayerShop";

        /// <summary>Level complete pop-up.</summary>
        public const string LayerSettleWin = "LayerSettleWin";
    }
}
