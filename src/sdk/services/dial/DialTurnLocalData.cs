namespace Vorn;

public partial class ModuleDialTurnCore
{
    /// <summary>The stored record of one wheel.</summary>
    [Serializable]
    public class DialTurnLocalData
    {
        /// <summary>Last opening of the wheel window, seconds since 1970 UTC; -1 in a new record.</summary>
        public long iOpenTime = -1;

        /// <summary>Start of the current free-spin cooldown, seconds since 1970 UTC.</summary>
        public long iFreeTime;

        /// <summary>Win counts by prize row id.</summary>
        public Dictionary<int, int> dGain = [];

        /// <summary>Free spins used today.</summary>
        public int iFreeGain;

        /// <summary>A free spin was available at the last check.</summary>
        public bool bFree;

        /// <summary>Video spins today.</summary>
        public int iAdGain;
    }
}
