using System.Numerics;
using Coralline.Gameplay;

namespace Coralline.Scenes.Levels;

/// <summary>The opening camera flights of the levels that have one: the "CutScene" child of the level root.</summary>
public static class LevelCutScenes
{
    /// <summary>How far over the goal its caption floats.</summary>
    public const float CaptionRise = 6f;

    /// <summary>Flight plus the pause before the fade plus the fade itself.</summary>
    public static float DurationOf(CutScene cut) => CutScene.FlightSeconds + cut.timeToEndCutScene + 2f * CutScene.FadeSeconds;

    /// <summary>
    /// A "CutScene" child that flies the main camera through the way-points looking at a point, with
    /// the follow camera held off meanwhile; built inactive (the controller activates it on placement).
    /// At its end the objective dialog opens, also when the player skipped only the HUD part.
    /// </summary>
    public static CutScene Build(Transform levelRoot, IReadOnlyList<Vector3> waypoints, Vector3 lookAt, float pause = 1.5f,
        Vector3? lookAtEnd = null, string? endCaption = null)
    {
        var go = new GameObject("CutScene", levelRoot);
        go.SetActive(false);
        var cut = go.AddComponent<CutScene>();
        var path = new GameObject("Path", go.transform).transform;
        var points = waypoints.Select((p, i) =>
        {
            var t = new GameObject("Point" + i, path).transform;
            t.localPosition = p;
            return t;
        }).ToArray();
        cut.SetWaypoints(points);
        var look = new GameObject("LookAt", go.transform).transform;
        look.localPosition = lookAt;
        cut.lookAtObject = look;
        cut.timeToEndCutScene = pause;
        cut.performAction = true;
        cut.openingEvent.AddListener(() =>
        {
            var cam = Camera.main;
            cut.cameraObj = cam;
            var c = Controller;
            if (c?.cameraController != null) c.cameraController.enabled = false;
            look.localPosition = lookAt;
            if (cam != null && points.Length > 0)
            {
                cam.transform.position = points[0].position;
                cam.transform.LookAt(look.position);
            }
            // A travelling look point lets one flight show the start and then the goal. The loading cover
            // hides the flight's first seconds, so the look stays on the start for the first half.
            if (lookAtEnd is { } end)
                Tween.MoveLocal(look, end, CutScene.FlightSeconds * 0.5f).SetDelay(CutScene.FlightSeconds * 0.5f).SetEase(Ease.InOutSine);
        });
        // The goal the flight settles on says what it is, over it, while the flight looks at it.
        if (lookAtEnd is { } goal && endCaption != null)
        {
            var caption = new GameObject("Caption", go.transform);
            caption.transform.localPosition = goal + new Vector3(0f, CaptionRise, 0f);
            var text = caption.AddComponent<TextMesh>();
            text.text = endCaption;
            text.characterSize = 0.9f;
            text.bold = true;
            text.color = Coralline.Art.Palette.Reward;
            caption.SetActive(false);
            // Shown as the look turns to the goal (half way through the flight, as the travelling look point moves).
            cut.openingEvent.AddListener(() =>
            {
                caption.SetActive(false);
                cut.Invoke(() => caption.SetActive(true), CutScene.FlightSeconds * 0.5f);
            });
            cut.eventOnComplete.AddListener(() => caption.SetActive(false));
        }
        cut.eventOnComplete.AddListener(() =>
        {
            var c = Controller;
            if (c == null) return;
            if (c.cameraController != null) c.cameraController.enabled = true;
            // The opening is over: nothing is left for the skip button to skip.
            c.skipCutScene?.SetActive(false);
            c.ObjectiveDialoug();
        });
        return cut;
    }

    /// <summary>
    /// The "PA_Shark" child that the controller shows instead of the opening after a revive. It tells the
    /// level to go straight to its objective, so a revived player is back in play at once.
    /// </summary>
    public static GameObject ReviveChild(Transform levelRoot, LevelModel_Handler model)
    {
        var go = new GameObject("PA_Shark", levelRoot);
        go.SetActive(false);
        go.AddComponent<ActivationHook>().onActivated.AddListener(() =>
        {
            model.containsCutScene = false;
            model.cutSceneDuration = 0f;
        });
        return go;
    }

    /// <summary>The end of the opening's wait opens the objective too, whichever way the opening went.</summary>
    public static void ObjectiveAtOpeningEnd(LevelModel_Handler model) =>
        model.onCutSceneEndEvent.AddListener(() =>
        {
            Controller?.skipCutScene?.SetActive(false);
            Controller?.ObjectiveDialoug();
        });

    private static GameplayScript_Handler? Controller =>
        GameplayScript_Handler.gsh.Exists() ? GameplayScript_Handler.gsh : null;
}
