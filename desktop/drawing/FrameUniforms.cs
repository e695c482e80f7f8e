/*
 * Gathers what the shaders need to know about one frame into a struct that SceneRenderer copies to
 * the GPU byte for byte, so the order and size of the fields are part of the contract. The
 * constructor leaves EyeToShadow and Shadow at zero; the shadow pass gets the struct by reference
 * before the upload. Daylight is read on the processor, to tint sprites.
 */
namespace Kaltmere.Desktop;

/// <summary>The block Frame of common.glsl, field for field; the fields are described there.</summary>
internal struct FrameUniforms
{
    private const float CloudDrift = 0.0012f;
    private const float DissolveFrom = 0.6f;

    public Matrix4x4 EyeToClip;
    public Matrix4x4 EyeToShadow;
    public Vector4 ToSun;
    public Vector4 SunPower;
    public Vector4 ToFill;
    public Vector4 FillPower;
    public Vector4 AmbientSky;
    public Vector4 AmbientGround;
    public Colour Zenith;
    public Colour Horizon;
    public Colour Ground;
    public Colour SunGlow;
    public Colour Cloud;
    public Vector4 Weather;
    public Vector4 Fog;
    public Vector4 Shadow;
    public Vector4 Mottling;

    public FrameUniforms(in View view, Atmosphere air, Lighting lighting, QualityProfile quality)
    {
        Mottling = new Vector4(quality.Mottling, 0f);
        EyeToClip = view.EyeToClip;
        // A light's forward is the way its rays travel, so its negative points to the sun. W is
        // half the sun's size in radians: a SunSize of 2 degrees gives about 0.0175.
        ToSun = new Vector4(
            -lighting.Sun?.Node.Forward ?? Vector3.Up,
            lighting.Sun is null ? 0f : air.SunSize * 0.5f * Maths.DegToRad
        );
        SunPower = new Vector4(Lighting.PowerOf(lighting.Sun), 0f);
        ToFill = new Vector4(-lighting.Fill?.Node.Forward ?? Vector3.Up, 0f);
        FillPower = new Vector4(Lighting.PowerOf(lighting.Fill), 0f);
        // Linear squares the colour, which Daylight undoes with its square root.
        AmbientSky = new Vector4(Lighting.Linear(air.AmbientSky), 0f);
        AmbientGround = new Vector4(Lighting.Linear(air.AmbientGround), 0f);
        (Zenith, Horizon, Ground, Cloud) = (air.Zenith, air.Horizon, air.Ground, air.CloudColour);
        SunGlow = lighting.Sun is null ? Colour.Black : air.SunGlow;
        // The drift wraps to 0 each time the clock advances by about 833, so it stays below 1
        // however long the program runs.
        Weather = new Vector4(
            Maths.Lerp(0.72f, 0.25f, air.CloudCover),
            Clock.Now * CloudDrift % 1f,
            air.Stars,
            air.Softboxes
        );

        // Start is held to half of end, so that the fog keeps some depth. With FogStart 200,
        // FogEnd 400 and a far clip of 300, fog runs from 150 to 300 and dissolving begins at 240.
        float end = MathF.Min(air.FogEnd, view.Camera.FarClip);
        float start = MathF.Min(air.FogStart, end * 0.5f);
        float skyDepth = view.DepthBefore(Maths.Lerp(start, end, DissolveFrom));
        Fog = new Vector4(start, 1f / MathF.Max(end - start, 0.01f), DissolveFrom, skyDepth);
    }

    /// <summary>The light on something that has no one side, such as smoke, as a display colour.</summary>
    public readonly Colour Daylight =>
        Colour.FromVector(Vector4.SquareRoot(AmbientSky + SunPower * 0.55f)).WithAlpha(1f);
}
