using Raylib_cs;

namespace Coralline.Desktop.Rendering;

/// <summary>
/// raylib's 2D batch with several vertex buffers in turn instead of one. Every mid-frame flush (a blend mode change
/// for a kept UI drawing, a render-texture switch) refills the batch's buffer; with a single buffer the software
/// renderer must first finish everything queued that still reads it, which stalls the frame. With the buffers taken
/// in turn, a flush writes one nothing is reading.
/// </summary>
internal sealed unsafe class MultiBufferedBatch : IDisposable
{
    public const int Buffers = 8;
    /// <summary>Quads per buffer, as raylib's own batch has.</summary>
    public const int QuadsPerBuffer = 8192;

    private RenderBatch* _batch;

    public MultiBufferedBatch()
    {
        _batch = (RenderBatch*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(Buffers, QuadsPerBuffer);
        Rlgl.SetRenderBatchActive(_batch);
    }

    public void Dispose()
    {
        if (_batch == null) return;
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*_batch);
        System.Runtime.InteropServices.NativeMemory.Free(_batch);
        _batch = null;
    }
}
