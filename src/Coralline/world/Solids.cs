using System.Numerics;

namespace Coralline.World;

/// <summary>
/// The solid blocks of a prop: child objects named <see cref="Name"/> holding one box, ball or capsule sized
/// from the prop's own measurements, apart from its model, so a new model keeps them. Bodies (the mermaid,
/// the creatures) slide round them; the rod's bite and the triggers look past them.
/// </summary>
public static class Solids
{
    public const string Name = "Solid";

    public static BoxCollider Box(Transform prop, Vector3 center, Vector3 size, Vector3 turn = default)
    {
        var box = Block(prop, center, turn).AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    public static SphereCollider Ball(Transform prop, Vector3 center, float radius)
    {
        var ball = Block(prop, center, default).AddComponent<SphereCollider>();
        ball.radius = radius;
        return ball;
    }

    /// <summary>A capsule along the prop's axis <paramref name="direction"/> (0 = X, 1 = Y, 2 = Z), ends included in its height.</summary>
    public static CapsuleCollider Capsule(Transform prop, Vector3 center, float radius, float height, int direction = 1)
    {
        var c = Block(prop, center, default).AddComponent<CapsuleCollider>();
        c.radius = radius;
        c.height = height;
        c.direction = direction;
        return c;
    }

    /// <summary>Turns the prop's solid blocks on or off (a cage burst open, a barrier broken).</summary>
    public static void Set(Transform prop, bool on)
    {
        for (int i = 0; i < prop.childCount; i++)
        {
            var child = prop.GetChild(i);
            if (child.name != Name) continue;
            var col = child.gameObject.GetComponent<Collider>();
            if (col != null) col.enabled = on;
        }
    }

    private static GameObject Block(Transform prop, Vector3 center, Vector3 turn)
    {
        var go = new GameObject(Name, prop);
        go.transform.localPosition = center;
        if (turn != default) go.transform.localEulerAngles = turn;
        return go;
    }
}
