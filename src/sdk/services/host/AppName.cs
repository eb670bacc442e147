namespace Vorn;

/// <summary>The application name that editor mode builds from the data folder path.</summary>
internal static class AppName
{
    /// <summary>
    /// The name of the folder that holds <paramref name="dataPath"/>; when the path runs through "/Resources/", the
    /// folder above that part is joined with "_" when its name differs.
    /// </summary>
    public static string FromDataPath(string dataPath)
    {
        var path = dataPath.Replace('\\', '/').TrimEnd('/');
        var name = LastFolder(path[..Math.Max(0, path.LastIndexOf('/'))]);
        var at = path.IndexOf("/Resources/", StringComparison.Ordinal);
        if (at >= 0)
        {
            var above = LastFolder(path[..at]);
            if (above != name)
            {
                name = name + "_" + above;
            }
        }
        return name;
    }

    private static string LastFolder(string path) => path[(path.LastIndexOf('/') + 1)..];
}
