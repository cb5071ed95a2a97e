using Coralline.Art;
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.World;

namespace Coralline.Menus;

public sealed partial class SoundManager
{
    /// <summary>A hunter this near her, chasing her, brings the hunt layer in.</summary>
    public const float HuntDistance = 22f;
    /// <summary>With this little time left on a level's clock the clock layer comes in.</summary>
    public const float ClockLowSeconds = 20f;
    /// <summary>The danger stinger is not heard again this soon after the last.</summary>
    public const float DangerRepeatSeconds = 10f;
    /// <summary>The effects' corner while she is at the bottom of her depth band; near the surface they are open.</summary>
    public const float DeepestCornerHz = 1100f, ShallowCornerHz = 16000f;
    /// <summary>Time between bubbles, a random span between these.</summary>
    public const float BubbleMinSeconds = 1.5f, BubbleMaxSeconds = 6f;

    private bool _huntOn, _clockOn;
    private double _dangerAt = double.NegativeInfinity, _bubbleAt = double.NaN;
    private TimerScript? _timer;

    /// <summary>True while a hunt is on: the hunt layer is in.</summary>
    public bool huntHeard => _huntOn;
    /// <summary>True while the clock runs low: the clock layer is in.</summary>
    public bool clockHeard => _clockOn;

    private void FollowTheMoment()
    {
        var fish = GameplayScript_Handler.gsh.Exists() ? GameplayScript_Handler.gsh!.currentFish : null;
        bool live = fish.Exists() && GameplayScript_Handler.PlayIsLive;
        bool hunted = live && Hunted(fish!);
        if (hunted && !_huntOn && engine.Time.unscaledTime - _dangerAt >= DangerRepeatSeconds)
        {
            _dangerAt = engine.Time.unscaledTime;
            PlayCue(SoundCue.Danger, null);
        }
        _huntOn = hunted;
        _timer = RunningTimer();
        _clockOn = live && _timer != null && _timer.time <= ClockLowSeconds;
        float bed = musicSource != null ? musicSource.volume : 0f;
        if (huntLayerSource != null) huntLayerSource.volume = _huntOn ? bed : 0f;
        if (clockLayerSource != null) clockLayerSource.volume = _clockOn ? bed : 0f;
        Muffle(fish.Exists() ? fish : null);
        Bubbles();
    }

    private bool Hunted(FishController fish)
    {
        var head = fish.head;
        var creatures = engine.Registry<EnemyAIHandler>();
        var at = fish.transform.position;
        for (int i = 0; i < creatures.Count; i++)
        {
            var c = creatures[i];
            if (c.isDead || c.FriendlyAi || c.TurtleCage || c.boards || c.boats || c.RunningAway || !c.isActiveAndEnabled) continue;
            bool onHer = c.player != null && (c.player == fish.gameObject || (head != null && c.player == head.gameObject));
            if (onHer && System.Numerics.Vector3.Distance(c.transform.position, at) <= HuntDistance) return true;
        }
        return false;
    }

    private TimerScript? RunningTimer()
    {
        var timers = engine.Registry<TimerScript>();
        for (int i = 0; i < timers.Count; i++)
            if (!timers[i].stopTimer && timers[i].isActiveAndEnabled) return timers[i];
        return null;
    }

    /// <summary>Deep in her band the effects close to a muffled thud; they open as she nears the surface.</summary>
    private void Muffle(FishController? fish)
    {
        if (sfxSource == null) return;
        float corner = 0f;
        if (fish != null && fish.underWater && fish.maxYLimit > fish.minYLimit)
        {
            float depth = Math.Clamp((fish.maxYLimit - fish.transform.position.Y) / (fish.maxYLimit - fish.minYLimit), 0f, 1f);
            // The top fifth of her band is open water near the surface.
            float d = Math.Clamp((depth - 0.2f) / 0.8f, 0f, 1f);
            corner = d <= 0f ? 0f : ShallowCornerHz * MathF.Pow(DeepestCornerHz / ShallowCornerHz, d);
        }
        // A hair of change is not worth telling the mixer about.
        float now = sfxSource.lowPassHz;
        if (corner == 0f ? now != 0f : now == 0f || MathF.Abs(corner - now) > now * 0.04f) sfxSource.lowPassHz = corner;
    }

    /// <summary>A bubble now and then while the sea plays, somewhere to the side, never twice the same.</summary>
    private void Bubbles()
    {
        if (underWaterSource == null || underWaterSource.volume <= 0f || SavedKeys.Sound.Get(engine.Saved) != 0 || !underWaterSource.isPlaying) return;
        double now = engine.Time.unscaledTime;
        var rng = _random;
        if (double.IsNaN(_bubbleAt)) _bubbleAt = now + BubbleMinSeconds + rng.NextDouble() * (BubbleMaxSeconds - BubbleMinSeconds);
        if (now < _bubbleAt) return;
        _bubbleAt = now + BubbleMinSeconds + rng.NextDouble() * (BubbleMaxSeconds - BubbleMinSeconds);
        var clips = _bubbles ??= BubbleClips();
        underWaterSource.PlayOneShot(clips[rng.Next(clips.Length)], 0.5f + 0.5f * (float)rng.NextDouble(),
            0.9f + 0.2f * (float)rng.NextDouble(), 1.6f * (float)rng.NextDouble() - 0.8f);
    }

    private AudioClip[]? _bubbles;

    private static AudioClip[] BubbleClips()
    {
        int n = SoundLibrary.Variants["Bubble"];
        var clips = new AudioClip[n];
        for (int i = 0; i < n; i++) clips[i] = SoundLibrary.Get("Bubble" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return clips;
    }
}
