using System.Numerics;

namespace Vorn;

public static partial class vorn
{
    public static partial class ui
    {
        /// <summary>The design resolution of every UI canvas and the zoom that fits it on the screen.</summary>
        public static class TAdapter
        {
            private static Vector2 _v2DesignSize;
            private static float _fAdapterNodeZoomScale;

            private static Engine.Screen Screen => Engine.Engine.Current.Screen;

            /// <summary>(750, 1624) on a portrait screen, else (1624, 750); chosen on first use.</summary>
            public static Vector2 designSize
            {
                get
                {
                    if (_v2DesignSize == Vector2.Zero)
                    {
                        _v2DesignSize = IsPortrait ? new Vector2(750f, 1624f) : new Vector2(1624f, 750f);
                    }
                    return _v2DesignSize;
                }
            }

            /// <summary>The screen is narrower than it is high.</summary>
            public static bool IsPortrait => Screen.Width < Screen.Height;

            /// <summary>The longer side over the shorter is below 1.5.</summary>
            public static bool IsPad
            {
                get
                {
                    float w = Screen.Width;
                    float h = Screen.Height;
                    return MathF.Max(w, h) / MathF.Min(w, h) < 1.5f;
                }
            }

            /// <summary>Always false.</summary>
            public static bool IsIPhoneX => false;

            /// <summary>The largest factor at which the design rectangle fits on the screen; cached.</summary>
            public static float GetAdapterNodeZoomScale()
            {
                if (_fAdapterNodeZoomScale != 0f)
                {
                    return _fAdapterNodeZoomScale;
                }
                float w = Screen.Width;
                float h = Screen.Height;
                var (dw, dh) = (designSize.X, designSize.Y);
                float s;
                if (w < h)
                {
                    s = h / dh;
                    if (dw * s > w)
                    {
                        s *= w / (dw * s);
                    }
                    if (dh * s > h)
                    {
                        s *= h / (dh * s);
                    }
                }
                else
                {
                    s = w / dw;
                    if (dh * s > h)
                    {
                        s *= h / (dh * s);
                    }
                    if (dw * s > w)
                    {
                        s *= w / (dw * s);
                    }
                }
                return _fAdapterNodeZoomScale = s;
            }

            /// <summary>Forgets design size and zoom; once start-up is complete, queues "Resolution_Change".</summary>
            public static void ResolutionChange()
            {
                _v2DesignSize = Vector2.Zero;
                _fAdapterNodeZoomScale = 0f;
                if (bInitComplete)
                {
                    events.Event(events.EventType.Resolution_Change);
                }
            }
        }
    }
}
