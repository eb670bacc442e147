using System.Globalization;
using System.Reflection;
using Vorn.Engine;

namespace Vorn;

public static partial class vorn
{
    public static partial class ui
    {
        /// <summary>
        /// The button module: binds a node's button or toggle to the owner's "onClick_" + name handler, drops calls
        /// that come within <see cref="SDKConfig.iClickInterval"/> milliseconds of the last handled one, plays the
        /// click sound of the node's name and reports clicks to analytics under a readable label.
        /// </summary>
        public sealed class TButton : ModuleAbstract
        {
            private const string ClickAudioPrefix = "$ClickAudio_";
            private IAudioCommon? _audioCommon;

            /// <summary>Button analytics on.</summary>
            public bool bOpenMobClick = true;

            private readonly Dictionary<string, string> _dCacheBtnPath = [];
            private readonly List<string> _lFilterCode = [];

            /// <summary>Ready at once.</summary>
            public TButton() => bInitEnd = true;

            private IAudioCommon audioCommon => _audioCommon ??= audio;

            /// <summary>Binds the node's button (else its toggle) to <paramref name="instance"/>'s "onClick_" + name handler.</summary>
            public void BindBtn(Node node, Type type, object instance, object? ilInstance, string? sChildName)
            {
                if (string.IsNullOrEmpty(sChildName))
                {
                    sChildName = node.Name;
                }
                var button = node.GetComponent<Button>();
                var toggle = node.GetComponent<Toggle>();
                if (button is null && toggle is null)
                {
                    return;
                }
                var method = TClass.GetMethodInfo(type, "onClick_" + sChildName, true, typeof(BaseNode));
                if (method is null || instance is not BaseNode owner)
                {
                    return;
                }
                _addBtnListener(owner, sChildName, method, button, toggle);
            }

            /// <summary>Plays the click sound of the node's name and reports the node, when <paramref name="bValue"/>.</summary>
            public void onAudioAndMobClick(Node node, bool bValue)
            {
                if (!bValue)
                {
                    return;
                }
                _onClickBtnAudio(node.Name);
                _btnMobClick(node, node.Name);
            }

            /// <summary>Keeps a node object, and every node labelled like it under this owner, out of button analytics.</summary>
            public void noMobClick(Component instance, Node btnNode)
            {
                var key = NodeKey(btnNode, btnNode.Name);
                if (!_lFilterCode.Contains(key))
                {
                    _lFilterCode.Add(key);
                }
                var label = (instance.Name + "_" + btnNode.Name).Replace("(Clone)", string.Empty, StringComparison.Ordinal);
                if (!_lFilterCode.Contains(label))
                {
                    _lFilterCode.Add(label);
                }
            }

            /// <summary>Forgets labels, filters and the audio module, and lets the facade fetch a new module.</summary>
            public override void Shutdown()
            {
                _dCacheBtnPath.Clear();
                _lFilterCode.Clear();
                _audioCommon = null;
                ForgetButton();
                base.Shutdown();
            }

            private void _addBtnListener(BaseNode owner, string bindName, MethodInfo method, Button? button, Toggle? toggle)
            {
                if (button is not null)
                {
                    button.OnClick.RemoveAllListeners();
                    button.OnClick.AddListener(() =>
                    {
                        // A handler that does not fit or throws ends the click: no time, no sound, no report.
                        _invokeBtn(owner, bindName, method, null, []);
                        onAudioAndMobClick(button.Node, true);
                    });
                    return;
                }
                toggle!.OnValueChanged.RemoveAllListeners();
                toggle.OnValueChanged.AddListener(isOn =>
                {
                    if (isOn)
                    {
                        _btnMobClick(toggle.Node, toggle.Node.Name);
                    }
                    _invokeBtn(owner, bindName, method, null, [isOn]);
                });
            }

            /// <summary>The click guard: drops a call within the interval of the last handled call of that name on that node.</summary>
            private static void _invokeBtn(BaseNode instance, string sChildName, MethodInfo method, object? ilMethod, object?[] parameters)
            {
                if (!instance.IsAlive)
                {
                    return;
                }
                var times = instance.dBtnClickCollTime ??= [];
                var last = times.GetValueOrDefault(sChildName);
                var now = time.GetDateTime(false);
                if (!sChildName.Contains("NoClickCombo", StringComparison.Ordinal))
                {
                    var gap = now - last;
                    if (gap >= 0 && gap <= SDKConfig.instance.iClickInterval)
                    {
                        return;
                    }
                }
                try
                {
                    method.Invoke(instance, parameters);
                }
                catch (TargetInvocationException exception) when (exception.InnerException is not null)
                {
                    System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(exception.InnerException).Throw();
                }
                times[sChildName] = now;
            }

            private void _onClickBtnAudio(string btnName)
            {
                if (btnName.Contains("NoClickAudio", StringComparison.Ordinal))
                {
                    return;
                }
                var sound = btnName.StartsWith(ClickAudioPrefix, StringComparison.Ordinal)
                    ? btnName.Replace(ClickAudioPrefix, string.Empty, StringComparison.Ordinal)
                    : "DefaultBtnClicked";
                audioCommon.Play(sound, false, null);
            }

            private void _btnMobClick(Node btnNode, string sChildName)
            {
                if (!bOpenMobClick || !bInitComplete)
                {
                    return;
                }
                var key = NodeKey(btnNode, sChildName);
                if (_lFilterCode.Contains(key))
                {
                    return;
                }
                if (!_dCacheBtnPath.TryGetValue(key, out var label))
                {
                    label = LabelOf(btnNode, sChildName);
                    _dCacheBtnPath[key] = label;
                }
                if (label.Length == 0 || _lFilterCode.Contains(label))
                {
                    return;
                }
                var mob = mobClick;
                mob.Event(mob.EventType.Button_Click, label, false, true);
                mob.Event(mob.EventType.Button_DedupClick, label, true, true);
            }

            /// <summary>The owner's name, "_" and the child's name, without a leading "$" or any "(Clone)"; empty without an owner.</summary>
            internal static string LabelOf(Node btnNode, string sChildName)
            {
                Component? owner = btnNode.GetComponentInParent<WindowLogic>();
                owner ??= btnNode.GetComponentInParent<BaseNode>();
                if (owner is null)
                {
                    return string.Empty;
                }
                var label = owner.Name + "_" + sChildName;
                if (label.StartsWith('$'))
                {
                    label = label[1..];
                }
                return label.Replace("(Clone)", string.Empty, StringComparison.Ordinal);
            }

            private static string NodeKey(Node node, string childName) => node.Id.ToString(CultureInfo.InvariantCulture) + childName;
        }
    }
}
