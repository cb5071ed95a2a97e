using System.Runtime.InteropServices;

namespace Coralline.Desktop.Rendering;

/// <summary>
/// Counts the fragments the driver really shades, with its own pipeline-statistics query: a software renderer
/// shades whole blocks of pixels around thin triangles and runs the shader for fragments that then fail the depth
/// test, none of which a count of written pixels sees. A frame's query is read a few frames later, once the
/// driver has the answer, so the count never waits on the frame it counts. Where the driver lacks the query the
/// counter stays off and the report leaves the figure out.
/// </summary>
internal sealed unsafe class ShadingCounter : IDisposable
{
    private const uint FragmentShaderInvocations = 0x82F4; // GL_FRAGMENT_SHADER_INVOCATIONS_ARB
    private const uint QueryResult = 0x8866, QueryResultAvailable = 0x8867;
    private const int Ring = 4;

    private readonly delegate* unmanaged<int, uint*, void> _gen;
    private readonly delegate* unmanaged<int, uint*, void> _delete;
    private readonly delegate* unmanaged<uint, uint, void> _begin;
    private readonly delegate* unmanaged<uint, void> _end;
    private readonly delegate* unmanaged<uint, uint, uint*, void> _getUint;
    private readonly delegate* unmanaged<uint, uint, ulong*, void> _getUlong;
    private readonly delegate* unmanaged<uint> _error;
    private readonly uint[] _queries = new uint[Ring];
    private readonly long[] _pixels = new long[Ring];
    private readonly bool[] _pending = new bool[Ring];
    private int _next;
    private bool _open;

    /// <summary>Fragments shaded and window pixels, over the frames counted since <see cref="Reset"/>.</summary>
    public ulong shaded { get; private set; }
    public long pixels { get; private set; }
    public bool available { get; }

    private ShadingCounter(nint gen, nint delete, nint begin, nint end, nint getUint, nint getUlong, nint error)
    {
        _gen = (delegate* unmanaged<int, uint*, void>)gen;
        _delete = (delegate* unmanaged<int, uint*, void>)delete;
        _begin = (delegate* unmanaged<uint, uint, void>)begin;
        _end = (delegate* unmanaged<uint, void>)end;
        _getUint = (delegate* unmanaged<uint, uint, uint*, void>)getUint;
        _getUlong = (delegate* unmanaged<uint, uint, ulong*, void>)getUlong;
        _error = (delegate* unmanaged<uint>)error;
        fixed (uint* q = _queries) _gen(Ring, q);
        while (_error() != 0) { }
        // One trial query tells whether the driver knows this kind of query at all.
        _begin(FragmentShaderInvocations, _queries[0]);
        bool known = _error() == 0;
        _end(FragmentShaderInvocations);
        while (_error() != 0) { }
        available = known;
    }

    /// <summary>The counter for the current GL context, or null where the functions or the query are missing.</summary>
    public static ShadingCounter? TryCreate()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            nint gen = Proc("glGenQueries"), delete = Proc("glDeleteQueries"), begin = Proc("glBeginQuery"), end = Proc("glEndQuery"),
                getUint = Proc("glGetQueryObjectuiv"), getUlong = Proc("glGetQueryObjectui64v"), error = Proc("glGetError");
            if (gen == 0 || delete == 0 || begin == 0 || end == 0 || getUint == 0 || getUlong == 0 || error == 0) return null;
            var counter = new ShadingCounter(gen, delete, begin, end, getUint, getUlong, error);
            if (counter.available) return counter;
            counter.Dispose();
            return null;
        }
        catch (DllNotFoundException) { return null; }
        catch (EntryPointNotFoundException) { return null; }
    }

    public void Reset()
    {
        shaded = 0;
        pixels = 0;
    }

    /// <summary>Starts counting the frame about to be drawn into a window of <paramref name="windowPixels"/>.</summary>
    public void BeginFrame(long windowPixels)
    {
        int slot = _next;
        if (_pending[slot]) Collect(slot, wait: true);
        _begin(FragmentShaderInvocations, _queries[slot]);
        _pixels[slot] = windowPixels;
        _open = true;
    }

    /// <summary>Stops the frame's count (after everything of it has been handed to the driver) and takes in older answers.</summary>
    public void EndFrame()
    {
        if (!_open) return;
        _end(FragmentShaderInvocations);
        _open = false;
        _pending[_next] = true;
        _next = (_next + 1) % Ring;
        for (int i = 0; i < Ring; i++)
            if (_pending[i] && i != (_next + Ring - 1) % Ring) Collect(i, wait: false);
    }

    private void Collect(int slot, bool wait)
    {
        uint ready = 0;
        if (!wait)
        {
            _getUint(_queries[slot], QueryResultAvailable, &ready);
            if (ready == 0) return;
        }
        ulong value = 0;
        _getUlong(_queries[slot], QueryResult, &value);
        _pending[slot] = false;
        shaded += value;
        pixels += _pixels[slot];
    }

    public void Dispose()
    {
        fixed (uint* q = _queries) _delete(Ring, q);
    }

    private static nint Proc(string name) => GetProcAddress(name);

    [DllImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    private static extern nint GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);
}
