namespace Kaltmere.Vehicles;

/// <summary>What lamps are given when they are fitted. Nothing reads it while driving.</summary>
public class ZEVN_LightSetupData
{
    public float defaultIntensityForHeadlights = 2.5f;
    public float defaultIntensityForBrakeLights = 1f;
    public float defaultIntensityForReverseLights = 1f;
    public float defaultIntensityForIndicatorLights = 1f;
    public Colour headlightColor = new(1f, 1f, 0.9f);
    public Colour brakelightColor = new(1f, 0.1f, 0.05f);
    public Colour taillightColor = new(1f, 0.05f, 0.05f);
    public Colour reverselightColor = new(0.9f, 1f, 1f);
    public Colour indicatorColor = new(1f, 0.5f, 0f);
    public bool useLensFlares = true;
}
