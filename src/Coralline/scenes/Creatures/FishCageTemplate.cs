using System.Numerics;
using Coralline.Art;
using Coralline.World;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>
/// A fishing trap holding three small fish. Two rod hits break it: the fish swim off to their escape
/// points. The fish and their points stand beside the cage (not inside its object), so they outlive it.
/// </summary>
public static class FishCageTemplate
{
    public static readonly Template FishCage = new("FishCage", Build);

    public const int HeldFish = 3;

    public static GameObject Build()
    {
        var group = new GameObject("FishCageGroup");
        var cageObj = new GameObject("FishCage", group.transform);
        var hit = cageObj.AddComponent<SphereCollider>();
        hit.isTrigger = true;
        hit.radius = 1.4f;
        hit.center = new Vector3(0, 1f, 0);
        var cage = cageObj.AddComponent<CageScript>();
        cage.isFishCage = true;
        cage.maxCounter = 2;
        cage.particle = Effects.PlayedBurst(cageObj.transform, "BreakBurst", new(0, 1f, 0), Palette.Foam);
        cageObj.AddComponent<MinimapMarker>().color = Palette.Map.Cage;
        CreatureKit.BiteProp(cageObj, hit, new(0, 1.2f, 0));
        cage.strengthBar = HealthBar.Build(cageObj.transform, 2.9f);
        TurtleCageTemplate.CageSolid(cageObj.transform);

        var net = Palette.Props.CageNet;
        TurtleCageTemplate.Bars(cageObj.transform, new List<Rigidbody>(), net);
        Part(cageObj.transform, "Float", ShapeKind.Sphere, Palette.Props.CageFloat, new(0, 2.3f, 0), new(0.4f));
        Part(cageObj.transform, "Rope", ShapeKind.Cylinder, Palette.Props.CageRope, new(0, 2.05f, 0), new(0.04f, 0.4f, 0.04f));

        // Where each caged fish's swim cycle starts (radians).
        float[] swimPhases = [76f, 56f, 76f];
        for (int i = 0; i < HeldFish; i++)
        {
            var fish = SmallFishTemplate.Build(false, Palette.SmallFish.Caged[i], swimPhases[i]);
            fish.name = "CagedFish" + i;
            fish.transform.SetParent(group.transform, false);
            float a = i * MathF.Tau / HeldFish;
            fish.transform.localPosition = new(MathF.Cos(a) * 0.5f, 0.7f + i * 0.3f, MathF.Sin(a) * 0.5f);
            var ai = fish.GetComponent<EnemyAIHandler>()!;
            ai.enabled = false;
            ai.RunAwayPoint = Pivot(group.transform, "EscapePoint" + i, new(MathF.Cos(a) * 14f, 3f + i, MathF.Sin(a) * 14f)).transform;
            cage.enemyAIHandlers.Add(ai);
        }
        return group;
    }
}
