namespace Coralline.Platform.Audio;

/// <summary>One thing a recording backend was asked to do. Kind is "play", "oneshot", "stop", "volume" or "listener".</summary>
public sealed record AudioCall(string kind, string source, string? clip, float volume, bool loop, double realTime);
