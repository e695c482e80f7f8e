/*
 * Checks that a saved loadout takes effect when the car spawns again, by comparing the horn's clip
 * and the top speed before and after a restart.
 */
using Kaltmere.Content;
using Kaltmere.Vehicles;

namespace Kaltmere.Game.Tests;

public class DressedCarTests
{
    [Fact]
    public void TheCarRacesAsItWasDressedAndItsSirenReplacesTheHorn()
    {
        using var run = new Run();
        Assert.Equal(GameSounds.Horn, Honk(run));
        Assert.Equal(-1, Json.Read<ZEVN_CustomizationLoadout>(Prefs.GetString("Pipit")).siren);

        // Must be saved before the restart, as the new car is dressed from it; siren 0 picks a
        // siren, where -1 kept the horn.
        Prefs.SetString("Pipit", Json.Write(new ZEVN_CustomizationLoadout { siren = 0, speedLevel = 5 }));
        float? topSpeedAtSpawn = null;
        QZ_Events.OnPlayerSpawned += player => topSpeedAtSpawn = player.CarController.Engine?.maximumSpeed;
        run.Race.RestartGame();
        run.Host.RunUntil(() => topSpeedAtSpawn is not null);

        Assert.Equal(run.Pilot.overtakeSpeed, topSpeedAtSpawn ?? 0f, 0.01f);
        Assert.Equal(GameSounds.Siren, Honk(run));
    }

    /// <summary>
    /// Returns null if the horn or its source is missing, which fails the caller's comparison.
    /// </summary>
    private static Sound? Honk(Run run)
    {
        run.Start().Player.CarController.Lights?.highBeamHeadlights = true;
        run.Host.Run(0.2f);
        return run.Player.Node.Descendant("Horn")?.Get<SoundSource>()?.Clip;
    }
}
