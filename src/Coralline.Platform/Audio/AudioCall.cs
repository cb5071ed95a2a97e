namespace Coralline.Platform.Audio;

/// <summary>
/// One thing a recording backend was asked to do. Kind is "play", "oneshot", "stop", "volume" or "listener";
/// a one-shot also carries its pitch and its place from left (-1) to right (1).
/// </summary>
public sealed record AudioCall(string kind, string source, string? clip, float volume, bool loop, double realTime, float pitch = 1f, float pan = 0f);
