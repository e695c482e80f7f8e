using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Kaltmere.Platform.Tests;

/// <summary>
/// Runs code on this thread as a user without rights to the files, so that a permission is refused even to a test
/// that runs as the administrator.
/// </summary>
[SupportedOSPlatform("linux")]
internal static class Unprivileged
{
    private const uint Nobody = 65534;

    /// <summary>The files that the user must be able to reach are opened to all.</summary>
    public static void Run(Action action, params string[] open)
    {
        foreach (string path in open)
            File.SetUnixFileMode(path, (UnixFileMode)0b111_111_111);
        if (Environment.UserName != "root")
        {
            action();
            return;
        }
        // The file system's user is the thread's own, so nothing else in the process is affected.
        SetFileSystemUser(Nobody);
        try
        {
            action();
        }
        finally
        {
            SetFileSystemUser(0);
        }
    }

    [DllImport("libc", EntryPoint = "setfsuid")]
    private static extern int SetFileSystemUser(uint user);
}
