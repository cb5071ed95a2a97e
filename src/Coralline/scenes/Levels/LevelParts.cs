using System.Numerics;
using Coralline.Art;
using Coralline.Gameplay;
using Coralline.World;

namespace Coralline.Scenes.Levels;

/// <summary>Pieces every level template needs: its countdown object, collectable pearls.</summary>
public static class LevelParts
{
    /// <summary>The level's countdown, inactive until the level asks for it.</summary>
    public static TimerScript Timer(Transform parent)
    {
        var go = new GameObject("Timer", parent);
        go.SetActive(false);
        return go.AddComponent<TimerScript>();
    }

    /// <summary>A glowing pearl that the mermaid picks up by touching it; <paramref name="collected"/> runs once.</summary>
    public static GameObject Pearl(Transform parent, string name, Vector3 at, Action collected)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var look = ShapeKit.Part(go.transform, "Shell", ShapeKind.HemiSphere, Palette.Reef.PearlShell, new Vector3(0, -0.35f, 0), new Vector3(1.6f, 0.5f, 1.6f));
        look.transform.localRotation = Mathx.Euler(180, 0, 0);
        var orb = ShapeKit.Part(go.transform, "Orb", ShapeKind.Sphere, Palette.Pearl, Vector3.Zero, new Vector3(0.8f));
        orb.GetComponent<ShapeRenderer>()!.emissive = Palette.Reef.PearlGlow * 0.6f;

        var volume = go.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 1.4f;
        var relay = go.AddComponent<SimpleTriggerHandler>();
        relay.isInRoot = true;
        relay.withTag = true;
        relay.collisionTag = "Player";
        // A pearl glows by itself; its beacon is its minimap dot and the edge arrow.
        ObjectiveGlint.Beacon(go, new ObjectiveGlint.Style(0.5f, 0f, Palette.Pearl, sparks: false, halo: false)).GetComponent<MinimapMarker>()!.size = 9f;
        var glint = Coralline.Scenes.Creatures.Effects.PearlGlintAt(parent, at);
        relay.onContactEnter.AddListener(() =>
        {
            if (!go.activeSelf) return;
            go.SetActive(false);
            glint.SetActive(true);
            Coralline.Menus.GameSound.Play(Coralline.Menus.SoundCue.Pearl, go.transform.position);
            collected();
        });
        return go;
    }
}
