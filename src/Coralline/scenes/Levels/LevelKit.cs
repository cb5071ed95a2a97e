using System.Numerics;
using Coralline.Art;
using Coralline.Gameplay;
using Coralline.World;
using static Coralline.Scenes.SeaHeights;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Levels;

/// <summary>
/// Building blocks shared by the level templates: the sea floor and its edges, the mermaid's entry,
/// trigger volumes that call the level, arrow markers and the scenery shapes.
/// Every level keeps its floor and surface at the shared <see cref="SeaHeights"/>.
/// </summary>
public static class LevelKit
{
    /// <summary>The level root with its model, look and the spawn point the mermaid enters at.</summary>
    public static LevelModel_Handler Root(string name, Vector3 spawn, float spawnHeading, out GameObject root)
    {
        root = new GameObject(name);
        var model = root.AddComponent<LevelModel_Handler>();
        var sp = new GameObject("SpawnPoint", root.transform);
        sp.transform.localPosition = spawn;
        sp.transform.localEulerAngles = new Vector3(0, spawnHeading, 0);
        model.spawnPoint = sp.transform;
        // Every level hands its allowance and the HUD label to a timer; only timer levels switch it on.
        model.timerScript = LevelParts.Timer(root.transform);
        // The HUD comes up once the objective is accepted (the gate keeps it down while an opening runs).
        model.startCutSceneEvent.AddListener(() =>
        {
            if (GameplayScript_Handler.gsh.Exists()) GameplayScript_Handler.gsh!.showButtons();
        });
        return model;
    }

    /// <summary>The level's water: fog, ambient and sun from its palette, with its own fog density and bubbles.</summary>
    public static LevelLook Look(GameObject root, LevelPalette colors, float density, float bubbles = 6f)
    {
        var look = root.AddComponent<LevelLook>();
        look.fogColor = colors.fog;
        look.fogDensity = density;
        look.ambient = colors.ambient;
        look.sunColor = colors.sun;
        look.ambientBubbles = bubbles;
        return look;
    }

    /// <summary>A sand floor of the given half size and invisible walls round it that the mermaid slides along.</summary>
    public static void Arena(Transform root, float halfX, float halfZ, Color floor)
    {
        var sand = Part(root, "Floor", ShapeKind.Plane, floor, new Vector3(0, FloorY, 0), new Vector3(halfX * 2.6f, 1, halfZ * 2.6f));
        sand.transform.SetAsFirstSibling();
        float h = SurfaceY - FloorY + 10f, midY = (SurfaceY + FloorY) * 0.5f;
        Wall(root, "EdgeN", new Vector3(0, midY, halfZ + 0.5f), new Vector3(halfX * 2 + 2, h, 1));
        Wall(root, "EdgeS", new Vector3(0, midY, -halfZ - 0.5f), new Vector3(halfX * 2 + 2, h, 1));
        Wall(root, "EdgeE", new Vector3(halfX + 0.5f, midY, 0), new Vector3(1, h, halfZ * 2 + 2));
        Wall(root, "EdgeW", new Vector3(-halfX - 0.5f, midY, 0), new Vector3(1, h, halfZ * 2 + 2));
    }

    private static void Wall(Transform root, string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name, root);
        go.transform.localPosition = at;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>
    /// A volume that calls <paramref name="onEnter"/> the first time the mermaid swims into it.
    /// Later contacts (her rod volumes, a second pass) are ignored, so a step is never counted twice.
    /// </summary>
    public static SimpleTriggerHandler PlayerTrigger(Transform parent, string name, Vector3 at, float radius, Action onEnter)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var col = go.AddComponent<SphereCollider>();
        col.isTrigger = true;
        col.radius = radius;
        var relay = go.AddComponent<SimpleTriggerHandler>();
        relay.isInRoot = true;
        relay.withTag = true;
        relay.collisionTag = "Player";
        relay.onContactEnter.AddListener(Once(onEnter));
        return relay;
    }

    /// <summary>The place a led friend must reach: the level completes when the friend swims into it.</summary>
    public static GameObject FriendHome(Transform parent, string name, Vector3 at, float radius, EnemyAIHandler friend, LevelModel_Handler model)
    {
        var home = new GameObject(name, parent);
        home.transform.localPosition = at;
        var col = home.AddComponent<SphereCollider>();
        col.isTrigger = true;
        col.radius = radius;
        var relay = home.AddComponent<SimpleTriggerHandler>();
        relay.withComponent = true;
        relay.collisionWith = friend;
        relay.onContactEnter.AddListener(Once(() => model.CompleteLevel(3f)));
        Marker(home, Palette.Map.Home);
        return home;
    }

    /// <summary>Shows the object on the minimap in the given colour (one of <see cref="Palette.Map"/>'s).</summary>
    public static MinimapMarker Marker(GameObject go, Color color)
    {
        var m = go.AddComponent<MinimapMarker>();
        m.color = color;
        return m;
    }

    /// <summary>A callback that runs only on its first call.</summary>
    public static Action Once(Action a)
    {
        bool done = false;
        return () =>
        {
            if (done) return;
            done = true;
            a();
        };
    }

    /// <summary>A glowing arrow marker that bobs above a point to lead the player on.</summary>
    public static GameObject Arrow(Transform parent, string name, Vector3 at, Color color)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var bob = new GameObject("Bob", go.transform);
        var cone = Part(bob.transform, "Tip", ShapeKind.Cone, color, Vector3.Zero, new Vector3(1.2f, 1.4f, 1.2f), new Vector3(180, 0, 0));
        Glow(cone);
        var ring = Part(go.transform, "Ring", ShapeKind.Torus, color, new Vector3(0, -1.6f, 0), new Vector3(2.6f, 2.6f, 2.6f));
        Glow(ring);
        var mover = bob.AddComponent<moveArrow>();
        mover.moveY = true;
        mover.yUp = 0.6f;
        mover.yDown = -0.2f;
        mover.time = 0.8f;
        mover.ease = Ease.InOutSine;
        mover.MakeLegs();
        return go;
    }


    /// <summary>How many different worn stones the scattered rocks share (each is turned and sized its own way).</summary>
    public const int RockShapes = 5;

    /// <summary>A worn stone of the given size, its shape one of <see cref="RockShapes"/> picked from the spot.</summary>
    public static SculptedMesh RockShape(Vector3 at)
    {
        int variant = (int)((uint)((int)MathF.Floor(at.X * 3.1f) * 73856093 ^ (int)MathF.Floor(at.Z * 2.7f) * 19349663) % RockShapes);
        return Sculpt.StoneMesh.Get(new Sculpt.StoneRecipe(900 + variant, new Vector3(3.9f, 2.4f, 3f), 2.3f, 0.24f));
    }

    public static GameObject Rock(Transform parent, Vector3 at, float size, Color? color = null)
    {
        var go = Sculpted(parent, "Rock", RockShape(at), color ?? Palette.Rock, at, new Vector3(size * 1.3f, size * 0.8f, size));
        go.transform.localEulerAngles = new Vector3(0, (at.X * 37f + at.Z * 11f) % 360f, 0);
        // Rocks are solid: she swims around them and the camera pulls in before them. The ball sits
        // inside the stone's shape (its flattest half-axis), so nothing bumps on thin air.
        go.AddComponent<SphereCollider>().radius = 0.4f / 1.3f;
        return go;
    }

    /// <summary>How far from its stem a kelp stalk's leaves spread: what must clear her body.</summary>
    public const float KelpReach = 0.75f;

    /// <summary>A clump of kelp fronds rising from one foot: a tall stem frond and two shorter, broader leaf fronds,
    /// each a twisting ribbon that bends in the current from the foot up, so the clump sways as one plant.</summary>
    public static GameObject KelpStalk(Transform parent, Vector3 floorPoint, float height)
    {
        var kelp = new GameObject("Kelp", parent);
        kelp.transform.localPosition = floorPoint;
        float heading = (floorPoint.X * 53f + floorPoint.Z * 29f) % 360f;
        kelp.transform.localEulerAngles = new Vector3(0, heading, 0);
        float phase = (floorPoint.X * 0.37f + floorPoint.Z * 0.71f) % MathF.Tau;
        int shape = (int)MathF.Abs(heading) % Sculpt.KelpRibbon.Shapes;
        // Fronds of (share of the height, width, turn about the foot, lean); the foot sits just in the sand.
        (float share, float width, float turn, float lean)[] fronds = [(1f, 1.3f, 0f, 0f), (0.72f, 1.7f, 130f, 9f), (0.5f, 1.5f, 250f, -12f)];
        for (int k = 0; k < fronds.Length; k++)
        {
            var (share, width, turn, lean) = fronds[k];
            float h = height * share;
            var frond = Sculpted(kelp.transform, k == 0 ? "Stem" : "Leaf", Sculpt.KelpRibbon.Get(shape + k),
                k == 0 ? Palette.Reef.KelpStem : Palette.Reef.KelpLeaf,
                new Vector3(0, h * 0.5f - 0.2f, 0), new Vector3(width, h, width), new Vector3(lean, turn, 0));
            // The bend is in the frond's own width: about an eighth of its height at the tip.
            Sway(frond, Math.Min(60f, 7f * h / width), phase + k * 0.5f);
        }
        // Kelp is soft: it leans out of her way as she swims through, instead of stopping her.
        var bend = kelp.AddComponent<SoftBend>();
        bend.height = height;
        bend.reach = KelpReach;
        return kelp;
    }

    /// <summary>A coral of the kind the spot grows (branching, brain, fan or tube), so no two patches look copied.</summary>
    public static GameObject CoralClump(Transform parent, Vector3 floorPoint, Color color, float size) =>
        CoralKit.Build(parent, floorPoint, color, size, CoralKit.KindAt(floorPoint));

    /// <summary>Scenery scattered over the floor from a fixed seed, kept out of the listed clear spots.</summary>
    public static void Scatter(Transform parent, int seed, int count, float halfX, float halfZ,
        Func<Random, Transform, Vector3, GameObject> make, IReadOnlyList<Vector3>? keepClear = null, float clearRadius = 4f)
    {
        var rng = new Random(seed);
        var holder = new GameObject("Scenery", parent).transform;
        int placed = 0, tries = 0;
        while (placed < count && tries++ < count * 20)
        {
            var p = new Vector3((float)(rng.NextDouble() * 2 - 1) * halfX, FloorY, (float)(rng.NextDouble() * 2 - 1) * halfZ);
            if (keepClear != null && keepClear.Any(c => Vector2.Distance(new Vector2(c.X, c.Z), new Vector2(p.X, p.Z)) < clearRadius)) continue;
            make(rng, holder, p);
            placed++;
        }
    }
}
