/*
 * Feeds raw device changes in and checks what Keyboard, Mouse and Pointers report frame by frame.
 * Changes gather until the host steps, and each test owns a host that is disposed at its end.
 */
namespace Kaltmere.Platform.Tests;

public class DeviceTests
{
    [Fact]
    public void TwoTapsWithinOneFrameAreBothSeen()
    {
        using var host = new TestHost();
        // Four changes arrive before the first step and come out one per frame, so no press is
        // swallowed by its release; the fifth frame is empty.
        for (int tap = 0; tap < 2; tap++)
        {
            host.HoldKey(Key.Space);
            host.ReleaseKey(Key.Space);
        }

        string seen = "";
        for (int frame = 0; frame < 5; frame++)
        {
            host.Step();
            seen +=
                Keyboard.WasPressed(Key.Space) ? 'v'
                : Keyboard.WasReleased(Key.Space) ? '^'
                : '.';
        }

        Assert.Equal("v^v^.", seen);
    }

    [Fact]
    public void AFloodOfTapsStillEndsInTheLastReportedState()
    {
        using var host = new TestHost();
        // Even numbers press, so change 100 leaves the key down. Five frames are too few to replay
        // 101 changes singly, so the backlog has to be cut short without losing the final state.
        for (int change = 0; change < 101; change++)
            InputFeed.Current.SetKey(Key.W, down: change % 2 == 0);

        for (int frame = 0; frame < 5; frame++)
            host.Step();

        Assert.True(Keyboard.IsHeld(Key.W));
        Assert.False(Keyboard.WasPressed(Key.W));
    }

    [Fact]
    public void TextMovementAndScrollLastOneFrame()
    {
        using var host = new TestHost();
        // The first report merely places the mouse: the delta is 30, −10, counted from here. The
        // two scrolls add up to 3.
        host.MoveMouse(new(100, 100));
        host.MoveMouse(new(130, 90));
        host.ScrollMouse(1);
        host.ScrollMouse(2);
        host.TypeText("Zoë");

        host.Step();
        Assert.Equal(("Zoë", new Vector2(30, -10), 3f), (Keyboard.TypedText.ToString(), Mouse.Delta, Mouse.Scroll));

        host.Step();
        Assert.Equal(("", Vector2.Zero, 0f), (Keyboard.TypedText.ToString(), Mouse.Delta, Mouse.Scroll));
    }

    [Fact]
    public void AFingerIsAPointerUntilTheFrameAfterItLifts()
    {
        using var host = new TestHost();
        host.Touch(1, new(10, 10));
        host.Step();
        Assert.Equal(new Pointer(1, new(10, 10), Vector2.Zero, true, true, false), Pointers.All[1]);

        // Movement and lift fall in one frame, and the pointer must still show the last 5 units.
        // Entry 0 is the mouse, which alone remains afterwards.
        host.Touch(1, new(15, 10));
        host.LiftTouch(1);
        host.Step();
        Assert.Equal(new Pointer(1, new(15, 10), new(5, 0), false, false, true), Pointers.All[1]);

        host.Step();
        Assert.True(Assert.Single(Pointers.All.ToArray()).IsMouse);
    }
}
