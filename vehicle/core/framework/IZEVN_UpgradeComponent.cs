namespace Kaltmere.Vehicles;

/// <summary>A customization manager, which its vehicle initialises once more after all other parts.</summary>
public interface IZEVN_UpgradeComponent
{
    void Initialize(ZEVN_CarController? connectedCarController);
}
