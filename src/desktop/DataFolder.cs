namespace VornCannon.Desktop;

/// <summary>The folder that holds the save, the log and the lock file.</summary>
internal static class DataFolder
{
    /// <summary>The user's application data folder for the game (~/.config/VornCannon on Linux).</summary>
    public static string Default =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "VornCannon");

    /// <summary>Creates the folder when needed and proves it can be written; the full path is returned.</summary>
    public static string Prepare(string? requested)
    {
        var folder = Path.GetFullPath(string.IsNullOrWhiteSpace(requested) ? Default : requested);
        var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(probe, string.Empty);
            File.Delete(probe);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new HostFailure($"Vorn Cannon: the data folder {folder} cannot be written ({exception.Message.TrimEnd('.')}). Choose another with --data-dir.");
        }
        return folder;
    }
}
