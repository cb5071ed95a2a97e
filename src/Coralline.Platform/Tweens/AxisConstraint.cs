namespace Coralline.Platform.Tweens;

/// <summary>Rotation axes, combined as flags. Look-at tweens read it as "only turn about this axis";
/// path tweens as "hold this axis at its starting angle".</summary>
[Flags]
public enum AxisConstraint { None = 0, X = 1, Y = 2, Z = 4 }

public enum LoopType { Restart, Yoyo }

public enum PathSpace { World, Local }
