/*
 * Checks the desktop program from outside: what it draws, where its window opens, how it answers
 * real input and how it fails without a usable display. Most tests start a FixtureProgram on a
 * VirtualScreen, send it input and judge it by its printed lines and exit code. The program prints
 * its size when it opens and after a resize, so a test waits for that line before it goes on.
 */
namespace Kaltmere.Desktop.Tests;

public sealed class WindowTests
{
    [Fact]
    public void TheFixtureIsLitShadowedAndTheRightWayRoundUnderItsUi()
    {
        using TestHost host = new TestHost(FixtureProgram.Catalogue).Open();
        Picture picture = host.TakePicture("fixture");

        picture[790, 448].ShouldLookLike(Colour.Red);
        picture[490, 448].ShouldLookLike(Colour.Blue);
        Assert.True(
            picture.At(new Vector3(5, 0, 0)).Brightness() < 0.75f * picture.At(new Vector3(2, 0, 0)).Brightness()
        );

        // An L has most of its ink on the left and at the bottom.
        Vector3[] ink =
        [
            .. from x in Enumerable.Range(0, 300)
            from y in Enumerable.Range(0, 360)
            where picture[x, y] is { G: > 0.9f, R: < 0.2f }
            select new Vector3(x, y, 0),
        ];
        // The mean position of the ink less the middle of its bounds. Y counts upward here, so an
        // upright L gives two negative parts; mirroring would make X positive and flipping Y.
        // Without green pixels Aggregate throws, so a missing letter fails too.
        Vector3 offCentre = ink.Aggregate(Vector3.Add) / ink.Length - Bounds.Of(ink).Centre;
        Assert.True(offCentre is { X: < -3, Y: < -3 }, $"The letter's weight lies at {offCentre}.");
    }

    [Fact]
    public void ARealClickPressesAButtonInAResizedWindowAndEscapeDoesNotCloseIt()
    {
        // Using locals are disposed in reverse order, so the program ends before the screen it is
        // shown on.
        using var screen = new VirtualScreen();
        using var program = new FixtureProgram(("DISPLAY", screen.Name));
        program.AwaitLine($"{screen.Window.Width}x{screen.Window.Height}");
        string window = $"search --name {program.Title}";

        // Window 0 overrides the window that the search found, so xdotool injects the key as real
        // input instead of addressing an event to that window. The size line awaited next also
        // proves that Escape left the program running.
        screen.Send($"{window} mousemove --window %1 300 300 key --window 0 Escape sleep 0.3 windowsize %1 960 540");
        program.AwaitLine("960x540");
        screen.Send($"{window} mousemove --window %1 860 50 click --window 0 1");

        Assert.Equal(0, program.AwaitExit().Code);
    }

    [Fact]
    public void RealClicksInQuickSuccessionPressTheButtonsUnderThem()
    {
        using var screen = new VirtualScreen();
        using var program = new FixtureProgram(("DISPLAY", screen.Name));
        program.AwaitLine($"{screen.Window.Width}x{screen.Window.Height}");
        int right = screen.Window.Width - 50;

        // One command with no delays moves the pointer on right after the first click. A program
        // that paired a click with the pointer's latest place would press the right button twice
        // and never print.
        screen.Send(
            $"search --name {program.Title} mousemove --window %1 50 30 click --delay 0 1 "
                + $"mousemove --window %1 {right} 30 click --delay 0 1"
        );

        program.AwaitLine("printed");
        Assert.Equal(0, program.AwaitExit().Code);
    }

    /// <summary>
    /// On 1080 by 1920, nine tenths of the width is 972, the height 972 * 9 / 16 = 546.75 rounds to
    /// 547, and the top is (1920 - 547) / 2 = 686.5, cut to 686. On 600 by 400 nine tenths would be
    /// only 540, so the full 600 is used.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1920, 1080, 96, 54, 1728, 972)]
    [InlineData(100, 30, 1820, 1050, 191, 94, 1638, 921)] // beside a task bar
    [InlineData(0, 0, 1080, 1920, 54, 686, 972, 547)] // a screen on its side
    [InlineData(0, 0, 800, 600, 40, 97, 720, 405)]
    [InlineData(0, 0, 600, 400, 0, 31, 600, 338)] // narrower than the smallest window
    public void TheWindowIsTheLargestWideShapeThatLeavesAMarginAroundIt(
        int left,
        int top,
        int width,
        int height,
        int windowLeft,
        int windowTop,
        int windowWidth,
        int windowHeight
    ) =>
        Assert.Equal(
            new DesktopArea(windowLeft, windowTop, windowWidth, windowHeight),
            WindowPlacement.Within(new DesktopArea(left, top, width, height))
        );

    [Theory]
    [InlineData(800, 600)]
    [InlineData(3840, 2160)]
    public void TheWindowOpensWellWithinTheScreenAndF11OrAltEnterSwitchesFullScreen(int width, int height)
    {
        using var screen = new VirtualScreen(width, height);
        using var program = new FixtureProgram(("DISPLAY", screen.Name));
        Assert.Equal($"{screen.Window.Width}x{screen.Window.Height}", program.NextLine());

        DesktopArea window = screen.WindowNamed(program.Title);
        Assert.True(new DesktopArea(0, 0, width, height).Contains(window), $"The window lies at {window}.");
        Assert.InRange(window.Width * window.Height, width * height / 2, width * height);
        Assert.Equal(16 / 9f, (float)window.Width / window.Height, 0.01f);

        screen.Send($"search --name {program.Title} mousemove --window %1 100 100 key F11");
        program.AwaitLine($"{width}x{height}");
        screen.Send("key alt+Return");
        // Enter with Alt belongs to the window, not to the button that Enter presses.
        Assert.DoesNotContain("printed", program.AwaitLine($"{window.Width}x{window.Height}"));
        Assert.Equal(window, screen.WindowNamed(program.Title));
    }

    [Theory]
    [InlineData("DISPLAY", "", "no display")]
    [InlineData("DISPLAY", ":4321", "no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    public void WithoutAUsableDisplayAProgramSaysSoInOneLine(string variable, string value, string reason)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The display is spoiled through Linux's environment.");
        if (variable != "DISPLAY")
            Pictures.NeedDisplay();
        // The vendor variable makes GLX load Mesa, the driver that heeds the version override.
        using var program = new FixtureProgram((variable, value), ("__GLX_VENDOR_LIBRARY_NAME", "mesa"));

        (int code, string errors) = program.AwaitExit();

        Assert.Equal(1, code);
        // Single fails on a second line, so a stack trace after the message would not pass.
        Assert.Contains(reason, Assert.Single(errors.Trim().Split('\n')));
    }
}
