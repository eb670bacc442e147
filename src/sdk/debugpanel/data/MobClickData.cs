namespace Vorn.DebugPanel;

/// <summary>What the analytics viewer lists of the analytics tally (event id → label → count).</summary>
public static class MobClickData
{
    // Build tags that senders may add to ids and labels; they are left out of what is shown.
    private static readonly string[] s_platformTags = ["_iOS", "_PC", "_Android"];

    /// <summary>
    /// The ids of the tally in its order: those that begin with the application name when
    /// <paramref name="bPlugin"/> is set, the others otherwise, each with its label map.
    /// </summary>
    public static List<KeyValuePair<string, Dictionary<string, int>>> Select(
        Dictionary<string, Dictionary<string, int>> tally, string appName, bool bPlugin) =>
        tally.Where(entry => entry.Key.StartsWith(appName, StringComparison.Ordinal) == bPlugin).ToList();

    /// <summary>An id or label as shown: every platform tag removed.</summary>
    public static string Shown(string text)
    {
        foreach (var tag in s_platformTags)
        {
            text = text.Replace(tag, string.Empty, StringComparison.Ordinal);
        }
        return text;
    }
}
