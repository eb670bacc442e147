namespace Vorn;

/// <summary>
/// The shown-banner text: each index followed by ",", in the order shown. Entries match whole, so index 1 never
/// matches inside 11.
/// </summary>
internal static class BannerList
{
    public static bool Contains(string list, int index) => Entries(list).Contains(Entry(index));

    public static string Add(string list, int index) => Contains(list, index) ? list : list + Entry(index) + ",";

    public static string Remove(string list, int index)
    {
        var entry = Entry(index);
        return string.Concat(Entries(list).Where(e => e != entry).Select(e => e + ","));
    }

    private static IEnumerable<string> Entries(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries);

    private static string Entry(int index) => index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
