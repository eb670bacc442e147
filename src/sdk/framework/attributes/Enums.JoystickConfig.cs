using System.Numerics;

namespace Vorn;

public static partial class Enums
{
    /// <summary>Settings of the joystick widgets.</summary>
    [Serializable]
    public class JoystickConfig
    {
        public bool bEnableCustomHitTestShapeImage;

        public FollowType followType;

        public AxisOption axisOption = AxisOption.Unlimited;

        public float[] lCustomAxisOptionAngles = [];

        public bool bSyncHandleDir;

        public bool bDragEndBackToOriginPos;

        public float actingAlpha = 1f;

        public float idleAlpha = 1f;

        public float timeToIdle;

        public bool bHandleToEdge;

        public Vector2 fValidMagnitudeRange;

        public bool bHideCursor = true;

        public float fCursorOffset;

        /// <summary>How the joystick's base follows the finger.</summary>
        public enum FollowType
        {
            Fixed = 0,
            Stick = 1,
            Follow = 2,
        }

        /// <summary>The directions the handle may point in.</summary>
        public enum AxisOption
        {
            Vertical = 0,
            Horizontal = 1,
            Axis_4 = 2,
            Axis_8 = 3,
            Custom = 4,
            Unlimited = 5,
        }

        /// <summary>The joystick's reported state.</summary>
        public enum State
        {
            None = 0,
            Acting = 1,
            Down = 2,
            Idle = 3,
        }
    }
}
