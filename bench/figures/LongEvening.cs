using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Kaltmere.Content;
using Kaltmere.Desktop;

namespace Kaltmere.Bench;

/// <summary>
/// The real game in its window, played in real time for a long evening: race after race, each ended by a crash and
/// followed by a restart, and now and then by a trip to the menu. It prints a <see cref="Reading"/> after each race.
/// </summary>
internal sealed class LongEvening(WindowDriver driver)
{
    public const string Switch = "--long-evening";

    private const float Patience = 60f;
    private const float SecondsAtTheResults = 3f;
    private const float OvertakeSeconds = 2.5f;

    /// <summary>Plays for the given minutes, through the given numbers of restarts and trips to the menu.</summary>
    public static int Play(string minutes, string restarts, string trips) =>
        WindowDriver.Open(driver =>
        {
            new LongEvening(driver).Play(
                float.Parse(minutes, CultureInfo.InvariantCulture) * 60f,
                int.Parse(restarts, CultureInfo.InvariantCulture),
                int.Parse(trips, CultureInfo.InvariantCulture)
            );
            return 0;
        });

    private static double SecondsSince(long start) => WindowDriver.SecondsSince(start);

    private void Play(float seconds, int restarts, int trips)
    {
        long start = Stopwatch.GetTimestamp();
        RunUntil(() => Scenes.Find<TextField>() is { IsFocused: true }, "the menu asked for a name");
        InputFeed.Current.Type('A');
        Run(WindowDriver.SecondsOnAPage);
        driver.Click("CONTINUE");
        Run(WindowDriver.SecondsOnAPage);

        int races = 1 + restarts + trips;
        // The trips to the menu are spread evenly among the restarts, and the last race ends at the results.
        int tripEvery = trips == 0 ? int.MaxValue : races / trips;
        for (int race = 0; race < races; race++)
        {
            bool fromMenu = race == 0 || race % tripEvery == 0;
            if (fromMenu)
                StartFromMenu(trip: race / tripEvery);
            else
                Restart();
            double raceSeconds = (seconds - SecondsSince(start)) / (races - race);
            Race(raceSeconds - SecondsAtTheResults);
            Run(SecondsAtTheResults);
            Print(Reading.Take(driver.App, race + 1, SecondsSince(start), fromMenu));
            if (race + 1 < races && (race + 1) % tripEvery == 0)
                Leave("MAIN MENU", () => Scenes.CurrentName == MenuScene.Name, "the menu opened");
        }
    }

    private static void Print(Reading reading) => Console.WriteLine(JsonSerializer.Serialize(reading));

    private void StartFromMenu(int trip)
    {
        Run(WindowDriver.SecondsOnAPage);
        driver.Click("RACE");
        Run(WindowDriver.SecondsOnAPage);
        // Each trip takes another road, as a player would who tries them all.
        QZ_MainMenuManager.Instance?.SelectScene(HighwayScene.Name((TimeOfDay)(trip % 3)));
        Leave("START RACE", () => Scenes.Sole<QZ_GamePlayManager>() is not null, "the race loaded");
    }

    private void Restart()
    {
        QZ_GamePlayManager old = Scenes.Sole<QZ_GamePlayManager>()!;
        Leave("RESTART", () => !old.IsAlive() && Scenes.Sole<QZ_GamePlayManager>() is not null, "the race restarted");
    }

    /// <summary>
    /// Drives for about the given time, overtaking in bursts through whatever comes, and then holds overtake until the
    /// crash. Contact does not end the race before its time is up, so that every race is as long as planned.
    /// </summary>
    private void Race(double seconds)
    {
        RunUntil(() => Scenes.Sole<QZ_GamePlayManager>() is { gameStarted: true }, "the countdown ended");
        long start = Stopwatch.GetTimestamp();
        while (SecondsSince(start) < seconds && Scenes.Sole<QZ_Player>() is { } player)
        {
            player.canCrash = false;
            bool overtaking = (int)(SecondsSince(start) / OvertakeSeconds) % 3 == 0;
            InputFeed.Current.SetKey(Key.Space, down: overtaking);
            RunFrame();
        }
        InputFeed.Current.SetKey(Key.Space, down: true);
        long held = Stopwatch.GetTimestamp();
        while (Scenes.Sole<QZ_Player>() is { crashed: false } player)
        {
            player.canCrash = true;
            if (SecondsSince(held) > Patience)
                player.GameOver();
            RunFrame();
        }
        InputFeed.Current.SetKey(Key.Space, down: false);
    }

    /// <summary>Clicks the button once it is shown, and waits for what it leads to.</summary>
    /// <remarks>A second click would begin the scene's load again.</remarks>
    private void Leave(string button, Func<bool> arrived, string what)
    {
        long start = Stopwatch.GetTimestamp();
        bool clicked = false;
        while (!arrived())
        {
            Figure.Require(SecondsSince(start) < Patience, what);
            clicked = clicked || driver.Click(button) is not null;
            RunFrame();
        }
    }

    private void Run(float seconds) => driver.Run(seconds);

    private void RunUntil(Func<bool> condition, string what) => driver.RunUntil(condition, what, Patience);

    private void RunFrame() => driver.RunFrame();

    /// <summary>What the process holds at the results of a race. Sizes are in megabytes.</summary>
    /// <param name="Resident">All that the process has in memory.</param>
    /// <param name="Anonymous">Of that, what is in no file: the native heaps and the managed one.</param>
    /// <param name="ManagedHeap">The managed heap after its last collection.</param>
    /// <param name="ManagedCommitted">What the managed heap has taken from the system.</param>
    public readonly record struct Reading(
        int Race,
        double Seconds,
        bool FromMenu,
        double Resident,
        double Anonymous,
        double ManagedHeap,
        double ManagedCommitted,
        int GpuObjects,
        int Meshes,
        int Textures
    )
    {
        public static Reading Take(DesktopApp app, int race, double seconds, bool fromMenu)
        {
            GCMemoryInfo heap = GC.GetGCMemoryInfo();
            FrameStatistics drawn = app.Statistics;
            return new(
                race,
                Math.Round(seconds),
                fromMenu,
                Status("VmRSS"),
                Status("RssAnon"),
                heap.HeapSizeBytes / 1e6,
                heap.TotalCommittedBytes / 1e6,
                GameWindow.GpuObjects,
                drawn.Meshes,
                drawn.Textures
            );
        }

        /// <summary>A line of the process's status, in megabytes.</summary>
        private static double Status(string name)
        {
            string line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith(name + ":")) ?? "";
            string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return parts.Length > 1 ? double.Parse(parts[1], CultureInfo.InvariantCulture) * 1024 / 1e6 : double.NaN;
        }
    }
}
