using System.Numerics;

namespace Vorn;

public static partial class Enums
{
    /// <summary>Settings of the joystick widgets.</summary>
    [Serializable]
    public class JoystickConfig
    {
        /// <summary>True to hit-test the input area by its image's shape rather than its rectangle.</summary>
        public bool bEnableCustomHitTestShapeImage;

        /// <summary>Whether the ring stays put, jumps to the press, or also follows the finger.</summary>
        public FollowType followType;

        /// <summary>The directions the input is snapped to.</summary>
        public AxisOption axisOption = AxisOption.Unlimited;

        /// <summary>For <see cref="AxisOption.Custom"/>: the angles in degrees, clockwise from up, that the input snaps to.</summary>
        public float[] lCustomAxisOptionAngles = [];

        /// <summary>True to place the handle along the snapped input rather than along the finger.</summary>
        public bool bSyncHandleDir;

        /// <summary>True to put the ring back where it started when the finger lifts.</summary>
        public bool bDragEndBackToOriginPos;

        /// <summary>The ring's alpha while it is pressed or dragged, 0–1.</summary>
        public float actingAlpha = 1f;

        /// <summary>The ring's alpha once it has gone idle, 0–1.</summary>
        public float idleAlpha = 1f;

        /// <summary>Seconds without a drag after which the joystick goes idle.</summary>
        public float timeToIdle;

        /// <summary>True to keep the handle on the ring's edge whatever the pull.</summary>
        public bool bHandleToEdge;

        /// <summary>The input's length range in ring radii: shorter reads as none, longer is cut to the maximum.</summary>
        public Vector2 fValidMagnitudeRange;

        /// <summary>True to keep the direction cursor hidden.</summary>
        public bool bHideCursor = true;

        /// <summary>How far from the ring's centre the direction cursor sits, in canvas units.</summary>
        public float fCursorOffset;

        /// <summary>How the joystick's base follows the finger.</summary>
        public enum FollowType
        {
            /// <summary>The ring stays where it was laid out.</summary>
            Fixed = 0,
            /// <summary>The ring jumps to where the finger goes down.</summary>
            Stick = 1,
            /// <summary>The ring jumps to the press and is dragged along when the finger pulls past its edge.</summary>
            Follow = 2,
        }

        /// <summary>The directions the handle may point in.</summary>
        public enum AxisOption
        {
            /// <summary>Up and down only.</summary>
            Vertical = 0,
            /// <summary>Left and right only.</summary>
            Horizontal = 1,
            /// <summary>The four main directions.</summary>
            Axis_4 = 2,
            /// <summary>The four main and four diagonal directions.</summary>
            Axis_8 = 3,
            /// <summary>The angles in <see cref="lCustomAxisOptionAngles"/>.</summary>
            Custom = 4,
            /// <summary>Any direction.</summary>
            Unlimited = 5,
        }

        /// <summary>The joystick's reported state.</summary>
        public enum State
        {
            /// <summary>Untouched, not yet idle.</summary>
            None = 0,
            /// <summary>Being dragged.</summary>
            Acting = 1,
            /// <summary>Just pressed; becomes acting at the first drag step.</summary>
            Down = 2,
            /// <summary>Untouched for <see cref="timeToIdle"/> seconds; drawn at <see cref="idleAlpha"/>.</summary>
            Idle = 3,
        }
    }
}
