using System.Runtime.InteropServices;
using System.Text;

namespace Kaltmere.Platform;

/// <summary>
/// Reads a file from a data folder only if it is a regular file of a sane size. A pipe, a device or a folder in its
/// place is refused before it is opened, so it can neither stall the program nor fill its memory.
/// </summary>
public static class DataFile
{
    public enum Outcome
    {
        Read,
        Missing,

        /// <summary>The system refused to open it for lack of permission; it may be perfectly good.</summary>
        Denied,

        /// <summary>Not a regular file, too large, or the disk failed.</summary>
        Unreadable,
    }

    /// <param name="Text">Set when the file was read.</param>
    /// <param name="Reason">Why it was not read, in a few words.</param>
    public readonly record struct Result(Outcome Outcome, string? Text, string Reason);

    private const int AtCurrentFolder = -100;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int NotFound = 2;
    private const int PermissionDenied = 13;
    private const int NotAFolder = 20;

    /// <param name="sizeLimit">Bytes. A larger file is unreadable.</param>
    public static Result ReadText(string path, long sizeLimit)
    {
        try
        {
            if (Refusal(path, sizeLimit) is { } refused)
                return refused;
            using var stream = new FileStream(
                path,
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete
            );
            if (stream.Length > sizeLimit)
                return TooLarge(stream.Length, sizeLimit);
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8);
            return new Result(Outcome.Read, reader.ReadToEnd(), "");
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return new Result(Outcome.Missing, null, "it is missing");
        }
        catch (UnauthorizedAccessException exception)
        {
            return new Result(Outcome.Denied, null, exception.Message);
        }
        catch (Exception exception) when (exception is IOException or EndOfStreamException)
        {
            return new Result(Outcome.Unreadable, null, exception.Message);
        }
    }

    private static Result? Refusal(string path, long sizeLimit)
    {
        if (!OperatingSystem.IsLinux())
        {
            var file = new FileInfo(path);
            if ((file.Attributes & (FileAttributes.Directory | FileAttributes.Device)) != 0)
                return NotRegular("a folder or a device");
            return file.Exists ? null : new Result(Outcome.Missing, null, "it is missing");
        }

        var status = new byte[256];
        int failed;
        try
        {
            failed = LinuxStatus(AtCurrentFolder, path, 0, TypeAndSize, status);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        if (failed != 0)
        {
            return Marshal.GetLastPInvokeError() switch
            {
                NotFound or NotAFolder => new Result(Outcome.Missing, null, "it is missing"),
                PermissionDenied => new Result(Outcome.Denied, null, "its folder may not be entered"),
                int error => new Result(Outcome.Unreadable, null, Marshal.GetPInvokeErrorMessage(error)),
            };
        }
        int type = BitConverter.ToUInt16(status, 28) & TypeBits;
        long size = BitConverter.ToInt64(status, 40);
        return type switch
        {
            RegularType => size > sizeLimit ? TooLarge(size, sizeLimit) : null,
            DirectoryType => NotRegular("a folder"),
            _ => NotRegular("a pipe, a socket or a device"),
        };
    }

    private static Result NotRegular(string what) => new(Outcome.Unreadable, null, $"it is {what}, not a file");

    private static Result TooLarge(long size, long limit) =>
        new(Outcome.Unreadable, null, $"it holds {Megabytes(size)} MB, more than the {Megabytes(limit)} MB allowed");

    private static string Megabytes(long bytes) => ((float)(bytes / 1e6)).Text("0.#");

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int LinuxStatus(int folder, string path, int flags, uint mask, [Out] byte[] status);
}
