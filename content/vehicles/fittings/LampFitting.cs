/*
 * Turns the model's lamp places into spot lights of zero intensity, each with a ZEVN_Light on the
 * same node that carries its type, brightness, flare and lens. Fit creates the parent node and
 * passes it to AddLamps, which picks a beam, colour and intensity by the kind of place; the local
 * function Add then builds the node. A car with both siren lenses also gets a strobe on that
 * parent.
 */
using Kaltmere.Vehicles;
using static Kaltmere.Vehicles.ZEVN_Light.LightType;

namespace Kaltmere.Content;

/// <summary>A lamp behind each of the model's lenses. The brake lamps double as tail lamps.</summary>
internal static class LampFitting
{
    private static readonly Beam LowBeam = new(Range: 70f, Angle: 75f, Dip: 4f, Flare: 1.5f, Glow: 2.2f);
    private static readonly Beam HighBeam = new(Range: 140f, Angle: 42f, Dip: 0f, Flare: 2f, Glow: 0f);
    private static readonly Beam Signal = new(Range: 3.5f, Angle: 130f, Dip: 10f, Flare: 4f, Glow: 2.8f);
    /// <summary>
    /// Must stay below Signal: static fields are initialised in textual order, and this one copies
    /// Signal's angle, dip and glow.
    /// </summary>
    private static readonly Beam Reversing = Signal with { Range = 7f, Flare = 1.2f };

    public static void Fit(VehicleAssembly car)
    {
        Node lamps = car.AddPart(new ZEVN_Lights()).Node;
        AddLamps(lamps, car.Model, car.Visible, car.Settings.lightsSetupData);
        // One siren lens alone gets no strobe, because Strobe.Fit needs both.
        if (car.Visible.Lens(LampKind.SirenRed) is { } red && car.Visible.Lens(LampKind.SirenBlue) is { } blue)
            Strobe.Fit(lamps, red, blue);
    }

    public static void AddLamps(Node lamps, CarModel model, CarNodes visible, ZEVN_LightSetupData setup)
    {
        foreach (LampPlace place in model.Lamps)
        {
            // A kind without a case here gets no lamp. A head place gets two, which share its
            // lens.
            switch (place.Kind)
            {
                case LampKind.Head:
                    Add(Headlight_LowBeam, LowBeam, setup.headlightColor, setup.defaultIntensityForHeadlights);
                    Add(Headlight_HighBeam, HighBeam, setup.headlightColor, setup.defaultIntensityForHeadlights);
                    break;
                case LampKind.Brake:
                    Add(Brakelight, Signal, setup.brakelightColor, setup.defaultIntensityForBrakeLights);
                    break;
                case LampKind.Reverse:
                    Add(Reverselight, Reversing, setup.reverselightColor, setup.defaultIntensityForReverseLights);
                    break;
                case LampKind.IndicatorLeft or LampKind.IndicatorRight:
                    Add(
                        place.IsLeft ? IndicatorLeftLight : IndicatorRightLight,
                        Signal,
                        setup.indicatorColor,
                        setup.defaultIntensityForIndicatorLights
                    );
                    break;
            }

            void Add(ZEVN_Light.LightType type, Beam beam, Colour colour, float intensity)
            {
                Node node = lamps.AddChild(type.ToString(), place.Position);
                // A lamp that is not at the front is turned half round to shine behind the car.
                node.LocalRotation = Quaternion.Euler(beam.Dip, place.IsFront ? 0f : 180f, 0f);
                node.Add(
                    new Light
                    {
                        Kind = LightKind.Spot,
                        Colour = colour,
                        Range = beam.Range,
                        SpotAngle = beam.Angle,
                        Intensity = 0f,
                    }
                );
                if (setup.useLensFlares)
                    node.Add(new LensFlare { Intensity = 0f });

                // Zero glow leaves the lens null, so the high beam does not claim the lens that
                // the low beam at the same place lights.
                MeshRenderer? lens = beam.Glow > 0f ? visible.Lens(place.Kind) : null;
                // A lens with several materials gives its first to the left lamp and its second to
                // the right; a lens with one uses index 0 for both. Dividing the glow by the
                // intensity makes their product the beam's Glow whatever the setting: a Signal at
                // intensity 2 is shaded by 2.8 / 2 = 1.4. The intensity must therefore not be
                // zero.
                node.Add(
                    new ZEVN_Light
                    {
                        lightType = type,
                        intensity = intensity,
                        flareBrightness = beam.Flare,
                        emissiveRenderer = lens,
                        emissiveMaterialIndex = !place.IsLeft && lens?.Materials.Length > 1 ? 1 : 0,
                        emissiveColor = Colour.White.Shaded(beam.Glow / intensity),
                    }
                );
            }
        }
    }

    /// <param name="Range">In metres.</param>
    /// <param name="Angle">The whole cone, in degrees.</param>
    /// <param name="Dip">Degrees below level.</param>
    /// <param name="Flare">The brightness of its flare.</param>
    /// <param name="Glow">How brightly it lights its lens; 0 for a lamp that shares another's.</param>
    private sealed record Beam(float Range, float Angle, float Dip, float Flare, float Glow);
}
