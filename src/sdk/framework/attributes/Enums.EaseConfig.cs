namespace Vorn;

public static partial class Enums
{
    /// <summary>Which curves a motion eases in and out with, and how fast.</summary>
    [Serializable]
    public class EaseConfig
    {
        public TEase.EaseType easeStart;

        public TEase.EaseType easeEnd;

        public float easeSpeed;
    }
}
