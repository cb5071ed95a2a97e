using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Coralline.Platform.Audio;
using Coralline.Platform.Core;
using Raylib_cs;

namespace Coralline.Desktop.Audio;

/// <summary>
/// The sound device: one stereo stream that the game's own mixer fills from the device's thread whenever it
/// asks for more. The mix never waits for a frame, so loops stay seamless and music runs on through a slow
/// frame or a scene load; the listener volume is the mixer's alone (the device's own stays at full).
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IDisposable
{
    public const int SampleRate = 44100;
    /// <summary>Frames per device buffer: about 23 ms, short enough that a bite is heard as it lands.</summary>
    private const int BufferFrames = 1024;

    private static MixingAudioBackend? _feeding;
    private static float[] _scratch = new float[BufferFrames * 4];
    private AudioStream _stream;

    private RaylibAudioBackend(MixingAudioBackend mix) { this.mix = mix; }

    public MixingAudioBackend mix { get; }

    /// <summary>Opens the device; the silent backend (after one log line) when the machine has none, and the game runs silent.</summary>
    public static IAudioBackend Open(DebugLog log, out RaylibAudioBackend? device)
    {
        device = null;
        AlsaQuiet.Apply();
        // The game reports a missing device itself, once; raylib's own warning would say it twice.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Log("No sound device found: the game runs silent.");
            return new SilentAudioBackend();
        }
        var mix = new MixingAudioBackend(SampleRate);
        device = new RaylibAudioBackend(mix);
        device.Start();
        return mix;
    }

    private void Start()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        _feeding = mix;
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        try
        {
            var mix = _feeding;
            if (mix == null) { output.Clear(); return; }
            // The device's thread must never see an exception: it would end the process.
            if (_scratch.Length < output.Length) _scratch = new float[output.Length];
            mix.Render(_scratch, (int)frames);
            _scratch.AsSpan(0, output.Length).CopyTo(output);
        }
        catch (Exception)
        {
            output.Clear();
        }
    }

    /// <summary>Once a frame on the game's thread.</summary>
    public void Update() => mix.Sweep();

    public void Dispose()
    {
        _feeding = null;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
