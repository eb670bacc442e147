using System.Collections;
using Vorn.Engine;

namespace Vorn;

public static partial class vorn
{
    public static partial class ui
    {
        /// <summary>
        /// Blocks every click on the screen for a while with a full-screen overlay canvas above all windows. Several
        /// masks may be up at once; each is its own canvas and goes by itself.
        /// </summary>
        public sealed class TClickMask
        {
            private const int BaseOrder = 30888;
            private static TClickMask? instance;
            private static readonly Font s_font = new("Arial.ttf");
            private readonly List<Node> _lCanvasNode = [];

            /// <summary>Name prefix of the mask objects.</summary>
            public string sCanvasNodeName = "GlobalClickMask";

            // Masks still up belong to the run that ends.
            static TClickMask() => FrameworkState.OnReset(static () => instance?.EnableGlobalClickAll());

            /// <summary>The singleton.</summary>
            public static TClickMask Instance => instance ??= new TClickMask();

            /// <summary>True when no mask is up.</summary>
            public bool bIsGlobalClickEnable => _lCanvasNode.Count == 0;

            /// <summary>
            /// Puts up a mask "GlobalClickMask" + order at sorting order 30888 + order, with an optional hint text in
            /// the inverse colour, under <paramref name="parent"/>; above 0 seconds it goes after that many real seconds.
            /// </summary>
            public Node DisableGlobalClick(float duration, Color color, string? content, int iOrder, Node? parent)
            {
                var node = CreateCanvasNode(color, content, iOrder).Node;
                node.Name = sCanvasNodeName + iOrder.ToString(System.Globalization.CultureInfo.InvariantCulture);
                node.SetParent(parent, keepWorldPose: false);
                _lCanvasNode.Add(node);
                if (duration > 0f)
                {
                    node.GetComponent<MaskCountdown>()!.StartRoutine(CountDown(node, duration));
                }
                return node;
            }

            /// <summary>Takes a mask down.</summary>
            public void EnableGlobalClick(Node go)
            {
                _lCanvasNode.Remove(go);
                if (go.IsAlive)
                {
                    go.Destroy();
                }
            }

            /// <summary>Takes every mask down.</summary>
            public void EnableGlobalClickAll()
            {
                foreach (var node in _lCanvasNode)
                {
                    if (node.IsAlive)
                    {
                        node.Destroy();
                    }
                }
                _lCanvasNode.Clear();
            }

            /// <summary>A click on the mask runs <paramref name="callBack"/> and then takes the mask down.</summary>
            public void AddClickHide(Node go, Action? callBack)
            {
                var button = go.GetChild(0).GetOrAddComponent<Button>();
                button.OnClick.AddListener(() =>
                {
                    callBack?.Invoke();
                    EnableGlobalClick(go);
                });
            }

            private MaskCountdown CreateCanvasNode(Color color, string? content, int iOrder)
            {
                var runner = TFunc.PersistentCreate<MaskCountdown>(sCanvasNodeName + iOrder.ToString(System.Globalization.CultureInfo.InvariantCulture));
                var node = runner.Node;
                var layer = node.Engine.Layers.NameToLayer(SDKConfig.instance.sUIGroup);
                if (layer >= 0)
                {
                    node.Layer = layer;
                }
                var canvas = node.GetOrAddComponent<Canvas>();
                canvas.Mode = CanvasMode.Overlay;
                canvas.OverrideSorting = true;
                canvas.SortingOrder = iOrder + BaseOrder;
                node.AddComponent<CanvasGroup>();
                var mask = new Node("Mask", node.Engine);
                mask.SetParent(node, keepWorldPose: false);
                mask.Layer = node.Layer;
                var image = mask.AddComponent<Image>();
                image.Color = color;
                image.Rect.Fill();
                if (content is not null)
                {
                    var textNode = new Node("text_content", node.Engine);
                    textNode.SetParent(mask, keepWorldPose: false);
                    textNode.Layer = node.Layer;
                    var label = textNode.AddComponent<Label>();
                    label.Rect.Fill();
                    label.Alignment = TextAnchor.MiddleCenter;
                    label.BestFit = true;
                    label.Font = s_font;
                    label.Text = content;
                    label.Color = new Color(1f - color.R, 1f - color.G, 1f - color.B, color.A == 0f ? 0f : 1f);
                }
                return runner;
            }

            // Real time: the mask goes also while the game's clock stands still.
            private IEnumerator CountDown(Node go, float duration)
            {
                var label = go.GetComponentInChildren<Label>();
                if (label is null)
                {
                    yield return Wait.RealSeconds(duration);
                    EnableGlobalClick(go);
                    yield break;
                }
                var step = duration / 6f;
                var origin = label.Text;
                var dots = ".";
                for (var count = 0; count < 6; count++)
                {
                    dots = count == 2 ? string.Empty : dots + ".";
                    label.Text = origin + dots;
                    yield return Wait.RealSeconds(step);
                }
                EnableGlobalClick(go);
            }
        }

        /// <summary>The behaviour on a click mask that runs its countdown; destroying the mask ends it.</summary>
        public sealed class MaskCountdown : Behaviour;
    }
}
