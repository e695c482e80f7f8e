using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;

namespace Kaltmere.Desktop.Tests;

/// <summary>
/// An X server of one test's own, so that no other window takes its input. It has no window manager, so a program's
/// window opens just where the program puts it. Points in the window count from its bottom left, as the game's do.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private const int BytesPerPixel = 4;

    private readonly DirectoryInfo _folder;
    private readonly Process _server;

    public VirtualScreen(int width = 1280, int height = 720)
    {
        (Width, Height) = (width, height);
        Window = WindowPlacement.Within(new DesktopArea(0, 0, width, height));
        Pictures.NeedDisplay();
        Pictures.Need(
            File.Exists("/usr/bin/Xvfb") && File.Exists("/usr/bin/xdotool") ? null : "Xvfb or xdotool is missing"
        );
        _folder = Directory.CreateTempSubdirectory("kaltmere-screen-");
        _server = Start("Xvfb", $"-displayfd 1 -noreset -nolisten tcp -screen 0 {Width}x{Height}x24 -fbdir {_folder}");
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new TestFailure(_server.StandardError.ReadToEnd()));
    }

    /// <summary>What DISPLAY must be for a program to appear here.</summary>
    public string Name { get; } = "";

    public int Width { get; }
    public int Height { get; }

    /// <summary>Where a program's window opens, from the screen's top left.</summary>
    public DesktopArea Window { get; }

    public Vector2 WindowSize => new(Window.Width, Window.Height);

    /// <summary>The share of an area of the window's pixels that pass a test.</summary>
    public float ShareOf(Rect area, Func<Colour, bool> test)
    {
        // The server's memory is this file: a header, and then rows of 0xRRGGBB from the top.
        byte[] dump = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        int start = dump.Length - Width * Height * BytesPerPixel;
        (int all, int passed) = (0, 0);
        for (int y = (int)area.Min.Y; y < area.Max.Y; y++)
        for (int x = (int)area.Min.X; x < area.Max.X; x++, all++)
        {
            int at = start + ((Window.Bottom - 1 - y) * Width + Window.Left + x) * BytesPerPixel;
            passed += test(Colour.Hex(BinaryPrimitives.ReadInt32LittleEndian(dump.AsSpan(at)) & 0xFFFFFF)) ? 1 : 0;
        }
        return (float)passed / all;
    }

    /// <summary>Clicks the middle of an area of the window.</summary>
    public void Click(Rect area) =>
        Send($"mousemove {Window.Left + (int)area.Centre.X} {Window.Bottom - (int)area.Centre.Y} click 1");

    /// <summary>Runs xdotool commands.</summary>
    public void Send(string commands) => Ask(commands);

    /// <summary>Runs xdotool commands, and returns what they print.</summary>
    public string Ask(string commands)
    {
        using Process tool = Start("xdotool", commands);
        string printed = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, tool.StandardError.ReadToEnd());
        return printed;
    }

    /// <summary>Where the window of that title now is, from the screen's top left.</summary>
    public DesktopArea WindowNamed(string title)
    {
        Dictionary<string, int> shell = Ask($"search --name {title} getwindowgeometry --shell")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return new DesktopArea(shell["X"], shell["Y"], shell["WIDTH"], shell["HEIGHT"]);
    }

    public void Dispose()
    {
        // Asked, not killed, the server removes its socket.
        using (Process request = Start("sh", $"-c \"kill {_server.Id}\""))
            request.WaitForExit();
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    private Process Start(string tool, string arguments) =>
        Process.Start(
            new ProcessStartInfo(tool, arguments)
            {
                Environment = { ["DISPLAY"] = Name },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        ) ?? throw new TestFailure($"{tool} did not start.");
}
