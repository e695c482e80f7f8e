namespace Kaltmere;

/// <summary>The roster. A car's place in <see cref="cars"/> is its index everywhere.</summary>
public sealed class QZ_PlayerCars : Asset
{
    public Cars[] cars = [];

    /// <summary>Empty when the catalogue has no roster.</summary>
    public static QZ_PlayerCars Instance =>
        Assets.Find<QZ_PlayerCars>("QZ_PlayerCars") ?? PerWorld<QZ_PlayerCars>.Value;

    public sealed class Cars
    {
        public string vehicleName = "";

        /// <summary>The car's template. Its name is part of the key under which ownership is stored.</summary>
        public Node? playerCar;

        /// <summary>Owned from the start.</summary>
        public bool unlocked;
        public int price = 25000;
    }
}
