namespace VornCannon.Testing;

/// <summary>The folders of the repository the tests and the bench were built in.</summary>
public static class Repository
{
    /// <summary>The folder that holds the solution, found upwards from the built assembly.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>The shipped assets folder.</summary>
    public static string Assets => Path.Combine(Root, "assets");

    /// <summary>The folder pictures and sheets are written to (git-ignored); made when first asked for.</summary>
    public static string Artifacts => Directory.CreateDirectory(Path.Combine(Root, "artifacts")).FullName;

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "VornCannon.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("VornCannon.slnx above " + AppContext.BaseDirectory);
    }
}
