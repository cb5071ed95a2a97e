/*
 * Builds part lists for the mermaid, sea animals, corals, plants, stones and shells; nothing
 * appears in a scene until ModelRecipe.Build turns a list into objects. A method starts an empty
 * recipe, adds parts and returns it. Add gives back an index that later parts name as parent, so a
 * parent has to be added before its children. A child's position, turn and scale are relative to
 * that parent, and animated parts hang from pivots at scale 1, which move them without stretching
 * them. Methods that take a seed draw their variation from Random, so the same seed and arguments
 * give the same model.
 */
using System.Numerics;

namespace Coralline.Art;

/// <summary>
/// The creatures and the reef, built from smooth primitives. Every model faces +Z with +Y up; a readable
/// silhouette first, detail second. Parts that animate have names ("Tail", "Head", "FlipperL") and sit
/// under pivot parts placed at their joints.
/// </summary>
public static class ModelRecipes
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);
    private static Vector3 V(float s) => new(s);
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Mermaid picks a look by its place here, so reordering the rows changes who a stored variant
    /// number shows, while a row added at the end also changes where larger numbers wrap.
    /// </summary>
    public static readonly MermaidLook[] MermaidLooks =
    {
        new(C("2FB3A5"), C("7FE0C8"), C("E0584A"), C("B07CE8"), MermaidSignature.ShellTop, true),
        new(C("8C5BD8"), C("D6A8FF"), C("F5D16B"), C("FF7F6A"), MermaidSignature.StarClip, true),
        new(C("FF7F6A"), C("FFC2A8"), C("3A2A4A"), C("FFD166"), MermaidSignature.FinFrill, false),
        new(C("3D7FD9"), C("9FD4FF"), C("F4F1EA"), C("F7A6C8"), MermaidSignature.PearlCrown, true),
    };

    /// <summary>A mermaid about 2.3 long, swimming prone along +Z. "Tail" pivots at the hip (kick it by pitch),
    /// "Head" at the neck.</summary>
    public static ModelRecipe Mermaid(int variant = 0)
    {
        // Wraps any number into the table, negatives too, because C#'s % keeps the sign. With four
        // looks, 5 gives 1, and -1 gives -1, then 3 once the length is added. The last % brings
        // sums of 4 or more back in range.
        var look = MermaidLooks[((variant % MermaidLooks.Length) + MermaidLooks.Length) % MermaidLooks.Length];
        var skin = Palette.Skin;
        var r = new ModelRecipe("Mermaid");
        // Build gives a pivot no renderer, so its shape and colour are never drawn. Its scale of 1
        // lets the sizes below it read as real sizes.
        int body = r.Add(new("Body", ShapeKind.Sphere, V(0, 0, 0), V(0, 0, 0), V(1, 1, 1), skin) { pivotOnly = true });
        // A pitch of 90 turns the capsule's long +Y axis to +Z, the way she swims. In the scale, Y
        // is therefore her length and Z her depth from back to belly.
        r.Add(new("Torso", ShapeKind.Capsule, V(0, 0, 0.25f), V(90, 0, 0), V(0.36f, 0.3f, 0.3f), skin) { parent = body });
        r.Add(new("Top", ShapeKind.Torus, V(0, -0.02f, 0.38f), V(90, 0, 0), V(0.42f, 0.42f, 0.5f), look.top) { parent = body, tubeRatio = 0.35f });
        r.Add(new("Hips", ShapeKind.Sphere, V(0, 0, -0.08f), V(0, 0, 0), V(0.4f, 0.34f, 0.42f), look.tail) { parent = body });
        int head = r.Add(new("Head", ShapeKind.Sphere, V(0, 0.1f, 0.72f), V(0, 0, 0), V(1, 1, 1), skin) { parent = body, pivotOnly = true });
        r.Add(new("Face", ShapeKind.Sphere, V(0, 0, 0), V(0, 0, 0), V(0.32f, 0.34f, 0.34f), skin) { parent = head });
        // Set 0.07 up and 0.04 back from the face. Its front reaches z 0.15 at most while the face
        // reaches 0.17, so the face stays clear of the hair.
        r.Add(new("Hair", ShapeKind.Sphere, V(0, 0.07f, -0.04f), V(0, 0, 0), V(0.37f, 0.36f, 0.38f), look.hair) { parent = head });
        // Both hair shapes hang from the head and follow its turns, but their names differ: a
        // search for "Ponytail" finds nothing on a short-haired look.
        if (look.longHair)
            r.Add(new("Ponytail", ShapeKind.Capsule, V(0, 0.1f, -0.42f), V(-80, 0, 0), V(0.2f, 0.3f, 0.14f), look.hair) { parent = head });
        else
            r.Add(new("Bob", ShapeKind.Sphere, V(0, 0.02f, -0.12f), V(0, 0, 0), V(0.42f, 0.3f, 0.34f), look.hair) { parent = head });
        // The eyes' centres lie almost on the face's surface, which is at about z 0.153 at this
        // spot, so roughly half of each flat ball stands out. Resizing the face means moving them,
        // or they sink in or float.
        r.Add(new("EyeL", ShapeKind.Sphere, V(-0.07f, 0.01f, 0.155f), V(0, 0, 0), V(0.05f, 0.06f, 0.03f), C("1E2A44")) { parent = head });
        r.Add(new("EyeR", ShapeKind.Sphere, V(0.07f, 0.01f, 0.155f), V(0, 0, 0), V(0.05f, 0.06f, 0.03f), C("1E2A44")) { parent = head });
        // FinFrill has no case here because its part hangs from the tail, whose index does not
        // exist yet; it is added after the tail.
        switch (look.signature)
        {
            case MermaidSignature.StarClip:
                r.Add(new("StarClip", ShapeKind.Cone, V(0.14f, 0.17f, 0.02f), V(0, 0, -30), V(0.12f, 0.08f, 0.12f), Palette.Reward) { parent = head, emissive = C("3A2A00") });
                break;
            case MermaidSignature.PearlCrown:
                r.Add(new("Crown", ShapeKind.Torus, V(0, 0.2f, 0), V(0, 0, 0), V(0.26f, 0.26f, 0.26f), Palette.Pearl) { parent = head, tubeRatio = 0.2f, emissive = C("302830") });
                break;
            case MermaidSignature.ShellTop:
                // She swims face down, so her front is toward -Y; the half turn points the domes
                // that way.
                r.Add(new("ShellL", ShapeKind.HemiSphere, V(-0.08f, -0.13f, 0.34f), V(180, 0, 0), V(0.14f, 0.06f, 0.12f), look.top) { parent = body });
                r.Add(new("ShellR", ShapeKind.HemiSphere, V(0.08f, -0.13f, 0.34f), V(180, 0, 0), V(0.14f, 0.06f, 0.12f), look.top) { parent = body });
                break;
        }
        // A left and right pair mirrors across X: the x position, yaw and roll change sign, while
        // pitch stays the same. The other paired parts in these models follow the same rule.
        r.Add(new("ArmL", ShapeKind.Capsule, V(-0.22f, -0.02f, 0.3f), V(80, -20, 0), V(0.09f, 0.2f, 0.09f), skin) { parent = body });
        r.Add(new("ArmR", ShapeKind.Capsule, V(0.22f, -0.02f, 0.3f), V(80, 20, 0), V(0.09f, 0.2f, 0.09f), skin) { parent = body });
        // The tail is a chain of two joints: pitching "Tail" carries "TailTip" and the fins along,
        // and pitching "TailTip" adds a bend of its own. At rest the tip joint is at z -0.15 - 0.7
        // = -0.85 from the body, and the fins' centres are at -1.35.
        int tail = r.Add(new("Tail", ShapeKind.Sphere, V(0, 0, -0.15f), V(0, 0, 0), V(1, 1, 1), look.tail) { parent = body, pivotOnly = true });
        r.Add(new("TailUpper", ShapeKind.Capsule, V(0, 0, -0.32f), V(-90, 0, 0), V(0.34f, 0.26f, 0.3f), look.tail) { parent = tail });
        int tip = r.Add(new("TailTip", ShapeKind.Sphere, V(0, 0, -0.7f), V(0, 0, 0), V(1, 1, 1), look.tail) { parent = tail, pivotOnly = true });
        r.Add(new("TailLower", ShapeKind.Capsule, V(0, 0, -0.2f), V(-90, 0, 0), V(0.22f, 0.22f, 0.19f), look.tail) { parent = tip });
        r.Add(new("FinL", ShapeKind.Sphere, V(-0.2f, 0, -0.5f), V(0, -35, 0), V(0.34f, 0.05f, 0.3f), look.fin) { parent = tip, emissive = look.fin * 0.12f });
        r.Add(new("FinR", ShapeKind.Sphere, V(0.2f, 0, -0.5f), V(0, 35, 0), V(0.34f, 0.05f, 0.3f), look.fin) { parent = tip, emissive = look.fin * 0.12f });
        if (look.signature == MermaidSignature.FinFrill)
            r.Add(new("Frill", ShapeKind.Cone, V(0, 0.12f, -0.35f), V(-70, 0, 0), V(0.05f, 0.4f, 0.22f), look.fin) { parent = tail });
        return r;
    }

    /// <summary>A small reef fish about 0.5 long; "Tail" pivots where the tail fin joins.</summary>
    public static ModelRecipe Fish(Color body, Color fin)
    {
        var r = new ModelRecipe("Fish");
        r.Add(new("Body", ShapeKind.Sphere, V(0, 0, 0), V(0, 0, 0), V(0.16f, 0.26f, 0.5f), body));
        // The joint lies just inside the body, whose back end is at z -0.25, so no gap opens when
        // the fin swings. The cone below it is 0.2 long and centred 0.1 behind, so it starts
        // exactly at the joint.
        int tail = r.Add(new("Tail", ShapeKind.Sphere, V(0, 0, -0.22f), V(0, 0, 0), V(1, 1, 1), fin) { pivotOnly = true });
        r.Add(new("TailFin", ShapeKind.Cone, V(0, 0, -0.1f), V(90, 0, 0), V(0.03f, 0.2f, 0.26f), fin) { parent = tail });
        return r;
    }

    /// <summary>
    /// The stem and both tail lobes hang from the "Tail" pivot and swing as one piece; the other
    /// parts sit directly under the root and hold still relative to the body.
    /// </summary>
    public static ModelRecipe Shark()
    {
        var grey = C("7F93A8");
        var r = new ModelRecipe("Shark");
        r.Add(new("Body", ShapeKind.Capsule, V(0, 0, 0), V(90, 0, 0), V(0.9f, 1.5f, 0.8f), grey));
        r.Add(new("Belly", ShapeKind.Sphere, V(0, -0.22f, 0.2f), V(0, 0, 0), V(0.75f, 0.45f, 2.2f), C("E7EEF2")));
        // The negative pitch leans the fin's top backward, toward -Z.
        r.Add(new("Dorsal", ShapeKind.Cone, V(0, 0.6f, 0.1f), V(-20, 0, 0), V(0.1f, 0.7f, 0.55f), grey));
        // A roll of 70 tips the cone's +Y end out toward -X; the right fin takes -70 to point the
        // other way.
        r.Add(new("FinL", ShapeKind.Cone, V(-0.55f, -0.2f, 0.4f), V(0, 0, 70), V(0.45f, 0.8f, 0.1f), grey));
        r.Add(new("FinR", ShapeKind.Cone, V(0.55f, -0.2f, 0.4f), V(0, 0, -70), V(0.45f, 0.8f, 0.1f), grey));
        r.Add(new("EyeL", ShapeKind.Sphere, V(-0.3f, 0.1f, 1.05f), V(0, 0, 0), V(0.09f), C("101820")));
        r.Add(new("EyeR", ShapeKind.Sphere, V(0.3f, 0.1f, 1.05f), V(0, 0, 0), V(0.09f), C("101820")));
        int tail = r.Add(new("Tail", ShapeKind.Sphere, V(0, 0, -1.2f), V(0, 0, 0), V(1, 1, 1), grey) { pivotOnly = true });
        r.Add(new("TailStem", ShapeKind.Cone, V(0, 0, -0.25f), V(90, 0, 0), V(0.42f, 0.7f, 0.5f), grey) { parent = tail });
        r.Add(new("TailUp", ShapeKind.Cone, V(0, 0.35f, -0.55f), V(-130, 0, 0), V(0.08f, 0.8f, 0.35f), grey) { parent = tail });
        r.Add(new("TailDown", ShapeKind.Cone, V(0, -0.25f, -0.5f), V(-45, 0, 0), V(0.08f, 0.55f, 0.3f), grey) { parent = tail });
        return r;
    }

    /// <summary>
    /// The head and front flippers have pivots for animation. The shell, its rim and the belly
    /// plate share the origin, so their sizes have to change together to keep fitting.
    /// </summary>
    public static ModelRecipe Turtle()
    {
        var shell = C("6E8B3D");
        var skin = C("A8C686");
        var r = new ModelRecipe("Turtle");
        r.Add(new("Shell", ShapeKind.HemiSphere, V(0, 0, 0), V(0, 0, 0), V(1.3f, 0.55f, 1.5f), shell));
        r.Add(new("ShellRim", ShapeKind.Torus, V(0, 0.02f, 0), V(0, 0, 0), V(1.32f, 0.5f, 1.52f), C("4F6B2A")) { tubeRatio = 0.1f });
        r.Add(new("Plastron", ShapeKind.Sphere, V(0, 0, 0), V(0, 0, 0), V(1.2f, 0.25f, 1.4f), C("D9C98E")));
        int head = r.Add(new("Head", ShapeKind.Sphere, V(0, 0.08f, 0.85f), V(0, 0, 0), V(1, 1, 1), skin) { pivotOnly = true });
        r.Add(new("Face", ShapeKind.Sphere, V(0, 0, 0.1f), V(0, 0, 0), V(0.34f, 0.3f, 0.42f), skin) { parent = head });
        r.Add(new("EyeL", ShapeKind.Sphere, V(-0.13f, 0.06f, 0.22f), V(0, 0, 0), V(0.06f), C("1A1A1A")) { parent = head });
        r.Add(new("EyeR", ShapeKind.Sphere, V(0.13f, 0.06f, 0.22f), V(0, 0, 0), V(0.06f), C("1A1A1A")) { parent = head });
        // The pivot is the shoulder. The flipper's middle lies 0.35 outward and its half length is
        // 0.4, so its inner end overlaps the joint, and turning the pivot swings the tip instead
        // of spinning the flipper about its middle.
        int fl = r.Add(new("FlipperL", ShapeKind.Sphere, V(-0.6f, 0, 0.45f), V(0, 0, 0), V(1, 1, 1), skin) { pivotOnly = true });
        r.Add(new("FlipperLShape", ShapeKind.Sphere, V(-0.35f, 0, 0), V(0, 25, 0), V(0.8f, 0.08f, 0.32f), skin) { parent = fl });
        int fr = r.Add(new("FlipperR", ShapeKind.Sphere, V(0.6f, 0, 0.45f), V(0, 0, 0), V(1, 1, 1), skin) { pivotOnly = true });
        r.Add(new("FlipperRShape", ShapeKind.Sphere, V(0.35f, 0, 0), V(0, -25, 0), V(0.8f, 0.08f, 0.32f), skin) { parent = fr });
        // The back flippers have no pivot, so turning one by name spins it about its own middle.
        r.Add(new("BackL", ShapeKind.Sphere, V(-0.45f, 0, -0.6f), V(0, -30, 0), V(0.4f, 0.07f, 0.25f), skin));
        r.Add(new("BackR", ShapeKind.Sphere, V(0.45f, 0, -0.6f), V(0, 30, 0), V(0.4f, 0.07f, 0.25f), skin));
        return r;
    }

    /// <summary>
    /// One tint colours the whole animal, and the emissive shares are fractions of it, so a darker
    /// tint also glows less.
    /// </summary>
    public static ModelRecipe Jellyfish(Color tint)
    {
        var r = new ModelRecipe("Jellyfish");
        r.Add(new("Bell", ShapeKind.HemiSphere, V(0, 0, 0), V(0, 0, 0), V(0.8f, 0.6f, 0.8f), tint) { style = ShapeStyle.Bubble, emissive = tint * 0.35f });
        r.Add(new("Core", ShapeKind.Sphere, V(0, 0.12f, 0), V(0, 0, 0), V(0.35f, 0.25f, 0.35f), tint) { style = ShapeStyle.Glow, emissive = tint * 0.5f });
        for (int i = 0; i < 5; i++)
        {
            // Spaces five tentacles evenly on a ring of radius 0.22. The second, at 72 degrees,
            // lands at x 0.21, z 0.07.
            float a = i * MathF.Tau / 5f;
            // At 0.9 long and centred at -0.45, a tentacle hangs from the bell's base at y 0 down
            // to -0.9. The half turn makes its own +Y run from the bell to the free end, as a kelp
            // blade's +Y runs from root to tip.
            r.Add(new($"Tentacle{i}", ShapeKind.Cylinder, V(MathF.Sin(a) * 0.22f, -0.45f, MathF.Cos(a) * 0.22f), V(180, 0, 0),
                V(0.03f, 0.9f, 0.03f), tint) { sway = 18f, emissive = tint * 0.3f });
        }
        return r;
    }

    /// <summary>A branching coral about 1.5 tall.</summary>
    public static ModelRecipe BranchCoral(Color colour, int seed)
    {
        // The draws form one sequence: the count, then angle, lean and height for each branch.
        // Adding or moving a draw reshapes the corals that existing seeds give.
        var rng = new Random(seed);
        var r = new ModelRecipe("BranchCoral");
        r.Add(new("Base", ShapeKind.HemiSphere, V(0, 0, 0), V(0, 0, 0), V(0.7f, 0.35f, 0.7f), colour * 0.8f));
        // Next(3) gives 0 to 2, so there are 4 to 6 branches.
        int n = 4 + rng.Next(3);
        for (int i = 0; i < n; i++)
        {
            // The shift stays under 0.6 radians while six branches stand 1.05 apart, so neighbours
            // keep their order and a gap of at least 0.44.
            float a = i * MathF.Tau / n + (float)rng.NextDouble() * 0.6f;
            float lean = 15f + (float)rng.NextDouble() * 25f;
            float h = 0.8f + (float)rng.NextDouble() * 0.8f;
            var dir = V(MathF.Sin(a), 0, MathF.Cos(a));
            float lr = lean * Mathx.Deg2Rad;
            // The branch's end, measured from its root: sin(lean) outward and cos(lean) up, times
            // its length. A lean of 30 degrees and a length of 1 give 0.5 out and 0.87 up.
            var top = dir * MathF.Sin(lr) * h + V(0, MathF.Cos(lr) * h, 0);
            // A cylinder is placed by its middle, hence half of top. The lean is split over two
            // axes: at a = 0 it is all pitch, toward +Z; at a quarter turn it is all negative
            // roll, toward +X. The sines and cosines here must match those in dir.
            r.Add(new($"Branch{i}", ShapeKind.Cylinder, top * 0.5f + V(0, 0.1f, 0), V(lean * MathF.Cos(a), 0, -lean * MathF.Sin(a)),
                V(0.14f, h, 0.14f), colour));
            // The ball is wider than the branch, 0.2 against 0.14, so it caps the cut end.
            r.Add(new($"Tip{i}", ShapeKind.Sphere, top + V(0, 0.1f, 0), V(0, 0, 0), V(0.2f), Color.Lerp(colour, Color.white, 0.25f)));
        }
        return r;
    }

    public static ModelRecipe FanCoral(Color colour)
    {
        var r = new ModelRecipe("FanCoral");
        r.Add(new("Stem", ShapeKind.Cylinder, V(0, 0.3f, 0), V(0, 0, 0), V(0.1f, 0.6f, 0.1f), colour * 0.7f));
        // The fan's lower edge is at 1.0 - 0.65 = 0.35, below the stem's top at 0.6, so the two
        // overlap.
        r.Add(new("Fan", ShapeKind.Sphere, V(0, 1.0f, 0), V(0, 0, 0), V(1.6f, 1.3f, 0.08f), colour) { sway = 6f });
        // Pitched upright, the ring's Z scale becomes its height, which is why 1.6 and 1.3 repeat
        // the fan's width and height in different slots.
        r.Add(new("Rim", ShapeKind.Torus, V(0, 1.0f, 0), V(90, 0, 0), V(1.6f, 0.2f, 1.3f), Color.Lerp(colour, Color.white, 0.3f)) { tubeRatio = 0.06f });
        return r;
    }

    /// <summary>
    /// The ridges narrow as they rise, 1.0 wide at height 0.25 and 0.55 wide at 0.4, to follow the
    /// dome's curve; a change to the dome's size needs new values for both.
    /// </summary>
    public static ModelRecipe BrainCoral(Color colour)
    {
        var r = new ModelRecipe("BrainCoral");
        r.Add(new("Dome", ShapeKind.HemiSphere, V(0, 0, 0), V(0, 0, 0), V(1.3f, 0.9f, 1.3f), colour));
        r.Add(new("Ridge", ShapeKind.Torus, V(0, 0.25f, 0), V(0, 0, 0), V(1.0f, 1.0f, 1.0f), colour * 0.85f) { tubeRatio = 0.15f });
        r.Add(new("Ridge2", ShapeKind.Torus, V(0, 0.4f, 0), V(0, 0, 0), V(0.55f, 0.55f, 0.55f), colour * 0.85f) { tubeRatio = 0.2f });
        return r;
    }

    public static ModelRecipe TubeSponge(Color colour, int seed)
    {
        var rng = new Random(seed);
        var r = new ModelRecipe("TubeSponge");
        int n = 3 + rng.Next(3);
        for (int i = 0; i < n; i++)
        {
            // The first tube stands in the middle and the rest 0.3 away from it. With four tubes
            // the outer ones stand at 90, 180 and 270 degrees.
            float a = i * MathF.Tau / n, d = i == 0 ? 0 : 0.3f;
            float h = 0.6f + (float)rng.NextDouble() * 0.9f;
            // Lifting by half the height puts the tube's foot at y 0; the mouth ring goes another
            // half higher, level with the top.
            var p = V(MathF.Sin(a) * d, h * 0.5f, MathF.Cos(a) * d);
            r.Add(new($"Tube{i}", ShapeKind.Cylinder, p, V(0, 0, 0), V(0.3f, h, 0.3f), colour));
            r.Add(new($"Mouth{i}", ShapeKind.Torus, p + V(0, h * 0.5f, 0), V(0, 0, 0), V(0.3f), colour * 1.15f) { tubeRatio = 0.25f });
        }
        return r;
    }

    /// <summary>A clump of kelp ribbons of about the given height that sway in the current.</summary>
    public static ModelRecipe Kelp(float height, int seed)
    {
        var rng = new Random(seed);
        var r = new ModelRecipe("Kelp");
        int n = 3 + rng.Next(3);
        for (int i = 0; i < n; i++)
        {
            // Blades run from 0.6 to 1.1 times the asked height, so a height of 3 gives blades of
            // 1.8 to 3.3 and some can stand taller than asked.
            float h = height * (0.6f + (float)rng.NextDouble() * 0.5f);
            float a = (float)rng.NextDouble() * MathF.Tau;
            var p = V(MathF.Sin(a) * 0.3f, h * 0.5f, MathF.Cos(a) * 0.3f);
            var shade = Color.Lerp(Palette.Kelp, Color.FromHex("7DBA5E"), (float)rng.NextDouble() * 0.6f);
            // The yaw uses the same angle as the position, so the blade's broad side, 0.42 against
            // 0.1, faces out from the clump's middle.
            r.Add(new($"Blade{i}", ShapeKind.Cone, p, V(0, a * Mathx.Rad2Deg, 0), V(0.42f, h, 0.1f), shade) { sway = 9f + (float)rng.NextDouble() * 5f });
        }
        return r;
    }

    public static ModelRecipe SeaGrass(int seed)
    {
        var rng = new Random(seed);
        var r = new ModelRecipe("SeaGrass");
        for (int i = 0; i < 6; i++)
        {
            // The distance is drawn evenly from 0 to 0.5, not by area, so blades crowd toward the
            // middle of the tuft.
            float a = (float)rng.NextDouble() * MathF.Tau, d = (float)rng.NextDouble() * 0.5f;
            float h = 0.5f + (float)rng.NextDouble() * 0.7f;
            r.Add(new($"Blade{i}", ShapeKind.Cone, V(MathF.Sin(a) * d, h * 0.5f, MathF.Cos(a) * d), V(0, 0, 0), V(0.08f, h, 0.05f),
                Color.Lerp(Palette.Kelp, Color.FromHex("A7C957"), (float)rng.NextDouble())) { sway = 12f });
        }
        return r;
    }

    public static ModelRecipe Rock(int seed)
    {
        var rng = new Random(seed);
        var r = new ModelRecipe("Rock");
        int n = 1 + rng.Next(3);
        for (int i = 0; i < n; i++)
        {
            // Stones shrink along the row: 1, 0.75, then 0.5 of full size.
            float s = 1f - i * 0.25f;
            // The colour is drawn first, then the z offset, pitch, yaw and height inside the call,
            // as C# evaluates arguments from left to right. Reordering them changes the rock a
            // seed gives.
            var col = Color.Lerp(Palette.Rock, Palette.RockDark, (float)rng.NextDouble());
            // The middle is only 0.25 of the stone's size above the ground while its half height
            // is at least 0.4 of it, so the stone is partly buried and does not seem to balance on
            // the sand.
            r.Add(new($"Stone{i}", ShapeKind.Sphere, V(i * 0.7f - 0.3f, 0.25f * s, (float)rng.NextDouble() * 0.6f - 0.3f),
                V((float)rng.NextDouble() * 30, (float)rng.NextDouble() * 360, 0),
                V(1.5f * s, (0.8f + (float)rng.NextDouble() * 0.6f) * s, 1.2f * s), col));
        }
        return r;
    }

    public static ModelRecipe Starfish(Color colour)
    {
        var r = new ModelRecipe("Starfish");
        r.Add(new("Centre", ShapeKind.Sphere, V(0, 0.03f, 0), V(0, 0, 0), V(0.16f, 0.07f, 0.16f), colour));
        for (int i = 0; i < 5; i++)
        {
            // The angle is kept in degrees for the turn and in radians for the position. Pitch 90
            // lays the cone flat toward +Z and the yaw then aims it along its own offset; at 0.26
            // long and centred 0.14 out, an arm reaches from 0.01 to 0.27.
            float a = i * 72f;
            float rad = a * Mathx.Deg2Rad;
            r.Add(new($"Arm{i}", ShapeKind.Cone, V(MathF.Sin(rad) * 0.14f, 0.03f, MathF.Cos(rad) * 0.14f), V(90, a, 0), V(0.1f, 0.26f, 0.05f), colour));
        }
        return r;
    }

    public static ModelRecipe Shell(Color colour)
    {
        var r = new ModelRecipe("Shell");
        r.Add(new("Cup", ShapeKind.HemiSphere, V(0, 0, 0), V(0, 0, 0), V(0.35f, 0.16f, 0.3f), colour));
        // The ring lies around the cup's open edge and repeats its 0.35 by 0.3 outline, so the two
        // sizes belong together.
        r.Add(new("Ridge", ShapeKind.Torus, V(0, 0.01f, 0), V(0, 0, 0), V(0.35f, 0.3f, 0.3f), Color.Lerp(colour, Color.white, 0.35f)) { tubeRatio = 0.1f });
        return r;
    }

    /// <summary>An open clam holding a pearl; "Pearl" glows softly so it reads as a reward.</summary>
    public static ModelRecipe PearlClam()
    {
        var shell = C("C9A3C8");
        var r = new ModelRecipe("PearlClam");
        // Turned over, the dome becomes a bowl with its rim at y 0.12. The upper half sits behind
        // it, tilted back so its hollow side faces the pearl.
        r.Add(new("Lower", ShapeKind.HemiSphere, V(0, 0.12f, 0), V(180, 0, 0), V(0.7f, 0.2f, 0.6f), shell));
        r.Add(new("Upper", ShapeKind.HemiSphere, V(0, 0.16f, -0.22f), V(-55, 0, 0), V(0.7f, 0.2f, 0.6f), shell));
        // The pearl's underside is at 0.2 - 0.12 = 0.08, below the bowl's rim, so it rests in the
        // shell and does not hover over it.
        r.Add(new("Pearl", ShapeKind.Sphere, V(0, 0.2f, 0.02f), V(0, 0, 0), V(0.24f), Palette.Pearl) { emissive = C("3A2A33") });
        return r;
    }
}
