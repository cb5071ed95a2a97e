namespace Coralline.Platform.Rendering;

/// <summary>A run of queued items drawn together: one instanced call, or one call each.</summary>
public readonly record struct DrawBatch(MeshKey mesh, int start, int count, bool instanced, bool translucent);
