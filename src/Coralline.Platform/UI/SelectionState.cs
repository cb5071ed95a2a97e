namespace Coralline.Platform.UI;

/// <summary>The look a control should have right now.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
