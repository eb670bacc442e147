using Vorn.Engine;

namespace VornCannon;

/// <summary>The game's physics layers and which of them collide; set once before the first scene is read.</summary>
public static class GameLayers
{
    /// <summary>Figures, props and the chest.</summary>
    public const int Item = 8;

    /// <summary>Moving and glass targets.</summary>
    public const int ItemTarget = 9;

    /// <summary>Bullets (the name is kept as the game has always spelled it).</summary>
    public const int Bullet = 10;

    /// <summary>Shards and fragments.</summary>
    public const int Fragment = 11;

    /// <summary>The cannon and its camera.</summary>
    public const int Cannon = 12;

    /// <summary>Names the layers and sets the collision table on the engine's physics.</summary>
    public static void Setup(Engine engine)
    {
        engine.Layers.Define(Item, "item");
        engine.Layers.Define(ItemTarget, "item_target");
        engine.Layers.Define(Bullet, "bullect");
        engine.Layers.Define(Fragment, "fragment");
        engine.Layers.Define(Cannon, "cannon");
        var physics = engine.Physics;
        // A triple shot starts its three bullets at one point; the muzzle sits inside the cannon.
        physics.SetLayerCollision(Bullet, Bullet, false);
        physics.SetLayerCollision(Bullet, Cannon, false);
        physics.SetLayerCollision(Bullet, Fragment, false);
        physics.SetLayerCollision(Cannon, Item, false);
        physics.SetLayerCollision(Cannon, ItemTarget, false);
        physics.SetLayerCollision(Cannon, Fragment, false);
    }
}
