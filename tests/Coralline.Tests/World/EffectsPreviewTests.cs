/*
 * Drives the effects preview scene through its real input: keys, and pointer taps at window
 * positions. Preview loads the scene and returns its GameManager, OnScreen turns a world point
 * into the pixel that shows it, and Tap clicks there. The tests then read the current index, the
 * label and the objects found by effect name. The last test instantiates the catalogue's templates
 * directly instead.
 */
using System.Numerics;
using Coralline.Scenes;
using Coralline.Scenes.Creatures;
using Coralline.World;

namespace Coralline.Tests.World;

public class EffectsPreviewTests
{
    private static (HeadlessHost host, GameManager preview) Preview()
    {
        var host = Hosts.Game();
        host.LoadScene(SceneCatalog.EffectsPreviewSceneIndex);
        host.Step();
        return (host, host.engine.FindObjectOfType<GameManager>()!);
    }

    /// <summary>Where a point of the effects' plane shows in the 1280×720 window.</summary>
    private static Vector2 OnScreen(Vector3 world)
    {
        // Half of a 50 degree vertical view angle; the width follows from the 1280:720 aspect.
        float tan = MathF.Tan(50f * 0.5f * MathF.PI / 180f);
        // The camera looks along +Z from ViewDistance in front of the plane z = 0, so a point on
        // that plane has exactly that depth.
        float depth = world.Z + EffectsPreviewScene.ViewDistance;
        // The origin lands on (640, 360), the middle of the window. Y is flipped because pixels
        // count downward.
        return new Vector2((world.X / depth / (tan * 1280f / 720f) + 1f) * 640f, (1f - world.Y / depth / tan) * 360f);
    }

    /// <summary>
    /// Press and release fall in separate frames, so the scene sees both.
    /// </summary>
    private static void Tap(HeadlessHost host, Vector2 at)
    {
        host.PointerDown(at);
        host.Step();
        host.PointerUp();
        host.Step();
    }

    [Fact]
    public void The_label_shows_the_number_and_name_and_the_steps_wrap_at_both_ends()
    {
        var (_, preview) = Preview();
        int n = EffectCatalog.All.Count;
        Assert.Equal("[1] " + EffectCatalog.All[0].name, preview.text_fx_name!.text);
        // Index 0 steps back to n - 1, while the label counts from 1 and so shows n.
        preview.StepLeft();
        Assert.Equal(n - 1, preview.index_fx);
        Assert.Equal($"[{n}] {EffectCatalog.All[n - 1].name}", preview.text_fx_name.text);
        preview.StepRight();
        Assert.Equal(0, preview.index_fx);
        preview.StepRight();
        Assert.Equal("[2] " + EffectCatalog.All[1].name, preview.text_fx_name.text);
    }

    [Theory]
    [InlineData(Key.X, 1)]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.Z, -1)]
    [InlineData(Key.Left, -1)]
    public void Keys_step_through_the_effects_and_kick_the_arrow(Key key, int step)
    {
        var (host, preview) = Preview();
        var arrow = host.engine.FindObject(step > 0 ? GameManager.RightArrow : GameManager.LeftArrow)!;
        var rest = arrow.transform.localScale;
        host.PressKey(key);
        host.Step();
        // Adding the count first keeps the remainder from going negative: a step of -1 gives Count
        // - 1.
        Assert.Equal((step + EffectCatalog.All.Count) % EffectCatalog.All.Count, preview.index_fx);
        Assert.True(arrow.transform.localScale.X > rest.X);
        host.StepSeconds(0.5f);
        // Compared exactly, so the kick must end on the very scale it started from, or repeated
        // presses would let the arrow drift.
        Assert.Equal(rest, arrow.transform.localScale);
    }

    [Fact]
    public void A_click_on_the_water_places_the_effect_under_the_pointer_and_space_places_it_in_the_middle()
    {
        var (host, preview) = Preview();
        // A point on the plane z = 0: OnScreen projects it to a pixel, and the preview has to find
        // its way back to within 0.05 units.
        var at = new Vector3(-2f, 0.5f, 0f);
        Tap(host, OnScreen(at));
        var placed = host.engine.FindObject(EffectCatalog.All[0].name)!;
        Assert.True(Vector3.Distance(at, placed.transform.position) < 0.05f, placed.transform.position.ToString());

        preview.StepRight();
        host.PressKey(Key.Space);
        host.Step();
        var middle = host.engine.FindObject(EffectCatalog.All[1].name)!;
        Assert.Equal(Vector3.Zero, middle.transform.position);

        // Placed copies remove themselves, so a long session does not fill the sea.
        host.StepSeconds(EffectCatalog.PreviewSeconds + 0.2f);
        Assert.False(placed.IsAlive || middle.IsAlive);
    }

    [Fact]
    public void Clicks_on_the_arrows_step_and_a_click_on_the_instructions_puts_them_away()
    {
        var (host, preview) = Preview();
        var right = host.engine.FindObject(GameManager.RightArrow)!.transform.position;
        Tap(host, OnScreen(right));
        Assert.Equal(1, preview.index_fx);
        // Two taps to the left go from index 1 to 0 and then wrap to the last effect.
        Tap(host, OnScreen(host.engine.FindObject(GameManager.LeftArrow)!.transform.position));
        Tap(host, OnScreen(host.engine.FindObject(GameManager.LeftArrow)!.transform.position));
        Assert.Equal(EffectCatalog.All.Count - 1, preview.index_fx);
        // Arrow taps were made while the first effect was selected, so an object with its name
        // would mean that a tap also placed an effect.
        Assert.Null(host.engine.FindObject(EffectCatalog.All[0].name));

        var instructions = host.engine.FindObject(GameManager.Instructions)!;
        Tap(host, OnScreen(instructions.transform.position));
        host.Step();
        Assert.False(instructions.IsAlive);
        // The last effect is selected now, so this shows that the tap on the instructions placed
        // nothing either.
        Assert.Null(host.engine.FindObject(EffectCatalog.All[^1].name));
    }

    [Fact]
    public void Every_effect_of_the_catalogue_builds_and_plays()
    {
        var (host, _) = Preview();
        foreach (var template in EffectCatalog.All)
        {
            var copy = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            host.StepSeconds(0.3f);
            var emitters = copy.GetComponentsInChildren<ParticleEmitter>();
            Assert.NotEmpty(emitters);
            // The particles are summed over the emitters, since one of them may still be empty
            // after 0.3 s.
            Assert.True(emitters.Sum(e => e.particleCount) > 0, template.name + " shows nothing");
        }
    }
}
