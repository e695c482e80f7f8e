/*
 * Starts this same program again as a child that plays a long evening, and turns the readings it
 * prints into three memory figures. Play launches the child, parses its lines as they come and
 * returns them all; the figures then compare the first reading with the last. They share one
 * evening through a lazy field, since it is played in real time.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Kaltmere.Bench;

/// <summary>
/// What the real game holds in memory over an hour in its window, with 30 restarts and 10 trips to the menu: resident
/// memory after the first race, at the end, and the growth between. Each race's reading is printed as it comes.
/// </summary>
internal sealed class EveningBenchmark : IBenchmark
{
    private const int Minutes = 60;
    private const int Restarts = 30;
    private const int Trips = 10;
    private const double AllowedGrowth = 10;

    /// <summary>
    /// Lazy keeps an exception as well as a value. If the evening fails, the other figures fail at
    /// once with the same error and do not play another hour.
    /// </summary>
    private readonly Lazy<LongEvening.Reading[]> _readings = new(Play);

    public IEnumerable<Figure> Figures =>
        [
            Long("evening-resident-first", "MB", readings => readings[0].Resident),
            Long("evening-resident-end", "MB", readings => readings[^1].Resident),
            Long(
                "evening-resident-growth",
                "%",
                readings =>
                {
                    // From 400 MB to 430 MB is 100 * (1.075 - 1) = 7.5 %, which passes; 450 MB
                    // would be 12.5 % and fail. A reading of NaN fails too, because no comparison
                    // with it is true.
                    double growth = 100 * (readings[^1].Resident / readings[0].Resident - 1);
                    Figure.Require(
                        growth <= AllowedGrowth,
                        $"{readings[0].Resident:F0} MB after the first race and {readings[^1].Resident:F0} MB at the end are within {AllowedGrowth} %"
                    );
                    return growth;
                }
            ),
        ];

    private Figure Long(string name, string unit, Func<LongEvening.Reading[], double> read) =>
        DrawingBenchmark.InWindow(name, unit, () => read(_readings.Value)) with
        {
            IsLong = true,
        };

    private static LongEvening.Reading[] Play()
    {
        string program = Path.Combine(AppContext.BaseDirectory, AppDomain.CurrentDomain.FriendlyName);
        var start = new ProcessStartInfo(
            OperatingSystem.IsWindows() ? program + ".exe" : program,
            [
                LongEvening.Switch,
                .. new[] { Minutes, Restarts, Trips }.Select(n => n.ToString(CultureInfo.InvariantCulture)),
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process process = Process.Start(start) ?? throw new TestFailure("The game did not start.");
        // Read in the background while the loop below reads the other pipe. A child that filled an
        // unread error pipe would block, and both processes would wait for ever.
        Task<string> errors = process.StandardError.ReadToEndAsync();
        List<LongEvening.Reading> readings = [];
        Console.Error.WriteLine("race  minute  from  resident  anonymous  managed  committed  gpu objects");
        while (process.StandardOutput.ReadLine() is { } line)
        {
            // Only a reading, written as a JSON object, starts with a brace; other output is
            // passed over.
            if (!line.StartsWith('{'))
                continue;
            LongEvening.Reading reading = JsonSerializer.Deserialize<LongEvening.Reading>(line);
            readings.Add(reading);
            Console.Error.WriteLine(
                FormattableString.Invariant(
                    $"{reading.Race, 4}  {reading.Seconds / 60, 6:F1}  {(reading.FromMenu ? "menu" : "race"), 4}  {reading.Resident, 8:F0}  {reading.Anonymous, 9:F0}  {reading.ManagedHeap, 7:F0}  {reading.ManagedCommitted, 9:F0}  {reading.GpuObjects, 11}"
                )
            );
        }
        process.WaitForExit();
        // The first race and one for each restart and trip make 1 + 30 + 10 = 41 readings. Any
        // other count fails, even with exit code 0.
        return process.ExitCode == 0 && readings.Count == 1 + Restarts + Trips
            ? [.. readings]
            : throw new TestFailure(errors.Result);
    }
}
