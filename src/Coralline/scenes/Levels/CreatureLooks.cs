/*
 * Assembles each creature or pickup from primitive shapes placed under the transform the caller
 * passes in, so positions and sizes are in that transform's own space. The swimmers that get eyes
 * are modelled nose toward +Z, and whatever moves them has to steer by that axis. The methods keep
 * no state and don't depend on one another, but each call adds a fresh set of shapes, so a second
 * call on the same transform doubles them. Most leave their shapes in place and return nothing;
 * the cage and the two chests hand back what the caller needs to release or swap them later.
 */
using System.Numerics;
using Coralline.Platform;
using static Coralline.Scenes.Levels.LevelKit;

namespace Coralline.Scenes.Levels;

/// <summary>The shapes the level creatures and pickups are drawn with.</summary>
public static class CreatureLooks
{
    public static void Fish(Transform t, Color color)
    {
        Shape(t, "Body", ShapeKind.Sphere, color, Vector3.Zero, new Vector3(0.5f, 0.6f, 1.1f));
        var tail = Shape(t, "Tail", ShapeKind.Cone, color, new Vector3(0, 0, -0.65f), new Vector3(0.1f, 0.5f, 0.5f));
        // The quarter turn about X lays the cone's height along Z, so the Y size of 0.5 becomes
        // the tail's length and the Z size its height.
        tail.transform.localEulerAngles = new Vector3(90, 0, 0);
        tail.GetComponent<ShapeRenderer>()!.sway = 14f;
        Eyes(t, new Vector3(0, 0.1f, 0.35f), 0.2f, 0.12f);
    }

    public static void Turtle(Transform t)
    {
        var shell = Color.FromHex("5E8C4A");
        Shape(t, "Shell", ShapeKind.HemiSphere, shell, Vector3.Zero, new Vector3(1.4f, 0.7f, 1.7f));
        Shape(t, "Belly", ShapeKind.Sphere, Color.FromHex("D8C88A"), new Vector3(0, -0.05f, 0), new Vector3(1.3f, 0.35f, 1.6f));
        Shape(t, "Head", ShapeKind.Sphere, Color.FromHex("8DBF6A"), new Vector3(0, 0.1f, 1.0f), new Vector3(0.45f, 0.4f, 0.5f));
        // The sign s mirrors one flipper into a pair: x is -0.8 then 0.8, and the roll flips with
        // it, -70 then 70 degrees, so both slant evenly.
        for (int s = -1; s <= 1; s += 2)
        {
            var fl = Shape(t, "Flipper", ShapeKind.Capsule, Color.FromHex("8DBF6A"), new Vector3(s * 0.8f, 0, 0.4f), new Vector3(0.25f, 0.8f, 0.15f));
            fl.transform.localEulerAngles = new Vector3(0, 0, s * 70f);
            fl.GetComponent<ShapeRenderer>()!.sway = 20f;
        }
        Eyes(t, new Vector3(0, 0.2f, 1.2f), 0.13f, 0.1f);
    }

    /// <summary>Cage bars as loose bodies the burst throws apart.</summary>
    public static IEnumerable<Rigidbody> CageBars(Transform t)
    {
        // The list is filled before returning, so the cage exists even if the caller never
        // enumerates the result. Turning this into an iterator would delay building the bars until
        // then.
        var bars = new List<Rigidbody>();
        var wood = Color.FromHex("9A6B3F");
        for (int i = 0; i < 8; i++)
        {
            // Eight bars stand 45 degrees apart on a circle of radius 1.2; i = 2 gives a quarter
            // turn and lands at x 0, z 1.2.
            float a = i * MathF.Tau / 8f;
            var bar = Shape(t, "Bar", ShapeKind.Cylinder, wood, new Vector3(MathF.Cos(a) * 1.2f, 0.2f, MathF.Sin(a) * 1.2f), new Vector3(0.15f, 2.2f, 0.15f));
            var rb = bar.AddComponent<Rigidbody>();
            // Kinematic bodies ignore gravity and forces, so the cage holds its shape until a
            // burst clears this flag.
            rb.isKinematic = true;
            rb.useGravity = true;
            bars.Add(rb);
        }
        // The lid sits at the bars' top, 0.2 + 2.2 / 2 = 1.3, and its 2.6 width just covers the
        // ring, 2 * 1.2 + 0.15 = 2.55. It joins the list last, after the eight bars.
        var lid = Shape(t, "Lid", ShapeKind.Cylinder, wood, new Vector3(0, 1.3f, 0), new Vector3(2.6f, 0.15f, 2.6f));
        var lrb = lid.AddComponent<Rigidbody>();
        lrb.isKinematic = true;
        bars.Add(lrb);
        return bars;
    }

    public static void Seahorse(Transform t)
    {
        var gold = Color.FromHex("FFB347");
        Shape(t, "Body", ShapeKind.Capsule, gold, Vector3.Zero, new Vector3(0.5f, 1.2f, 0.5f));
        Shape(t, "Head", ShapeKind.Sphere, gold, new Vector3(0, 0.7f, 0.15f), new Vector3(0.5f, 0.45f, 0.6f));
        var snout = Shape(t, "Snout", ShapeKind.Cylinder, gold, new Vector3(0, 0.7f, 0.55f), new Vector3(0.15f, 0.4f, 0.15f));
        snout.transform.localEulerAngles = new Vector3(90, 0, 0);
        var tail = Shape(t, "Tail", ShapeKind.Torus, gold, new Vector3(0, -0.75f, -0.1f), new Vector3(0.5f, 0.5f, 0.5f));
        tail.transform.localEulerAngles = new Vector3(0, 90, 0);
        tail.GetComponent<ShapeRenderer>()!.sway = 10f;
        Eyes(t, new Vector3(0, 0.8f, 0.3f), 0.18f, 0.1f);
    }

    public static void Shark(Transform t)
    {
        var grey = Color.FromHex("6F8297");
        Shape(t, "Body", ShapeKind.Sphere, grey, Vector3.Zero, new Vector3(1.1f, 1.1f, 3.2f));
        // The belly's underside, -0.25 - 0.3, is level with the body's at -0.55, so a smaller or
        // higher belly would vanish inside the grey.
        Shape(t, "Belly", ShapeKind.Sphere, Color.FromHex("DCE3EA"), new Vector3(0, -0.25f, 0.2f), new Vector3(0.9f, 0.6f, 2.6f));
        var fin = Shape(t, "Fin", ShapeKind.Cone, grey, new Vector3(0, 0.75f, -0.1f), new Vector3(0.15f, 0.9f, 0.8f));
        fin.transform.localEulerAngles = new Vector3(-15, 0, 0);
        var tail = Shape(t, "Tail", ShapeKind.Cone, grey, new Vector3(0, 0.1f, -1.9f), new Vector3(0.15f, 1.2f, 0.9f));
        tail.transform.localEulerAngles = new Vector3(90, 0, 0);
        tail.GetComponent<ShapeRenderer>()!.sway = 12f;
        Shape(t, "Mouth", ShapeKind.Box, Danger, new Vector3(0, -0.2f, 1.45f), new Vector3(0.6f, 0.08f, 0.2f));
        Eyes(t, new Vector3(0, 0.2f, 1.1f), 0.4f, 0.14f);
    }

    public static void Jelly(Transform t)
    {
        var glow = Color.FromHex("E89CFF");
        var bell = Shape(t, "Bell", ShapeKind.HemiSphere, glow, Vector3.Zero, new Vector3(1.5f, 1.1f, 1.5f));
        Glow(bell, 0.3f);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            var tent = Shape(t, "Tentacle", ShapeKind.Capsule, Danger, new Vector3(MathF.Cos(a) * 0.4f, -0.9f, MathF.Sin(a) * 0.4f), new Vector3(0.1f, 1.6f, 0.1f));
            tent.GetComponent<ShapeRenderer>()!.sway = 16f;
            Glow(tent, 0.5f);
        }
    }

    public static void Starfish(Transform t)
    {
        var c = Color.FromHex("FF8C5A");
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            // Sine drives x and cosine z, so the angle runs from +Z toward +X, the way a yaw
            // turns. The rotation below relies on this: X 90 lays the arm flat along Z, then the
            // yaw, converted to degrees (72 for i = 1), points it outward from the centre.
            var arm = Shape(t, "Arm", ShapeKind.Capsule, c, new Vector3(MathF.Sin(a) * 0.35f, 0, MathF.Cos(a) * 0.35f), new Vector3(0.22f, 0.75f, 0.12f));
            arm.transform.localEulerAngles = new Vector3(90, a * 180f / MathF.PI, 0);
        }
        Glow(Shape(t, "Heart", ShapeKind.Sphere, Reward, Vector3.Zero, new Vector3(0.3f, 0.15f, 0.3f)), 0.6f);
    }

    public static void Pearl(Transform t)
    {
        var shell = Shape(t, "Shell", ShapeKind.HemiSphere, Color.FromHex("C9A3C8"), new Vector3(0, -0.3f, 0), new Vector3(1.1f, 0.3f, 1.1f));
        // Turned upside down, the half sphere becomes a bowl under the pearl.
        shell.transform.localEulerAngles = new Vector3(180, 0, 0);
        // The colour needs its class name here because plain Pearl means this method.
        var pearl = Shape(t, "Pearl", ShapeKind.Sphere, LevelKit.Pearl, new Vector3(0, 0, 0), new Vector3(0.5f));
        var r = pearl.GetComponent<ShapeRenderer>()!;
        r.emissive = Color.FromHex("FFD9EC");
        r.fogAmount = 0.5f;
    }

    public static void RockPile(Transform t)
    {
        Rock(t, new Vector3(0, 0, 0), 1.6f, Color.FromHex("8B8098"));
        Rock(t, new Vector3(0.7f, 0.6f, 0.2f), 1.0f, Color.FromHex("9A90A8"));
        Rock(t, new Vector3(-0.6f, 0.5f, -0.3f), 0.9f, Color.FromHex("776C86"));
        Glow(Shape(t, "Crack", ShapeKind.Box, Reward, new Vector3(0, 0.4f, 0.75f), new Vector3(0.6f, 0.08f, 0.05f)), 0.5f);
    }

    /// <summary>
    /// Returns the parent of all the parts, so the closed chest can be hidden as one. The box has
    /// the same place and size as in OpenChest; change both together or the chest will jump when
    /// swapped.
    /// </summary>
    public static GameObject ClosedChest(Transform t)
    {
        var box = new GameObject("Box", t);
        var wood = Color.FromHex("8A5A32");
        Shape(box.transform, "Chest", ShapeKind.Box, wood, new Vector3(0, 0.5f, 0), new Vector3(2f, 1f, 1.3f));
        // Rolled onto its side, the cylinder's length of 2 spans the box's width. Its centre is at
        // the box's top, so only the upper half shows, as a rounded lid.
        Shape(box.transform, "Lid", ShapeKind.Cylinder, wood, new Vector3(0, 1f, 0), new Vector3(1.3f, 2f, 1.3f)).transform.localEulerAngles = new Vector3(0, 0, 90);
        Glow(Shape(box.transform, "Lock", ShapeKind.Box, Reward, new Vector3(0, 0.8f, 0.68f), new Vector3(0.3f, 0.35f, 0.1f)), 0.5f);
        return box;
    }

    /// <summary>
    /// The result is left active, so the caller must hide it until the chest is opened.
    /// </summary>
    public static GameObject OpenChest(Transform t)
    {
        var open = new GameObject("Opened", t);
        var wood = Color.FromHex("8A5A32");
        Shape(open.transform, "Chest", ShapeKind.Box, wood, new Vector3(0, 0.5f, 0), new Vector3(2f, 1f, 1.3f));
        var lid = Shape(open.transform, "Lid", ShapeKind.Box, wood, new Vector3(0, 1.4f, -0.7f), new Vector3(2f, 0.15f, 1.3f));
        lid.transform.localEulerAngles = new Vector3(-70, 0, 0);
        // Six pearls run from x -0.6 to 0.6, every other one 0.2 further forward.
        for (int i = 0; i < 6; i++)
            Glow(Shape(open.transform, "Pearl", ShapeKind.Sphere, LevelKit.Pearl, new Vector3(-0.6f + i * 0.24f, 1.05f, (i % 2) * 0.2f), new Vector3(0.3f)), 0.4f);
        var glow = Shape(open.transform, "Shine", ShapeKind.Sphere, Reward, new Vector3(0, 1.5f, 0), new Vector3(1.6f));
        var r = glow.GetComponent<ShapeRenderer>()!;
        r.unlit = true;
        r.emissive = Reward;
        r.fogAmount = 0.2f;
        return open;
    }

    /// <summary>
    /// Spread is each eye's distance from the centre, so the pair stands twice that apart.
    /// </summary>
    private static void Eyes(Transform t, Vector3 centre, float spread, float size)
    {
        for (int s = -1; s <= 1; s += 2)
        {
            var p = centre + new Vector3(s * spread, 0, 0);
            Shape(t, "Eye", ShapeKind.Sphere, LevelKit.Pearl, p, new Vector3(size));
            // The pupil reaches 0.35 + 0.275 = 0.625 of the eye's size forward, past the eye's own
            // 0.5, so it shows on the +Z side.
            Shape(t, "Pupil", ShapeKind.Sphere, Color.FromHex("1A2233"), p + new Vector3(s * size * 0.15f, 0, size * 0.35f), new Vector3(size * 0.55f));
        }
    }
}
