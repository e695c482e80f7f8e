/*
 * Checks that UI text is drawn the right way round and that quick real clicks reach the right
 * buttons. The first test draws in this process and examines the pixels; the second drives the
 * separate ButtonWindow process with xdotool and reads what it prints.
 */
using System.Diagnostics;
using Kaltmere.Content;

namespace Kaltmere.Desktop.Tests;

public sealed class UiWindowTests
{
    public UiWindowTests() => Pictures.NeedDisplay();

    [Fact]
    public void TextIsDrawnOverTheSceneNeitherMirroredNorUpsideDown()
    {
        using var host = new TestHost();
        Node.Create("Camera").Add<Camera>();
        var canvas = Kit.NewCanvas("Letter");
        canvas.Label("L", TextLook.Action.In(Colour.Red).At(400)).At(Anchor.TopRight, 100);
        canvas.Node.AddToScene();
        host.Step();

        var picture = Snapshot.Take();
        List<Vector2> ink = [];
        for (int y = 0; y < picture.Height; y++)
        for (int x = 0; x < picture.Width; x++)
            if (picture[x, y] == Colour.Red)
                ink.Add(new Vector2(x, y));

        // An L's weight lies below and to the left of its middle.
        var middle = (ink.Aggregate(Vector2.Min) + ink.Aggregate(Vector2.Max)) / 2;
        // The mean of the ink. Y counts upward in the picture, so a letter spanning 900 to 1000
        // across has its middle at 950 and needs a mean below 940; a mirrored L would lie above
        // 950.
        var weight = ink.Aggregate(Vector2.Add) / ink.Count;
        Assert.True(Vector2.GreaterThanAll(middle, Screen.Size / 2), $"The letter is at {middle}.");
        Assert.True(Vector2.LessThanAll(weight, middle - new Vector2(10)), $"Its weight is at {weight}, not {middle}.");
    }

    [Fact]
    public void RealClicksInQuickSuccessionPressTheButtonsUnderThem()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The click is sent with xdotool.");
        var folder = Directory.CreateTempSubdirectory("kaltmere-window-");
        using var window = ButtonWindow.Start(folder.FullName);
        try
        {
            // Blocks until the buttons are up; if the process dies first, ReadLine returns null
            // and the comparison fails.
            Assert.Equal("ready", window.StandardOutput.ReadLine());
            // Unlike the picture, xdotool counts y downward from the top, so 50 is near the upper
            // edge.
            Click((1200, 50), (80, 670));
            Assert.Equal("upper right", window.StandardOutput.ReadLine());

            Assert.Equal("lower left", window.StandardOutput.ReadLine());
        }
        finally
        {
            window.Kill();
            // Kill does not wait, and the folder should go only once the process has stopped using
            // it.
            window.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Puts all the clicks into one xdotool run, since starting a process for each would space them
    /// out.
    /// </summary>
    private static void Click(params (int X, int Y)[] places)
    {
        List<string> arguments = ["search", "--name", ButtonWindow.Title];
        foreach ((int x, int y) in places)
            arguments.AddRange(
                "mousemove",
                "--window",
                "%1",
                $"{x}",
                $"{y}",
                "click",
                "--window",
                "0",
                "--delay",
                "0",
                "1"
            );
        using var xdotool = Process.Start("xdotool", arguments);
        xdotool.WaitForExit();
    }
}
