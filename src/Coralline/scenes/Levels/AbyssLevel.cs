using System.Numerics;
using Coralline.Art;
using Coralline.World;
using static Coralline.Scenes.Levels.LevelKit;
using static Coralline.Scenes.SeaHeights;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The tenth level: the open-water abyss at the reef's edge, near black, where a baby dolphin has
/// strayed far from its pod. Lead it to the pod's glowing lights while two sharks come out of the
/// dark one after the other to hunt it: bite each until it flees. Stinging jellies drift on the way,
/// and the sharks bite her too.
/// </summary>
public static class AbyssLevel
{
    private static readonly LevelPalette Colors = Palette.Levels.Abyss;

    public static readonly Vector3 Spawn = new(0, 24, -26);
    public static readonly Vector3 FriendStart = new(3, 23, -21);
    public static readonly Vector3 FirstHunterStart = new(20, 24, 0);
    public static readonly Vector3 SecondHunterStart = new(-22, 18, 14);
    public static readonly Vector3 Pod = new(6, 18, 25);

    private static readonly Vector3[] Jellies = { new(-6, 24, -8), new(8, 20, 2), new(-2, 27, 10), new(12, 24, 14), new(-10, 19, 20) };

    public static readonly Template template = new("Abyss", Build);

    public static GameObject Build()
    {
        var model = new LevelOpening
        {
            name = "Abyss",
            spawn = Spawn,
            objective = "A baby dolphin strayed into the abyss. Lead it to its pod's lights! Two sharks hunt it: bite each one until it flees, and mind the jellyfish.",
            health = true,
            colors = Colors, fogDensity = 0.036f, bubbles = 3f, lightShafts = false, arena = new(28, 30),
        }.Open(out var root);

        var friend = LevelCreatures.Friend(root.transform, "BabyDolphin", FriendStart);
        friend.transform.localScale = new Vector3(0.65f);
        ObjectiveGlint.Friend(friend.gameObject);

        var first = LevelCreatures.FleeingHunter(root.transform, "Shark1", FirstHunterStart, friend, new Vector3(30, 34, -10), speed: 2.0f);
        var second = LevelCreatures.FleeingHunter(root.transform, "Shark2", SecondHunterStart, friend, new Vector3(-30, 34, 30), speed: 2.0f);
        // The first shark comes once the objective is read; the second when the first gives up.
        model.startCutSceneEvent.AddListener(() => first.gameObject.SetActive(true));
        first.OnRunAway.AddListener(() => second.gameObject.SetActive(true));

        var pod = FriendHome(root.transform, "Pod", Pod, 5f, friend, model);
        // The pod's lights are bright already: its beacon is the dot, the arrow and a wide halo over the ring.
        ObjectiveGlint.Beacon(pod, new ObjectiveGlint.Style(3.5f, 3f, Palette.Map.Home, sparks: false));
        PodLights(root.transform, Pod);

        for (int i = 0; i < Jellies.Length; i++)
            LevelCreatures.DriftingJelly(root.transform, "Jelly" + (i + 1), Jellies[i], 1.6f, 2.2f + i * 0.2f);

        // The abyss floor: a few dark spires and glowing tube worms, sparse so the dark reads as deep.
        var clear = Jellies.Append(Spawn).Append(FriendStart).Append(Pod).ToList();
        Scatter(root.transform, 91, 18, 26, 28, (rng, parent, p) =>
            Rock(parent, p + new Vector3(0, 2f, 0), 2f + (float)rng.NextDouble() * 3.5f, Colors.rock), clear, 6f);
        Scatter(root.transform, 92, 12, 26, 28, (rng, parent, p) => TubeWorms(parent, p, rng), clear, 5f);
        return root;
    }

    /// <summary>The pod's lights: a ring of glowing orbs over a rock shelf, each in a soft halo, bright against the
    /// dark; inside the ring, faint shapes of the pod's dolphins leap round, so the player knows where the friend
    /// belongs before she gets there.</summary>
    private static void PodLights(Transform root, Vector3 at)
    {
        var g = new GameObject("PodLights", root);
        g.transform.localPosition = at;
        Rock(g.transform, new Vector3(0, FloorY - at.Y + 2f, 2f), 8f, Colors.boulder);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var colour = Colors.glows[i % Colors.glows.Count];
            var p = new Vector3(MathF.Cos(a) * 4.5f, MathF.Sin(a * 2f) * 0.8f, MathF.Sin(a) * 4.5f);
            var orb = Part(g.transform, "Light", ShapeKind.Sphere, colour, p, new Vector3(0.7f));
            var r = orb.GetComponent<ShapeRenderer>()!;
            r.unlit = true;
            r.emissive = r.color;
            r.fogAmount = 0.15f;
            // The halo: a wide glow, brightest toward the orb and fading to nothing at its rim.
            var halo = Part(g.transform, "Halo", ShapeKind.Sphere, colour * 0.32f, p, new Vector3(2.4f));
            var hr = halo.GetComponent<ShapeRenderer>()!;
            hr.style = ShapeStyle.Glow;
            hr.fogAmount = 0.3f;
        }
        var pod = new GameObject("PodShapes", g.transform);
        pod.AddComponent<SlowSpin>().degreesPerSecond = 14f;
        for (int k = 0; k < 3; k++) GhostDolphin(pod.transform, k * 120f, k);
    }

    /// <summary>A faint glowing dolphin leaping along the ring: body, beak, fin and flukes as soft light.</summary>
    private static void GhostDolphin(Transform parent, float angle, int k)
    {
        var turn = new GameObject("PodDolphin", parent);
        turn.transform.localEulerAngles = new Vector3(0, angle, 0);
        var d = new GameObject("Shape", turn.transform);
        // On the ring's edge, nose along it, tipped up into a leap.
        d.transform.localPosition = new Vector3(3f, 0.4f + k * 0.5f, 0);
        d.transform.localEulerAngles = new Vector3(-20f, 0, 0);
        var c = Palette.Dolphin.PodGhost;
        void Glow(string name, Vector3 at, Vector3 size, Vector3? euler = null)
        {
            var part = Part(d.transform, name, ShapeKind.Sphere, c, at, size, euler);
            var gr = part.GetComponent<ShapeRenderer>()!;
            gr.style = ShapeStyle.Glow;
            gr.fogAmount = 0.4f;
        }
        Glow("Body", Vector3.Zero, new Vector3(0.6f, 0.7f, 2.4f));
        Glow("Beak", new Vector3(0, -0.05f, 1.35f), new Vector3(0.22f, 0.2f, 0.6f));
        Glow("Fin", new Vector3(0, 0.42f, -0.1f), new Vector3(0.12f, 0.5f, 0.45f), new Vector3(-30f, 0, 0));
        Glow("FlukeL", new Vector3(-0.32f, 0, -1.3f), new Vector3(0.6f, 0.08f, 0.32f), new Vector3(0, -25f, 0));
        Glow("FlukeR", new Vector3(0.32f, 0, -1.3f), new Vector3(0.6f, 0.08f, 0.32f), new Vector3(0, 25f, 0));
    }

    private static GameObject TubeWorms(Transform parent, Vector3 floorPoint, Random rng)
    {
        var tuft = new GameObject("TubeWorms", parent);
        tuft.transform.localPosition = floorPoint;
        int n = 3 + rng.Next(3);
        for (int i = 0; i < n; i++)
        {
            float h = 1.2f + (float)rng.NextDouble() * 2f;
            var x = new Vector3((float)(rng.NextDouble() - 0.5) * 1.4f, 0, (float)(rng.NextDouble() - 0.5) * 1.4f);
            Part(tuft.transform, "Tube", ShapeKind.Cylinder, Palette.Landmarks.TubeWorm, x + new Vector3(0, h * 0.5f, 0), new Vector3(0.18f, h, 0.18f));
            var plume = Part(tuft.transform, "Plume", ShapeKind.Sphere, Palette.Landmarks.TubeWormPlume, x + new Vector3(0, h, 0), new Vector3(0.45f, 0.3f, 0.45f));
            Glow(plume, 1f);
        }
        return tuft;
    }
}
