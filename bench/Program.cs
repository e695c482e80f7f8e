/*
 * Entry point of the bench, which either hands the whole process to one of three helpers, chosen
 * by a switch, or measures figures. For figures, Main has FindFigures collect them by reflection
 * and Print run them one after another. Measured values go to standard output, while skips,
 * failures and unknown names go to standard error.
 */
namespace Kaltmere.Bench;

/// <summary>Prints a "name value unit" line for each figure named; with no names, for all but the long sweeps.</summary>
internal static class Program
{
    private static int Main(string[] names)
    {
        // The pattern also fixes the number of arguments. A switch with too few or too many falls
        // through and is reported as an unknown figure.
        if (names is [FirstLaunch.Switch, string startedAt])
            return FirstLaunch.Play(startedAt);
        if (names is [FolderCopy.Switch, string folder, string spend])
            return FolderCopy.Run(folder, spend);
        if (names is [LongEvening.Switch, string minutes, string restarts, string trips])
            return LongEvening.Play(minutes, restarts, trips);

        List<Figure> figures = FindFigures();
        // All names are checked before anything is measured, so a mistyped one cannot surface
        // after a long run.
        if (names.FirstOrDefault(name => !figures.Exists(figure => figure.Name == name)) is { } unknown)
        {
            Console.Error.WriteLine($"There is no figure named {unknown}. These exist:");
            figures.ForEach(figure => Console.Error.WriteLine($"  {figure.Name}"));
            return 2;
        }

        int failures = 0;
        foreach (Figure figure in figures)
        {
            if (names.Length == 0 ? !figure.IsLong : names.Contains(figure.Name))
                failures += Print(figure) ? 0 : 1;
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Each class needs a parameterless constructor. Sorting by type name keeps the order of the
    /// output stable.
    /// </summary>
    private static List<Figure> FindFigures() =>
        [
            .. typeof(Program)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .Select(Activator.CreateInstance)
                .OfType<IBenchmark>()
                .SelectMany(benchmark => benchmark.Figures),
        ];

    private static bool Print(Figure figure)
    {
        // A skipped figure counts as a success, so a machine without a display can still exit with
        // 0.
        if (figure.Obstacle?.Invoke() is { } obstacle)
        {
            Console.Error.WriteLine($"{figure.Name} skipped: {obstacle}");
            return true;
        }
        try
        {
            Console.WriteLine(FormattableString.Invariant($"{figure.Name} {figure.Measure():0.##} {figure.Unit}"));
            return true;
        }
        catch (TestFailure failure)
        {
            Console.Error.WriteLine($"{figure.Name} failed: {failure.Message}");
            return false;
        }
    }
}
