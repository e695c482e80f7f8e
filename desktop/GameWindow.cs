using Raylib_cs;

namespace Kaltmere.Desktop;

/// <summary>
/// The window and what draws the current world in it. One exists at a time, on the thread that made it. It opens as
/// <see cref="WindowPlacement"/> says, on the monitor where the system first puts it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const int HiddenWidth = 1280;
    private const int HiddenHeight = 720;

    private readonly Gpu _gpu;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;

    /// <param name="hidden">True for a window that is never shown, and only draws pictures.</param>
    public GameWindow(string title, bool hidden = false)
    {
        // Shown only once it is in its place, so that it never flashes up elsewhere.
        Raylib.SetConfigFlags(
            hidden
                ? ConfigFlags.HiddenWindow
                : ConfigFlags.HiddenWindow
                    | ConfigFlags.ResizableWindow
                    | ConfigFlags.VSyncHint
                    | ConfigFlags.AlwaysRunWindow
        );
        Display.OpenWindow(title, HiddenWidth, HiddenHeight);
        Raylib.SetWindowMinSize(WindowPlacement.SmallestWidth, WindowPlacement.SmallestHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!hidden)
        {
            Place();
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        _gpu = new Gpu();
        _scene = new SceneRenderer(_gpu);
        _ui = new UiRenderer(_gpu.Textures.Get);
    }

    /// <summary>How many buffers, textures and render targets the GPU holds for this process.</summary>
    public static int GpuObjects => Gl.LiveObjects;

    /// <summary>In pixels, of which a dense display may have several for each unit of the pointer.</summary>
    public Vector2 Size => Vector2.Max(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), Vector2.One);
    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>True while the window fills its monitor, without a border.</summary>
    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>True where the processor does the drawing, for want of a graphics card.</summary>
    public bool IsSoftwareRendered => _gpu.Driver.IsSoftware;
    public FrameStatistics Statistics =>
        new(_gpu.DrawCalls + _ui.DrawCalls, _gpu.Triangles, _gpu.Meshes.Count, _gpu.Textures.Count);

    /// <summary>Draws the world, shows it and collects the window's events.</summary>
    public void Present()
    {
        Raylib.BeginDrawing();
        if (!IsMinimised)
            Draw(framebuffer: 0, rehearse: true);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Fills the monitor, at the resolution that the desktop already has, or goes back to the window's last place and
    /// size.
    /// </summary>
    public void SwitchFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Draws the world off screen, at the world's screen size.</summary>
    public Picture TakePicture()
    {
        RenderTexture2D target = Raylib.LoadRenderTexture((int)Screen.Width, (int)Screen.Height);
        Raylib.BeginTextureMode(target);
        try
        {
            Draw(target.Id, rehearse: false);
            Rlgl.DrawRenderBatchActive();
            return Picture.ReadBack(target.Texture.Width, target.Texture.Height, Statistics);
        }
        finally
        {
            Raylib.EndTextureMode();
            Raylib.UnloadRenderTexture(target);
        }
    }

    public void Dispose()
    {
        _ui.Dispose();
        _scene.Dispose();
        _gpu.Dispose();
        Raylib.CloseWindow();
    }

    private static void Place()
    {
        int monitor = Raylib.GetCurrentMonitor();
        Vector2 corner = Raylib.GetMonitorPosition(monitor);
        DesktopArea screen = new(
            (int)corner.X,
            (int)corner.Y,
            Raylib.GetMonitorWidth(monitor),
            Raylib.GetMonitorHeight(monitor)
        );
        DesktopArea window = WindowPlacement.Within(Display.WorkAreaOf(screen));
        Raylib.SetWindowSize(window.Width, window.Height);
        Raylib.SetWindowPosition(window.Left, window.Top);
    }

    private void Draw(uint framebuffer, bool rehearse)
    {
        _gpu.BeginFrame();
        _scene.Draw(framebuffer, rehearse);
        _ui.Draw();
    }
}
