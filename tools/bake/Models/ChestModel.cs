using System.Numerics;
using VornCannon.Bake.Models.Geometry;
using VornCannon.Bake.Models.Gltf;
using static VornCannon.Bake.Models.Geometry.Colour;

namespace VornCannon.Bake.Models;

/// <summary>
/// The two reward chests in one file (root "chests"), standing on the origin: "huang" (yellow) and "zi" (purple). Each lid
/// ("xiangzigai001", "xiangzigai002") is a node whose origin is the hinge at the back top edge; turning it
/// about its X axis by −110° opens it. The top of the box inside its rim is painted light, the glow inside, and the lid's underside dark, so an open chest
/// reads as open and not as a taller one.
/// </summary>
public static class ChestModel
{
    private static readonly Vector3 Size = new(1.2f, 0.62f, 0.85f);
    private const float LidHeight = 0.36f;
    private const float CoinHeight = 0.05f;
    private const float CoinRadius = 0.16f;

    public static ModelSpec Build()
    {
        var root = new NodeSpec("chests");
        root.Add(Chest("huang", "xiangzigai001", new MaterialSpec("chest_yellow", Vector4.One) { Roughness = 0.35f, Metallic = 0.15f }, "#FFC83D", "#E8892A", "#FFE9A8", "#7A3E12"));
        root.Add(Chest("zi", "xiangzigai002", new MaterialSpec("chest_purple", Vector4.One) { Roughness = 0.35f, Metallic = 0.15f }, "#8E5CFF", "#F4C842", "#FFE9A8", "#3C1F78"));
        return new ModelSpec(root);
    }

    private static NodeSpec Chest(string name, string lidName, MaterialSpec material, string body, string trim, string inside, string underside)
    {
        // The top inside the rim is the glow of the treasure, seen once the lid is up.
        var box = Blocks.RoundedBox(Size, 0.08f, 0.07f)
            .Paint((p, n) => Inside(p, n) ? Hex(inside) : Banded(p, n, body, trim, p.Y > Size.Y / 2 - 0.07f))
            .Transformed(Matrix4x4.CreateTranslation(0, Size.Y / 2, 0));
        var lock_ = Blocks.RoundedBox(new Vector3(0.22f, 0.26f, 0.08f), 0.04f, 0.05f).Tint(Hex("#FFF1B8"))
            .Paint((p, n) => new Vector2(p.X, p.Y + 0.03f).Length() < 0.04f && n.Z > 0.5f ? Hex("#22304A") : Hex("#FFF1B8"));
        box.Append(lock_, Matrix4x4.CreateTranslation(0, Size.Y - 0.06f, Size.Z / 2 + 0.02f));
        // The lid: a rounded top, built in hinge space (hinge at the origin, lid reaching to +Z).
        var squash = LidHeight / (Size.Z / 2);
        var lid = Lathe.Turn(LidProfile(), 32).Transformed(Matrix4x4.CreateRotationZ(MathF.PI / 2))
            .Displace(p => new Vector3(p.X, MathF.Max(0, p.Y) * squash, p.Z + Size.Z / 2))
            .Paint((p, n) => n.Y < -0.9f && MathF.Abs(p.X) < (Size.X / 2) - 0.07f ? Hex(underside) : Banded(p, n, body, trim, p.Y < 0.07f));
        var lidNode = new NodeSpec(lidName).At(new Vector3(0, Size.Y, -Size.Z / 2)).With(lid, material);
        return new NodeSpec(name).With(box, material).Add(lidNode);
    }

    /// <summary>
    /// The gold the yellow chest holds (root "coins"): a short stack on the origin, about 0.5 m across, with coins
    /// standing up out of it in a fan. Seen small and turning, flat coins read as a yellow blob: standing ones show
    /// their round faces, each turned its own way about the upright so that some face the eye whichever way it turns.
    /// </summary>
    public static ModelSpec Coins()
    {
        var heap = new MeshData();
        for (var i = 0; i < 3; i++)
        {
            heap.Append(Coin(), Matrix4x4.CreateRotationY(i * 0.7f) * Matrix4x4.CreateTranslation(0, i * CoinHeight, 0));
        }
        // (across, lean and turn in degrees) of each standing coin, its lower edge on the stack.
        (float X, float Lean, float Turn)[] fan = [(-0.17f, 32f, -55f), (-0.08f, 14f, -20f), (0f, 0f, 15f), (0.08f, -14f, 50f), (0.17f, -32f, 85f)];
        foreach (var (x, lean, turn) in fan)
        {
            var place = Matrix4x4.CreateTranslation(0, -CoinHeight / 2, 0) * Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, CoinRadius, 0)
                * Matrix4x4.CreateRotationZ(lean * MathF.PI / 180f) * Matrix4x4.CreateRotationY(turn * MathF.PI / 180f) * Matrix4x4.CreateTranslation(x, (3 * CoinHeight) - 0.02f, 0);
            heap.Append(Coin(), place);
        }
        var material = new MaterialSpec("chest_gold", Vector4.One) { Roughness = 0.3f, Metallic = 0.4f, Emissive = new Vector3(0.08f, 0.05f, 0f) };
        return new ModelSpec(new NodeSpec("coins").With(heap, material));
    }

    // A coin: a bright face with a darker ring pressed into it and a darker rim, so that it reads as a coin however small.
    private static MeshData Coin()
    {
        const float r = CoinRadius;
        const float h = CoinHeight;
        Vector2[] profile = [new(0, 0), new(0.09f, 0), new(0.115f, 0), new(r, 0), new(r, 0), new(r, h), new(r, h), new(0.115f, h), new(0.09f, h), new(0, h)];
        return Lathe.Turn(profile, 16).Paint((p, n) =>
        {
            if (MathF.Abs(n.Y) < 0.8f)
            {
                return Hex("#A8620A");
            }
            var across = new Vector2(p.X, p.Z).Length();
            return across is > 0.09f and < 0.115f ? Hex("#C07A10") : Hex("#FFD54A");
        });
    }

    // Half a rounded barrel, lying along X: its flat side down at y = 0.
    private static List<Vector2> LidProfile()
    {
        var hx = Size.X / 2;
        var r = Size.Z / 2;
        // Rows at the borders of the straps and ends, so the painted bands are straight.
        float[] rows = [-0.53f, -0.43f, -0.29f, 0, 0.29f, 0.43f, 0.53f];
        return [new(0, -hx), new(r - 0.05f, -hx), new(r, -hx + 0.05f), .. rows.Select(x => new Vector2(r, x)), new(r, hx - 0.05f), new(r - 0.05f, hx), new(0, hx)];
    }

    private static bool Inside(Vector3 p, Vector3 n) =>
        n.Y > 0.9f && MathF.Abs(p.X) < (Size.X / 2) - 0.12f && MathF.Abs(p.Z) < (Size.Z / 2) - 0.12f;

    // Two trim straps across, a trim rim where lid and box meet, and trimmed ends.
    private static Vector4 Banded(Vector3 p, Vector3 n, string body, string trim, bool rim)
    {
        var strap = MathF.Abs(MathF.Abs(p.X) - 0.36f) < 0.07f;
        var end = MathF.Abs(p.X) > Size.X / 2 - 0.07f;
        return strap || end || rim ? Hex(trim) : Hex(body);
    }
}
