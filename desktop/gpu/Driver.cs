namespace Kaltmere.Desktop;

/// <summary>What the graphics driver can do.</summary>
internal sealed unsafe class Driver
{
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    public Driver()
    {
        Gl.Load();
        string name = new(Gl.GetString(GlCode.Renderer));
        IsSoftware = SoftwareNames.Any(name.Contains);
        MaxSamples = Gl.GetInteger(GlCode.MaxSamples);
        // In software, anisotropic filtering costs more than all the rest of a frame.
        MaxAnisotropy = IsSoftware ? 1 : Math.Max(1, Gl.GetInteger(GlCode.MaxAnisotropy));
        Gl.GetError(); // A driver without anisotropy takes the question for a fault.
    }

    public bool IsSoftware { get; }
    public int MaxSamples { get; }
    public int MaxAnisotropy { get; }
}
