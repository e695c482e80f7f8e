namespace Kaltmere.Vehicles;

/// <summary>How finely the wheels are simulated within one physics step.</summary>
public enum ZEVN_WheelSubstepProfile
{
    Realistic,
    Arcade,
    OffRoad,
    HighSpeed,
}
