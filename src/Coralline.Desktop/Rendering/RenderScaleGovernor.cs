namespace Coralline.Desktop.Rendering;

/// <summary>
/// Picks the 3D view's render scale each frame. A fixed profile gets its own scale. An adaptive one steps down
/// (1.0, 0.85, 0.75, 0.6, 0.5, never above the profile's scale) when the last half second of frames ran over the
/// frame budget, and tries one step up after two seconds within it; a step up that makes frames run long again is
/// taken back, and the next try waits twice as long (up to half a minute), so the scale does not flicker. A step
/// down must pay: when the half second after it is not clearly cheaper than the half second before (the frame is
/// bound by something the view's size does not change), it is taken back and no step down is tried for half a
/// minute, so a slow machine never ends up both slow and blurred.
/// </summary>
internal sealed class RenderScaleGovernor
{
    public static readonly float[] Steps = [1f, 0.85f, 0.75f, 0.6f, 0.5f];
    /// <summary>Frames over this share of the budget count as running long.</summary>
    public const float SlowShare = 1.2f;
    /// <summary>Frames within this share of the budget leave room to go up.</summary>
    public const float RoomShare = 1.05f;
    public const float DownWindowSeconds = 0.5f, UpWaitSeconds = 2f, MaxUpWaitSeconds = 30f;
    /// <summary>A step down has paid when frames after it take at most this share of the time they took before.</summary>
    public const float PaidShare = 0.95f;

    private float _ceiling = 1f;
    private bool _adaptive;
    private int _step;
    private double _windowSeconds, _windowSum;
    private int _windowFrames;
    private double _sinceChange, _upWait = UpWaitSeconds, _sinceRaise = double.MaxValue;
    // The step a trial step down came from (-1 when none is on trial), the frame time before it, and how long steps
    // down stay off after one did not pay.
    private int _trialFrom = -1;
    private double _trialBefore, _downOffSeconds;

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
        _trialFrom = -1;
        _downOffSeconds = 0;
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
        if (_downOffSeconds > 0) _downOffSeconds -= frameSeconds;
        if (_windowSeconds >= DownWindowSeconds)
        {
            double mean = _windowSum / _windowFrames;
            bool slow = mean > budgetSeconds * SlowShare;
            ResetWindow();
            if (_trialFrom >= 0)
            {
                int from = _trialFrom;
                _trialFrom = -1;
                if (mean > _trialBefore * PaidShare)
                {
                    // Smaller and no faster: back to the sharper picture, and no more tries down for a while.
                    _step = from;
                    scale = Math.Min(Steps[_step], _ceiling);
                    _downOffSeconds = MaxUpWaitSeconds;
                    _sinceRaise = double.MaxValue;
                    Restart();
                    return;
                }
            }
            if (slow)
            {
                if (_step < Steps.Length - 1 && _downOffSeconds <= 0)
                {
                    _trialFrom = _step;
                    _trialBefore = mean;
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
