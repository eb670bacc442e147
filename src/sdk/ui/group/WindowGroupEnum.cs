namespace Vorn;

public sealed partial class WindowCommon
{
    /// <summary>The three layers of windows; a window row's <c>type</c> is one of these.</summary>
    public enum WindowGroupEnum : byte
    {
        /// <summary>Windows of the active scene, closed when it changes.</summary>
        Scene = 0,

        /// <summary>Windows kept across scene loads.</summary>
        Persist = 1,

        /// <summary>Kept windows above every other group.</summary>
        TopPersist = 2,
    }
}
