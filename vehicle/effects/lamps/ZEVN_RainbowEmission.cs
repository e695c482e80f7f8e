/*
 * The first frame finds the node and takes its renderer's material, and later frames move the hue
 * on and write it as the emission; without the node or its renderer the component warns and turns
 * itself off.
 */
namespace Kaltmere.Vehicles;

/// <summary>Makes a named node glow in each hue in turn.</summary>
public class ZEVN_RainbowEmission : Component
{
    public string targetName = "Plane";

    /// <summary>Rounds of the colour wheel per second.</summary>
    public float cycleSpeed = 0.25f;
    public float intensity = 1f;

    private Material? targetMaterial;
    private float hue;

    protected override void OnFirstFrame()
    {
        if (Scenes.FindNode(targetName) is not { } target)
            GiveUp($"no scene object named '{targetName}' was found in the scene.");
        else if (target.Get<MeshRenderer>() is not { } renderer)
            GiveUp($"'{targetName}' has no renderer.");
        else
            targetMaterial = renderer.OwnMaterial();
    }

    protected override void OnFrame()
    {
        // Scaling by the frame time keeps the pace steady, 4 s a round at 0.25, and 0.99 plus 0.02
        // wraps to 0.01.
        hue = Maths.Repeat(hue + cycleSpeed * Clock.Delta, 1f);
        targetMaterial?.Emission = Colour.FromHsv(hue, 1f, 1f).Shaded(intensity);
    }

    private void GiveUp(string reason)
    {
        Log.Warning($"{nameof(ZEVN_RainbowEmission)}: {reason}", Node);
        Enabled = false;
    }
}
