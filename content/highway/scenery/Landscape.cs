namespace Kaltmere.Content;

/// <summary>The country that the highway runs through: its light, its ground and what stands on it.</summary>
public abstract class Landscape
{
    public abstract Colour Asphalt { get; }
    public abstract Colour CentreLine { get; }

    /// <summary>The strip between the asphalt and the open ground.</summary>
    public abstract Colour Verge { get; }

    /// <summary>Metres that the land rises at its far edges.</summary>
    public abstract float HillHeight { get; }

    /// <summary>Metres from the centre line within which the land is level.</summary>
    public abstract float LevelWidth { get; }

    /// <summary>Adds the sky, the haze and the sun or moon.</summary>
    public abstract void Light(Node scene);

    public abstract Colour GroundAt(Vector3 point);

    public abstract void Furnish(Roadside roadside);

    /// <summary>Adds what cannot be merged into the roadside's meshes, such as working lamps.</summary>
    public virtual void Fit(RoadPiece piece) { }

    /// <summary>Adds a light that shines from a bearing (0 is dead ahead, positive to the right) and an elevation, in degrees.</summary>
    protected static void AddSun(
        Node scene,
        string name,
        Colour colour,
        float intensity,
        float bearing,
        float elevation
    )
    {
        Node sun = scene.AddChild(name);
        sun.LocalEulerAngles = new Vector3(elevation, bearing + 180f, 0f);
        sun.Add(
            new Light
            {
                Kind = LightKind.Directional,
                Colour = colour,
                Intensity = intensity,
            }
        );
    }
}
