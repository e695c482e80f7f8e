using Kaltmere.Content;

namespace Kaltmere.Bench;

/// <summary>
/// The game without a window in a process of its own, on a data folder that it shares with others. It tells on its
/// standard output what it found, and spends money when it owns the folder.
/// </summary>
internal static class FolderCopy
{
    public const string Switch = "--folder-copy";

    /// <summary>Prints "in use" or "money N", spends <paramref name="spend"/>, saves, prints "saved", and waits for a line.</summary>
    public static int Run(string folder, string spend)
    {
        using var world = new World(new WorldOptions(GameContent.Create(), folder, 1));
        world.Open();
        world.Step(0.02f);
        if (!world.OwnsDataFolder)
        {
            Console.WriteLine(Scenes.CurrentName == InUseScreen.Name ? "in use" : "in use, but the game opened");
            return 0;
        }
        Console.WriteLine($"money {QZ_API.GetCurrency().Text()}");
        QZ_API.AddCurrency(int.Parse(spend, System.Globalization.CultureInfo.InvariantCulture));
        world.SetPaused(true);
        Console.WriteLine("saved");
        Console.In.ReadLine();
        return 0;
    }
}
