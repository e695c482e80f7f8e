namespace Kaltmere.Content;

/// <summary>The cars that a player can own.</summary>
public static class Roster
{
    /// <summary>The hatchback.</summary>
    public static CarDescription Pipit =>
        new(CarModels.Pipit)
        {
            Mass = 1050f,
            Engine = new(Torque: 175f, PeakRpm: 4600f, Redline: 6600f) { Voice = EngineVoices.CityThree },
            Gears = [56f, 86f, 116f, 146f, 175f],
            Drive = DriveLayout.Front,
            Handling = 0.24f,
        };

    /// <summary>The saloon.</summary>
    public static CarDescription Aldern =>
        new(CarModels.Aldern)
        {
            Mass = 1350f,
            Engine = new(Torque: 240f, PeakRpm: 4400f, Redline: 6500f, Turbo: true) { Voice = EngineVoices.SportFour },
            Gears = [64f, 94f, 122f, 150f, 176f, 200f],
            Drive = DriveLayout.Front,
            Handling = 0.29f,
        };

    /// <summary>The pickup.</summary>
    public static CarDescription Drover =>
        new(CarModels.Drover)
        {
            Mass = 1850f,
            Engine = new(Torque: 430f, PeakRpm: 3800f, Redline: 5800f, Turbo: true) { Voice = EngineVoices.BoxerFour },
            Gears = [58f, 92f, 125f, 157f, 187f, 215f],
            Drive = DriveLayout.All,
            Handling = 0.2f,
            Drag = 14f,
        };

    /// <summary>The muscle coupé.</summary>
    public static CarDescription Bruin =>
        new(CarModels.Bruin)
        {
            Mass = 1550f,
            Engine = new(Torque: 560f, PeakRpm: 4400f, Redline: 6400f) { Voice = EngineVoices.MuscleEight },
            Gears = [88f, 128f, 168f, 207f, 245f],
            Drive = DriveLayout.Rear,
            Handling = 0.27f,
            Grip = 1.04f,
            Drag = 12f,
        };

    /// <summary>The sports car.</summary>
    public static CarDescription Sirrel =>
        new(CarModels.Sirrel)
        {
            Mass = 1280f,
            Engine = new(Torque: 410f, PeakRpm: 5400f, Redline: 7600f, Turbo: true)
            {
                Voice = EngineVoices.StraightSix,
            },
            Gears = [92f, 129f, 166f, 202f, 238f, 275f],
            Drive = DriveLayout.Rear,
            Handling = 0.41f,
            Grip = 1.08f,
            Downforce = 3f,
        };

    /// <summary>The supercar.</summary>
    public static CarDescription Vantor =>
        new(CarModels.Vantor)
        {
            Mass = 1450f,
            Engine = new(Torque: 720f, PeakRpm: 6200f, Redline: 8600f) { Voice = EngineVoices.RaceTwelve },
            Gears = [82f, 120f, 160f, 200f, 240f, 280f, 320f],
            Drive = DriveLayout.All,
            Handling = 0.47f,
            Grip = 1.12f,
            Downforce = 4f,
        };

    /// <summary>From the slowest to the fastest.</summary>
    public static IReadOnlyList<CarDescription> All => [Pipit, Aldern, Drover, Bruin, Sirrel, Vantor];
}
