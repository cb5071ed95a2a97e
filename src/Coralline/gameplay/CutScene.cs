using System.Numerics;

namespace Coralline.Gameplay;

/// <summary>
/// A level's opening camera flight: a smooth curve through the way-points while looking at one
/// object, then optionally a fade out and back in, then the HUD is given back. It runs each time
/// its object becomes active.
/// </summary>
public sealed class CutScene : Component
{
    /// <summary>How long the flight takes, whatever the way-points.</summary>
    public const float FlightSeconds = 10f;
    public const int CurveResolution = 10;
    public const float FadeSeconds = 2f;
    /// <summary>With reduced motion the flight takes this share of its time: the same path, over sooner.</summary>
    public const float ReducedMotionShare = 0.4f;

    public Camera? cameraObj;
    /// <summary>The flight's way-points, in order (set by the level's scene data).</summary>
    internal Transform[] cameraTransforms = Array.Empty<Transform>();
    internal Vector3[] cameraPath = Array.Empty<Vector3>();
    public Transform? lookAtObject;
    public Ease easetype = Ease.Linear;
    public EventHook openingEvent = new();
    public EventHook eventToCall = new();
    public EventHook eventOnComplete = new();
    public float timeToEndCutScene;
    public bool performAction = true;

    private Tween? _flight;

    /// <summary>Scene data: the way-points of the flight.</summary>
    public void SetWaypoints(params Transform[] points) => cameraTransforms = points;

    public override void OnEnable()
    {
        openingEvent.Invoke();
        if (cameraPath.Length != cameraTransforms.Length) cameraPath = new Vector3[cameraTransforms.Length];
        for (int i = 0; i < cameraTransforms.Length; i++) cameraPath[i] = cameraTransforms[i].position;
        if (performAction && FadeImage() is { } fade) MakeFades(fade);
        MoveCamera();
    }

    public void MoveCamera()
    {
        HideHud();
        if (cameraObj == null) { FlightDone(); return; }
        // A flight restarted before the last one ended takes over the camera from it.
        _flight?.Kill();
        float seconds = Menus.PlayerSettings.Of(engine).On(Menus.PlayerSettings.ReducedMotion) ? FlightSeconds * ReducedMotionShare : FlightSeconds;
        var path = Tween.Path(cameraObj.transform, cameraPath, seconds, PathSpace.World, CurveResolution);
        _flight = path;
        // Roll stays where it began, so the horizon never tilts.
        if (lookAtObject != null) path.SetLookAt(lookAtObject, AxisConstraint.Z);
        path.OnComplete(FlightDone);
    }

    private void FlightDone()
    {
        if (performAction) _effectAt = Time.time + timeToEndCutScene;
        else eventOnComplete.Invoke();
    }

    // The cover's start is a clock time checked every frame and its two fades are made as the opening starts, then
    // played: a delayed call, fades and callbacks made as the flight ended allocated in the middle of the frames.
    private double _effectAt = double.NaN;
    private Tween? _cover, _uncover;
    private Image? _fadeMade;

    public override void Update()
    {
        if (double.IsNaN(_effectAt) || Time.time + GameTime.DueTolerance < _effectAt) return;
        _effectAt = double.NaN;
        PerformImageEffect();
    }

    private void MakeFades(Image fade)
    {
        if (ReferenceEquals(_fadeMade, fade) && _cover != null) return;
        _fadeMade = fade;
        _uncover = Tween.Fade(fade, 0f, FadeSeconds).SetEase(easetype).OnComplete(() => Uncovered(fade));
        _uncover.Kill();
        _cover = Tween.Fade(fade, 1f, FadeSeconds).SetEase(easetype).OnComplete(() =>
        {
            eventToCall.Invoke();
            _uncover.Replay();
        });
        _cover.Kill();
    }

    public void PerformImageEffect()
    {
        var fade = FadeImage();
        if (fade == null) { Uncovered(null); return; }
        fade.gameObject.SetActive(true);
        MakeFades(fade);
        _cover!.Replay();
    }

    private void Uncovered(Image? fade)
    {
        AllowHud();
        fade?.gameObject.SetActive(false);
        eventOnComplete.Invoke();
        ShowHud();
    }

    private static GameplayScript_Handler? Controller =>
        GameplayScript_Handler.gsh.Exists() ? GameplayScript_Handler.gsh : null;

    private static Image? FadeImage() => Controller?.fadeImage;
    private static void HideHud() => Controller?.hideButtons();
    private static void ShowHud() => Controller?.showButtons();

    private static void AllowHud()
    {
        var c = Controller;
        if (c != null) c.showAfterDialogue = true;
    }
}
