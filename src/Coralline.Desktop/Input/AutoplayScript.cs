namespace Coralline.Desktop.Input;

/// <summary>Scripted input for smoke runs: swims forward, weaves left and right, rises and dives and bites,
/// in a loop of a few seconds. Depends only on the frame number, so every run is the same.</summary>
public static class AutoplayScript
{
    public readonly record struct Step(float forward, float sideways, float turn, float rise, bool bite, bool run);

    public const int LoopFrames = 480;

    public static Step At(long frame)
    {
        long f = frame % LoopFrames;
        float forward = f < 20 ? 0f : 1f;
        float turn = f switch
        {
            < 90 => 0f,
            < 170 => 0.8f,
            < 250 => -0.8f,
            < 330 => 0f,
            < 400 => 0.5f,
            _ => -0.3f,
        };
        float rise = f is >= 190 and < 230 ? 1f : f is >= 240 and < 285 ? -1f : 0f;
        float sideways = f is >= 200 and < 240 ? 0.6f : 0f;
        // Hold the bite for three frames: a press and release inside one frame is lost.
        bool bite = f % 75 is >= 40 and < 43;
        bool run = f == 120 || f == 300;
        return new Step(forward, sideways, turn, rise, bite, run);
    }
}
