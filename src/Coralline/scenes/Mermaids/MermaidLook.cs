using System.Numerics;
using Coralline.Platform;

namespace Coralline.Scenes.Mermaids;

/// <summary>The mermaid's body from primitives, shared by the playable templates and the menu's display models.</summary>
public static class MermaidLook
{
    public static GameObject Build(Transform parent, MermaidStyle style)
    {
        var body = new GameObject("Body", parent);
        Part(body.transform, "Torso", ShapeKind.Capsule, style.skin, new Vector3(0, 0.4f, 0), new Vector3(0.45f, 0.7f, 0.35f));
        Part(body.transform, "Head", ShapeKind.Sphere, style.skin, new Vector3(0, 0.95f, 0.05f), new Vector3(0.38f));
        Part(body.transform, "Hair", ShapeKind.Sphere, style.hair, new Vector3(0, 1.0f, -0.05f), new Vector3(0.44f, 0.42f, 0.44f));
        Part(body.transform, "Tail", ShapeKind.Cone, style.tail, new Vector3(0, -0.35f, -0.1f), new Vector3(0.4f, 0.9f, 0.35f));
        Part(body.transform, "Fin", ShapeKind.Sphere, style.fin, new Vector3(0, -0.85f, -0.2f), new Vector3(0.7f, 0.12f, 0.35f));
        return body;
    }

    private static GameObject Part(Transform parent, string name, ShapeKind shape, Color color, Vector3 pos, Vector3 scale)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = pos;
        go.transform.localScale = scale;
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = shape;
        r.color = color;
        return go;
    }
}
