using System.Numerics;

namespace Coralline.Platform.Rendering;

/// <summary>One shape to draw this frame, with everything the renderer needs and nothing it must look up again.</summary>
public struct DrawItem
{
    public MeshKey mesh;
    /// <summary>The sculpted mesh the key names, so the renderer can upload it; null for the primitives.</summary>
    public SculptedMesh? sculpt;
    public Matrix4x4 world;
    public Color color;
    public Color emissive;
    public float fogAmount;
    public bool unlit;
    public ShapeStyle style;
    /// <summary>Bend amplitude in unit-shape heights; 0 for none.</summary>
    public float sway;
    public float swayPhase;
    /// <summary>Distance from the eye, for ordering see-through shapes.</summary>
    public float distance;
    /// <summary>A shaft of light from the surface: a glow that fades toward the floor.</summary>
    public bool lightShaft;
    /// <summary>A layer that spans the view (the sea floor): drawn after the other opaque shapes, so the depth test
    /// spares every pixel they already cover, and never instanced.</summary>
    public bool backdrop;

    /// <summary>Adds light to what lies behind it (glows and bubble shells), so its drawing order does not matter.</summary>
    public readonly bool additive => style is ShapeStyle.Glow or ShapeStyle.Bubble;

    /// <summary>True when only the transform, colour and sway need differ from its neighbours, so one instanced draw
    /// can carry it (neighbours in one instanced draw share their glow, and additive ones their opacity).</summary>
    public readonly bool instanceable =>
        (style == ShapeStyle.Solid && !backdrop && !unlit && fogAmount == 1f && color.a >= 1f) ||
        (additive && !lightShaft && sway == 0f && fogAmount == 1f);
}
