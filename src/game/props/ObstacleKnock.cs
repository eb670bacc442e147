using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// What an obstacle does when a ball strikes it: a dull knock and a puff of dust where it struck, so that a shot it
/// stops has a cause the player sees and hears. A glancing touch or a ball rolling to rest on it makes none, nor does a
/// prop on the item layers, which the ball's own hit answers.
/// </summary>
public static class ObstacleKnock
{
    /// <summary>The slowest strike that knocks, units a second (a shot arrives at about 40).</summary>
    public const float MinSpeed = 6f;

    /// <summary>Knocks when the contact is a ball's strike.</summary>
    public static void Answer(Collision collision, Node obstacle)
    {
        if (collision.OtherLayer != GameLayers.Bullet || collision.Collider.Node.Layer is GameLayers.Item or GameLayers.ItemTarget
            || collision.RelativeVelocity.Length() < MinSpeed)
        {
            return;
        }
        var at = collision.Contacts.Count > 0 ? collision.Contacts[0].Point : obstacle.Position;
        vorn.audio.Play("Knock", false, null);
        vorn.prefab.ShowPrefab("effect_knock", map_manager.instance.bullet_content, at, null);
    }
}
