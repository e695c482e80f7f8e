using System.Buffers.Binary;
using System.Diagnostics;

namespace Kaltmere.Desktop.Tests;

/// <summary>
/// An X server of one test's own, so that no other window takes its input. It is as large as a program's window, which
/// therefore fills it. Points count from the bottom left, as the game's do.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int BytesPerPixel = 4;

    private readonly DirectoryInfo _folder;
    private readonly Process _server;

    public VirtualScreen()
    {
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

    /// <summary>The share of an area's pixels that pass a test.</summary>
    public float ShareOf(Rect area, Func<Colour, bool> test)
    {
        // The server's memory is this file: a header, and then rows of 0xRRGGBB from the top.
        byte[] dump = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        int start = dump.Length - Width * Height * BytesPerPixel;
        (int all, int passed) = (0, 0);
        for (int y = (int)area.Min.Y; y < area.Max.Y; y++)
        for (int x = (int)area.Min.X; x < area.Max.X; x++, all++)
        {
            int at = start + ((Height - 1 - y) * Width + x) * BytesPerPixel;
            passed += test(Colour.Hex(BinaryPrimitives.ReadInt32LittleEndian(dump.AsSpan(at)) & 0xFFFFFF)) ? 1 : 0;
        }
        return (float)passed / all;
    }

    public void Click(Rect area) => Send($"mousemove {(int)area.Centre.X} {Height - (int)area.Centre.Y} click 1");

    /// <summary>Runs xdotool commands.</summary>
    public void Send(string commands)
    {
        using Process tool = Start("xdotool", commands);
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, tool.StandardError.ReadToEnd());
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
