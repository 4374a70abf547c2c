namespace Tidehaven.Desktop;

/// <summary>Keeps a second copy of the game off a data folder. The system lets go of it however the process ends.</summary>
public sealed class InstanceLock : IDisposable
{
    private const string FileName = "lock";

    /// <summary>How "in use" is reported: a sharing violation on Windows, and "would block" on Linux and on macOS.</summary>
    private static readonly int[] InUse = [unchecked((int)0x80070020), 11, 35];

    private readonly FileStream? _file;

    private InstanceLock(FileStream? file) => _file = file;

    /// <summary>
    /// None while another copy holds the folder. An unwritable folder is no obstacle: saving to it reports its own error.
    /// </summary>
    public static InstanceLock? TryTake(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new InstanceLock(
                new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException exception) when (InUse.Contains(exception.HResult))
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The data folder {folder} cannot be written, so progress will not be saved: {exception.Message}");
            return new InstanceLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
