using System.Numerics;
using Coralline.Art;
using Coralline.World;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>A bar floating over a creature; its <see cref="Image"/> holds the fill the creature lowers.</summary>
public static class HealthBar
{
    public static Image Build(Transform parent, float height, float width = 1.2f)
    {
        var holder = new GameObject("HealthBar", parent);
        holder.transform.localPosition = new Vector3(0, height, 0);
        var image = holder.AddComponent<Image>();
        image.raycastTarget = false;
        image.fillAmount = 1f;
        var back = Part(holder.transform, "Back", ShapeKind.Box, Palette.Props.HealthBack, Vector3.Zero, new(width + 0.08f, 0.16f, 0.04f));
        back.GetComponent<ShapeRenderer>()!.unlit = true;
        // The fill is a child of the back, so its size is in the back's units; it sits on the side that faces the camera.
        float inner = width / (width + 0.08f);
        var fill = Part(back.transform, "Fill", ShapeKind.Box, Palette.Props.HealthFill, new(0, 0, 0.6f), new(inner, 0.6f, 0.75f));
        var r = fill.GetComponent<ShapeRenderer>()!;
        r.unlit = true;
        r.emissive = Palette.Props.HealthFill;
        var bar = holder.AddComponent<WorldBar>();
        bar.source = image;
        bar.fill = fill.transform;
        bar.width = inner;
        back.SetActive(false);
        return image;
    }
}
