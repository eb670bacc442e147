namespace VornCannon.Desktop;

/// <summary>
/// An exclusive lock on "game.lock" in the data folder, so that two copies never share one save. The operating
/// system drops the lock when the process ends, even after a crash.
/// </summary>
internal sealed class InstanceLock : IDisposable
{
    private readonly FileStream _file;

    private InstanceLock(FileStream file) => _file = file;

    /// <summary>Takes the lock or fails with one clear line when another copy holds it.</summary>
    public static InstanceLock Acquire(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "game.lock");
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            using (var writer = new StreamWriter(file, leaveOpen: true))
            {
                writer.Write(Environment.ProcessId);
            }
            file.Flush();
            return new InstanceLock(file);
        }
        catch (IOException)
        {
            throw new HostFailure($"Vorn Cannon is already running with the data folder {dataFolder}.");
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new HostFailure($"Vorn Cannon: the data folder {dataFolder} cannot be written ({exception.Message.TrimEnd('.')}).");
        }
    }

    public void Dispose() => _file.Dispose();
}
