using System.Numerics;
using Coralline.Platform;
using Coralline.World;

namespace Coralline.Scenes.Mermaids;

/// <summary>Builds the playable mermaid: controller, health, camera target, head, rod volumes, effects and prey.</summary>
public static class MermaidTemplate
{
    public static Template For(MermaidStyle style) => new(style.name, () => Build(style));

    public static GameObject Build(MermaidStyle style)
    {
        var root = new GameObject(style.name) { tag = "Player" };
        var fish = root.AddComponent<FishController>();
        root.AddComponent<PlayerHealth>();
        MermaidLook.Build(root.transform, style);

        var camTarget = new GameObject("CamTarget", root.transform);
        camTarget.transform.localPosition = new Vector3(0, 1.2f, 0);
        fish.camTarget = camTarget.transform;
        var head = new GameObject("HeadPoint", root.transform);
        head.transform.localPosition = new Vector3(0, 0.9f, 0.5f);
        fish.head = head.transform;

        fish.RodStick = RodVolume(root.transform, "RodStick", new Vector3(0, 0.6f, 1.1f));
        fish.RodStick1 = RodVolume(root.transform, "RodStick1", new Vector3(0, 0.2f, 1.4f));
        return root;
    }

    private static BoxCollider RodVolume(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name, parent) { tag = "RodAttack" };
        go.transform.localPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(1f, 1f, 1.2f);
        box.enabled = false;
        return box;
    }
}
