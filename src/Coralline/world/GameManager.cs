using System.Globalization;
using System.Numerics;

namespace Coralline.World;

/// <summary>
/// The effects preview: a stand-alone screen that shows the game's effects one at a time. A click on
/// the water places the current effect there, the arrows (or Z / X, Left / Right) step through the
/// list, Space places it in the middle, and a click on the instructions puts them away. No other part
/// of the game refers to it.
/// </summary>
public sealed class GameManager : Component
{
    public const string Background = "BG", RightArrow = "UI-arrow-right", LeftArrow = "UI-arrow-left", Instructions = "Instructions";

    public TextMesh? text_fx_name;
    public List<Template> effects = new();
    public int index_fx;
    /// <summary>The plane the screen's objects lie in; a click is looked up where its ray crosses it.</summary>
    public float contentDepth;

    private float _lastStick;

    public string currentName => effects.Count == 0 ? "" : effects[index_fx].name;

    public override void Start() => ShowName();

    public override void Update()
    {
        var input = engine.Input;
        if (input.pointerDown) Press(input.pointerPosition);
        if (input.GetKeyDown(Key.Z) || input.GetKeyDown(Key.Left)) StepLeft();
        if (input.GetKeyDown(Key.X) || input.GetKeyDown(Key.Right)) StepRight();
        if (input.GetKeyDown(Key.Space)) Place(Vector3.Zero);
        // A gamepad's stick steps once per push.
        float stick = input.GetAxis("Horizontal");
        if (MathF.Abs(stick) > 0.6f && MathF.Abs(_lastStick) <= 0.6f) { if (stick > 0) StepRight(); else StepLeft(); }
        _lastStick = stick;
    }

    /// <summary>What a click at a window point does, by the name of the object under it.</summary>
    public void Press(Vector2 windowPoint)
    {
        var cam = Camera.main;
        if (cam == null) return;
        var (origin, direction) = cam.ScreenPointToRay(windowPoint, engine.UI.windowSize);
        if (MathF.Abs(direction.Z) < 1e-5f) return;
        var at = origin + direction * ((contentDepth - origin.Z) / direction.Z);
        var hit = engine.Physics.OverlapPoint2D(new Vector2(at.X, at.Y));
        if (hit == null) return;
        switch (hit.gameObject.name)
        {
            case Background: Place(new Vector3(at.X, at.Y, contentDepth)); break;
            case RightArrow: StepRight(); break;
            case LeftArrow: StepLeft(); break;
            case Instructions: GameObject.Destroy(hit.gameObject); break;
        }
    }

    public void StepRight()
    {
        Go(RightArrow);
        if (effects.Count == 0) return;
        index_fx = index_fx + 1 >= effects.Count ? 0 : index_fx + 1;
        ShowName();
    }

    public void StepLeft()
    {
        Go(LeftArrow);
        if (effects.Count == 0) return;
        index_fx = index_fx - 1 < 0 ? effects.Count - 1 : index_fx - 1;
        ShowName();
    }

    /// <summary>Places a copy of the current effect, unturned.</summary>
    public GameObject? Place(Vector3 at) =>
        effects.Count == 0 ? null : GameObject.Instantiate(effects[index_fx], at, Quaternion.Identity);

    private void Go(string arrow) => engine.FindObject(arrow)?.GetComponent<PreviewArrow>()?.Go();

    private void ShowName()
    {
        if (text_fx_name == null || effects.Count == 0) return;
        text_fx_name.text = "[" + (index_fx + 1).ToString(CultureInfo.InvariantCulture) + "] " + currentName;
    }
}
