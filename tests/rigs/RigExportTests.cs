/*
 * Checks the files that the rigs write: the behaviour rig's JSON report and the ESP rig's CSV
 * samples. Most tests click an export button or run a suite or test that exports by itself, then
 * read back the file named by the rig's last path; the two on the report's layout and preset call
 * BuildReportJson and need no file. Some run under foreign cultures, which Dispose undoes.
 * PresetKeys ties each key of the report's preset block to the field it comes from, so a field
 * that is renamed, added or reordered has to be matched there.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Kaltmere.Content;
using Microsoft.VisualBasic.FileIO;
using static Kaltmere.Vehicles.ZEVN_BehaviorTest;

namespace Kaltmere.Vehicles.Tests;

public sealed class RigExportTests : IDisposable
{
    /// <summary>
    /// Read as the instance is made, before a test can change the culture, so that Dispose can put
    /// it back for whatever runs next on the thread.
    /// </summary>
    private readonly CultureInfo _usualCulture = CultureInfo.CurrentCulture;

    /// <summary>One has a decimal comma, and the other a calendar of its own.</summary>
    public static TheoryData<string> Cultures => ["de-DE", "th-TH"];

    [Theory]
    [MemberData(nameof(Cultures))]
    public void TheReportIsJsonInAnyCulture(string culture)
    {
        // The culture is set before the scene opens, so everything the rig formats from then on is
        // exposed to it.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        using var bay = new RigBay<ZEVN_BehaviorTest>(RigScenes.Behaviour);
        bay.Run("Run Race Suite");
        // The name has to be taken before the next click, since Chosen follows the panel's
        // selection and not the car that was driven.
        string? tested = Chosen(bay);
        // Choosing the next car after the suite leaves the report with the car that was driven.
        bay.Host.Click(">");
        bay.Host.Click("Export Now (JSON)");
        bay.Host.Click("Copy Path to Clipboard");

        Assert.NotEqual(tested, Chosen(bay));
        // The file name must carry a Gregorian year. Formatted in the Thai culture it would fall
        // in the 2500s, and the leading 20 of the pattern would not match.
        Assert.Matches(@"ZEVN_BehaviorTests.zevn_behavior_race_20\d{6}_\d{6}\.json$", Clipboard.Text);
        JsonElement report = JsonElement.Parse(File.ReadAllBytes(Clipboard.Text));
        Assert.Equal(tested, report.GetProperty("vehiclePrefab").GetString());
        // The time is written in UTC, and the ten minutes allow for how long the test itself
        // takes.
        Assert.Equal(DateTime.UtcNow, report.GetProperty("timestamp").GetDateTime(), TimeSpan.FromMinutes(10));
        Assert.Equal(5, report.GetProperty("summary").GetProperty("total").GetInt32());
        // The block has as many properties as PresetKeys has entries, so a new field changes both.
        Assert.Equal(63, report.GetProperty("behavior").GetPropertyCount());
        Assert.Equal(
            DrivingPresets.Race.angularDrag,
            report.GetProperty("behavior").GetProperty("angularDrag").GetSingle()
        );
        // The second metric of the second race test is the stopping distance. The report rounds
        // its numbers, hence the tolerance.
        Assert.Equal(
            bay.Rig.results[1].metrics[1].Value,
            report.GetProperty("tests")[1].GetProperty("metrics").GetProperty("stopDist_m").GetSingle(),
            0.001f
        );
    }

    /// <summary>
    /// Pins the text itself, with its indents, order and line ends, where the other tests only
    /// parse it. The rig has no car and the suite is None, so the car reads "(none)" and the preset
    /// is null, while each result still names its own suite.
    /// </summary>
    [Fact]
    public void TheReportKeepsItsLayoutWhateverTheValues()
    {
        using var host = new TestHost();
        var rig = new ZEVN_BehaviorTest();
        (string, float)[] metrics = [("a", 0.1234567f), ("b", 2f), ("c", -0.5f), ("d", float.NaN)];
        // The texts hold what JSON must escape: quotes, a backslash and control characters.
        // Letters such as β and the degree sign go through as they are. Among the metrics,
        // 0.1234567 is rounded to 0.123457, 2 has no decimals, and NaN, which JSON cannot express,
        // becomes null.
        rig.results.Add(
            new ZEVN_BehaviorTest.TestResult(Suite.Drift, "Odd", metrics, Verdict.Fail("β \"1°\"", "\\\n\u001b\t\r"))
        );
        rig.results.Add(new ZEVN_BehaviorTest.TestResult(Suite.Race, "Even", [], Verdict.Pass("Fine", "")));
        string report = rig.BuildReportJson(Suite.None);

        // Only the start is matched by pattern, because the time and the version vary. The rest is
        // compared letter by letter below.
        Assert.Matches(
            """
            ^{
              "schemaVersion": 1,
              "timestamp": "\d{4}-\d\d-\d\dT\d\d:\d\d:\d\dZ",
              "zevnVersion": "\d[^"]*",
              "scenePath": "Assets/ZEVN_Scene_Blank_BehaviorTest.plexa",

            """,
            report
        );
        Assert.EndsWith(
            """
              "vehiclePrefab": "(none)",
              "suite": "None",
              "summary": { "passed": 1, "failed": 1, "total": 2 },
              "behavior": null,
              "tests": [
                {
                  "name": "Odd",
                  "suite": "Drift",
                  "passed": false,
                  "summary": "β \"1°\"",
                  "detail": "\\\n\u001B\t\r",
                  "metrics": {
                    "a": 0.123457,
                    "b": 2,
                    "c": -0.5,
                    "d": null
                  }
                },
                {
                  "name": "Even",
                  "suite": "Race",
                  "passed": true,
                  "summary": "Fine",
                  "detail": "",
                  "metrics": {}
                }
              ]
            }

            """,
            report
        );
    }

    /// <summary>The preset's keys in the report's order, each with the field it is read from where the names differ.</summary>
    private static readonly string[] PresetKeys =
    [
        "name=behaviorName",
        "abs=ABS",
        "esp=ESP",
        "tcs=TCS",
        "steeringHelper",
        "tractionHelper",
        "angularDragHelper",
        "differentialType",
        "steeringSensitivity",
        "counterSteering",
        "limitSteering",
        "counterSteeringMin=counterSteeringMinimum",
        "counterSteeringMax=counterSteeringMaximum",
        "steeringSpeedMin=steeringSpeedMinimum",
        "steeringSpeedMax=steeringSpeedMaximum",
        "steeringHelperStrengthMin=steeringHelperStrengthMinimum",
        "steeringHelperStrengthMax=steeringHelperStrengthMaximum",
        "tractionHelperStrengthMin=tractionHelperStrengthMinimum",
        "tractionHelperStrengthMax=tractionHelperStrengthMaximum",
        "angularDragHelperMin=angularDragHelperMinimum",
        "angularDragHelperMax=angularDragHelperMaximum",
        "suspensionSpringMultiplier",
        "suspensionDamperMultiplier",
        "antiRollMinimum",
        "angularDrag",
        "gearShiftingThreshold",
        "gearShiftingDelayMin=gearShiftingDelayMinimum",
        "gearShiftingDelayMax=gearShiftingDelayMaximum",
        "forwardExtremumSlip_F",
        "forwardExtremumValue_F",
        "forwardAsymptoteSlip_F",
        "forwardAsymptoteValue_F",
        "forwardExtremumSlip_R",
        "forwardExtremumValue_R",
        "forwardAsymptoteSlip_R",
        "forwardAsymptoteValue_R",
        "sidewaysExtremumSlip_F",
        "sidewaysExtremumValue_F",
        "sidewaysAsymptoteSlip_F",
        "sidewaysAsymptoteValue_F",
        "sidewaysExtremumSlip_R",
        "sidewaysExtremumValue_R",
        "sidewaysAsymptoteSlip_R",
        "sidewaysAsymptoteValue_R",
        "driftMode",
        "driftAngleLimiter",
        "driftAngleLimit",
        "driftAngleCorrectionFactor",
        "driftYawTorqueMultiplier",
        "driftForwardForceMultiplier",
        "driftSidewaysForceMultiplier",
        "driftMinSpeed",
        "driftFullForceSpeed",
        "driftThrottleYawFactor",
        "driftRearSidewaysStiffnessMin",
        "driftRearForwardStiffnessMin",
        "driftFrontSidewaysStiffnessMin",
        "driftFrictionResponseSpeed",
        "driftFrictionRecoverySpeed",
        "driftMaxAngularVelocity",
        "driftCounterSteerRecoveryBoost",
        "driftMomentumMaintenanceForce",
        "driftForceSmoothing",
    ];

    /// <summary>
    /// Fills a preset with values that tell its fields apart and compares the report with it by
    /// reflection, so that a key wired to the wrong field shows up.
    /// </summary>
    [Fact]
    public void TheReportWritesEachFieldOfThePresetUnderItsOwnKey()
    {
        using var host = new TestHost();
        var preset = new ZEVN_Settings.BehaviorType
        {
            behaviorName = "Odd",
            differentialType = ZEVN_Differential.DifferentialType.FullLocked,
        };
        // The override makes the one preset in the list the active one. The rig also gets a car,
        // since a report without one may have no preset to write.
        ZEVN_Settings settings = ZEVN_RuntimeSettings.ZEVNSettingsInstance;
        (settings.overrideBehavior, settings.behaviorTypes, settings.behaviorSelectedIndex) = (true, [preset], 0);
        // Splitting an entry gives the key first and the field last. An entry without an equals
        // sign has one part, which serves as both. A name that matches no public field yields null
        // and breaks the test as soon as its type is asked for.
        var rig = new ZEVN_BehaviorTest { vehicle = Node.Create("Car").Add<ZEVN_CarController>() };
        (string Key, FieldInfo Field)[] fields =
        [
            .. PresetKeys
                .Select(entry => entry.Split('='))
                .Select(names => (names[0], typeof(ZEVN_Settings.BehaviorType).GetField(names[^1])!)),
        ];
        // Every number differs from every other, and each switch is turned over on its own.
        foreach (
            (int index, (_, FieldInfo field)) in fields
                .Index()
                .Where(each => each.Item.Field.FieldType == typeof(float))
        )
            field.SetValue(preset, index + 0.25f);

        // The names are compared in sequence, so a key out of order fails as much as a missing
        // one.
        JsonElement block = Behaviour();
        Assert.Equal(fields.Select(each => each.Key), block.EnumerateObject().Select(property => property.Name));
        Assert.Equal(
            ("Odd", "FullLocked"),
            (block.GetProperty("name").GetString(), block.GetProperty("differentialType").GetString())
        );
        // The numbers can be compared exactly: each is its place in the list plus a quarter, such
        // as 24.25 for angularDrag, which a float holds precisely and the report's rounding leaves
        // alone.
        Assert.All(
            fields.Where(each => each.Field.FieldType == typeof(float)),
            each => Assert.Equal((float)each.Field.GetValue(preset)!, block.GetProperty(each.Key).GetSingle())
        );
        (string Key, FieldInfo Field)[] switches = [.. fields.Where(each => each.Field.FieldType == typeof(bool))];
        // A switch has just two values, so one comparison could pass by chance with two keys
        // crossed. Each switch is turned and left turned, and all are compared again after every
        // turn, so any two differ at some point.
        foreach ((_, FieldInfo turned) in switches)
        {
            turned.SetValue(preset, !(bool)turned.GetValue(preset)!);
            block = Behaviour();
            Assert.All(
                switches,
                each => Assert.Equal((bool)each.Field.GetValue(preset)!, block.GetProperty(each.Key).GetBoolean())
            );
        }

        // Builds the report anew on each call, so it shows the preset as it stands at that moment.
        JsonElement Behaviour() => JsonElement.Parse(rig.BuildReportJson(Suite.Race)).GetProperty("behavior");
    }

    /// <summary>
    /// Checks one sample made by hand against the exact text, and then a recorded run row by row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cultures))]
    public void TheSamplesAreCsvInAnyCulture(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        using var bay = new RigBay<ZEVN_ESPDetailedTest>(RigScenes.Esp);
        bay.Host.Click("Export samples to CSV");
        // With nothing recorded, the path shows a note in place of a file name.
        Assert.Equal("(no samples)", bay.Rig.lastCsvPath);
        bay.Rig.samples.Add(
            new ZEVN_ESPDetailedTest.Sample
            {
                time = 1.23456f,
                speed = 88.888f,
                yawActualDegS = 1.5f,
                yawRefDegS = -2.25f,
                yawErrorDegS = 3.125f,
                sideslipDeg = -4.5f,
                sideslipRateDegS = 6f,
                maxBrakeNm = 1234.56f,
                activeWheelIndex = 2,
                espEngaged = true,
                isOversteer = true,
                tcsEngaged = true,
                steerAngle = -7.5f,
                throttleInput = 0.25f,
                brakeInput = 0.75f,
                driftAngle = 8.125f,
                frontLeftMotor = 10f,
                frontRightMotor = 20.5f,
                rearLeftMotor = -30.26f,
                rearRightMotor = 40f,
            }
        );
        bay.Host.Click("Export samples to CSV");
        Assert.Matches(@"ZEVN_ESP_Tests.zevn_esp_manual_20\d{6}_\d{6}\.csv$", bay.Rig.lastCsvPath);
        // Each column has its own number of decimals: the time 1.23456 becomes 1.2346, the torque
        // 1234.56 becomes 1234.6 and the motor's -30.26 becomes -30.3. Flags are written as 1 or
        // 0, and those not set above come out as 0.
        Assert.Equal(
            "time,speed_kmh,yaw_actual_degS,yaw_ref_degS,yaw_error_degS,beta_deg,beta_rate_degS,max_brake_Nm,"
                + "active_wheel,esp,esp_indicator,is_oversteer,abs,tcs,steer_deg,throttle,brake,drift_deg,"
                + "fl_motor,fr_motor,rl_motor,rr_motor\n"
                + "1.2346,88.89,1.500,-2.250,3.125,-4.500,6.000,1234.6,2,1,0,1,0,1,-7.50,0.250,0.750,8.125,"
                + "10.0,20.5,-30.3,40.0\n",
            File.ReadAllText(bay.Rig.lastCsvPath)
        );
        // Clearing the sample made by hand and switching on the automatic export means that the
        // next file comes from the test run alone, and its name says moose instead of manual.
        bay.Rig.samples.Clear();
        bay.Host.Click("Auto CSV on test");
        bay.Run("6. ISO 3888 Moose");

        Assert.Matches(@"ZEVN_ESP_Tests.zevn_esp_moose_20\d{6}_\d{6}\.csv$", bay.Rig.lastCsvPath);
        using var csv = new TextFieldParser(bay.Rig.lastCsvPath) { Delimiters = [","] };
        // Reading the header here also moves the parser on to the first row of data, so the loop
        // can take one row for each sample.
        int beta = Array.IndexOf(csv.ReadFields() ?? [], "beta_deg");
        foreach (ZEVN_ESPDetailedTest.Sample sample in bay.Rig.samples)
        {
            float[] row = [.. (csv.ReadFields() ?? []).Select(text => float.Parse(text, CultureInfo.InvariantCulture))];
            // A decimal comma would split a number in two and give more than 22 fields.
            Assert.Equal(22, row.Length);
            Assert.Equal(sample.sideslipDeg, row[beta], 0.001f);
        }
        // No rows may be left over, so the file has exactly as many as the rig has samples.
        Assert.True(csv.EndOfData);
    }

    [Fact]
    public void ExportNowNamesTheSuiteThatTheResultsShareAndElseRace()
    {
        using var host = new TestHost();
        ZEVN_BehaviorTest rig = Node.Create("Rig").Add<ZEVN_BehaviorTest>();
        // Without results nothing is exported, even when a suite is named. The frame that follows
        // lets the panel show the note.
        rig.ExportReport(Suite.Drift);
        host.Step();
        Assert.Equal("(no results)", rig.lastReportPath);
        Assert.Contains("(no results)", host.VisibleTexts());

        (Suite[] Results, Suite Exported)[] cases =
        [
            ([Suite.Drift, Suite.Drift], Suite.Drift),
            ([Suite.Drift, Suite.Race], Suite.Race),
            ([Suite.None], Suite.Race),
        ];
        // The export button names no suite, so the rig works it out from its results: one that
        // they all share is used, while a mixture, or None, falls back to Race. Field, file name
        // and report must agree on it.
        foreach ((Suite[] suites, Suite exported) in cases)
        {
            rig.results.Clear();
            rig.results.AddRange(
                suites.Select(suite => ZEVN_BehaviorTest.TestResult.MakeFailedResult(suite, "Short", "", ""))
            );
            host.Click("Export Now (JSON)");

            Assert.Equal(exported, rig.lastReportSuite);
            Assert.Contains($"zevn_behavior_{exported.ToString().ToLowerInvariant()}_", rig.lastReportPath);
            Assert.Equal(
                exported.ToString(),
                JsonElement.Parse(File.ReadAllBytes(rig.lastReportPath)).GetProperty("suite").GetString()
            );
        }
    }

    [Fact]
    public void AFailedExportIsLoggedAndChangesNothing()
    {
        using var bay = new RigBay<ZEVN_BehaviorTest>(RigScenes.Behaviour);
        bay.Rig.lastReportPath = "earlier";
        // A file that bears the folder's name keeps the folder from being created, which makes the
        // export at the end of the suite fail.
        File.WriteAllText(Path.Combine(bay.Host.DataFolder, "ZEVN_BehaviorTests"), "A file in the folder's place.");
        bay.Run("Run Race Suite");

        bay.Host.ExpectLog("Could not export");
        // The earlier path stays, and the suite still ends as complete, so a failed export costs
        // the report but not the run.
        Assert.Equal(("earlier", "Race suite complete"), (bay.Rig.lastReportPath, bay.Rig.testStatus));
    }

    public void Dispose() => CultureInfo.CurrentCulture = _usualCulture;

    /// <summary>
    /// Gives the name of the car that the panel's index points at, which need not be the one
    /// spawned, or null if there is no list of cars or no car at that place.
    /// </summary>
    private static string? Chosen(RigBay<ZEVN_BehaviorTest> bay) =>
        ZEVN_DemoVehicles.Instance?.vehicles[bay.Rig.selectedVehicleIndex]?.Node.Name;
}
