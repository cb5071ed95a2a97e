namespace Coralline.Platform.Input;

/// <summary>
/// What fills the input state each frame: the desktop's keyboard, mouse and gamepad, or a script.
/// A source reports held states (keys, the pointer button) and axis values; the state works out
/// this frame's presses and releases.
/// </summary>
public interface IInputSource
{
    void Poll(InputState state);
}
