using System.Numerics;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// Coins that fly from the level's gold to the gold counter while the counter rolls up: the wallet's add time, in
/// real time as the wallet counts it. Each coin is gone when it lands.
/// </summary>
internal static class CoinFlight
{
    private const string CoinName = "flying_coin";
    private const int Count = 8;
    private const float CoinSize = 64f;
    private const float Spread = 42f;

    /// <summary>Flies coins from <paramref name="from"/> to <paramref name="to"/>, both UI nodes below <paramref name="window"/>, showing <paramref name="to"/>'s picture.</summary>
    public static void Fly(Node window, Node from, Node to, float seconds)
    {
        var start = Centre(from);
        var end = Centre(to);
        var sprite = to.GetComponent<Image>()?.Sprite;
        for (var i = 0; i < Count; i++)
        {
            var coin = new Node(CoinName, window.Engine);
            coin.SetParent(window, keepWorldPose: false);
            coin.AddComponent<UiRect>().SizeDelta = new Vector2(CoinSize);
            var image = coin.AddComponent<Image>();
            image.Sprite = sprite;
            image.RaycastTarget = false;
            // Out of the heap in a ring, one after another, each landing by the end of the add.
            var angle = i * MathF.Tau / Count;
            coin.Position = start + Vector3.TransformNormal(new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * Spread, window.LocalToWorld);
            var delay = seconds * 0.4f * i / Count;
            Tweens.Vector(() => coin.Position, v => coin.Position = v, end, seconds - delay, coin)
                .SetDelay(delay).SetEase(Ease.InQuad).SetRealTime().OnComplete(() => coin.Destroy());
        }
    }

    private static Vector3 Centre(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetComponent<UiRect>()!.GetWorldCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }
}
