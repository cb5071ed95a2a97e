/*
 * Build fills the scene in one pass: look settings, sand and dunes, rooted decoration, moving
 * creatures, the sign, then the swimmer and the camera that follows it. A single seeded Random is
 * shared with the Scatter and Place helpers, so the order of calls decides the layout. Nothing
 * here runs per frame; movement comes from the components attached along the way, which are
 * configured through their public fields. The camera comes last because it needs the mermaid's
 * transform already in place.
 */
using System.Numerics;
using Coralline.Art;
using Coralline.Platform.Core;
using Coralline.Platform.Routines;
using Coralline.Platform.Tweens;
using Coralline.Platform.Physics;
using Coralline.Platform.Animation;
using Coralline.Platform.Audio;
using Coralline.Platform.UI;
using Coralline.Platform.Input;
using Coralline.Platform.Storage;
using Coralline.Platform.Device;
using Coralline.Platform.Hosting;
using Coralline.Platform.Rendering;
using Coralline.Platform.Services;
using Coralline.Platform.Services.Ads;
using Coralline.Platform.Services.Analytics;
using Coralline.Platform.Services.Net;
using Coralline.Platform.Services.Review;
using Coralline.Platform.Services.Rewards;

namespace Coralline.Desktop.Demo;

/// <summary>
/// A reef that shows everything the renderer can do: sand with caustics under a bright surface, light shafts,
/// fog, coral, kelp, rocks, shells, ten fish schools, sharks, turtles, jellyfish and a mermaid to swim.
/// Shown until the game's own scenes have something to draw.
/// </summary>
internal static class DemoReef
{
    public const string SceneName = "DemoReef";
    /// <summary>
    /// Heights in world units. They feed the scene look and also the swimmer's limits, so changing
    /// one moves the picture and the playable depth together.
    /// </summary>
    public const float Floor = 0f, Surface = 28f;

    public static void Build(Engine engine)
    {
        // The fixed seed gives the same sequence each run. An extra draw, or a changed loop count,
        // shifts the layout of everything built after it.
        var rng = new Random(20261229);
        var look = new GameObject("Look").AddComponent<SceneLook>();
        look.floorHeight = Floor;
        look.surfaceHeight = Surface;
        look.fogDensity = 0.028f;
        look.sunDirection = new Vector3(0.25f, -1f, 0.35f);
        look.ambientBubbles = 5f;

        var sand = new GameObject("Sand");
        sand.transform.localScale = new Vector3(400, 1, 400);
        var sr = sand.AddComponent<ShapeRenderer>();
        sr.shape = ShapeKind.Plane;
        sr.color = Palette.Sand;

        // Low dunes break the flat floor; they are wide, flat spheres mostly under the sand.
        for (int i = 0; i < 26; i++)
        {
            var d = new GameObject("Dune");
            var p = Scatter(rng, 8, 80);
            d.transform.position = new Vector3(p.X, -0.6f, p.Y);
            // Three separate draws, taken left to right, give 8 to 22 by 1.6 to 2.8 by 6 to 16.
            // The unequal X and Z are what make the random heading below visible.
            d.transform.localScale = new Vector3(8 + (float)rng.NextDouble() * 14, 1.6f + (float)rng.NextDouble() * 1.2f, 6 + (float)rng.NextDouble() * 10);
            d.transform.localEulerAngles = new Vector3(0, (float)rng.NextDouble() * 360, 0);
            var r = d.AddComponent<ShapeRenderer>();
            r.shape = ShapeKind.Sphere;
            r.color = Color.Lerp(Palette.Sand, Color.FromHex("D9BF8A"), (float)rng.NextDouble());
        }

        Color[] corals = { Palette.CoralPink, Palette.CoralOrange, Palette.CoralPurple, Color.FromHex("FF9EC4"), Color.FromHex("F6E27A") };
        for (int i = 0; i < 34; i++)
        {
            var p = Scatter(rng, 5, 60);
            var colour = corals[rng.Next(corals.Length)];
            // The four kinds take turns, so 34 pieces give nine each of the first two and eight
            // each of the others. Passing i gives each branch coral and tube sponge a different
            // number.
            var recipe = (i % 4) switch
            {
                0 => ModelRecipes.BranchCoral(colour, i),
                1 => ModelRecipes.FanCoral(colour),
                2 => ModelRecipes.BrainCoral(colour),
                _ => ModelRecipes.TubeSponge(colour, i),
            };
            // The scale, 0.8 to 1.7, is drawn before Place runs and draws the heading.
            Place(recipe, p, rng, 0.8f + (float)rng.NextDouble() * 0.9f);
        }
        // Per plant the draws run: recipe size (7 to 15), two for the position, then the heading
        // inside Place. The scale stays 1 because the variation is already in the recipe.
        for (int i = 0; i < 30; i++) Place(ModelRecipes.Kelp(7f + (float)rng.NextDouble() * 8f, i), Scatter(rng, 12, 70), rng, 1f);
        for (int i = 0; i < 30; i++) Place(ModelRecipes.SeaGrass(i), Scatter(rng, 3, 50), rng, 1.2f);
        for (int i = 0; i < 26; i++) Place(ModelRecipes.Rock(i), Scatter(rng, 6, 75), rng, 1f + (float)rng.NextDouble() * 2.5f);
        Color[] stars = { Color.FromHex("FF8A5B"), Color.FromHex("F0506E"), Palette.CoralOrange };
        for (int i = 0; i < 16; i++) Place(ModelRecipes.Starfish(stars[i % stars.Length]), Scatter(rng, 2, 40), rng, 1.3f);
        for (int i = 0; i < 12; i++) Place(ModelRecipes.Shell(Color.FromHex(i % 2 == 0 ? "F7C6D0" : "F4E3C1")), Scatter(rng, 2, 40), rng, 1.4f);
        for (int i = 0; i < 5; i++) Place(ModelRecipes.PearlClam(), Scatter(rng, 4, 30), rng, 1.3f);

        Color[][] fishColours =
        {
            new[] { Color.FromHex("FFB347"), Color.FromHex("FF7F6A") },
            new[] { Color.FromHex("5BC0EB"), Color.FromHex("FDE74C") },
            new[] { Color.FromHex("F4F1EA"), Color.FromHex("FF7F6A") },
            new[] { Color.FromHex("B07CE8"), Color.FromHex("FFD166") },
            new[] { Color.FromHex("FDE74C"), Color.FromHex("3E8E5A") },
        };
        // Ten schools share five colour pairs by remainder, so schools 0 and 5 look alike in
        // colour.
        for (int s = 0; s < 10; s++)
        {
            var schoolGo = new GameObject($"School{s}");
            var school = schoolGo.AddComponent<FishSchool>();
            var c = Scatter(rng, 4, 45);
            school.centre = new Vector3(c.X, 4f + (float)rng.NextDouble() * 10f, c.Y);
            school.ringRadius = 5f + (float)rng.NextDouble() * 8f;
            // A coin toss picks the direction of travel. The size is 0.12 to 0.22 radians a
            // second, so a lap takes roughly 29 to 52 seconds.
            school.angularSpeed = (rng.Next(2) == 0 ? 1 : -1) * (0.12f + (float)rng.NextDouble() * 0.1f);
            var colours = fishColours[s % fishColours.Length];
            for (int f = 0; f < 20; f++)
            {
                var fish = ModelRecipes.Fish(colours[0], colours[1]).Build(schoolGo.transform);
                float scale = 0.8f + (float)rng.NextDouble() * 0.5f;
                fish.transform.localScale = new Vector3(scale);
                // The phase stays under 0.9 radians, about 52 degrees, so the fish bunch along one
                // arc instead of spreading round the whole ring. Lane pushes a fish outward by up
                // to 2.5 and height lifts it by up to 2.
                school.Add(fish.transform, (float)rng.NextDouble() * 0.9f, (float)rng.NextDouble() * 2.5f, (float)rng.NextDouble() * 2f);
            }
        }

        // The two sharks get radii 30 and 42, heights 9 and 13, and speeds of opposite sign.
        for (int i = 0; i < 2; i++) Cruise(ModelRecipes.Shark(), Cruiser.Kind.Shark, new Vector3(0, 0, 0), 30f + i * 12f, 0.05f * (i == 0 ? 1 : -1), i * 3f, 9f + i * 4f);
        // The turtles' centres lie at X -10, 0 and 10, with radii 14, 19 and 24 and heights 5, 7
        // and 9, so no two share a path.
        for (int i = 0; i < 3; i++) Cruise(ModelRecipes.Turtle(), Cruiser.Kind.Turtle, new Vector3(i * 10 - 10, 0, 10), 14f + i * 5, 0.07f, i * 2f, 5f + i * 2f);
        Color[] jellies = { Color.FromHex("F7A6C8"), Color.FromHex("9FD4FF"), Color.FromHex("D6A8FF") };
        for (int i = 0; i < 10; i++)
        {
            var p = Scatter(rng, 8, 50);
            // Radius and speed are zero, so the scattered centre alone sets where a jellyfish
            // belongs. The phase steps by 1.3 to give each its own value.
            Cruise(ModelRecipes.Jellyfish(jellies[i % jellies.Length]), Cruiser.Kind.Jelly, new Vector3(p.X, 0, p.Y), 0, 0, i * 1.3f, 9f + (float)rng.NextDouble() * 10f);
        }

        // A floating sign: the renderer's 3D text.
        var sign = new GameObject("Sign");
        sign.transform.position = new Vector3(0, 7.5f, 8f);
        var text = sign.AddComponent<TextMesh>();
        text.text = "Welcome to the reef!";
        text.characterSize = 0.6f;
        text.bold = true;
        text.color = Palette.Reward;

        var mermaid = ModelRecipes.Mermaid(0).Build();
        mermaid.name = "Mermaid";
        mermaid.tag = "Player";
        mermaid.transform.position = new Vector3(0, 4f, -6f);
        var swimmer = mermaid.AddComponent<DemoSwimmer>();
        // These replace the component's defaults, giving a swimming range of 0.8 to 25.
        swimmer.floorY = Floor + 0.8f;
        swimmer.ceilingY = Surface - 3f;

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClip = 110f;
        var follow = cam.AddComponent<FollowCamera>();
        follow.target = mermaid.transform;
        // Snap needs the target set and the mermaid already positioned; with no target it returns
        // without moving the camera.
        follow.Snap();
    }

    /// <summary>
    /// Picks a point in the ring between min and max around the world origin, using two draws:
    /// angle, then radius. The square root pushes points outward, as a plain draw would crowd the
    /// middle. With 5 and 60, a draw of 0.25 gives 5 + 0.5 * 55 = 32.5. The result's Y is the
    /// world's Z.
    /// </summary>
    private static Vector2 Scatter(Random rng, float min, float max)
    {
        float a = (float)rng.NextDouble() * MathF.Tau;
        float r = min + MathF.Sqrt((float)rng.NextDouble()) * (max - min);
        return new Vector2(MathF.Sin(a) * r, MathF.Cos(a) * r);
    }

    /// <summary>
    /// Stands the model's origin on the floor at the given X and Z, and uses one draw for a heading
    /// about the vertical axis only.
    /// </summary>
    private static void Place(ModelRecipe recipe, Vector2 at, Random rng, float scale)
    {
        var go = recipe.Build();
        go.transform.position = new Vector3(at.X, Floor, at.Y);
        go.transform.localEulerAngles = new Vector3(0, (float)rng.NextDouble() * 360f, 0);
        go.transform.localScale = new Vector3(scale);
    }

    /// <summary>
    /// Sets no position itself; it only hands the path to the Cruiser. Height is passed apart from
    /// the centre, whose Y is zero in each call above.
    /// </summary>
    private static void Cruise(ModelRecipe recipe, Cruiser.Kind kind, Vector3 centre, float radius, float speed, float phase, float height)
    {
        var go = recipe.Build();
        var c = go.AddComponent<Cruiser>();
        c.kind = kind;
        c.centre = centre;
        c.radius = radius;
        c.speed = speed;
        c.phase = phase;
        c.height = height;
    }
}
