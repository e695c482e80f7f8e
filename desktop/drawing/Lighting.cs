using System.Runtime.InteropServices;

namespace Kaltmere.Desktop;

/// <summary>The lights of one frame: the sun, a fill light, and the lamps that matter most.</summary>
internal sealed class Lighting
{
    public const int MaxLamps = 24;

    private const float LampGain = 3.2f;

    /// <summary>How much daylight dims lamps, as it does to an eye that has adapted to it.</summary>
    private const float DaylightDimming = 6f;

    /// <summary>Two like lamps count as one when they are no further apart than this share of their distance.</summary>
    private const float TwinSpread = 0.07f;
    private const float WidestTwins = 2.6f;

    private readonly List<Lamp> _lamps = [];
    private readonly Bounds[] _reaches = new Bounds[MaxLamps];

    public Light? Sun { get; private set; }
    public Light? Fill { get; private set; }

    /// <summary>The most lamps that this frame may have.</summary>
    public int Budget { get; private set; }

    /// <summary>The shaders' linear light is the square of a display colour.</summary>
    public static Vector3 Linear(Colour colour) => (colour * colour).ToVector().AsVector3();

    public static Vector3 PowerOf(Light? light) =>
        light is null ? Vector3.Zero : Linear(light.Colour) * light.Intensity;

    public void Gather(in View view, int budget)
    {
        FindDirectionalLights();
        float gain = LampGain / (1f + DaylightDimming * Brightness(PowerOf(Sun)) * Brightness(PowerOf(Sun)));
        _lamps.Clear();
        foreach (Light light in Light.All)
            if (light is { Kind: not LightKind.Directional, Intensity: > 0.01f, Range: > 0f })
                Consider(light, view, gain);
        KeepBest(Budget = budget);
    }

    /// <summary>One bit for each lamp that may reach into the box.</summary>
    public uint LampsOn(Bounds bounds)
    {
        uint mask = 0;
        for (int i = 0; i < _lamps.Count; i++)
            if (_reaches[i].Overlaps(bounds))
                mask |= 1u << i;
        return mask;
    }

    public void Write(uint mask, Span<Vector4> into, Vector3 eye)
    {
        into.Clear();
        for (mask &= (1u << _lamps.Count) - 1; mask != 0; mask &= mask - 1, into = into[Lamp.Vectors..])
            _lamps[BitOperations.TrailingZeroCount(mask)].Write(into, eye);
    }

    private static float Brightness(Vector3 power) => (power.X + power.Y + power.Z) / 3f;

    private void FindDirectionalLights()
    {
        Sun = Fill = null;
        foreach (Light light in Light.All)
        {
            if (light.Kind != LightKind.Directional)
                continue;
            if (Sun is null || light.Intensity > Sun.Intensity)
                (Sun, Fill) = (light, Sun);
            else if (Fill is null || light.Intensity > Fill.Intensity)
                Fill = light;
        }
    }

    private void Consider(Light light, in View view, float gain)
    {
        float coneCos = light.Kind == LightKind.Spot ? MathF.Cos(light.SpotAngle * 0.5f * Maths.DegToRad) : -1f;
        var lamp = new Lamp(light.Node.Position, light.Node.Forward, PowerOf(light) * gain, light.Range, coneCos, 0f);
        if (!view.Frustum.Sees(lamp.Reach))
            return;
        float distance = Vector3.Distance(lamp.Position, view.Eye);
        float claim = light.Mode switch
        {
            LightMode.PerPixel => 2f,
            LightMode.PerVertex => 0.5f,
            _ => 1f,
        };
        lamp.Rank = claim * MathF.Sqrt(light.Intensity) * light.Range / (distance + 1f);
        if (!JoinTwin(lamp, MathF.Min(distance * TwinSpread, WidestTwins)))
            _lamps.Add(lamp);
    }

    /// <summary>From afar a car's pair of lamps lights the road as one does, at half the cost.</summary>
    private bool JoinTwin(in Lamp lamp, float within)
    {
        foreach (ref Lamp twin in CollectionsMarshal.AsSpan(_lamps))
        {
            if (
                twin.Range != lamp.Range
                || twin.ConeCos != lamp.ConeCos
                || Vector3.Distance(twin.Position, lamp.Position) > within
                || Vector3.Dot(twin.Direction, lamp.Direction) < 0.95f
            )
                continue;
            twin.Position = (twin.Position + lamp.Position) * 0.5f;
            twin.Power += lamp.Power;
            return true;
        }
        return false;
    }

    /// <summary>A lamp fades as its rank nears that of the best one left out, so that none pops in or out.</summary>
    private void KeepBest(int budget)
    {
        _lamps.Sort(static (a, b) => b.Rank.CompareTo(a.Rank));
        if (_lamps.Count > budget)
        {
            float cut = _lamps[budget].Rank;
            CollectionsMarshal.SetCount(_lamps, budget);
            foreach (ref Lamp lamp in CollectionsMarshal.AsSpan(_lamps))
                lamp.Power *= Maths.InverseLerp(cut, cut * 1.5f, lamp.Rank);
        }
        for (int i = 0; i < _lamps.Count; i++)
            _reaches[i] = _lamps[i].Reach;
    }
}
