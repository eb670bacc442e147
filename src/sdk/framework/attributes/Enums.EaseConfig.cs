namespace Vorn;

public static partial class Enums
{
    /// <summary>Which curves a motion eases in and out with, and how fast.</summary>
    [Serializable]
    public class EaseConfig
    {
        /// <summary>The curve while the value rises toward a target.</summary>
        public TEase.EaseType easeStart;

        /// <summary>The curve while it falls back to zero.</summary>
        public TEase.EaseType easeEnd;

        /// <summary>How much of the way a second of easing covers; the step per frame is this times the frame time, at most 1.</summary>
        public float easeSpeed;
    }
}
