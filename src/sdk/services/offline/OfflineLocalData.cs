namespace Vorn;

public partial class ModuleOfflineCore
{
    /// <summary>The offline reward's stored record; times are seconds since 1970 UTC, cut to 32 bits.</summary>
    [Serializable]
    public class OfflineLocalData
    {
        /// <summary>The last heartbeat.</summary>
        public int offline_time_update;

        /// <summary>The moment the player left: at each start, the last heartbeat of the run before.</summary>
        public int offline_time;

        /// <summary>Kept in the record; nothing writes it.</summary>
        public int iFreeGain;

        /// <summary>Kept in the record; nothing writes it.</summary>
        public int iAdGain;
    }
}
