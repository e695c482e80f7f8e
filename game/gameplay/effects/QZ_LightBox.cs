/*
 * Multiplies the lamp's colour by its intensity each frame and writes the product to the mesh's
 * base and emission colours, but only when it has changed.
 */
namespace Kaltmere;

/// <summary>Makes the first mesh below a lamp glow with that lamp.</summary>
public sealed class QZ_LightBox : Component
{
    private Light? _light;
    private MeshRenderer? boxRenderer;
    /// <summary>
    /// Null until the first write, so the first comparison differs even for a black lamp.
    /// </summary>
    private Colour? _shown;

    protected override void OnFirstFrame() =>
        (_light, boxRenderer) = (Node.Get<Light>(), Node.GetInChildren<MeshRenderer>());

    protected override void OnFrame()
    {
        if (_light is null || boxRenderer is null)
            return;
        Colour glow = _light.Colour * _light.Intensity;
        if (glow == _shown)
            return;
        _shown = glow;
        boxRenderer.OwnMaterial().SetColour("_BaseColor", glow);
        boxRenderer.OwnMaterial().SetColour("_EmissionColor", glow);
    }
}
