/*
 * Keeps the GPU's copy of one texture in step with its asset. Refresh uploads the pixels when the
 * version has changed, sets the sampling when either the version or the anisotropy has, and
 * otherwise returns the id without binding anything.
 */
namespace Kaltmere.Desktop;

internal sealed unsafe class GpuTexture : IDisposable
{
    /// <summary>Without anisotropy a road turns to mush a few metres ahead, unless finer mipmaps are preferred.</summary>
    private const float SharpeningBias = -1f;

    private readonly uint _id = Gl.Make(Gl.GenTextures);
    private int _version = -1;
    private int _anisotropy;

    public uint Refresh(Texture texture, int anisotropy)
    {
        if (_version == texture.Version && _anisotropy == anisotropy)
            return _id;
        Gl.BindTexture(GlCode.Texture2D, _id);
        if (_version != texture.Version)
            Upload(texture);
        // Must come before the fields are updated, since it compares with the previous anisotropy.
        SetSampling(texture, anisotropy);
        (_version, _anisotropy) = (texture.Version, anisotropy);
        return _id;
    }

    public void Dispose() => Gl.Free(Gl.DeleteTextures, _id);

    private static void Upload(Texture texture)
    {
        // OpenGL reads Width * Height * 4 bytes, 64 for a 4 by 4 texture.
        fixed (byte* bytes = texture.Bytes)
            Gl.TexImage2D(
                GlCode.Texture2D,
                0,
                GlCode.Rgba8,
                texture.Width,
                texture.Height,
                0,
                GlCode.Rgba,
                GlCode.UnsignedByte,
                bytes
            );
        if (texture.Mipmaps)
            Gl.GenerateMipmap(GlCode.Texture2D);
    }

    private void SetSampling(Texture texture, int anisotropy)
    {
        int filter = texture.Smooth ? GlCode.Linear : GlCode.Nearest;
        Gl.SetSampling(
            texture.Mipmaps ? GlCode.LinearMipmapLinear : filter,
            filter,
            texture.Repeat ? GlCode.Repeat : GlCode.ClampToEdge
        );
        if (!texture.Mipmaps)
            return;
        Gl.TexParameterf(GlCode.Texture2D, GlCode.LodBias, anisotropy > 1 || !texture.Repeat ? 0f : SharpeningBias);
        // The second test resets a texture that goes from 8 back to 1. While the value has stayed
        // at 1, the parameter is left alone, as a driver may not know it.
        if (anisotropy > 1 || _anisotropy > 1)
            Gl.TexParameterf(GlCode.Texture2D, GlCode.Anisotropy, anisotropy);
    }
}
