/*
 * Tints the beam's material with the colour of a lamp found among its parents. The emission is set
 * once, after the first physics step; with updateAtRuntime on, each frame sets both emission and
 * base colour at half the lamp's intensity.
 */
namespace Kaltmere;

/// <summary>A visible beam that takes its colour from the lamp above it.</summary>
public sealed class QZ_Lightshaft : Component
{
    public bool updateAtRuntime;

    private Light? lightSource;
    private Material? material;

    protected override void OnCreate()
    {
        lightSource = Node.GetInParent<Light>();
        material = Node.Require<MeshRenderer>().OwnMaterial();
        material.EnableKeyword("_EMISSION");
    }

    protected override void OnFirstFrame() => StartRoutine(TakeColour());

    protected override void OnFrame()
    {
        if (!updateAtRuntime || !lightSource.IsAlive())
            return;
        Colour glow = lightSource.Colour * (lightSource.Intensity * 0.5f);
        material?.SetColour("_EmissionColor", glow);
        material?.SetColour("_BaseColor", glow);
    }

    private IEnumerator<Wait> TakeColour()
    {
        // Changes made to the lamp before this step are still taken into the one-time colour.
        yield return Wait.PhysicsStep;
        if (lightSource.IsAlive())
            material?.SetColour("_EmissionColor", lightSource.Colour * lightSource.Intensity);
    }
}
