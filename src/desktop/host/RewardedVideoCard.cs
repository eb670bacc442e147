using System.Numerics;
using Vorn.Engine;

namespace VornCannon.Desktop.Host;

/// <summary>
/// The desktop's rewarded video: a card over the whole game with a three-second countdown and a close mark. It tells
/// the game that an ad covers it, then that it is gone, then whether it was watched: true when the countdown ended,
/// false when closed early. A full-screen shade under the card takes every click. Counts real time, so it runs while
/// the game is paused.
/// </summary>
internal sealed class RewardedVideoCard : Behaviour
{
    /// <summary>The kind of a host event message.</summary>
    public const string EventMessage = "event";

    /// <summary>The kind of a host callback.</summary>
    public const string Callback = "callback";

    /// <summary>The callback of a video that was not watched to its end.</summary>
    public const string NotWatched = """["AdsCommon","onVideoCompleted",["false"]]""";

    /// <summary>Seconds the countdown runs.</summary>
    public const float Seconds = 3f;

    private const int SortingOrder = 32000;
    private static readonly Color Ink = new(0x22 / 255f, 0x30 / 255f, 0x4A / 255f);

    private Action<string, string>? _deliver;
    private Label? _count;
    private Image? _progress;
    private float _elapsed;
    private bool _done;

    /// <summary>The close mark, for the real-window and headless tests.</summary>
    public Node? CloseMark { get; private set; }

    /// <summary>Seconds of the countdown gone by.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Puts the card up and announces that an ad covers the game.</summary>
    public static RewardedVideoCard Open(Engine engine, Action<string, string> deliver)
    {
        var root = new Node("RewardedVideoCard", engine);
        engine.Scenes.Keep(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.Mode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(750f, 1624f);
        scaler.Match = ScreenMatch.Expand;
        var card = root.AddComponent<RewardedVideoCard>();
        card._deliver = deliver;
        card.Build(root);
        deliver(EventMessage, """["Ads_Play_State_Change",true]""");
        return card;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_done)
        {
            return;
        }
        _elapsed = Math.Min(Seconds, _elapsed + Engine.Time.UnscaledDeltaTime);
        _count!.Text = ((int)MathF.Ceiling(Seconds - _elapsed)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The bar's right edge follows the countdown, so its rounded ends keep their shape.
        _progress!.Rect.AnchorMax = new Vector2(_elapsed / Seconds, 1f);
        if (_elapsed >= Seconds)
        {
            Finish(watched: true);
        }
    }

    /// <summary>Takes the card down and reports the end of the ad, then whether it was watched.</summary>
    public void Finish(bool watched)
    {
        if (_done)
        {
            return;
        }
        _done = true;
        _deliver!(EventMessage, """["Ads_Play_State_Change",false]""");
        _deliver(Callback, watched ? """["AdsCommon","onVideoCompleted",["true"]]""" : NotWatched);
        Node.Destroy();
    }

    private void Build(Node root)
    {
        var shade = Part(root, "shade", Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        shade.Rect.Fill();
        shade.Color = new Color(Ink.R, Ink.G, Ink.B, 0.85f);
        shade.RaycastTarget = true;

        var panel = Picture(Part(root, "card", Vector2.Zero, new Vector2(620f, 560f)), "image/ui/panel", new Color(1f, 0.973f, 0.925f));
        var ribbon = Picture(Part(panel.Node, "ribbon", new Vector2(0f, 270f), new Vector2(540f, 120f)), "image/ui/ribbon_blue", new Color(0.18f, 0.61f, 1f));
        // The title keeps to the ribbon's band, clear of the folded ends, as the game's pop-ups do.
        var titleNode = Part(ribbon.Node, "title", new Vector2(0f, 6f), new Vector2(-140f, -48f));
        titleNode.Rect!.AnchorMin = Vector2.Zero;
        titleNode.Rect.AnchorMax = Vector2.One;
        var title = Text(titleNode, Vorn.vorn.language.Get("VideoCardTitle") ?? string.Empty, 44, Color.White);
        title.OutlineColor = Ink;
        title.OutlineWidth = 3f;
        Picture(Part(panel.Node, "icon", new Vector2(0f, 110f), new Vector2(130f, 130f)), "image/icon/video", Color.White);
        _count = Text(Part(panel.Node, "count", new Vector2(0f, -30f), new Vector2(300f, 130f)), "3", 110, Ink);
        // Room for two lines: a longer translation wraps rather than shrinking below the smallest size.
        Text(Part(panel.Node, "hint", new Vector2(0f, -136f), new Vector2(540f, 84f)), Vorn.vorn.language.Get("VideoCardHint") ?? string.Empty, 30, Ink);
        var track = Picture(Part(panel.Node, "progress", new Vector2(0f, -212f), new Vector2(480f, 36f)), "image/ui/progress_bg", new Color(0.8f, 0.78f, 0.74f));
        _progress = Picture(Part(track.Node, "fill", Vector2.Zero, Vector2.Zero), "image/ui/progress_fill", new Color(0.3f, 0.82f, 0.22f));
        _progress.Rect.Fill();
        _progress.Rect.AnchorMax = new Vector2(0f, 1f);
        var close = Picture(Part(panel.Node, "btn_close", new Vector2(280f, 250f), new Vector2(88f, 88f)), "image/ui/close", new Color(0.9f, 0.3f, 0.3f));
        close.RaycastTarget = true;
        close.Node.AddComponent<Button>().OnClick.AddListener(() => Finish(watched: false));
        CloseMark = close.Node;
    }

    private static Node Part(Node parent, string name, Vector2 position, Vector2 size)
    {
        var node = new Node(name, parent.Engine);
        node.SetParent(parent, keepWorldPose: false);
        var rect = node.AddComponent<UiRect>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return node;
    }

    // The shipped picture when there is one, else a plain fill of the colour.
    private static Image Picture(Node node, string path, Color fallback)
    {
        var image = node.AddComponent<Image>();
        image.RaycastTarget = false;
        if (SpriteLoader.Load(node.Engine.Resources, path) is { } sprite)
        {
            image.Sprite = sprite;
            image.Type = sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        }
        else
        {
            image.Color = fallback;
        }
        return image;
    }

    private static Label Text(Node node, string text, int size, Color color)
    {
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.BestFit = true;
        label.MinFontSize = 28;
        label.MaxFontSize = size;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }
}
