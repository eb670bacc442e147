namespace Vorn;

public sealed partial class TimeCommon
{
    /// <summary>The saved record of the player's starts, stored under "TimeCommonData".</summary>
    [Serializable]
    public sealed class TimeLocalData
    {
        /// <summary>Seconds of the latest start (in memory also of the latest midnight roll-over).</summary>
        public int iLoginTime;

        /// <summary>Number of starts.</summary>
        public int iEnterCount;

        /// <summary>Seconds of the first start; 0 until set.</summary>
        public int iFirstEnterTime;
    }
}
