/*
 * Builds the model recipes and checks their structure, triangle cost and distinct looks. The keys
 * of one table drive two theories, each looking its recipe up by name, while the mermaid test goes
 * through the list of looks by index. The last test covers the order in which parts may be added.
 */
using Coralline.Art;

namespace Coralline.Tests.Art;

public class ModelRecipeTests
{
    public static TheoryData<string> Recipes() => new(RecipeBook.Keys);

    /// <summary>
    /// Holds functions, so each case makes a fresh recipe. The keys matter too: the triangle budget
    /// is chosen from them.
    /// </summary>
    private static readonly Dictionary<string, Func<ModelRecipe>> RecipeBook = new()
    {
        ["mermaid0"] = () => ModelRecipes.Mermaid(0),
        ["mermaid1"] = () => ModelRecipes.Mermaid(1),
        ["mermaid2"] = () => ModelRecipes.Mermaid(2),
        ["mermaid3"] = () => ModelRecipes.Mermaid(3),
        ["fish"] = () => ModelRecipes.Fish(Palette.CoralOrange, Palette.CoralPink),
        ["shark"] = ModelRecipes.Shark,
        ["turtle"] = ModelRecipes.Turtle,
        ["jelly"] = () => ModelRecipes.Jellyfish(Palette.CoralPurple),
        ["branch"] = () => ModelRecipes.BranchCoral(Palette.CoralPink, 3),
        ["fan"] = () => ModelRecipes.FanCoral(Palette.CoralPurple),
        ["brain"] = () => ModelRecipes.BrainCoral(Palette.CoralOrange),
        ["sponge"] = () => ModelRecipes.TubeSponge(Palette.CoralOrange, 2),
        ["kelp"] = () => ModelRecipes.Kelp(8, 1),
        ["grass"] = () => ModelRecipes.SeaGrass(1),
        ["rock"] = () => ModelRecipes.Rock(4),
        ["star"] = () => ModelRecipes.Starfish(Palette.CoralOrange),
        ["shell"] = () => ModelRecipes.Shell(Palette.Pearl),
        ["clam"] = ModelRecipes.PearlClam,
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_recipe_builds_a_hierarchy_with_a_renderer_for_each_visible_part(string key)
    {
        // This engine's log is read at the end, so an error logged during the build fails the case
        // even when the parts match.
        var engine = new Engine(new EngineOptions { seed = 1, log = new DebugLog(echo: false) });
        var recipe = RecipeBook[key]();
        var root = recipe.Build();
        var renderers = root.GetComponentsInChildren<ShapeRenderer>();
        // Pivot-only parts carry no renderer, so equality catches both a missing and a surplus
        // one.
        Assert.Equal(recipe.parts.Count(p => !p.pivotOnly), renderers.Count);
        Assert.All(renderers, r =>
        {
            var s = r.transform.localScale;
            Assert.True(s.X > 0 && s.Y > 0 && s.Z > 0, $"{r.name} has a flat or negative scale");
        });
        Assert.Equal(0, engine.Log.errorCount);
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_recipe_is_cheap_enough_to_draw_by_the_hundred(string key)
    {
        // For example, "mermaid2" may use 6000 triangles, "fish" 500 and "kelp" 3500. The lower
        // bound of 1 rejects an empty estimate.
        int budget = key.StartsWith("mermaid", StringComparison.Ordinal) ? 6000 : key == "fish" ? 500 : 3500;
        Assert.InRange(RecipeBook[key]().TriangleEstimate(), 1, budget);
    }

    [Fact]
    public void Mermaids_differ_at_a_glance_and_keep_their_animated_joints()
    {
        var engine = new Engine(new EngineOptions { seed = 1, log = new DebugLog(echo: false) });
        // Sets drop repeats, so their counts match the number of looks only if no two mermaids
        // share a colour.
        var tails = new HashSet<Color>();
        var hair = new HashSet<Color>();
        for (int i = 0; i < ModelRecipes.MermaidLooks.Length; i++)
        {
            var m = ModelRecipes.Mermaid(i).Build();
            Assert.NotNull(m.transform.FindDeep("Tail"));
            Assert.NotNull(m.transform.FindDeep("Head"));
            tails.Add(m.transform.FindDeep("TailUpper")!.gameObject.GetComponent<ShapeRenderer>()!.color);
            hair.Add(m.transform.FindDeep("Hair")!.gameObject.GetComponent<ShapeRenderer>()!.color);
        }
        Assert.Equal(ModelRecipes.MermaidLooks.Length, tails.Count);
        Assert.Equal(ModelRecipes.MermaidLooks.Length, hair.Count);
        // An index below the list must still give a model.
        Assert.NotNull(ModelRecipes.Mermaid(-1).Build());
    }

    [Fact]
    public void A_part_cannot_hang_from_one_not_yet_added()
    {
        var r = new ModelRecipe("x");
        // The recipe is empty, so parent 0 would be the new part itself.
        Assert.Throws<ArgumentException>(() => r.Add(new ModelPart("a", ShapeKind.Box, default, default, System.Numerics.Vector3.One, Color.white) { parent = 0 }));
    }
}
