/*
 * Start launches the test assembly again with a folder in its environment, and the module
 * initialiser, which runs before the program's own code, sees the folder and saves there instead
 * of running tests.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Kaltmere.Platform.Tests;

/// <summary>Turns a second copy of the test program into one that saves in every frame until it is killed.</summary>
internal static class EndlessSaver
{
    private const string FolderVariable = "KALTMERE_ENDLESS_SAVER";

    /// <summary>Returns once the other process is saving.</summary>
    public static Process Start(string folder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(EndlessSaver).Assembly.Location])
        {
            Environment = { [FolderVariable] = folder },
            RedirectStandardOutput = true,
        };
        Process saver = Process.Start(start) ?? throw new TestFailure("The saver did not start.");
        // Blocks until the line arrives. A process that ends early gives null and fails here.
        Assert.Equal("saving", saver.StandardOutput.ReadLine());
        return saver;
    }

    [ModuleInitializer]
    internal static void RunIfAsked()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is not { } folder)
            return;
        var world = new World(new WorldOptions(new Catalogue(), folder));
        string file = Path.Combine(folder, "preferences.json");
        DateTime writtenBefore = File.GetLastWriteTimeUtc(file);
        var running = Stopwatch.StartNew();
        // The limit of 60 s ends a process that nobody kills.
        for (bool announced = false; running.Elapsed.TotalSeconds < 60; world.Step(0.01f))
        {
            // The two counts lie on either side of a large text and are equal in each frame, so a
            // torn save shows as a difference.
            int earned = Prefs.GetInt("earned") + 1;
            Prefs.SetInt("earned", earned);
            Prefs.SetString("ballast", new string('x', 200_000));
            Prefs.SetInt("spent", earned);
            Prefs.Save();
            // Speaks up only once the file on disk has changed.
            if (!announced && (announced = File.GetLastWriteTimeUtc(file) != writtenBefore))
                Console.WriteLine("saving");
        }
        Environment.Exit(1);
    }
}
