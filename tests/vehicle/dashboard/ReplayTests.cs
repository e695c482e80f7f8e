/*
 * Checks that a drive can be recorded, saved as a JSON file, loaded after a restart and replayed,
 * and that bad files or names do no harm. The tests work either through the keys and settings
 * panel or straight on the recorder and the file code, and look at the car, the log and the
 * Replays folder. Files to be loaded are prepared during a restart, because the clips are read
 * when the program starts. RecordBriefly makes a short clip, and AssertReleased checks that the
 * recorder has given the car back to the player.
 */
using System.Text.Json;
using static Kaltmere.Vehicles.ZEVN_Recorder;

namespace Kaltmere.Vehicles.Tests;

public sealed class ReplayTests : IDisposable
{
    private readonly Cockpit _cockpit = new();

    private TestHost Host => _cockpit.Host;
    /// <summary>
    /// Looked up on each use, since a restart replaces the car and its recorder with it.
    /// </summary>
    private ZEVN_Recorder Recorder => _cockpit.Part<ZEVN_Recorder>();
    private string Folder => Path.Combine(Host.DataFolder, "Replays");

    public void Dispose() => _cockpit.Dispose();

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void AHalfMinuteDriveIsFoundAfterARestartAndEndsWhereItEnded(float frameRate)
    {
        // The same drive is made at three frame rates, so neither the length of a clip nor its end
        // may depend on how often frames are drawn.
        Host.FrameRate = frameRate;
        Host.TapKey(Key.R);
        Assert.Contains("RECORDING", Host.VisibleTexts());
        _cockpit.Press(Key.W, 5f);
        Host.TapKey(Key.L);
        // The drive adds up to 30 seconds: 5 at the start, five weaves of 3.5 each, then 2, 2.5
        // and 3. The replay is expected to last the same, give or take a few tenths.
        for (int weave = 0; weave < 5; weave++)
        {
            _cockpit.Press(Key.A, 0.3f);
            _cockpit.Press(Key.D, 0.6f);
            _cockpit.Press(Key.A, 0.3f);
            _cockpit.Press(Key.W, 1.5f);
            _cockpit.Press(Key.S, 0.8f);
        }
        _cockpit.Press(Key.S, 2f);
        Host.HoldKey(Key.D);
        _cockpit.Press(Key.W, 2.5f);
        Host.Run(3f);
        Host.TapKey(Key.R);
        // Noted before the restart, which puts a new car at its starting place, so only the replay
        // can bring it back here.
        Vector3 end = _cockpit.Car.Node.Position;

        _cockpit.Restart();
        Host.Click("SETTINGS");
        // A clip is named by a number and the car's name, and the numbers start at 0.
        Assert.Contains("0_Sirrel", Host.VisibleTexts());
        Host.Click("PLAY");
        Assert.Contains("REPLAY", Host.VisibleTexts());
        Assert.InRange(Host.RunUntil(() => Recorder.mode == RecorderMode.Neutral, within: 31f), 29.8f, 30.4f);

        // The replay drives the car by physics again, so it ends near the recorded place and not
        // exactly on it.
        Near.Equal(end, _cockpit.Car.Node.Position, tolerance: 2f);
        Assert.True(_cockpit.Car.lowBeamLights);
        AssertReleased();
    }

    [Fact]
    public void EachInputGearAndLampThatIsRecordedComesBackInTheReplay()
    {
        ZEVN_CarController car = _cockpit.Car;
        ZEVN_Input input = _cockpit.Part<ZEVN_Input>();
        ZEVN_Lights lights = _cockpit.Part<ZEVN_Lights>();
        ZEVN_Gearbox gearbox = _cockpit.Part<ZEVN_Gearbox>();
        // The six values all differ, and steering is negative, so inputs that were swapped or lost
        // their sign would be noticed.
        float[] axes = [0.6f, 0.2f, -0.4f, 0.3f, 0.5f, 0.7f];
        float[] deadzones =
        [
            input.throttleDeadzone,
            input.brakeDeadzone,
            input.steeringDeadzone,
            input.handbrakeDeadzone,
            input.clutchDeadzone,
            input.nosDeadzone,
        ];
        // With a dead zone of zero, applying it twice would change nothing, and the comparison
        // further down would prove nothing.
        Assert.All(deadzones, deadzone => Assert.True(deadzone > 0f));
        // Recorded past the car's dead zones, and handed back as recorded: not through the dead zones a second time.
        float[] processed = [.. axes.Zip(deadzones, ZEVN_Input.ApplyDeadzone)];
        // A mixed pattern, so that neighbouring lamps stored in each other's place would mostly
        // show up.
        bool[] lamps = [true, false, false, true, false];

        Recorder.Record();
        input.ApplyExternalInputs(
            new ZEVN_Inputs
            {
                throttleInput = axes[0],
                brakeInput = axes[1],
                steerInput = axes[2],
                handbrakeInput = axes[3],
                clutchInput = axes[4],
                nosInput = axes[5],
            }
        );
        SetLamps(lamps);
        gearbox.OverrideGear(2, 1f, ZEVN_Gearbox.CurrentGearState.GearState.InForwardGear);
        Host.Run(0.3f);
        // Record works as a switch: the first call starts the recording and this one ends it. The
        // last sample is taken because the inputs have settled by then.
        Recorder.Record();
        VehicleInput last = Recorder.recorded?.inputs[^1] ?? throw new TestFailure("Nothing was recorded.");
        Assert.Equal(processed, Axes(last));
        Assert.Equal(
            lamps,
            (bool[])
                [
                    last.lowBeamHeadLightsOn,
                    last.highBeamHeadLightsOn,
                    last.indicatorsLeft,
                    last.indicatorsRight,
                    last.indicatorsAll,
                ]
        );
        Assert.Equal((2, 1f), (last.currentGear, last.gearInput));

        // Inputs, lamps and gear are all put back before the replay. Whatever returns afterwards
        // must come from the clip and cannot be left over.
        input.ApplyExternalInputs(new ZEVN_Inputs());
        SetLamps([false, false, false, false, false]);
        gearbox.DisableOverride();
        Host.Run(0.3f);
        Recorder.Play();
        // The clip is about 0.3 seconds long, so after 0.1 the replay is still running and still
        // holds the car's inputs.
        Host.Run(0.1f);

        // Compared exactly, without a tolerance: the values must reach the car just as they were
        // recorded.
        Assert.Equal(
            processed,
            (float[])
                [
                    car.throttleInput_P,
                    car.brakeInput_P,
                    car.steerInput_P,
                    car.handbrakeInput_P,
                    car.clutchInput_P,
                    car.nosInput_P,
                ]
        );
        Assert.Equal(
            lamps,
            (bool[])
                [
                    lights.lowBeamHeadlights,
                    lights.highBeamHeadlights,
                    lights.indicatorsLeft,
                    lights.indicatorsRight,
                    lights.indicatorsAll,
                ]
        );
        Assert.Equal((2, 1f), (car.currentGear, gearbox.gearInput));

        static float[] Axes(VehicleInput sample) =>
            [
                sample.throttleInput,
                sample.brakeInput,
                sample.steerInput,
                sample.handbrakeInput,
                sample.clutchInput,
                sample.nosInput,
            ];

        void SetLamps(bool[] on) =>
            (
                lights.lowBeamHeadlights,
                lights.highBeamHeadlights,
                lights.indicatorsLeft,
                lights.indicatorsRight,
                lights.indicatorsAll
            ) = (on[0], on[1], on[2], on[3], on[4]);
    }

    /// <summary>A clip is placed at its first pose, and from then on follows its velocities alone.</summary>
    [Fact]
    public void AClipStartsFromItsFirstPoseAndTurnsAsItsSamplesTurn()
    {
        const int Steps = 40;
        ZEVN_CarController car = _cockpit.Car;
        Quaternion heading = Quaternion.Euler(0f, 90f, 0f);
        Vector3 start = car.Node.Position + new Vector3(4f, 0.2f, 0f);
        // The poses all have the same heading while the velocities turn at 2 radians per second. A
        // replay that followed the poses would leave the car facing as it started.
        var clip = new RecordedClip
        {
            inputs = new VehicleInput[Steps],
            transforms = [.. Enumerable.Repeat(new VehicleTransform { position = start, rotation = heading }, Steps)],
            rigids = [.. Enumerable.Repeat(new VehicleVelocity { angularVelocity = new Vector3(0f, 2f, 0f) }, Steps)],
        };

        Recorder.Play(clip);
        // Checked before any step is run, so Play itself must have placed the car at the first
        // pose.
        Near.Equal(start, car.Node.Position, tolerance: 1e-3f);
        Assert.True(Quaternion.Angle(heading, car.Node.Rotation) < 0.1f);
        Host.RunUntil(() => Recorder.mode == RecorderMode.Neutral, within: 2f);

        // 2 rad/s for the length of the clip, less what the tyres take back between samples.
        Assert.InRange(Quaternion.Angle(heading, car.Node.Rotation), 30f, 180f);
    }

    [Fact]
    public void TheFileHoldsItsMembersInOrder()
    {
        RecordBriefly();
        // The test reads the raw JSON and not a loaded clip, so a renamed or reordered member
        // fails here even if saving and loading still agree with each other.
        JsonElement clip = JsonElement.Parse(File.ReadAllText(Path.Combine(Folder, "0_Sirrel.json")));

        Assert.Equal("recordName inputs transforms rigids", Members(clip));
        Assert.Equal(
            "throttleInput brakeInput steerInput handbrakeInput clutchInput nosInput direction currentGear gearInput gearState "
                + "NGear lowBeamHeadLightsOn highBeamHeadLightsOn indicatorsLeft indicatorsRight indicatorsAll",
            Members(clip.GetProperty("inputs")[0])
        );
        // The gear state is stored as a number, so giving the enum's members other values would
        // change the meaning of saved files.
        Assert.Equal(3, clip.GetProperty("inputs")[0].GetProperty("gearState").GetInt32());
        Assert.Equal("position rotation", Members(clip.GetProperty("transforms")[0]));
        Assert.Equal("x y z w", Members(clip.GetProperty("transforms")[0].GetProperty("rotation")));
        Assert.Equal("velocity angularVelocity", Members(clip.GetProperty("rigids")[0]));

        static string Members(JsonElement record) =>
            string.Join(' ', record.EnumerateObject().Select(member => member.Name));
    }

    [Fact]
    public void BrokenFilesAreSkippedByNameAndNamesMergeOnce()
    {
        // The position is missing on purpose: a left-out member is acceptable, and this pose is
        // used in the clips that must load.
        const string Pose = """{"rotation":{"w":1}}""";
        // The index is the file's name. Files 0 and 1 share a clip name and must give one clip.
        // The others are each broken in one way: bad syntax, a null document, missing or null
        // lists, lists of unequal length, a null sample, NaN, and 1e99, which is too large for a
        // float.
        string[] files =
        [
            Clip("{}", Pose, "{}", name: "twin"),
            Clip("{}", Pose, "{}", name: "twin"),
            "{ broken",
            "null",
            """{"recordName":"bare"}""",
            """{"inputs":null,"transforms":[],"rigids":[]}""",
            Clip("{},{}", Pose, "{}"),
            Clip("null", Pose, "{}"),
            Clip("""{"steerInput":"NaN"}""", Pose, "{}"),
            Clip("{}", Pose, """{"velocity":{"x":1e99}}"""),
        ];
        // Written while the program is closed, so that the next start has to read them.
        _cockpit.Restart(() =>
        {
            Directory.CreateDirectory(Folder);
            for (int i = 0; i < files.Length; i++)
                File.WriteAllText(Path.Combine(Folder, $"{i}.json"), files[i]);
        });
        RecordBriefly();

        // One clip is left from the ten files, so the new recording is numbered 1.
        Assert.Equal(["twin", "1_Sirrel"], ZEVN_Records.Instance?.records.Select(clip => clip.recordName));
        foreach (string skipped in (string[])["2", "3", "4", "5", "6", "7", "8", "9"])
            Host.ExpectLog($"skipped replay '{Path.Combine(Folder, skipped)}.json'");

        // With two dollar signs only double braces are filled in, so the single braces of the JSON
        // can stand as they are.
        static string Clip(string inputs, string transforms, string rigids, string name = "bad") =>
            $$"""{"recordName":"{{name}}","inputs":[{{inputs}}],"transforms":[{{transforms}}],"rigids":[{{rigids}}]}""";
    }

    /// <summary>A deleted file, or a skipped one, leaves fewer clips than the numbers that are used.</summary>
    [Theory]
    [InlineData("deleted")]
    [InlineData("skipped")]
    public void ANewRecordingNeverReplacesAFile(string gap)
    {
        RecordBriefly();
        RecordBriefly();
        string second = Path.Combine(Folder, "1_Sirrel.json");
        // File 0 is removed or spoiled, so one clip is loaded although number 1 is in use.
        // Numbering by the count of clips alone would choose 1 again and overwrite that file.
        _cockpit.Restart(() =>
        {
            File.Delete(Path.Combine(Folder, "0_Sirrel.json"));
            if (gap == "skipped")
                File.WriteAllText(Path.Combine(Folder, "0_Sirrel.json"), "{ broken");
        });
        // Read in order of file name before the new recording, so the contents can be compared
        // afterwards, the spoiled file included.
        string[] kept = [.. Directory.GetFiles(Folder).Order().Select(File.ReadAllText)];

        RecordBriefly();

        Assert.Equal("2_Sirrel", Recorder.recorded?.recordName);
        Assert.Equal(
            kept,
            Directory.GetFiles(Folder).Order().Where(file => !file.EndsWith("2_Sirrel.json")).Select(File.ReadAllText)
        );
        // The first loaded clip is 1_Sirrel, whose file exists. Saving it again must be refused
        // with a log entry, and the file must keep its text.
        Assert.False(ZEVN_RecordIO.Save(ZEVN_Records.Instance?.records[0]));
        Host.ExpectLog($"failed to save replay '1_Sirrel'");
        Assert.Equal(kept[^1], File.ReadAllText(second));
        // Only the case with the spoiled file logs this, so the entry is allowed but not demanded.
        Host.AllowLog("skipped replay");
    }

    [Fact]
    public void NoNameLeadsOutOfTheFolder()
    {
        // An empty name becomes "record", and characters that could form a path or are not allowed
        // in file names become underscores: "../up" gives ".._up", which stays inside the folder.
        foreach (string name in (string[])["", "../up", @"C:\a*b?"])
            ZEVN_RecordIO.Save(
                new RecordedClip
                {
                    recordName = name,
                    inputs = [],
                    transforms = [],
                    rigids = [],
                }
            );

        Assert.Equivalent(
            (string[])["record.json", ".._up.json", "C__a_b_.json"],
            Directory.GetFiles(Folder).Select(Path.GetFileName),
            strict: true
        );
    }

    [Fact]
    public void AClipThatCannotBeWrittenIsKeptAndNotReportedAsSaved()
    {
        // The success message is wanted in the log if it is ever raised, so that its absence below
        // means something.
        ZEVN_Settings.Instance?.verboseLog = true;
        // A plain file takes the folder's path, so the folder cannot be created and the save must
        // fail. The clip has to stay in memory all the same.
        File.WriteAllText(Folder, "in the way");
        RecordBriefly();

        Host.ExpectLog("ZEVN_RecordIO: failed to save replay '0_Sirrel': ");
        Assert.DoesNotContain(Host.Logged, entry => entry.ToString().Contains("Record saved!"));
        Assert.NotNull(Recorder.recorded);
    }

    [Fact]
    public void RecordingAndReplayInterruptEachOtherWithoutSaving()
    {
        // With nothing recorded yet, the replay key must leave the recorder idle.
        Host.TapKey(Key.P);
        Assert.Equal(RecorderMode.Neutral, Recorder.mode);

        RecordBriefly();
        // A second recording is started and then cut off by a replay, which plays the earlier
        // clip. Asking to record during the replay stops it and does not begin a recording.
        ZEVN.StartStopRecord(_cockpit.Car);
        ZEVN.StartStopReplay(_cockpit.Car);
        Assert.Equal(RecorderMode.Play, Recorder.mode);
        ZEVN.StartStopRecord(_cockpit.Car);
        Host.Step(2);

        AssertReleased();
        // Only the file from RecordBriefly may exist; a second one would mean that the interrupted
        // recording was saved.
        Assert.Single(Directory.GetFiles(Folder));
    }

    private void RecordBriefly()
    {
        Host.TapKey(Key.R);
        Host.Run(0.3f);
        Host.TapKey(Key.R);
    }

    private void AssertReleased()
    {
        Assert.Equal(RecorderMode.Neutral, Recorder.mode);
        // An override left on would keep the player's own pedals, steering or gears from working
        // after the replay.
        Assert.True(_cockpit.Part<ZEVN_Input>() is { overridePlayerInputs: false, overrideExternalInputs: false });
        Assert.False(_cockpit.Part<ZEVN_Gearbox>().overrideGear);
    }
}
