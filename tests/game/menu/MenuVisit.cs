using Kaltmere.Content;
using Kaltmere.Testing;
using Kaltmere.Vehicles;

namespace Kaltmere.Game.Tests;

/// <summary>The game's own main menu, worked with the mouse.</summary>
public sealed class MenuVisit : IDisposable
{
    /// <param name="money">Null leaves the profile new, so that the menu opens on the welcome page.</param>
    /// <param name="prepare">Writes the profile before the menu opens.</param>
    /// <param name="seed">The world's seed.</param>
    public MenuVisit(int? money = null, Action? prepare = null, int seed = 1)
    {
        Host = new TestHost(GameContent.Create(), seed);
        if (money is { } amount)
        {
            Prefs.SetInt("Currency", amount);
            Prefs.SetFloat("TotalPlayedTime", 60f);
        }
        prepare?.Invoke();
        Host.Open().Step();
    }

    public TestHost Host { get; }
    public QZ_MainMenuManager Manager => QZ_MainMenuManager.Instance ?? throw new TestFailure("The menu is not open.");
    public QZ_UI_MainmenuPanel Panel => QZ_UI_MainmenuPanel.Instance ?? throw new TestFailure("The menu is not open.");

    /// <summary>The player's car, in the showroom or in a race.</summary>
    public ZEVN_CarController Car =>
        ZEVN_SceneManager.Instance.activePlayerVehicle ?? throw new TestFailure("There is no car.");
    public ZEVN_CustomizationLoadout Worn =>
        Car.Customizer?.GetLoadout() ?? throw new TestFailure("The car has no customizer.");
    public ZEVN_CustomizationLoadout Stored =>
        Json.Read<ZEVN_CustomizationLoadout>(Prefs.GetString(Car.Customizer?.saveFileName ?? ""));

    /// <summary>Everything in a loadout that the shop sells, in a form that compares and prints.</summary>
    public static string Outfit(ZEVN_CustomizationLoadout of) =>
        $"{of.paint} wheel {of.wheel} spoiler {of.spoiler} siren {of.siren} neon {of.neonIndex} "
        + $"decals {of.decalIndexFront} {of.decalIndexBack} {of.decalIndexLeft} {of.decalIndexRight} "
        + $"levels {of.engineLevel} {of.handlingLevel} {of.brakeLevel} {of.speedLevel} {of.nosLevel}";

    /// <summary>Clicks controls by their texts or names, in turn.</summary>
    public MenuVisit Click(params string[] controls)
    {
        foreach (string control in controls)
        {
            Host.Click(control);
            Host.Step(2);
        }
        return this;
    }

    public void AssertShows(string text) => Assert.Contains(text, Host.VisibleTexts());

    public void AwaitRace() => Host.RunUntil(() => QZ_GamePlayManager.Instance is { gameStarted: true }, within: 6f);

    public void Dispose() => Host.Dispose();
}
