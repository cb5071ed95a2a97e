
namespace Coralline.Tests.Harness;

/// <summary>A fresh engine for one test; steps by whole physics steps so timings read plainly.</summary>
internal sealed class EngineScope : IDisposable
{
    public readonly Engine engine = new(new EngineOptions { seed = 7 });

    /// <summary>Runs frames of 0.02 s until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / 0.02f);
        for (int i = 0; i < frames; i++) engine.Step(0.02f);
    }

    public void Dispose() { }
}
