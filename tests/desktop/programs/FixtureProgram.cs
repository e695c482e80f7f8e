/*
 * Runs the test assembly a second time as a child process and talks to it through its output. The
 * constructor sets an environment variable that the module initializer looks for. In the child it
 * is found, so the desktop program runs there instead of the tests. The parent then reads printed
 * lines in order, waits for the exit, and disposes of process and data folder.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Kaltmere.Content;

namespace Kaltmere.Desktop.Tests;

/// <summary>
/// Turns a second copy of the test program into a desktop program: a yard with a button that prints, which Enter also
/// presses, and one that quits. It prints the size of its screen whenever that changes.
/// </summary>
internal sealed class FixtureProgram : IDisposable
{
    public static readonly Vector3 RedTile = new(3, 2, 0);
    public static readonly Vector3 BlueTile = new(-3, 2, 0);

    /// <summary>
    /// Both the switch and the message: its presence makes a process the fixture, and its value is
    /// the window title.
    /// </summary>
    private const string TitleVariable = "KALTMERE_WINDOW_FIXTURE";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The random folder name also serves as the title, so that fixtures running side by side can
    /// be told apart.
    /// </summary>
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("kaltmere-test-");
    private readonly Process _process;

    public FixtureProgram(params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(FixtureProgram).Assembly.Location])
        {
            Environment = { [TitleVariable] = Title, ["XDG_DATA_HOME"] = _data.FullName },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Applied last, so a caller's value replaces a default of the same name, such as the data
        // folder.
        foreach ((string name, string value) in environment)
            start.Environment[name] = value;
        _process = Process.Start(start) ?? throw new TestFailure("The program did not start.");
    }

    public static Catalogue Catalogue => new Catalogue().AddScene("Yard", Build);

    public string Title => _data.Name;

    public string NextLine()
    {
        // Past the time limit the read is cancelled, and Result throws an AggregateException. A
        // null line means that the output has closed.
        using var timeout = new CancellationTokenSource(Patience);
        return _process.StandardOutput.ReadLineAsync(timeout.Token).AsTask().Result
            ?? throw new TestFailure($"The program ended: {_process.StandardError.ReadToEnd()}");
    }

    /// <summary>Returns the lines that came before it.</summary>
    public List<string> AwaitLine(string text)
    {
        // One limit covers the whole search, not each line, so a program that keeps printing other
        // things still runs out of time. Lines read here, the matching one included, are gone for
        // later calls.
        using var timeout = new CancellationTokenSource(Patience);
        List<string> before = [];
        while (_process.StandardOutput.ReadLineAsync(timeout.Token).AsTask().Result is { } line)
        {
            if (line == text)
                return before;
            before.Add(line);
        }
        throw new TestFailure($"The program ended before it printed \"{text}\": {_process.StandardError.ReadToEnd()}");
    }

    public (int Code, string Errors) AwaitExit() =>
        _process.WaitForExit(Patience)
            ? (_process.ExitCode, _process.StandardError.ReadToEnd())
            : throw new TestFailure("The program did not end.");

    public void Dispose()
    {
        _process.Kill();
        // Kill only asks for the end. The folder is deleted after the process has gone, so that it
        // no longer writes there.
        _process.WaitForExit();
        _process.Dispose();
        _data.Delete(recursive: true);
    }

    /// <summary>
    /// Runs when the module is loaded, ahead of the test program's own code. Without the variable
    /// it does nothing, and the tests go on as usual.
    /// </summary>
    [ModuleInitializer]
    internal static void RunIfAsked()
    {
        // Exit ends the child with the program's own code once its window closes, before any test
        // could start.
        if (Environment.GetEnvironmentVariable(TitleVariable) is { } title)
            Environment.Exit(
                DesktopApp.Run(
                    title,
                    Catalogue.AddSetUp(() => Scenes.Loaded += () => Node.Create("Size").Add<SizeReporter>())
                )
            );
    }

    private static void Build(Node root)
    {
        var yard = new Yard(root);
        yard.Camera.Shadows = true;
        yard.AddTile(RedTile, Colour.Red);
        yard.AddTile(BlueTile, Colour.Blue);

        Canvas canvas = Kit.NewCanvas("Canvas");
        canvas.Label("L", TextLook.Display.At(300).In(Colour.Green)).At(Anchor.BottomLeft, 60, 60);
        canvas.PrimaryButton("QUIT", App.Quit).Sized(400, 200).At(Anchor.TopRight, 0, 0);
        canvas
            .Button("PRINT", () => Console.WriteLine("printed"))
            .Shortcut("Submit")
            .Sized(400, 200)
            .At(Anchor.TopLeft, 0, 0);
        root.AddChild(canvas.Node);
    }

    private sealed class SizeReporter : Component
    {
        /// <summary>
        /// Starts at zero, so the first real size counts as a change and is printed.
        /// </summary>
        private Vector2 _reported;

        protected override void OnFrame()
        {
            if (Clock.FrameCount > 2 && _reported != Screen.Size)
                Console.WriteLine($"{(_reported = Screen.Size).X}x{Screen.Height}");
        }
    }
}
