/*
 * Each frame the lamp works out its target from the vehicle's ZEVN_Lights, eases its light towards
 * it, and then drives the lens materials and the flare from the intensity that the light has
 * reached. That order makes lens and flare follow the fade rather than the switch. Blows lower the
 * strength until the lamp breaks, and a broken lamp fades to dark like one switched off. Attaching
 * registers the lamp with the switches, whose tailLightFound flag in turn decides whether a brake
 * lamp also serves as a tail lamp.
 */
namespace Kaltmere.Vehicles;

/// <summary>One lamp: fades its light to what the vehicle's switches ask for, and makes its lens and flare follow.</summary>
public class ZEVN_Light : ZEVN_Component
{
    public enum LightType
    {
        Headlight_LowBeam,
        Headlight_HighBeam,
        Brakelight,
        Taillight,
        Reverselight,
        IndicatorLeftLight,
        IndicatorRightLight,
    }

    private const float BrakeLampAsTailLamp = 0.3f;
    private const float FadeRatePerSmoothness = 100f;
    private const float DamagePerImpulse = 20f;
    private const string ExposureWeight = "_EmissiveExposureWeight";

    public LightType lightType;
    public LightMode lightRendererMode;

    /// <summary>Keeps <see cref="lightRendererMode"/> from being taken from the settings.</summary>
    public bool overrideRenderMode;
    public float intensity = 1f;

    /// <summary>0.1..1: higher fades faster.</summary>
    public float smoothness = 0.5f;

    public MeshRenderer? emissiveRenderer;
    public int emissiveMaterialIndex;
    public Material? emissiveMaterial;

    /// <summary>The glow at intensity 1.</summary>
    public Colour emissiveColor = Colour.White;
    public string shaderKeywordEmissionEnable = MaterialNames.EmissionKeyword;
    public string shaderKeywordEmissionColor = MaterialNames.EmissionColour;
    public ZEVN_EmissiveRenderer[] additionalEmissiveRenderers = [];

    public bool useLensFlares = true;
    public LensFlare? lensFlare_SRP;
    public float flareBrightness = 1.5f;
    public float finalFlareBrightness;

    public bool isBreakable = true;
    public float strength = 100f;
    public int breakPoint = 35;
    public float orgStrength = 100f;
    public bool broken;

    private Light? _lightSource;

    /// <summary>The light on the lamp's node, which is added when missing.</summary>
    public Light LightSource =>
        _lightSource.IsAlive()
            ? _lightSource
            : _lightSource = Node.Get<Light>() ?? Node.Add(new Light { Kind = LightKind.Point, Intensity = 0f });

    protected override bool NeedsVehicle => false;

    public void OnHit(float impulse)
    {
        if (!Enabled || !isBreakable || broken)
            return;
        // At the default strength of 100 an impulse of 2 leaves 60, and one of 3.25 leaves 35,
        // which already breaks the lamp because the break point itself counts.
        strength = Math.Max(0f, strength - impulse * DamagePerImpulse);
        broken = strength <= breakPoint;
    }

    public void OnRepair()
    {
        if (!Enabled)
            return;
        broken = false;
        strength = orgStrength;
    }

    public Colour GetLightColor() => LightSource.Colour;

    public void SetLightColor(Colour color) => LightSource.Colour = color;

    /// <summary>
    /// Looks the light up on the node instead of through LightSource, which would add one to a lamp
    /// that has none.
    /// </summary>
    public override void Reload()
    {
        Node.Get<Light>()?.Intensity = 0f;
        finalFlareBrightness = 0f;
        lensFlare_SRP?.Intensity = 0f;
        Glow(0f);
    }

    /// <summary>
    /// A lamp attached while the car has no ZEVN_Lights is left off its list and raises no flag
    /// there, yet it follows the switches once they exist, since OnFrame looks them up afresh.
    /// </summary>
    protected override void Attach(ZEVN_CarController car) => car.Lights?.RegisterLight(this);

    protected override void OnFirstFrame()
    {
        if (useLensFlares)
            lensFlare_SRP = Node.Get<LensFlare>();
        // A repair goes back to the strength that the lamp starts with, so a value put in
        // orgStrength beforehand is replaced here.
        orgStrength = strength;
        // Null means that the settings have no say over this type, as for a high beam, and the
        // lamp keeps the mode it was given.
        if (!overrideRenderMode && IsVertexLightInSettings() is { } perVertex)
            lightRendererMode = perVertex ? LightMode.PerVertex : LightMode.PerPixel;
        InitEmissiveMaterials();
    }

    protected override void OnFrame()
    {
        Lighting(CarController?.Lights is { } switches ? TargetFor(switches) : 0f);
        Glow(LightSource.Intensity);
        LightSource.Mode = lightRendererMode;
        LensFlare_SRP();
    }

    private bool? IsVertexLightInSettings() =>
        lightType switch
        {
            LightType.Headlight_LowBeam => ZEVNSettings.useHeadLightsAsVertexLights,
            LightType.Brakelight or LightType.Taillight => ZEVNSettings.useBrakeLightsAsVertexLights,
            LightType.Reverselight => ZEVNSettings.useReverseLightsAsVertexLights,
            LightType.IndicatorLeftLight or LightType.IndicatorRightLight =>
                ZEVNSettings.useIndicatorLightsAsVertexLights,
            _ => null,
        };

    private void InitEmissiveMaterials()
    {
        // A material assigned beforehand is kept. A missing renderer or a slot past the end gives
        // null, which Glow passes over.
        emissiveMaterial ??= OwnMaterialOf(emissiveRenderer, emissiveMaterialIndex);
        foreach (ZEVN_EmissiveRenderer extra in additionalEmissiveRenderers)
            extra.emissiveMaterial ??= OwnMaterialOf(extra.emissiveRenderer, extra.emissiveMaterialIndex);

        static Material? OwnMaterialOf(MeshRenderer? renderer, int slot) =>
            renderer.IfAlive()?.OwnMaterials().ElementAtOrDefault(slot);
    }

    private float TargetFor(ZEVN_Lights switches)
    {
        // Low beams and tail lamps share the last arm, so both follow the low-beam switch.
        bool lit = lightType switch
        {
            LightType.Headlight_HighBeam => switches.highBeamHeadlights
                && (!switches.highBeamWithLowBeamOnly || switches.lowBeamHeadlights),
            LightType.Brakelight => switches.brakeLights,
            LightType.Reverselight => switches.reverseLights,
            LightType.IndicatorLeftLight => (switches.indicatorsLeft || switches.indicatorsAll) && switches.BlinkIsLit,
            LightType.IndicatorRightLight => (switches.indicatorsRight || switches.indicatorsAll)
                && switches.BlinkIsLit,
            _ => switches.lowBeamHeadlights,
        };
        if (lit)
            return intensity;

        // With low beams on and no tail lamp registered, a brake lamp of intensity 1 shows 0.3 and
        // rises to 1 on braking. The 0.3 is not scaled by the lamp's intensity.
        bool standsInForTailLamp =
            lightType == LightType.Brakelight && !switches.tailLightFound && switches.lowBeamHeadlights;
        return standsInForTailLamp ? BrakeLampAsTailLamp : 0f;
    }

    /// <summary>
    /// A broken lamp still passes through the fade, so it dies away instead of cutting out. A
    /// smoothness of 0.5 gives a rate of 50.
    /// </summary>
    private void Lighting(float target) => LightSource.FadeTo(broken ? 0f : target, smoothness * FadeRatePerSmoothness);

    private void Glow(float brightness)
    {
        Glow(emissiveMaterial, shaderKeywordEmissionEnable, shaderKeywordEmissionColor, emissiveColor * brightness);
        foreach (ZEVN_EmissiveRenderer extra in additionalEmissiveRenderers)
            Glow(
                extra.emissiveMaterial,
                extra.shaderKeywordEmissionEnable,
                extra.shaderKeywordEmissionColor,
                extra.emissiveColor * brightness
            );
    }

    private static void Glow(Material? material, string keyword, string property, Colour colour)
    {
        if (material is null)
            return;
        if (keyword.Length > 0)
            material.EnableKeyword(keyword);
        if (property.Length > 0)
            material.SetColour(property, colour);
        if (material.HasFloat(ExposureWeight))
            material.SetFloat(ExposureWeight, 0.5f);
    }

    private void LensFlare_SRP()
    {
        // With a brightness of 1.5, a camera 50 degrees off the axis at a distance of 8/3 gives
        // 1.5 * 0.5 * 1 = 0.75; at a light intensity of 0.5 the flare itself then shows 0.375.
        if (useLensFlares && lensFlare_SRP.IsAlive() && Camera.Main is { } mainCam)
            finalFlareBrightness = lensFlare_SRP.Shine(Node, mainCam, flareBrightness, LightSource.Intensity);
    }

    /// <summary>One more material that glows with a lamp.</summary>
    public class ZEVN_EmissiveRenderer
    {
        public MeshRenderer? emissiveRenderer;
        public int emissiveMaterialIndex;
        public Material? emissiveMaterial;
        public Colour emissiveColor = Colour.White;
        public string shaderKeywordEmissionEnable = MaterialNames.EmissionKeyword;
        public string shaderKeywordEmissionColor = MaterialNames.EmissionColour;
    }
}
