using System.Collections.Concurrent;

namespace Kaltmere.Desktop;

/// <summary>
/// Takes pictures of the current world for tests and tools that have no window of their own. A hidden one is opened on
/// first use, on a thread that it keeps, so that any thread may ask.
/// </summary>
public static class Snapshot
{
    private static readonly Lazy<BlockingCollection<TaskCompletionSource<Picture>>> Requests = new(StartDrawing);

    /// <summary>Draws the world as it stands, at its screen size.</summary>
    public static Picture Take()
    {
        var request = new TaskCompletionSource<Picture>();
        Requests.Value.Add(request);
        return request.Task.GetAwaiter().GetResult();
    }

    /// <summary>Writes the world as it stands to a PNG file, at its screen size.</summary>
    public static void Save(string path) => Take().Save(path);

    /// <summary>Resizes the world's screen first, and runs a frame of no length so that the UI can follow.</summary>
    public static void Save(string path, int width, int height)
    {
        World.Current.ScreenSize = new Vector2(width, height);
        World.Current.Step(0f);
        Save(path);
    }

    private static BlockingCollection<TaskCompletionSource<Picture>> StartDrawing()
    {
        var requests = new BlockingCollection<TaskCompletionSource<Picture>>();
        new Thread(() => Serve(requests)) { IsBackground = true, Name = "Snapshots" }.Start();
        return requests;
    }

    private static void Serve(BlockingCollection<TaskCompletionSource<Picture>> requests)
    {
        using var window = new GameWindow("Snapshot", hidden: true);
        foreach (TaskCompletionSource<Picture> request in requests.GetConsumingEnumerable())
        {
            try
            {
                request.SetResult(window.TakePicture());
            }
            catch (Exception exception)
            {
                request.SetException(exception);
            }
        }
    }
}
