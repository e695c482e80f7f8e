/*
 * Runs the vehicle test rigs in their scenes by clicking their panels or calling them directly,
 * and checks what they leave in results, status, settings and car. RigBay opens a scene, finds its
 * rig and lets a second pass before a test begins; its Run clicks a button and waits for the rig
 * to go idle. The tests cover stopping halfway, refusing or failing a car, spawning and resetting
 * it, and the graphs. A few build a rig or the graphs on their own, where no scene is needed.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class RigControlTests
{
    [Fact]
    public void StopEndsASuiteWhereItIsAndKeepsItsResults()
    {
        using var bay = new RigBay<ZEVN_BehaviorTest>(RigScenes.Behaviour);
        bay.Host.Click("Run Race Suite");
        // The status names the fourth of five tests, so three have finished and their results must
        // outlive the stop.
        bay.RunUntilStatus("Race 4/5: Sinusoidal weave...");
        bay.Host.Click("Stop");
        // Ten more seconds show that nothing carries on after the stop: no further result, no hold
        // on the car's inputs and no report written.
        bay.Host.Run(10f);

        Assert.Equal(("Stopped", false, 3), (bay.Rig.testStatus, bay.Rig.testRunning, bay.Rig.results.Count));
        Assert.False(bay.IsDriven);
        Assert.Empty(bay.Rig.lastReportPath);
    }

    [Fact]
    public void StopPutsTheEspSettingsBack()
    {
        using var bay = new RigBay<ZEVN_ESPDetailedTest>(RigScenes.Esp);
        (bay.Aids.ESPIntensity, bay.Aids.espDeadband, bay.Aids.espDeactivationDeadband) = (0.8f, 5f, 2.5f);
        bay.Host.Click("1. Hysteresis");
        bay.RunUntilStatus("Hysteresis: Cycle corners");
        // The extra frame lets the phase just announced get to work before it is stopped.
        bay.Host.Step();
        bay.Host.Click("STOP Test");
        bay.Host.Run(10f);

        Assert.Equal((ZEVN_Stability.ESPMode.Sport, 1f), (bay.Aids.espMode, bay.Aids.preserveSpeedFactor));
        // These are the values set by hand above, so the stop has to bring back what the car had
        // before the test.
        Assert.Equal((0.8f, 5f, 2.5f), (bay.Aids.ESPIntensity, bay.Aids.espDeadband, bay.Aids.espDeactivationDeadband));
        Assert.Equal("Stopped", bay.Rig.testStatus);
        Assert.Empty(bay.Rig.results);
        Assert.False(bay.IsDriven);
    }

    [Fact]
    public void TheEspRigNamesTheDrivenAxles()
    {
        using var host = new TestHost();
        var rig = new ZEVN_ESPDetailedTest();
        // A rig without a car shows dashes. This rig is never added to a node, so no frame spawns
        // a car for it.
        Assert.Equal("---", rig.GetDrivetrainLabel());
        foreach (CarDescription car in Roster.All)
        {
            rig.vehicle = VehicleBuilder.Build(car);
            Assert.Equal(
                car.Drive switch
                {
                    DriveLayout.Front => "FWD",
                    DriveLayout.Rear => "RWD",
                    _ => "AWD",
                },
                rig.GetDrivetrainLabel()
            );
        }
    }

    [Fact]
    public void ASuitesPresetStaysBehindInTheRig()
    {
        using var bay = new RigBay<ZEVN_BehaviorTest>(RigScenes.Behaviour);
        bay.Host.Click("Run Drift Suite");
        // The scene is left while the drift suite is still running, and the car in the next scene
        // must have that scene's preset and not the suite's.
        bay.Host.Open(PrototypeScene.Name);
        Assert.Equal("Race", Scenes.Find<ZEVN_CarController>()?.GetVehicleBehaviorType()?.behaviorName);
    }

    [Fact]
    public void ATwoRunTestReplacesItsResultWhereOthersAddTheirs()
    {
        using var bay = new RigBay<ZEVN_ESPDetailedTest>(RigScenes.Esp);
        foreach (string test in (string[])["3. Sport vs Normal", "7. Skidpad", "3. Sport vs Normal", "7. Skidpad"])
            bay.Run(test);
        // The second Sport vs Normal removes the first and goes to the end, so the list runs
        // Sport, then Sport and Skidpad, then Skidpad and Sport, and last Skidpad, Sport and
        // Skidpad.
        Assert.Equal(["Skidpad", "SportVsNormal", "Skidpad"], bay.Rig.results.Select(result => result.testName));
        bay.Host.Click("Clear Results");
        Assert.Empty(bay.Rig.results);
    }

    [Fact]
    public void ACarThatCannotReachItsSpeedFailsEachTestAndTheSuiteGoesOn()
    {
        using var bay = new RigBay<ZEVN_BehaviorTest>(RigScenes.Behaviour);
        // Without an engine no test gets up to its entry speed, and each must fail in its turn
        // instead of halting the suite.
        bay.Car.KillEngine();
        bay.Run("Run Drift Suite");

        Assert.Equal(Enumerable.Repeat("Could not reach 70 km/h", 5), bay.Rig.results.Select(result => result.summary));
        Assert.Contains("      \"metrics\": {}\n    },\n", File.ReadAllText(bay.Rig.lastReportPath));
        // Except leaves the expected texts that are not on screen, so an empty result means that
        // all three are shown.
        Assert.Empty(new[] { "0 / 5 passed", "Drift suite", "[FAIL]" }.Except(bay.Host.VisibleTexts()));
        Assert.DoesNotContain("[PASS]", bay.Host.VisibleTexts());
    }

    [Fact]
    public void ACarWithoutAidsIsRefused()
    {
        using var bay = new RigBay<ZEVN_StabilityTest>(RigScenes.Stability);
        ZEVN_CarController bare = VehicleBuilder.Build(Roster.Pipit);
        // The aids go before the car is offered for spawning, so the car the rig makes from it has
        // none either.
        bare.Node.GetInChildren<ZEVN_Stability>()?.Node.DestroyNow();
        ZEVN_DemoVehicles.Instance?.vehicles = [bare];
        bay.Host.Click("Spawn Vehicle");
        foreach (string button in (string[])["ABS", "Run All Tests"])
        {
            // Clearing the status keeps the message from the first button from passing for the
            // second one's.
            bay.Rig.testStatus = "";
            bay.Host.Click(button);
            Assert.Equal(("Vehicle has no Stability component", false), (bay.Rig.testStatus, bay.Rig.testRunning));
        }
    }

    [Fact]
    public void TheChoiceOfCarWrapsASpawnReplacesTheCarAndEachRigReadiesItInItsOwnWay()
    {
        using var bay = new RigBay<ZEVN_StabilityTest>(RigScenes.Stability);
        bay.Rig.selectedVehicleIndex = 0;
        // Stepping back from the first car goes to the last, and the step forward below returns to
        // the first. An index out of range, such as the 99 set later, is not wrapped but held at
        // the last car.
        bay.Host.Click("<");
        Assert.Equal(ZEVN_DemoVehicles.Instance?.vehicles.Length - 1, bay.Rig.selectedVehicleIndex);

        bay.Host.Click(">");
        ZEVN_CarController old = bay.Car;
        bay.Host.Click("Spawn Vehicle");
        bay.Host.Step();
        Assert.False(old.IsAlive());
        Assert.Equal([bay.Car], Scenes.FindAll<ZEVN_CarController>());
        Assert.Same(bay.Car, ZEVN_SceneManager.Instance.activePlayerVehicle);

        Vector3 mark =
            Scenes.FindNode(TestRig.SpawnPointName)?.Position ?? throw new TestFailure("The rig has no mark.");
        bay.Rig.selectedVehicleIndex = 99;
        bay.Rig.SpawnVehicle();
        Assert.Equal(ZEVN_DemoVehicles.Instance?.vehicles.Length - 1, bay.Rig.selectedVehicleIndex);
        Assert.True(Vector3.Distance(mark + Vector3.Up * 0.5f, bay.Car.Node.Position) < 0.01f);

        (TestRig Rig, float Lift, bool Damage, bool EngineBraking)[] rigs =
        [
            (bay.Rig, 0.5f, true, true),
            (new ZEVN_BehaviorTest { selectedVehicleIndex = 0 }, 0.5f, false, false),
            (new ZEVN_ESPDetailedTest(), 0.8f, false, true),
        ];
        // The spawn point is shared, but each rig has its own lift above it and its own choice of
        // damage and engine braking. All three are expected to spawn the first car of the roster.
        foreach ((TestRig rig, float lift, bool damage, bool engineBraking) in rigs)
        {
            // The others spawn theirs before their first frame.
            if (rig == bay.Rig)
            {
                rig.selectedVehicleIndex = 0;
                rig.SpawnVehicle();
            }
            else
            {
                Node.Create(rig.GetType().Name).Add(rig);
            }
            bay.Host.Step();
            ZEVN_CarController car = rig.vehicle ?? throw new TestFailure($"{rig.GetType().Name} spawned nothing.");
            Assert.Equal(
                (Roster.Pipit.Name, damage, engineBraking),
                (car.Node.Name, car.Damage?.Enabled, car.Engine?.engineBraking)
            );

            // Moved 30 m away, the car can only pass the check below if the reset itself puts it
            // back. No frame runs in between, so it has not yet begun to fall.
            car.Node.Position += Vector3.Forward * 30f;
            rig.ResetVehicle();
            Assert.True(
                Vector3.Distance(mark + Vector3.Up * lift, car.Node.Position) < 0.01f,
                $"{rig.GetType().Name} lifts it by {lift} m."
            );
        }
    }

    /// <summary>
    /// A launch ends at speed in a higher gear, with the engine high and the wheels spinning: the reset before the next
    /// test gives it the car as it was spawned, so the same test judges the same.
    /// </summary>
    [Fact]
    public void ATestAfterAnotherStartsWithAFreshCarAndGivesTheSameVerdict()
    {
        using var bay = new RigBay<ZEVN_StabilityTest>(RigScenes.Stability);
        bay.Rig.RunTest(ZEVN_StabilityTest.TestType.TCS);
        bay.RunUntilIdle();
        // Gears count from zero, so this proves that the first run left a gear behind for the
        // reset to undo.
        Assert.True(bay.Car.Gearbox!.currentGear > 0, "The launch ends above first gear.");

        bay.Rig.RunTest(ZEVN_StabilityTest.TestType.TCS);
        // No frame has run since the call, so the car must have been reset within RunTest itself,
        // and the checks that follow see it before it moves.
        Assert.Equal("TCS: Resetting...", bay.Rig.testStatus);
        ZEVN_Engine engine = bay.Car.Engine!;
        Assert.Equal(
            (0, false, engine.minEngineRPM),
            (bay.Car.Gearbox.currentGear, bay.Car.Gearbox.shiftingNow, engine.engineRPM)
        );
        Assert.All(
            bay.Car.AllWheelColliders,
            wheel => Assert.Equal((0f, 0f), (wheel.WheelCollider.Rpm, wheel.tcsHold))
        );
        Assert.False(bay.Aids.ESPEngaged);
        bay.RunUntilIdle();

        // The left and the right front wheel peak alike, so which of them the summary names may differ.
        (RigResult alone, RigResult after) = (bay.Rig.results[0], bay.Rig.results[1]);
        Assert.Equal((alone.passed, alone.detail), (after.passed, after.detail));
    }

    /// <summary>The behaviour rig's reset gives the car as spawned too, so that a suite's tests do not hand on gear and revs.</summary>
    [Fact]
    public void TheBehaviourRigStartsEachTestWithAFreshCar()
    {
        using var bay = new RigBay<ZEVN_BehaviorTest>(RigScenes.Behaviour);
        bay.Rig.OverrideInputs(throttle: 1f, brake: 0f, steer: 0f, handbrake: 0f);
        // Above 1 means at least third gear, as the count starts at zero, so the reset has both
        // gear and revs to undo.
        bay.Host.RunUntil(() => bay.Car.Gearbox!.currentGear > 1, within: 30f);

        bay.Rig.ResetVehicle();
        Assert.Equal(
            (0, false, bay.Car.Engine!.minEngineRPM),
            (bay.Car.Gearbox!.currentGear, bay.Car.Gearbox.shiftingNow, bay.Car.Engine.engineRPM)
        );
        Assert.All(bay.Car.AllWheelColliders, wheel => Assert.Equal(0f, wheel.WheelCollider.Rpm));
    }

    /// <summary>A window is so many physics steps, however the frames fall about the moment it opens.</summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    [InlineData(47f)]
    public void AWindowHoldsTheSameSamplesAtAnyFrameRate(float frameRate)
    {
        using var bay = new RigBay<ZEVN_StabilityTest>(RigScenes.Stability, frameRate);
        bay.Rig.RunTest(ZEVN_StabilityTest.TestType.TCS);
        bay.RunUntilIdle();
        // The window lasts 4 seconds, and the count follows from the physics step alone: a step of
        // 0.02 s, for example, would give 200 samples at each of the frame rates.
        Assert.Equal(Maths.RoundToInt(4f / Clock.StepLength), bay.Rig.samples.Count);
    }

    [Fact]
    public void TheGraphsShowTheLatestSamplesWithinTheirScale()
    {
        var graphs = new EspGraphs(capacity: 50);
        for (int i = 0; i < 130; i++)
            graphs.PushGraphSample(
                new()
                {
                    time = i,
                    yawActualDegS = i < 80 ? 200f : -200f,
                    sideslipDeg = i < 80 ? 30f : -30f,
                    sideslipRateDegS = 60f,
                    maxBrakeNm = 5000f,
                    espEngaged = i >= 100,
                    espIndicator = i >= 120,
                    isOversteer = true,
                }
            );
        graphs.UpdateGraphTextures();

        // Of 130 samples the latest 100 are kept, so the oldest has time 30. Sample n is drawn at
        // column n * 599 / 99, rounded down: 50 falls at 302, 70 at 423 and 99 at 599.
        Assert.Equal((100, 30f), (graphs.graphCount, graphs.GetGraphSample(0).time));
        // Row 30 is zero, and values beyond the scale are held at rows 57 and 3. At the left the
        // yaw is 200, at the right -200.
        Assert.Equal([30, 57], LitRows(graphs.graphYawTex, 0));
        Assert.Equal([3, 30], LitRows(graphs.graphYawTex, 599));
        Assert.Equal([30, 57], LitRows(graphs.graphSideslipTex, 0));
        // Here the angle is at the bottom while its rate stays at the top. At column 0 both sit at
        // the top and share row 57.
        Assert.Equal([3, 30, 57], LitRows(graphs.graphSideslipTex, 599));
        Assert.Equal([59], LitRows(graphs.graphBrakeTex, 300));
        // The bars for ESP, its lamp, and oversteer that ESP works on, at the 51st, 71st and 100th sample shown.
        Assert.Empty(LitRows(graphs.graphEngagementTex, 302));
        Assert.Equal([.. Rows(5, 13), .. Rows(41, 49)], LitRows(graphs.graphEngagementTex, 423));
        // By the last sample the lamp is on too, which adds rows 23 to 31. At column 302 the car
        // oversteers, but ESP is not engaged, so no bar is drawn.
        Assert.Equal([.. Rows(5, 13), .. Rows(23, 31), .. Rows(41, 49)], LitRows(graphs.graphEngagementTex, 599));

        static IEnumerable<int> Rows(int bottom, int top) => Enumerable.Range(bottom, top - bottom + 1);

        // A pixel counts as lit only at full alpha, which leaves out fainter ones.
        static IEnumerable<int> LitRows(Texture image, int x) =>
            Enumerable.Range(0, image.Height).Where(y => image.GetPixel(x, y).A == 1f);
    }
}
