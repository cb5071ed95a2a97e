namespace Coralline.Platform.Rendering;

/// <summary>The primitive meshes the renderer knows. Each is a unit shape scaled by the object's transform:
/// Sphere and Capsule have diameter 1 (the capsule is 2 tall, along Y), Box, Cylinder and Cone are 1 tall and
/// 1 across (the cone's tip points up, +Y), Plane is 1×1 in XZ facing up, Torus has a ring radius of 0.5 and
/// lies in XZ, HemiSphere is the upper half of the sphere with a flat base at y = 0. Sculpted is a mesh the scene
/// built itself (<see cref="ShapeRenderer.mesh"/>), held within the unit box like Box.</summary>
public enum ShapeKind { Sphere, Box, Cylinder, Cone, Capsule, Torus, Plane, HemiSphere, Sculpted }
