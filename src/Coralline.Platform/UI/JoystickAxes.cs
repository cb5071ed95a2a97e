namespace Coralline.Platform.UI;

/// <summary>Which axes a joystick reports; the other reads 0.</summary>
public enum JoystickAxes { Both, HorizontalOnly, VerticalOnly }
