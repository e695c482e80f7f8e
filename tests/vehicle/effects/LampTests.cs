/*
 * Checks when a car's lamps, lenses, flares, strobes and rainbow panels glow, how bright they are
 * and what a hit or a repair does to them. A test sets a switch, a pedal or a key, runs the host
 * for a fraction of a second so that the lamps can respond, and reads light intensity or material
 * emission. Lit sums up a car as a sorted list of the lamp types that are on, so expected lists
 * must follow the order of the enum.
 */
using Kaltmere.Content;
using static Kaltmere.Vehicles.ZEVN_Light.LightType;

namespace Kaltmere.Vehicles.Tests;

public class LampTests
{
    [Theory]
    [InlineData(false, 0.3f)]
    [InlineData(true, 0f)]
    public void BrakeLampsFollowThePedalAndStandInForMissingTailLamps(bool hasTailLamp, float rolling)
    {
        using var track = new TestTrack(fit: car =>
        {
            if (hasTailLamp)
                car.Root.AddChild("Tail").Add(new ZEVN_Light { lightType = Taillight });
        });
        track.Part<ZEVN_Lights>().lowBeamHeadlights = true;
        track.AccelerateTo(40f);
        // With the low beams on and no tail lamp fitted, the brake lamp glows at 0.3 in its place;
        // with one fitted it stays dark.
        Assert.Equal(rolling, Lamp(track, Brakelight).LightSource.Intensity, 0.01f);
        foreach ((float pedal, bool lit) in new[] { (0.08f, false), (0.3f, true) })
        {
            track.Drive(throttle: 0.3f, brake: pedal);
            track.Host.Run(0.2f);
            Assert.Equal(lit, Lit(track).Contains(Brakelight));
        }

        // One key does both jobs: it brakes while the car rolls forward and then drives it
        // backward, when the reverse lamps take over from the brake lamps.
        track.Hold(Key.S);
        track.Host.Run(0.5f);
        Assert.Equal([Headlight_LowBeam, Brakelight], Lit(track).Except([Taillight]));

        track.Host.RunUntil(() => track.Car.speed < -5f);
        Assert.Equal([Headlight_LowBeam, Reverselight], Lit(track).Except([Taillight]));
    }

    [Fact]
    public void SwitchesLightTheirLampsAndOneIndicatorCancelsAnother()
    {
        using var track = new TestTrack();
        track.Part<ZEVN_Lights>().highBeamWithLowBeamOnly = true;
        ZEVN_InputManager driver = ZEVN_InputManager.Instance;

        // Nothing lights yet, because high beams need the low ones here. The press is remembered,
        // though, so the next switch turns on both.
        Switch(driver.HighBeamHeadlights);
        Switch(driver.LowBeamHeadlights, Headlight_LowBeam, Headlight_HighBeam);
        Assert.True(track.Car is { lowBeamLights: true, highBeamLights: true });
        Switch(driver.LowBeamHeadlights);
        Switch(driver.Indicatorlights, IndicatorLeftLight, IndicatorRightLight);
        Switch(driver.IndicatorLeftlights, IndicatorLeftLight);
        Switch(driver.IndicatorRightlights, IndicatorRightLight);
        Switch(driver.IndicatorRightlights);

        Switch(driver.Indicatorlights, IndicatorLeftLight, IndicatorRightLight);
        // Switch has already used 0.1 s of the lit phase, so 0.4 s remain of 0.5 s. The dark phase
        // that follows is measured whole.
        Assert.Equal(0.4f, track.Host.RunUntil(() => Lit(track).Length == 0), 0.03f);
        Assert.Equal(0.5f, track.Host.RunUntil(() => Lit(track).Length == 2), 0.03f);

        void Switch(Action press, params ZEVN_Light.LightType[] lit)
        {
            press();
            track.Host.Run(0.1f);
            Assert.Equal(lit, Lit(track));
        }
    }

    [Fact]
    public void HardHitPutsOutOneLampAndItsLensUntilRepair()
    {
        using var track = new TestTrack();
        ZEVN_CarController other = track.Spawn(Vector3.Right * 10f);
        track.Part<ZEVN_Lights>().lowBeamHeadlights = true;
        ZEVN_Light[] lamps =
        [
            .. track.Part<ZEVN_Lights>().Headlights.Where(lamp => lamp.lightType == Headlight_LowBeam),
        ];

        ZEVN_Light[] rear = track.Part<ZEVN_Lights>().Brakelights;
        rear[1].isBreakable = false;

        // Each unit of a hit takes 20 off the strength: 3.3 leaves 34 and 3 leaves 40. A lamp at
        // 35 is already broken and one at 40 is not, while the unbreakable lamp keeps its 100.
        lamps[0].OnHit(3.3f);
        lamps[1].OnHit(3f);
        rear[0].OnHit(3.25f);
        rear[1].OnHit(10f);
        track.Host.Run(0.3f);
        Assert.Equal([false, true], lamps.Select(Glows));
        Assert.Equal([34f, 40f, 35f, 100f], ((ZEVN_Light[])[.. lamps, .. rear[..2]]).Select(lamp => lamp.strength));
        Assert.Equal([true, false, true, false], ((ZEVN_Light[])[.. lamps, .. rear[..2]]).Select(lamp => lamp.broken));
        // The other car's low beams are off, so a glow there would mean that the two cars share a
        // lens material.
        Assert.DoesNotContain(other.Node.GetAllInChildren<ZEVN_Light>(), Glows);

        Array.ForEach([.. lamps, .. rear], lamp => lamp.OnRepair());
        track.Host.Run(0.3f);
        Assert.All(lamps, lamp => Assert.True(Glows(lamp) && lamp.strength == 100f));

        // A lamp without a lens renderer compares null with 0.5, which is false, so it counts as
        // dark.
        static bool Glows(ZEVN_Light lamp) =>
            lamp.emissiveRenderer?.Materials[lamp.emissiveMaterialIndex].Emission.R > 0.5f;
    }

    [Fact]
    public void AnExtraLensGlowsOnlyWhileItsLampIsLit()
    {
        Colour Amber = new(1f, 0.6f, 0f, 1f);
        var lens = new MeshRenderer { Materials = [new Material("Repeater")] };
        using var track = new TestTrack(fit: car =>
        {
            Node repeater = car.Root.AddChild("Repeater");
            repeater.AddChild("Lens").Add(lens);
            repeater.Add(
                new ZEVN_Light
                {
                    lightType = IndicatorLeftLight,
                    intensity = 2f,
                    additionalEmissiveRenderers = [new() { emissiveRenderer = lens, emissiveColor = Amber }],
                }
            );
        });
        // The lens is looked up on the car being driven, not read through the object handed to the
        // fitting step.
        MeshRenderer shown =
            track.Car.Node.Descendant("Lens")?.Require<MeshRenderer>() ?? throw new TestFailure("No lens.");
        track.Host.Run(0.2f);
        Assert.Equal(Colour.Clear, shown.Materials[0].Emission);

        track.Part<ZEVN_Lights>().indicatorsLeft = true;
        // The reading falls within the lit half-second of the blink. The lens then shows its own
        // colour times the lamp's intensity: red 1 × 2 = 2 and green 0.6 × 2 = 1.2.
        track.Host.Run(0.3f);
        Assert.InRange(Vector4.Distance((Amber * 2f).ToVector(), shown.Materials[0].Emission.ToVector()), 0f, 1e-3f);
    }

    [Theory]
    [InlineData(0f, 1.5f)]
    [InlineData(45f, 0.55f)]
    [InlineData(120f, 0f)]
    public void FlareFadesAwayFromTheAxisOfALampThatNeedsNoVehicle(float angle, float brightness)
    {
        using var host = new TestHost();
        // The camera stands 4 m from the lamp, turned by the angle from the lamp's forward axis,
        // so 0 looks straight into it and 120 is behind it.
        Node.Create("Camera").Add<Camera>().Node.Position = Quaternion.Euler(0f, angle, 0f) * Vector3.Forward * 4f;
        ZEVN_Light lamp = Node.Create("Lamp").Add<LensFlare>().Node.Add<ZEVN_Light>();
        host.Step();

        Assert.Equal(brightness, lamp.finalFlareBrightness, 0.001f);
    }

    [Fact]
    public void StrobeFlashesRedInEvenSecondsAndBlueInOdd()
    {
        using var track = new TestTrack(Roster.Aldern with { Model = CarModels.Police });
        ZEVN_PoliceLights strobe = track.Part<ZEVN_PoliceLights>();
        // The set keeps each distinct state once, however many frames show it. Red in an odd
        // second, blue in an even one or both at once would add an entry and fail the comparison.
        HashSet<(int Second, bool Red, bool Blue)> seen = [];
        void Watch() =>
            seen.Add(((int)Clock.Now % 2, strobe.redLights[0].Intensity > 0.5f, strobe.blueLights[0].Intensity > 0.5f));

        track.Host.Run(2f, Watch);
        Assert.Equal([(0, false, false), (0, true, false), (1, false, false), (1, false, true)], seen.Order());

        strobe.SetSiren(false);
        // States seen while the siren was on have to go, or the last check would find them again.
        seen.Clear();
        track.Host.Run(2f, Watch);
        Assert.DoesNotContain(seen, state => state.Red || state.Blue);
    }

    [Fact]
    public void RainbowCyclesItsTargetAndGivesUpWithoutOne()
    {
        using var host = new TestHost();
        MeshRenderer plane = Node.Create("Plane").Add<MeshRenderer>();
        Node.Create("Rainbow").Add(new ZEVN_RainbowEmission { intensity = 2f });
        ZEVN_RainbowEmission lost = Node.Create("Lost").Add(new ZEVN_RainbowEmission { targetName = "Nothing" });
        host.Run(2f);

        // After two seconds the colour is cyan, and the intensity of 2 doubles its green and blue.
        Assert.InRange(
            Vector4.Distance(new Vector4(0f, 2f, 2f, 1f), plane.Materials[0].Emission.ToVector()),
            0f,
            0.01f
        );
        Assert.False(lost.Enabled);
        host.ExpectLog("no scene object named 'Nothing'");
    }

    private static ZEVN_Light Lamp(TestTrack track, ZEVN_Light.LightType type) =>
        track.Part<ZEVN_Lights>().lights.First(lamp => lamp.lightType == type);

    /// <summary>
    /// Several lamps of one type count once, and sorting makes the result independent of the order
    /// in which lamps were fitted.
    /// </summary>
    private static ZEVN_Light.LightType[] Lit(TestTrack track) =>
        [
            .. track
                .Part<ZEVN_Lights>()
                .lights.Where(lamp => lamp.LightSource.Intensity > 0.5f)
                .Select(lamp => lamp.lightType)
                .Distinct()
                .Order(),
        ];
}
