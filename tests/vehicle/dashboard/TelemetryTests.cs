/*
 * Checks telemetry at three levels: the on-screen panel in a whole cockpit, the graph's sample
 * store by itself, and the driver that copies car readings into graph series. The driver tests
 * build a bare graph, bind channels to series by index, let a TestTrack run, then compare the
 * newest sample of a series with the car's own value. Each test owns and disposes its cockpit or
 * track, so none depends on another.
 */
using static Kaltmere.Vehicles.ZEVN_UIGraphDriver;

namespace Kaltmere.Vehicles.Tests;

public sealed class TelemetryTests
{
    [Fact]
    public void ThePanelShowsTheCarAndComesBackWithTheNextScene()
    {
        using var cockpit = new Cockpit();
        cockpit.Flip("Telemetry");
        cockpit.Host.Click("SETTINGS");
        cockpit.Host.Click("RESTART");
        cockpit.Host.Run(0.5f);
        cockpit.Press(Key.W, 1f);

        string[] expected =
        [
            "Player Throttle: 1.00",
            "Gear: 1",
            "Hit: Asphalt",
            "ABS: Not Engaged",
            "Controllable: True",
            $"Speed: {cockpit.Car.speed.Text("F0")}",
        ];
        // Except leaves only the expected lines that are missing from the screen, so other visible
        // texts do no harm.
        Assert.Empty(expected.Except(cockpit.Host.VisibleTexts()));

        cockpit.Host.Click("Close telemetry");
        Assert.Null(Scenes.Find<ZEVN_Telemetry>());
    }

    [Fact]
    public void AGraphKeepsTheLatestSamplesAndFindsItsRange()
    {
        var graph = new ZEVN_UIGraph { series = [new()] };
        ZEVN_UIGraph.GraphSeries line = graph.series[0];
        graph.PushSamples([7f, 99f]);
        // There is one series, so 99 has nowhere to go and is dropped. A lone 7 would give a range
        // of no height, so half a unit is added on each side.
        Assert.Equal(new Vector2(6.5f, 7.5f), graph.Range);

        graph.Clear();
        for (int i = 0; i < 300; i++)
            graph.PushSample(0, i);
        // 300 samples into room for 256 push out the oldest 44, so index 0 holds 44 and index 255
        // holds 299.
        Assert.Equal((256, 44f, 299f), (line.count, line[0], line[255]));
        // The span is 299 - 44 = 255, and a twentieth of it, 12.75, is added at both ends.
        Assert.Equal(new Vector2(31.25f, 311.75f), graph.Range);

        graph.SetStaticCurve(0, Curve.Linear((0f, 1f), (10f, 3f)), 0f, 10f, 64);
        // The 64 points include both ends of 0 to 10, hence exactly 1 and 3. The line gets shorter
        // while the graph's own limit stays at 256.
        Assert.Equal((256, 64, 1f, 3f), (graph.maxSamples, line.count, line[0], line[63]));
    }

    [Fact]
    public void EachChannelFeedsItsOwnSeries()
    {
        using var track = new TestTrack();
        track.Drive(throttle: 0.7f, steer: -0.4f);
        DataChannel[] channels = Enum.GetValues<DataChannel>();
        var graph = new ZEVN_UIGraph { series = [.. channels.Select(_ => new ZEVN_UIGraph.GraphSeries())] };
        // The bindings are listed in reverse so that list position and series index disagree. A
        // driver that went by position would fill the wrong series.
        Node.Create("Driver")
            .Add(
                new ZEVN_UIGraphDriver
                {
                    targetGraph = graph,
                    bindings =
                    [
                        .. channels
                            .Reverse()
                            .Select(channel => new ChannelBinding
                            {
                                channel = channel,
                                targetSeriesIndex = (int)channel,
                            }),
                    ],
                }
            );
        track.Host.Run(0.5f);

        ZEVN_CarController car = track.Car;
        // The order must follow the numeric values of DataChannel, because an entry's index here
        // is also its series index. The G-force channels get a series too but are not compared.
        float[] expected =
        [
            car.engineRPM,
            car.speed,
            car.throttleInput_V,
            car.brakeInput_V,
            car.steerInput_V,
            car.producedEngineTorque,
            car.AllWheelColliders.Average(wheel => wheel.ForwardSlip),
            car.AllWheelColliders.Average(wheel => wheel.SidewaysSlip),
        ];
        float[] shown = [.. graph.series.Select(line => line[line.count - 1])];
        Assert.All(expected.Index(), each => Assert.Equal(each.Item, shown[each.Index], 0.001f));
        // Values that differ, so that a channel read in place of another shows.
        Assert.True(car.throttleInput_V > 0.5f && car.brakeInput_V == 0f && car.steerInput_V < -0.1f && car.speed > 1f);
    }

    [Fact]
    public void BothGForcesShowSteadilyInABrakedCornerAndStartFromZero()
    {
        using var track = new TestTrack();
        track.AccelerateTo(70f);
        track.Hold(Key.S, Key.D);
        var graph = new ZEVN_UIGraph { series = [new(), new(), new(), new()] };
        Node.Create("Driver")
            .Add(
                new ZEVN_UIGraphDriver
                {
                    targetGraph = graph,
                    bindings =
                    [
                        new() { channel = DataChannel.GForce_Longitudinal },
                        new() { channel = DataChannel.GForce_Lateral, targetSeriesIndex = 1 },
                        new() { channel = DataChannel.ForwardSlip, targetSeriesIndex = 2 },
                        new() { channel = DataChannel.SidewaysSlip, targetSeriesIndex = 3 },
                    ],
                }
            );
        track.Host.FrameRate = 144f;
        track.Host.Run(0.8f);

        (ZEVN_UIGraph.GraphSeries forward, ZEVN_UIGraph.GraphSeries lateral) = (graph.series[0], graph.series[1]);
        // The car is already at speed, yet the first sample must be 0 and not a spike. About 115
        // frames run, fewer than the 256 samples kept, so index 0 has not been pushed out.
        Assert.Equal(0f, forward[0]);
        // Ten samples in a row are checked because a force that dropped to zero on some frames
        // could still look right in a single reading.
        for (int age = 1; age <= 10; age++)
            Assert.InRange(forward[forward.count - age], -1.4f, -0.3f);
        Assert.InRange(lateral[lateral.count - 1], 0.1f, 1.4f);
        float[] slips = [.. graph.series.Skip(2).Select(line => line[line.count - 1])];
        Assert.Equal(track.Car.AllWheelColliders.Average(wheel => wheel.ForwardSlip), slips[0], 0.0001f);
        Assert.Equal(track.Car.AllWheelColliders.Average(wheel => wheel.SidewaysSlip), slips[1], 0.0001f);
        // Were the two slips equal, the checks above would pass even with the channels swapped.
        Assert.True(MathF.Abs(slips[0] - slips[1]) > 0.01f, $"The slips are {slips[0]} and {slips[1]}.");
    }
}
