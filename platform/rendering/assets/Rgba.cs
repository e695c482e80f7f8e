namespace Kaltmere.Platform;

/// <summary>A colour as the four bytes that textures and vertices store.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static Rgba From(Colour colour)
    {
        Vector4 scaled = Vector4.ClampNative(colour.ToVector(), Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return new Rgba((byte)scaled.X, (byte)scaled.Y, (byte)scaled.Z, (byte)scaled.W);
    }

    public Colour ToColour() => Colour.FromVector(new Vector4(R, G, B, A) / 255f);
}
