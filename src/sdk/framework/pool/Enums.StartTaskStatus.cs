namespace Vorn;

/// <summary>Small vocabularies shared across the framework.</summary>
public static partial class Enums
{
    /// <summary>An agent's answer when offered a task.</summary>
    public enum StartTaskStatus : byte
    {
        /// <summary>Finished at once.</summary>
        Done = 0,

        /// <summary>Accepted; runs on.</summary>
        CanResume = 1,

        /// <summary>Cannot take it now.</summary>
        HasToWait = 2,

        /// <summary>Failed.</summary>
        UnknownError = 3,

        /// <summary>Another agent must take it.</summary>
        NeedOtherAgent = 4,
    }
}
