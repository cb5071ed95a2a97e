namespace Coralline.Art.Sound;

/// <summary>
/// The sea's space: a Schroeder network in the Freeverb layout (eight damped combs into four all-passes per
/// side, the right side's delays a little longer for width). A looping buffer is run through it twice and
/// the second time kept, so the tail of the loop's end rings on into its start.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombTuning = { 1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617 };
    private static readonly int[] AllPassTuning = { 556, 441, 341, 225 };
    private const int StereoSpread = 23;
    /// <summary>What the space hears is cut below this.</summary>
    public const float LowCutHz = 260f;

    private readonly float[][] _combs, _allPasses;
    private readonly int[] _combAt, _allPassAt;
    private readonly float[] _store;
    private readonly float _feedback, _damp;

    /// <param name="room">How long it rings, in [0, 1).</param>
    /// <param name="damping">How quickly its highs die, in [0, 1].</param>
    public Reverb(float room = 0.84f, float damping = 0.35f)
    {
        _feedback = 0.7f + 0.28f * Math.Clamp(room, 0f, 0.99f);
        _damp = Math.Clamp(damping, 0f, 1f) * 0.4f;
        _combs = new float[16][];
        _combAt = new int[16];
        _store = new float[16];
        for (int i = 0; i < 16; i++) _combs[i] = new float[CombTuning[i % 8] + (i >= 8 ? StereoSpread : 0)];
        _allPasses = new float[8][];
        _allPassAt = new int[8];
        for (int i = 0; i < 8; i++) _allPasses[i] = new float[AllPassTuning[i % 4] + (i >= 4 ? StereoSpread : 0)];
    }

    /// <summary>Adds the reverb of the buffer to itself at <paramref name="wet"/>, keeping <paramref name="dry"/> of the original.</summary>
    public void Apply(SynthBuffer b, float wet, float dry = 1f)
    {
        int passes = b.loop ? 2 : 1;
        var outL = new float[b.length];
        var outR = new float[b.length];
        // The lows are kept out of the space: a held bass note would ring up one side's combs more than the other's
        // (and muddy the rest).
        var lowCut = new ResonantFilter();
        for (int pass = 0; pass < passes; pass++)
            for (int i = 0; i < b.length; i++)
            {
                lowCut.Run(b.left[i] + b.right[i], LowCutHz, 0f);
                float input = lowCut.high * 0.015f;
                outL[i] = Side(input, 0);
                outR[i] = Side(input, 1);
            }
        // Each side takes a little of the other's tail: as wide, but neither side rings up on its own.
        const float own = 0.82f, other = 0.18f;
        for (int i = 0; i < b.length; i++)
        {
            b.left[i] = b.left[i] * dry + (outL[i] * own + outR[i] * other) * wet;
            b.right[i] = b.right[i] * dry + (outR[i] * own + outL[i] * other) * wet;
        }
    }

    private float Side(float input, int side)
    {
        float sum = 0f;
        for (int c = 0; c < 8; c++)
        {
            int k = side * 8 + c;
            var line = _combs[k];
            int at = _combAt[k];
            float y = line[at];
            _store[k] = y * (1f - _damp) + _store[k] * _damp;
            line[at] = input + _store[k] * _feedback;
            _combAt[k] = at + 1 == line.Length ? 0 : at + 1;
            sum += y;
        }
        for (int a = 0; a < 4; a++)
        {
            int k = side * 4 + a;
            var line = _allPasses[k];
            int at = _allPassAt[k];
            float held = line[at];
            float y = -sum + held;
            line[at] = sum + held * 0.5f;
            _allPassAt[k] = at + 1 == line.Length ? 0 : at + 1;
            sum = y;
        }
        return sum;
    }
}
