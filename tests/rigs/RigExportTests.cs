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
