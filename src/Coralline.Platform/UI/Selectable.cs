using System.Numerics;

namespace Coralline.Platform.UI;

/// <summary>
/// A control that takes the pointer: buttons, sliders, toggles, the joystick. The UI system finds the
/// topmost graphic under the pointer and gives the press to the nearest control at or above it;
/// a control that is not interactable still stops the press from reaching what lies behind.
/// </summary>
public abstract class Selectable : Component
{
    private bool _interactable = true;

    public bool interactable
    {
        get => _interactable;
        set { _interactable = value; if (!value) { isPressed = false; } }
    }

    /// <summary>The graphic whose look follows the state (the renderer tints it); optional.</summary>
    public Graphic? targetGraphic { get; set; }

    public bool isHovered { get; internal set; }
    /// <summary>The pointer went down on this control and has not come up yet.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>Chosen with the keyboard (Tab, arrows); Enter clicks it.</summary>
    public bool isFocused => IsAlive && engine.UI.focusedControl == this;

    public SelectionState currentState =>
        !_interactable ? SelectionState.Disabled
        : isPressed && isHovered ? SelectionState.Pressed
        : isHovered || isFocused ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable, enabled and on an active object: a press would reach it.</summary>
    public bool IsInteractable() => _interactable && isActiveAndEnabled;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>Pointer positions are canvas reference units.</summary>
    internal protected virtual void OnPointerDown(Vector2 canvasPoint) { }
    internal protected virtual void OnDrag(Vector2 canvasPoint) { }
    internal protected virtual void OnPointerUp(Vector2 canvasPoint) { }
    /// <summary>Press and release on this control.</summary>
    internal protected virtual void OnClick() { }

    public override void OnDisable()
    {
        isHovered = false;
        isPressed = false;
        if (IsAlive) engine.UI.ForgetPointerTarget(this);
    }
}
