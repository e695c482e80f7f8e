using System.Text;

namespace Kaltmere.Platform;

public static class SafeFile
{
    /// <summary>The end of every temporary file's name. Each has a name of its own, so no two writers share one.</summary>
    public const string TemporaryEnding = ".tmp";

    /// <summary>Replaces a file whole: a kill or a full disk leaves the old text or the new, never a part.</summary>
    public static void Write(string path, string text) => Write(path, text, replace: true);

    /// <summary>Writes a file whole that must not exist yet; an IOException tells that it does.</summary>
    public static void WriteNew(string path, string text) => Write(path, text, replace: false);

    /// <summary>Whether the disk refused, as opposed to the program being at fault.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static void Write(string path, string text, bool replace)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
        string temporary = $"{path}.{Path.GetRandomFileName()}{TemporaryEnding}";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, replace);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            // What a full disk took of the text would only keep the space from the next attempt.
            try
            {
                File.Delete(temporary);
            }
            catch (Exception failure) when (IsDiskFailure(failure)) { }
            throw;
        }
    }
}
