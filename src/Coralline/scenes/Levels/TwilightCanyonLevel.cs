using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.Levels.LevelKit;
using static Coralline.Scenes.SeaHeights;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The fourth level: a dim canyon. A lost baby dolphin follows the mermaid home to its anemone
/// grotto while a shark prowls the canyon hunting it. Draw the shark to yourself and bite it until it
/// flees, then lead the little one home. The mermaid swims slower here (the gameplay controller's rule).
/// </summary>
public static class TwilightCanyonLevel
{
    private static readonly LevelPalette Colors = Palette.Levels.TwilightCanyon;

    public static readonly Vector3 Spawn = new(0, 20, -26);
    public static readonly Vector3 FriendStart = new(3, 19, -21);
    public static readonly Vector3 HunterStart = new(18, 21, 6);
    public static readonly Vector3 Home = new(-16, 15, 24);

    public static readonly Template template = new("TwilightCanyon", Build);

    public static GameObject Build()
    {
        var model = new LevelOpening
        {
            name = "TwilightCanyon",
            spawn = Spawn,
            objective = "Lead the lost baby dolphin home to the glowing anemones. A shark hunts it: lure the shark to you and bite it until it flees!",
            opensWithFlight = true,
            colors = Colors, fogDensity = 0.034f, bubbles = 4f, lightShafts = false, arena = new(30, 30),
        }.Open(out var root);

        var friend = LevelCreatures.Friend(root.transform, "BabyDolphin", FriendStart);
        friend.transform.localScale = new Vector3(0.65f);
        ObjectiveGlint.Friend(friend.gameObject);
        var hunter = LevelCreatures.FleeingHunter(root.transform, "Shark", HunterStart, friend, new Vector3(28, 30, 28), speed: 2.2f);

        // The shark comes out once the player has read what to do.
        model.startCutSceneEvent.AddListener(() => hunter.gameObject.SetActive(true));

        var home = FriendHome(root.transform, "Home", Home, 5f, friend, model);
        ObjectiveGlint.Beacon(home, new ObjectiveGlint.Style(3f, 3.5f, Palette.Map.Home));
        Grotto(root.transform, Home);

        // The flight starts on the mermaid and the dolphin, passes the shark's water and settles on home.
        var cut = LevelCutScenes.Build(root.transform,
            new[] { new Vector3(4, 24, -34), new Vector3(14, 26, -14), new Vector3(12, 26, 6), new Vector3(0, 24, 16), new Vector3(-6, 22, 10) },
            FriendStart, lookAtEnd: Home, endCaption: "The dolphin's home");
        model.cutSceneDuration = LevelCutScenes.DurationOf(cut);
        LevelCutScenes.ReviveChild(root.transform, model);
        LevelCutScenes.ObjectiveAtOpeningEnd(model);

        // The canyon: tall walls of stacked rock beds either side of the pass, running on into the fog
        // beyond both ends, with fallen boulders at their feet.
        RockWorks.CliffWall(root.transform, "WestWall", -1, 23f, -44f, 44f, SurfaceY - 3f, Colors.strata, 301, roundStones: 0.2f);
        RockWorks.CliffWall(root.transform, "EastWall", 1, 23f, -44f, 44f, SurfaceY - 3f, Colors.strata, 302, roundStones: 0.2f);
        for (int i = 0; i < 6; i++)
        {
            float z = -26 + i * 10f;
            Rock(root.transform, new Vector3(-22.5f + (i % 2), FloorY + 1f, z + 3f), 3f + (i % 3), Colors.boulder);
            Rock(root.transform, new Vector3(22.5f - (i % 2), FloorY + 1f, z - 2f), 2.5f + (i % 2) * 1.5f, Colors.boulder);
        }
        var clear = new List<Vector3> { Spawn, FriendStart, HunterStart, Home };
        Scatter(root.transform, 31, 26, 22, 28, (rng, parent, p) =>
            Rock(parent, p, 1f + (float)rng.NextDouble() * 2.5f, Colors.rock), clear, 5f);
        Scatter(root.transform, 32, 16, 22, 28, (rng, parent, p) =>
            KelpStalk(parent, p, 4f + (float)rng.NextDouble() * 6f), clear, 5f);
        return root;
    }

    private static void Grotto(Transform root, Vector3 at)
    {
        var g = new GameObject("Grotto", root);
        g.transform.localPosition = at with { Y = FloorY };
        Rock(g.transform, new Vector3(-4, 3, 2), 6f, Colors.boulder);
        Rock(g.transform, new Vector3(4, 3, 3), 6f, Colors.boulder);
        Rock(g.transform, new Vector3(0, 8, 4), 7f, Colors.rock);
        for (int i = 0; i < 9; i++)
        {
            float a = i * 0.7f;
            var anemone = CoralClump(g.transform, new Vector3(MathF.Cos(a) * 3f, 0, MathF.Sin(a) * 2f + 1f), Colors.glows[i % Colors.glows.Count], 1.1f);
            // They glow through the canyon's dim water: the home reads as a lit place from across the canyon.
            foreach (var r in anemone.GetComponentsInChildren<ShapeRenderer>()) { r.emissive = r.color; r.fogAmount = 0.2f; r.sway = 8f; }
        }
    }
}
