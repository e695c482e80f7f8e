namespace Kaltmere.Desktop;

internal sealed class TextureCache : GpuCache<Texture, GpuTexture>
{
    /// <summary>Samples taken along a texture that is seen at a slant; 1 is none.</summary>
    public int Anisotropy { get; set; } = 1;

    /// <summary>The id of the texture's up-to-date copy. It may change which texture is bound.</summary>
    public uint Get(Texture texture) => CopyOf(texture).Refresh(texture, Anisotropy);

    protected override GpuTexture Create() => new();
}
