namespace Kaltmere.Platform;

/// <summary>
/// Held by the one process that may use a data folder. The system lets go of it when that process ends, however it
/// ends, so a kill leaves nothing to clear away.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    private const string FileName = "running.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>Null while another process holds the folder. A folder that cannot be written is taken as this one's.</summary>
    public static DataFolderLock? Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(
                new FileStream(
                    Path.Combine(folder, FileName),
                    FileMode.OpenOrCreate,
                    FileAccess.ReadWrite,
                    FileShare.None
                )
            );
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            return null;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();

    /// <summary>The system's word for a file that another holds: would block on Linux and macOS, a sharing violation on Windows.</summary>
    private static bool IsHeldElsewhere(IOException exception) =>
        exception.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
