namespace Kaltmere.Desktop;

/// <summary>The shape of a <see cref="RenderTarget"/>. <paramref name="Storage"/> is a colour or depth format of <see cref="GlCode"/>.</summary>
internal readonly record struct TargetFormat(
    int Width,
    int Height,
    int Storage,
    bool DepthBuffer = false,
    int Samples = 0
);
