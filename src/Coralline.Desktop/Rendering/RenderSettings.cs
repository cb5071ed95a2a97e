using Coralline.Platform.Device;

namespace Coralline.Desktop.Rendering;

/// <summary>What the quality level lets the renderer spend, read from its render profile every frame so a
/// change in the settings screen shows at once (MSAA only at the next start: it belongs to the window).</summary>
internal sealed class RenderSettings
{
    public bool msaa { get; set; }
    /// <summary>Most particles drawn in a frame, from the profile's budget.</summary>
    public int particleBudget { get; set; } = 400;
    /// <summary>Nothing farther than this is drawn (the fog hides it anyway).</summary>
    public float drawDistance { get; set; } = 110f;
    public bool caustics { get; set; } = true;
    public int lightShafts { get; set; } = 7;
    /// <summary>The 3D view's share of the window on each axis, and whether the renderer may go below it.</summary>
    public float renderScale { get; set; } = 1f;
    public bool adaptiveScale { get; set; }
    /// <summary>Bubbles rising from the floor around the eye, kept apart from the effects' particles.</summary>
    public const int AmbientBubbleCapacity = 220;

    public void Apply(RenderProfile p)
    {
        particleBudget = Math.Max(0, p.particleBudget);
        drawDistance = Math.Clamp(p.drawDistance, 30f, 200f);
        caustics = p.caustics;
        lightShafts = p.particleBudget < 200 ? 4 : 7;
        renderScale = float.IsNaN(p.renderScale) ? 1f : Math.Clamp(p.renderScale, RenderProfile.MinRenderScale, 1f);
        adaptiveScale = p.adaptiveScale;
    }

    /// <summary>MSAA costs several milliseconds a frame on a software rasteriser, so it is used only where the profile
    /// asks for it and the machine draws with a graphics card.</summary>
    public static bool UseMsaa(RenderProfile p, Func<string, string?>? env = null, Func<string, bool>? exists = null)
    {
        if (!p.msaa) return false;
        return !DrawsInSoftware(env, exists);
    }

    /// <summary>Whether this machine draws with a software rasteriser (so no quality level gets MSAA here).</summary>
    public static bool DrawsInSoftware(Func<string, string?>? env = null, Func<string, bool>? exists = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        exists ??= Path.Exists;
        if (env("LIBGL_ALWAYS_SOFTWARE") is "1" or "true") return true;
        if (env("GALLIUM_DRIVER") is "llvmpipe" or "softpipe") return true;
        return OperatingSystem.IsLinux() && !exists("/dev/dri");
    }
}
