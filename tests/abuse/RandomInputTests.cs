/*
 * Feeds seeded random input to the game and to each demo scene through Abuse, and checks that the
 * system's culture leaves no trace in texts or stored files. For the latter, Transcript plays the
 * same course under a given culture and returns the lines it saw, which must equal those of the
 * invariant culture in content, number and order.
 */
using System.Globalization;
using Kaltmere.Content;

namespace Kaltmere.Game.Tests;

public sealed class RandomInputTests
{
    private const int Acts = 400;

    public static TheoryData<string> DemoScenes => [.. DemoContent.Create().Scenes.Select(scene => scene.Name)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_game_stands_random_input(int seed) => Abuse.Game(seed, Acts);

    /// <summary>
    /// The scenes come from the demo content itself, so a scene added there is tested too, with 100
    /// acts in place of the game's 400.
    /// </summary>
    [Theory]
    [MemberData(nameof(DemoScenes))]
    public void A_demo_stands_random_input(string scene) => Abuse.Demo(scene, seed: 1, Acts / 4);

    [Fact]
    public void The_culture_changes_nothing_that_is_shown_or_stored()
    {
        string[] expected = Transcript(CultureInfo.InvariantCulture);
        // German writes a decimal comma, Turkish has its own upper and lower case of i, and Saudi
        // Arabic uses another calendar.
        foreach (string culture in (string[])["de-DE", "tr-TR", "ar-SA"])
            Assert.Equal(expected, Transcript(new CultureInfo(culture)));
    }

    private static string[] Transcript(CultureInfo culture)
    {
        CultureInfo usual = CultureInfo.CurrentCulture;
        // Set before the hosts are made, so that loading runs under the culture as well.
        CultureInfo.CurrentCulture = culture;
        try
        {
            List<string> lines = [];
            void Note(TestHost host) => lines.AddRange(host.VisibleTexts());

            using (var host = new TestHost(GameContent.Create()))
            {
                Abuse.PlayThrough(host, () => Note(host));
                host.Restart();
                lines.AddRange(File.ReadAllLines(Path.Combine(host.DataFolder, "preferences.json")));
            }
            using (var host = new TestHost(DemoContent.Create()))
            {
                foreach (SceneRecipe scene in Scenes.All)
                {
                    host.Open(scene.Name).HoldKey(Key.S);
                    host.Run(1f);
                    Note(host);
                }
            }
            return [.. lines];
        }
        finally
        {
            // Restored even after a failure, or later tests on this thread would run under the
            // foreign culture.
            CultureInfo.CurrentCulture = usual;
        }
    }
}
