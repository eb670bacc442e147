namespace VornCannon.Desktop.Tests.Window;

/// <summary>Waits for a condition of the running game, never for a fixed time.</summary>
internal static class Wait
{
    public static void Until(Func<bool> condition, TimeSpan timeout, Func<string> describe)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                Assert.Fail($"Gave up after {timeout.TotalSeconds} s: {describe()}");
            }
            Thread.Sleep(25);
        }
    }

    /// <summary>The log file's text, read while the game may still write it.</summary>
    public static string ReadShared(string path)
    {
        if (!File.Exists(path))
        {
            return string.Empty;
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
