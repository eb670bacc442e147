using System.Globalization;

namespace VornCannon;

/// <summary>Shop ids of skins: below 100 cannons, above 100 bullets; the model number is the id modulo 100.</summary>
public static class skin_id
{
    /// <summary>True for a cannon skin id.</summary>
    public static bool IsCannon(int shopId) => shopId < 100;

    /// <summary>The model number of a skin (cannon 7 and bullet 107 both have model 7).</summary>
    public static int Model(int shopId) => shopId % 100;

    /// <summary>The two-digit model text: 7 gives "07".</summary>
    public static string TwoDigits(int model) => model.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The skin's picture: "p" (cannon) or "q" (bullet) and the two-digit model number.</summary>
    public static string Picture(int shopId) => (IsCannon(shopId) ? "p" : "q") + TwoDigits(Model(shopId));

    /// <summary>The name of a bullet model child in the bullet templates: "q" and the two-digit model number.</summary>
    public static string BulletChild(int model) => "q" + TwoDigits(model);
}
