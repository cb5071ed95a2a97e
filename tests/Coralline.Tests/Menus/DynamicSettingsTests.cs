/*
 * Tests how a graphics level from 0 to 3 is chosen from the reported memory and processor count,
 * and how it reaches the engine's quality and render profile. ChooseLevel is checked directly as a
 * calculation, while other tests give a headless host an invented DeviceInfo and read the outcome
 * from the device, the log and the static DynamicSettings.instance. The evaluated level is kept
 * apart from the level in force, so a fixed choice can be undone.
 */
using Coralline.Menus;
using Coralline.Scenes;

namespace Coralline.Tests.Menus;

public class DynamicSettingsTests
{
    /// <summary>
    /// The rows sit on the edges of the bands: 1600, 3500 and 4501 MB each begin a new one. Five
    /// processors or more add one level, except below 1600 MB: 3500 MB gives 1 with four processors
    /// and 2 with five. Zero counts as a reading in the lowest band, while -1 means not reported
    /// and gives the default whatever the processor count.
    /// </summary>
    [Theory]
    [InlineData(1000, 2, 0)]
    [InlineData(1599, 16, 0)]
    [InlineData(1600, 4, 0)]
    [InlineData(1600, 5, 1)]
    [InlineData(3000, 4, 0)]
    [InlineData(3000, 8, 1)]
    [InlineData(3499, 8, 1)]
    [InlineData(3500, 4, 1)]
    [InlineData(3500, 5, 2)]
    [InlineData(4500, 8, 2)]
    [InlineData(4501, 4, 2)]
    [InlineData(4501, 8, 3)]
    [InlineData(16000, 16, 3)]
    [InlineData(0, 8, 0)]
    [InlineData(-1, 8, 2)]
    [InlineData(-1, 1, 2)]
    public void Memory_sets_the_band_and_five_processors_lift_it(int memoryMB, int processors, int level)
        => Assert.Equal(level, DynamicSettings.ChooseLevel(memoryMB, processors, defaultLevel: 2));

    /// <summary>
    /// Loading the menu scene is what evaluates the device, so the quality is already set on
    /// return, without a frame being stepped.
    /// </summary>
    private static Engine MenuOn(DeviceInfo device)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { registerScenes = SceneCatalog.Register, device = device });
        host.LoadScene(0);
        return host.engine;
    }

    [Theory]
    [InlineData(1000, 2, 0, "Low")]
    [InlineData(3000, 8, 1, "Medium")]
    [InlineData(16000, 16, 3, "Ultra")]
    public void Three_machines_get_three_levels_and_what_each_draws(int memoryMB, int processors, int level, string profile)
    {
        var engine = MenuOn(new DeviceInfo { systemMemoryMB = memoryMB, processorCount = processors });
        var q = engine.Device.quality;
        Assert.Equal(level, q.level);
        Assert.Equal(level, DynamicSettings.instance!.currentLevel);
        Assert.Equal(profile, q.renderProfile.name);
        Assert.True(q.expensiveChangesApplied);
        // Single asks for exactly one matching line, so a second evaluation that logged the same
        // result would fail here.
        Assert.Single(engine.Log.lines, l => l.StartsWith($"Quality: level {level} {profile} (MSAA", StringComparison.Ordinal)
            && l.Contains($"{memoryMB} MB memory, {processors} processors"));
    }

    [Fact]
    public void The_levels_differ_in_what_a_frame_costs()
    {
        var p = new DynamicSettings().rpAssets;
        Assert.Equal(4, p.Length);
        for (int i = 1; i < p.Length; i++)
        {
            Assert.True(p[i].particleBudget > p[i - 1].particleBudget);
            Assert.True(p[i].drawDistance > p[i - 1].drawDistance);
            // Neighbouring levels may share a render scale, whereas the particle budget and draw
            // distance must rise at every step.
            Assert.True(p[i].renderScale >= p[i - 1].renderScale);
        }
        Assert.False(p[0].msaa || p[0].caustics);
        Assert.True(p[3].msaa && p[3].caustics);
    }

    [Fact]
    public void A_machine_that_reports_no_memory_gets_the_default_level()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { device = new DeviceInfo { systemMemoryMB = -1, processorCount = 16 } });
        // A new GameObject joins the current engine, so the host has to be created first.
        var settings = new GameObject("DynamicSettings").AddComponent<DynamicSettings>();
        Assert.Equal(2, settings.currentLevel); // evaluated on creation with the scene's default
        settings.defaultLevel = 1;
        // The default is read only during an evaluation, so changing the field has no effect until
        // Evaluate runs again.
        settings.Evaluate();
        Assert.Equal(1, settings.currentLevel);
        Assert.Equal(1, host.engine.Device.quality.level);
        Assert.Contains(host.log.lines, l => l.Contains("memory not reported"));
    }

    [Fact]
    public void Only_the_first_evaluator_of_a_run_counts_and_it_survives_scene_loads()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { registerScenes = SceneCatalog.Register, device = new DeviceInfo { systemMemoryMB = 3000, processorCount = 8 } });
        host.LoadScene(0);
        // The menu scene is loaded twice with the gameplay scene between, and this reference from
        // the first load must still be the instance at the end.
        var first = DynamicSettings.instance;
        host.LoadScene(1);
        host.Step(2);
        host.LoadScene(0);
        host.Step(2);
        Assert.Same(first, DynamicSettings.instance);
        Assert.True(first.Exists());
        Assert.Single(host.engine.FindObjectsOfType<DynamicSettings>());
        // One Quality line across three scene loads shows that no later load evaluated the machine
        // again.
        Assert.Single(host.log.lines, l => l.StartsWith("Quality:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fixed_choice_replaces_the_level_and_auto_can_return_to_the_evaluated_one()
    {
        // This machine evaluates to level 1, Medium. SetSettings(3) changes the device's quality
        // but leaves evaluatedLevel at 1, which is the value that auto goes back to.
        var engine = MenuOn(new DeviceInfo { systemMemoryMB = 3000, processorCount = 8 });
        var settings = DynamicSettings.instance!;
        settings.SetSettings(3);
        Assert.Equal(3, engine.Device.quality.level);
        Assert.Same(settings.rpAssets[3], engine.Device.quality.renderProfile);
        Assert.Equal(1, settings.evaluatedLevel);
        settings.SetSettings(settings.evaluatedLevel);
        Assert.Equal("Medium", engine.Device.quality.renderProfile.name);
    }

    [Fact]
    public void The_machine_variables_let_a_player_try_another_machine()
    {
        var env = new Dictionary<string, string> { [DeviceInfo.MemoryVariable] = "16000", [DeviceInfo.ProcessorCountVariable] = "16" };
        // The first two lookups find nothing and the third reads the dictionary, so the result
        // rests on the two variables and not on the computer running the test.
        var device = DeviceInfo.FromOperatingSystem(_ => false, _ => null, k => env.GetValueOrDefault(k));
        Assert.Equal(3, MenuOn(device).Device.quality.level);
    }
}
