/*
 * Checks state and clip names on instantiated mermaids and creatures against string constants read
 * by reflection. Names collects the constants, and the tests compare them with what each
 * template's animator holds. Each test steps a host before instantiating.
 */
using System.Reflection;
using Coralline.Scenes.Creatures;
using Coralline.Scenes.Mermaids;
using Coralline.World;

namespace Coralline.Tests.World;

/// <summary>The templates create exactly the states their behaviours play and their motion reads.</summary>
public class AnimatorStateTests
{
    /// <summary>
    /// `IsLiteral` keeps `const` fields and drops static readonly ones. The filter sees the field's
    /// name, while the result holds its value; an accepted constant that is not a string fails the
    /// cast.
    /// </summary>
    private static HashSet<string> Names(Type constants, Func<string, bool> which) =>
        constants.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && which(f.Name))
            .Select(f => (string)f.GetRawConstantValue()!).ToHashSet();

    [Fact]
    public void Every_mermaid_has_the_states_and_clips_her_controller_and_motion_use()
    {
        _ = Hosts.Stepped();
        // The "Clip" suffix splits the constants in two, so a new one in MermaidStates must follow
        // it or be expected as a state.
        var states = Names(typeof(MermaidStates), n => !n.EndsWith("Clip", StringComparison.Ordinal));
        var clips = Names(typeof(MermaidStates), n => n.EndsWith("Clip", StringComparison.Ordinal));
        foreach (var template in MermaidCatalog.fishControllers.Concat(MermaidCatalog.fishControllers_Dummy))
        {
            var go = GameObject.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
            var fish = go.GetComponent<FishController>()!;
            // Set equality fails both for a missing state and for an extra one.
            Assert.Equal(states, fish.characterAnimator!.states.Keys.ToHashSet());
            Assert.Equal(MermaidStates.Movement, fish.characterAnimator.defaultState);
            var rig = go.GetComponentInChildren<ClipAnimation>(true)!;
            Assert.Equal(clips, rig.clips.Select(c => c.name).ToHashSet());
        }
    }

    [Fact]
    public void Every_creature_animator_uses_only_the_states_its_motion_reads_and_can_swim_and_die()
    {
        _ = Hosts.Stepped();
        var known = Names(typeof(CreatureStates), _ => true);
        int animated = 0;
        foreach (var template in CreatureCatalog.All)
        {
            var go = GameObject.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
            foreach (var animator in go.GetComponentsInChildren<Animator>(true))
            {
                animated++;
                // The known names are the superset: a creature may lack some states but may not
                // have an unlisted one.
                Assert.Subset(known, animator.states.Keys.ToHashSet());
                Assert.Contains(CreatureStates.Swim, animator.states.Keys);
                Assert.Contains(CreatureStates.Dead, animator.states.Keys);
            }
        }
        Assert.True(animated > 0, "no creature template has an animator");
    }
}
