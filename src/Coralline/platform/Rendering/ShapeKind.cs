namespace Coralline.Platform;

/// <summary>The primitive meshes the renderer knows. Each is a unit shape scaled by the object's transform:
/// Sphere and Capsule have diameter 1, Box, Cylinder and Cone are 1 tall and 1 across, Plane is 1×1 in XZ,
/// Torus has a ring radius of 0.5.</summary>
public enum ShapeKind { Sphere, Box, Cylinder, Cone, Capsule, Torus, Plane, HemiSphere }
