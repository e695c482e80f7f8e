namespace Kaltmere.Vehicles;

/// <summary>A part that its vehicle initialises when it is created.</summary>
public interface IZEVN_Component
{
    void Initialize(ZEVN_CarController? connectedCarController);
}
