using System.Globalization;
using System.Text.Json;
using Kaltmere.Content;
using Microsoft.VisualBasic.FileIO;
using static Kaltmere.Vehicles.ZEVN_BehaviorTest;

namespace Kaltmere.Vehicles.Tests;

public sealed class RigExportTests : IDisposable
{
    private readonly CultureInfo _usualCulture = CultureInfo.CurrentCulture;

    /// <summary>One has a decimal comma, and the other a calendar of its own.</summary>
    public static TheoryData<string> Cultures => ["de-DE", "th-TH"];

    [Theory]
    [MemberData(nameof(Cultures))]
    public void TheReportIsJsonInAnyCulture(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        using var bay = new RigBay<ZEVN_BehaviorTest>(RigScenes.Behaviour);
        bay.Run("Run Race Suite");
        string? tested = Chosen(bay);
        // Choosing the next car after the suite leaves the report with the car that was driven.
        bay.Host.Click(">");
        bay.Host.Click("Export Now (JSON)");
        bay.Host.Click("Copy Path to Clipboard");

        Assert.NotEqual(tested, Chosen(bay));
        Assert.Matches(@"ZEVN_BehaviorTests.zevn_behavior_race_20\d{6}_\d{6}\.json$", Clipboard.Text);
        JsonElement report = JsonElement.Parse(File.ReadAllBytes(Clipboard.Text));
        Assert.Equal(tested, report.GetProperty("vehiclePrefab").GetString());
        Assert.Equal(DateTime.UtcNow, report.GetProperty("timestamp").GetDateTime(), TimeSpan.FromMinutes(10));
        Assert.Equal(5, report.GetProperty("summary").GetProperty("total").GetInt32());
        Assert.Equal(63, report.GetProperty("behavior").GetPropertyCount());
        Assert.Equal(
            DrivingPresets.Race.angularDrag,
            report.GetProperty("behavior").GetProperty("angularDrag").GetSingle()
        );
        Assert.Equal(
            bay.Rig.results[1].metrics[1].Value,
            report.GetProperty("tests")[1].GetProperty("metrics").GetProperty("stopDist_m").GetSingle(),
            0.001f
        );
    }

    [Fact]
    public void TheReportKeepsItsLayoutWhateverTheValues()
    {
        using var host = new TestHost();
        var rig = new ZEVN_BehaviorTest();
        (string, float)[] metrics = [("a", 0.1234567f), ("b", 2f), ("c", -0.5f), ("d", float.NaN)];
        rig.results.Add(
            new ZEVN_BehaviorTest.TestResult(Suite.Drift, "Odd", metrics, Verdict.Fail("β \"1°\"", "\\\n\u001b"))
        );

        Assert.EndsWith(
            """
              "vehiclePrefab": "(none)",
              "suite": "None",
              "summary": { "passed": 0, "failed": 1, "total": 1 },
              "behavior": null,
              "tests": [
                {
                  "name": "Odd",
                  "suite": "Drift",
                  "passed": false,
                  "summary": "β \"1°\"",
                  "detail": "\\\n\u001B",
                  "metrics": {
                    "a": 0.123457,
                    "b": 2,
                    "c": -0.5,
                    "d": null
                  }
                }
              ]
            }

            """,
            rig.BuildReportJson(Suite.None)
        );
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void TheSamplesAreCsvInAnyCulture(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        using var bay = new RigBay<ZEVN_ESPDetailedTest>(RigScenes.Esp);
        bay.Host.Click("Export samples to CSV");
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
        Assert.Equal(
            "time,speed_kmh,yaw_actual_degS,yaw_ref_degS,yaw_error_degS,beta_deg,beta_rate_degS,max_brake_Nm,"
                + "active_wheel,esp,esp_indicator,is_oversteer,abs,tcs,steer_deg,throttle,brake,drift_deg,"
                + "fl_motor,fr_motor,rl_motor,rr_motor\n"
                + "1.2346,88.89,1.500,-2.250,3.125,-4.500,6.000,1234.6,2,1,0,1,0,1,-7.50,0.250,0.750,8.125,"
                + "10.0,20.5,-30.3,40.0\n",
            File.ReadAllText(bay.Rig.lastCsvPath)
        );
        bay.Rig.samples.Clear();
        bay.Host.Click("Auto CSV on test");
        bay.Run("6. ISO 3888 Moose");

        Assert.Matches(@"ZEVN_ESP_Tests.zevn_esp_moose_20\d{6}_\d{6}\.csv$", bay.Rig.lastCsvPath);
        using var csv = new TextFieldParser(bay.Rig.lastCsvPath) { Delimiters = [","] };
        int beta = Array.IndexOf(csv.ReadFields() ?? [], "beta_deg");
        foreach (ZEVN_ESPDetailedTest.Sample sample in bay.Rig.samples)
        {
            float[] row = [.. (csv.ReadFields() ?? []).Select(text => float.Parse(text, CultureInfo.InvariantCulture))];
            Assert.Equal(22, row.Length);
            Assert.Equal(sample.sideslipDeg, row[beta], 0.001f);
        }
        Assert.True(csv.EndOfData);
    }

    [Fact]
    public void AFailedExportIsLoggedAndChangesNothing()
    {
        using var bay = new RigBay<ZEVN_BehaviorTest>(RigScenes.Behaviour);
        bay.Rig.lastReportPath = "earlier";
        File.WriteAllText(Path.Combine(bay.Host.DataFolder, "ZEVN_BehaviorTests"), "A file in the folder's place.");
        bay.Run("Run Race Suite");

        bay.Host.ExpectLog("Could not export");
        Assert.Equal(("earlier", "Race suite complete"), (bay.Rig.lastReportPath, bay.Rig.testStatus));
    }

    public void Dispose() => CultureInfo.CurrentCulture = _usualCulture;

    private static string? Chosen(RigBay<ZEVN_BehaviorTest> bay) =>
        ZEVN_DemoVehicles.Instance?.vehicles[bay.Rig.selectedVehicleIndex]?.Node.Name;
}
