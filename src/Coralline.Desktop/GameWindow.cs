using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Coralline.Desktop;

/// <summary>
/// The game's one window: how it opens (size, pacing, MSAA, icon), fullscreen on F11, focus, the
/// pointer's cursor, screenshots and the empty-frame measurement. The loop and the drawing live elsewhere.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private int _windowedWidth = 1280, _windowedHeight = 720;
    private bool _wasFocused = true;
    private bool _handCursor;

    private GameWindow() { }

    /// <summary>Opens the window, or returns null (with a line on stderr) when the display refuses it.</summary>
    /// <param name="paced">Waits for the display's refresh (off for the frame report, which measures frame cost).</param>
    public static GameWindow? Open(int width, int height, bool fullscreen, bool paced, bool msaa, IReadOnlyList<Coralline.Art.SpritePicture>? icons = null)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (paced) flags |= ConfigFlags.VSyncHint;
        if (msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, "Coralline");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Coralline could not open a window on this display.");
            return null;
        }
        var window = new GameWindow { multisampled = msaa };
        Raylib.SetWindowMinSize(640, 360);
        if (icons != null) SetIcons(icons);
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Without pacing the figures measure what a frame costs rather than the display's rate.
        Raylib.SetTargetFPS(paced ? 60 : 0);
        if (fullscreen) window.ToggleFullscreen();
        return window;
    }

    /// <summary>Whether the window was opened with multisampling (it cannot change while the window is open).</summary>
    public bool multisampled { get; private init; }

    public bool closeRequested => Raylib.WindowShouldClose();
    public Vector2 size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    public int width => Raylib.GetScreenWidth();
    public int height => Raylib.GetScreenHeight();

    /// <summary>The window's own keys (F11) and focus, once per frame; true when focus was just lost.</summary>
    public bool PollLostFocus()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
        bool focused = Raylib.IsWindowFocused();
        bool lost = _wasFocused && !focused;
        _wasFocused = focused;
        return lost;
    }

    /// <summary>A pointing hand over anything that can be clicked, the arrow elsewhere.</summary>
    public void ShowHandCursor(bool hand)
    {
        if (hand == _handCursor) return;
        _handCursor = hand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    /// <summary>Saves what has been drawn so far this frame, the HUD included; false when the file cannot be written.</summary>
    public static bool SaveScreenshot(string path)
    {
        // Flush the 2D batch first so the picture holds the HUD too.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    /// <summary>The median cost of frames that only clear the window: the display's floor for the frame report.</summary>
    public double MeasureEmptyFrames(int count, Raylib_cs.Color clear)
    {
        var times = new FrameStats(skipFirst: 60);
        var sw = new Stopwatch();
        for (int i = 0; i < count && !Raylib.WindowShouldClose(); i++)
        {
            sw.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(clear);
            Raylib.EndDrawing();
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        return times.median;
    }

    /// <summary>Fullscreen at the monitor's size; back to the window's last size on the way out.</summary>
    /// <summary>
    /// The player's display choice: "window" at <paramref name="width"/> × <paramref name="height"/>,
    /// "fullscreen" at the monitor's size, or "borderless" (a window without edges that covers the
    /// monitor); pacing to the display's refresh or not.
    /// </summary>
    public void ApplyDisplay(string mode, int width, int height, bool vsync)
    {
        bool full = Raylib.IsWindowFullscreen();
        bool borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (mode != "fullscreen" && full) ToggleFullscreen();
        if (mode != "borderless" && borderless) Raylib.ToggleBorderlessWindowed();
        if (mode == "fullscreen" && !Raylib.IsWindowFullscreen()) ToggleFullscreen();
        else if (mode == "borderless" && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        else if (mode == "window")
        {
            int m = Raylib.GetCurrentMonitor();
            int w = Math.Min(width, Raylib.GetMonitorWidth(m) > 0 ? Raylib.GetMonitorWidth(m) : width);
            int h = Math.Min(height, Raylib.GetMonitorHeight(m) > 0 ? Raylib.GetMonitorHeight(m) : height);
            Raylib.SetWindowSize(w, h);
            _windowedWidth = w;
            _windowedHeight = h;
        }
        if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    private void ToggleFullscreen()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            _windowedWidth = Raylib.GetScreenWidth();
            _windowedHeight = Raylib.GetScreenHeight();
            int m = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
        }
    }

    /// <summary>The game's icon at a few sizes; the window system draws the one that fits (macOS takes the bundle's).</summary>
    private static unsafe void SetIcons(IReadOnlyList<Coralline.Art.SpritePicture> icons)
    {
        if (icons.Count == 0) return;
        var handles = new System.Runtime.InteropServices.GCHandle[icons.Count];
        var images = new Raylib_cs.Image[icons.Count];
        try
        {
            for (int i = 0; i < icons.Count; i++)
            {
                var pic = icons[i];
                handles[i] = System.Runtime.InteropServices.GCHandle.Alloc(pic.rgba, System.Runtime.InteropServices.GCHandleType.Pinned);
                images[i] = new Raylib_cs.Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(), Width = pic.width, Height = pic.height, Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            fixed (Raylib_cs.Image* p = images) Raylib.SetWindowIcons(p, images.Length);
        }
        finally
        {
            foreach (var h in handles) if (h.IsAllocated) h.Free();
        }
    }

    public void Dispose() => Raylib.CloseWindow();
}
