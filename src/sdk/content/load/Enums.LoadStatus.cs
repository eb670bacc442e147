namespace Vorn;

public static partial class Enums
{
    /// <summary>The outcome of a load; the loader reports every failure as <see cref="AssetError"/>.</summary>
    public enum LoadStatus : byte
    {
        /// <summary>Loaded.</summary>
        Success = 0,

        /// <summary>No such asset.</summary>
        NotExist = 1,

        /// <summary>The asset is of another type.</summary>
        TypeError = 2,

        /// <summary>The asset could not be loaded.</summary>
        AssetError = 3,
    }
}
