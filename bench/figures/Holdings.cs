using Kaltmere.Desktop;

namespace Kaltmere.Bench;

/// <summary>Everything that could leak. Without a display nothing is drawn, and the GPU's count stays 0.</summary>
internal sealed record Holdings(long Bytes, int Nodes, int Listeners, int GpuObjects)
{
    /// <summary>Longer than the GPU keeps what is no longer drawn.</summary>
    private const int SettlingFrames = 250;

    public static Holdings Take()
    {
        for (int frame = 0; frame < SettlingFrames; frame++)
            Draw();
        Census census = Census.Take();
        long bytes = GC.GetTotalMemory(forceFullCollection: true);
        return new Holdings(bytes, census.Nodes, census.Listeners, GameWindow.GpuObjects);
    }

    public static void Draw()
    {
        if (Display.Problem is null)
            Snapshot.Take();
    }
}
