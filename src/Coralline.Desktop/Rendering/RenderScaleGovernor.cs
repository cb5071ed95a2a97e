namespace Coralline.Desktop.Rendering;

/// <summary>
/// Picks the 3D view's render scale each frame. A fixed profile gets its own scale. An adaptive one steps down
/// (1.0, 0.85, 0.75, 0.6, 0.5, never above the profile's scale) when the last half second of frames ran over the
/// frame budget, and tries one step up after two seconds within it; a step up that makes frames run long again is
/// taken back, and the next try waits twice as long (up to half a minute), so the scale does not flicker.
/// </summary>
internal sealed class RenderScaleGovernor
{
    public static readonly float[] Steps = [1f, 0.85f, 0.75f, 0.6f, 0.5f];
    /// <summary>Frames over this share of the budget count as running long.</summary>
    public const float SlowShare = 1.2f;
    /// <summary>Frames within this share of the budget leave room to go up.</summary>
    public const float RoomShare = 1.05f;
    public const float DownWindowSeconds = 0.5f, UpWaitSeconds = 2f, MaxUpWaitSeconds = 30f;

    private float _ceiling = 1f;
    private bool _adaptive;
    private int _step;
    private double _windowSeconds, _windowSum;
    private int _windowFrames;
    private double _sinceChange, _upWait = UpWaitSeconds, _sinceRaise = double.MaxValue;

    /// <summary>The scale to draw this frame at.</summary>
    public float scale { get; private set; } = 1f;

    public void Configure(float profileScale, bool adaptive)
    {
        float ceiling = Math.Clamp(float.IsNaN(profileScale) ? 1f : profileScale, Platform.Device.RenderProfile.MinRenderScale, 1f);
        if (ceiling == _ceiling && adaptive == _adaptive) return;
        _ceiling = ceiling;
        _adaptive = adaptive;
        _step = FirstStepAtOrBelow(ceiling);
        scale = adaptive ? Math.Min(Steps[_step], ceiling) : ceiling;
        ResetWindow();
        Restart();
        _upWait = UpWaitSeconds;
    }

    /// <summary>Takes in the frame that just ended (its real length and the budget a frame has).</summary>
    public void Observe(float frameSeconds, float budgetSeconds)
    {
        if (!_adaptive || frameSeconds <= 0 || budgetSeconds <= 0) return;
        _sinceChange += frameSeconds;
        if (_sinceRaise < double.MaxValue) _sinceRaise += frameSeconds;
        _windowSeconds += frameSeconds;
        _windowSum += frameSeconds;
        _windowFrames++;
        _upSum += frameSeconds;
        _upFrames++;
        if (_windowSeconds >= DownWindowSeconds)
        {
            bool slow = _windowSum / _windowFrames > budgetSeconds * SlowShare;
            ResetWindow();
            if (slow)
            {
                if (_step < Steps.Length - 1)
                {
                    // Running long soon after going up: that step was too much, so wait longer before the next try.
                    if (_sinceRaise < UpWaitSeconds) _upWait = Math.Min(MaxUpWaitSeconds, _upWait * 2);
                    _step++;
                    scale = Math.Min(Steps[_step], _ceiling);
                }
                _sinceRaise = double.MaxValue;
                Restart();
                return;
            }
        }
        if (_sinceChange >= _upWait)
        {
            bool room = _upSum / _upFrames <= budgetSeconds * RoomShare;
            if (room && _step > FirstStepAtOrBelow(_ceiling))
            {
                _step--;
                scale = Math.Min(Steps[_step], _ceiling);
                _sinceRaise = 0;
            }
            Restart();
        }
    }

    private double _upSum;
    private int _upFrames;

    private void Restart()
    {
        _sinceChange = 0;
        _upSum = 0;
        _upFrames = 0;
    }

    private void ResetWindow()
    {
        _windowSeconds = 0;
        _windowSum = 0;
        _windowFrames = 0;
    }

    private static int FirstStepAtOrBelow(float ceiling)
    {
        for (int i = 0; i < Steps.Length; i++) if (Steps[i] <= ceiling + 1e-4f) return i;
        return Steps.Length - 1;
    }
}
