using Coralline.Scenes;

namespace Coralline.Tests.Harness;

/// <summary>
/// The ways a test starts an engine, all on the headless host: in-memory saved values, fixed device
/// facts, recording audio and a quiet log. The new engine is the current one from then on.
/// </summary>
internal static class Hosts
{
    /// <summary>One physics step of game time: frames of this length make timings read plainly.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>An empty engine at 60 frames a second.</summary>
    public static HeadlessHost Bare(int seed = 1, PlatformServices? services = null, SavedValues? saved = null, DebugLog? log = null, IAudioBackend? audio = null, SettingsStore? settings = null) =>
        new(new HeadlessHostOptions { seed = seed, services = services, savedValues = saved, log = log, audioBackend = audio, settings = settings });

    /// <summary>An empty engine whose frames are whole physics steps.</summary>
    public static HeadlessHost Stepped(int seed = 7) =>
        new(new HeadlessHostOptions { seed = seed, frameSeconds = PhysicsStep });

    /// <summary>The game's own scenes registered, nothing loaded yet.</summary>
    public static HeadlessHost Game(SavedValues? saved = null, PlatformServices? services = null, int seed = 1) =>
        new(new HeadlessHostOptions { seed = seed, savedValues = saved, services = services, registerScenes = SceneCatalog.Register });
}
