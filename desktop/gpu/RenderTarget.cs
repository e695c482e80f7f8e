/*
 * Manages a framebuffer together with the textures and renderbuffers attached to it. Bind
 * allocates them when the requested format differs from the current one, then directs drawing to
 * them. The format decides the kind of target: multisampled colour, a shadow map or a plain colour
 * texture. CopyTo moves the colour to another framebuffer, which is how a multisampled picture
 * becomes readable.
 */
namespace Kaltmere.Desktop;

/// <summary>An off-screen surface. It takes memory when first bound, and again whenever its format changes.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private uint _colourBuffer;
    private uint _depthBuffer;

    public TargetFormat Format { get; private set; }
    public uint Framebuffer { get; private set; }

    /// <summary>What was drawn; 0 for a multisampled target, which must be copied to a plain one first.</summary>
    public uint Texture { get; private set; }

    public static void Bind(uint framebuffer, int width, int height)
    {
        Gl.BindFramebuffer(GlCode.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, width, height);
    }

    public void Bind(TargetFormat format)
    {
        // Formats compare by value, so a new width alone reallocates. Dispose resets the format,
        // which makes the next Bind allocate afresh.
        if (format != Format)
            Allocate(format);
        Bind(Framebuffer, format.Width, format.Height);
    }

    public void CopyTo(uint framebuffer)
    {
        (int width, int height) = (Format.Width, Format.Height);
        Gl.BindFramebuffer(GlCode.ReadFramebuffer, Framebuffer);
        Gl.BindFramebuffer(GlCode.DrawFramebuffer, framebuffer);
        // Copying from a multisampled framebuffer merges its samples, and needs both rectangles to
        // be the same size. Afterwards the destination is still bound for drawing.
        Gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, GlCode.ColourBit, GlCode.Nearest);
    }

    /// <summary>Frees its memory. It may be bound again.</summary>
    public void Dispose()
    {
        if (Framebuffer == 0)
            return;
        Gl.Free(Gl.DeleteFramebuffers, Framebuffer);
        Gl.Free(Gl.DeleteTextures, Texture);
        Gl.Free(Gl.DeleteRenderbuffers, _colourBuffer);
        Gl.Free(Gl.DeleteRenderbuffers, _depthBuffer);
        // Zeroed names keep a second Dispose from freeing anything twice.
        Framebuffer = Texture = _colourBuffer = _depthBuffer = 0;
        Format = default;
    }

    private void Allocate(TargetFormat format)
    {
        Dispose();
        // Set first because the attaching methods read their size, samples and storage from it.
        Format = format;
        Framebuffer = Gl.Make(Gl.GenFramebuffers);
        Gl.BindFramebuffer(GlCode.Framebuffer, Framebuffer);
        if (format.Samples > 0)
            _colourBuffer = AttachBuffer(GlCode.ColourAttachment, format.Storage);
        else if (format.Storage == GlCode.Depth24)
            AttachShadowTexture();
        else
            AttachTexture(GlCode.ColourAttachment, GlCode.Rgba);
        if (format.DepthBuffer)
            _depthBuffer = AttachBuffer(GlCode.DepthAttachment, GlCode.Depth24);
    }

    private uint AttachBuffer(int attachment, int storage)
    {
        uint buffer = Gl.Make(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(GlCode.Renderbuffer, buffer);
        // Zero samples give ordinary storage, so this also serves the depth buffer of a plain
        // target.
        Gl.RenderbufferStorageMultisample(GlCode.Renderbuffer, Format.Samples, storage, Format.Width, Format.Height);
        Gl.FramebufferRenderbuffer(GlCode.Framebuffer, attachment, GlCode.Renderbuffer, buffer);
        return buffer;
    }

    private void AttachTexture(int attachment, int channels)
    {
        Texture = Gl.Make(Gl.GenTextures);
        Gl.BindTexture(GlCode.Texture2D, Texture);
        Gl.TexImage2D(
            GlCode.Texture2D,
            0,
            Format.Storage,
            Format.Width,
            Format.Height,
            0,
            channels,
            GlCode.Float,
            null
        );
        Gl.SetSampling(GlCode.Linear, GlCode.Linear, GlCode.ClampToEdge);
        Gl.FramebufferTexture2D(GlCode.Framebuffer, attachment, GlCode.Texture2D, Texture, 0);
    }

    private void AttachShadowTexture()
    {
        AttachTexture(GlCode.DepthAttachment, GlCode.Depth);
        Gl.TexParameteri(GlCode.Texture2D, GlCode.CompareMode, GlCode.CompareToTexture);
        // A shadow map has no colour attachment, so drawing and reading colour are turned off;
        // otherwise the framebuffer would count as incomplete. The framebuffer remembers this.
        Gl.DrawBuffer(0);
        Gl.ReadBuffer(0);
    }
}
