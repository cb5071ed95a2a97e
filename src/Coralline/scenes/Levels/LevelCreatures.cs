using Coralline.Gameplay;
using System.Numerics;
using Coralline.Scenes.Creatures;
using Coralline.World;

namespace Coralline.Scenes.Levels;

/// <summary>
/// Places the creature and prop templates in a level under their level names and tunes them for it;
/// the levels then wire the hooks (what a death, a touch or a broken cage does).
/// </summary>
public static class LevelCreatures
{
    public static GameObject Place(Template template, Transform parent, string name, Vector3 at, float heading = 0f)
    {
        var go = GameObject.Instantiate(template, parent);
        go.name = name;
        go.transform.localPosition = at;
        go.transform.localEulerAngles = new Vector3(0, heading, 0);
        return go;
    }

    /// <summary>
    /// A small fish hovering in its spot until the mermaid comes near, then nosing up to her out of
    /// curiosity (it has no sting); two bites catch it.
    /// </summary>
    public static EnemyAIHandler Fish(Transform parent, string name, Vector3 at, (Color body, Color fin) coat, float swimPhase)
    {
        var pivot = new GameObject("Hover" + name, parent);
        pivot.transform.localPosition = at;
        var hover = pivot.AddComponent<Coralline.Gameplay.moveArrow>();
        hover.moveY = true;
        hover.yUp = at.Y + 0.6f;
        hover.yDown = at.Y - 0.6f;
        hover.time = 1.4f + (name.Length % 3) * 0.2f;
        hover.ease = Ease.InOutSine;
        var go = GameObject.Instantiate(new Template(name, () => SmallFishTemplate.Build(false, coat, swimPhase)), pivot.transform);
        go.name = name;
        go.transform.localPosition = Vector3.Zero;
        var ai = go.GetComponent<EnemyAIHandler>()!;
        ai.FriendlyAi = false;
        ai.distanceToPlayer = 6f;
        ai.maxAllowedDistance = 1.8f;
        return ai;
    }

    /// <summary>A caged turtle; one bite bursts the cage and the turtle circles where it was held.</summary>
    public static EnemyAIHandler TurtleCage(Transform parent, string name, Vector3 at) =>
        Place(CreatureCatalog.TurtleCage, parent, name, at).GetComponent<EnemyAIHandler>()!;

    /// <summary>A fishing boat drifting at its spot; one bite bursts its planks (nothing inside swims off).</summary>
    public static EnemyAIHandler Boat(Transform parent, string name, Vector3 at, float heading) =>
        Place(CreatureCatalog.Boat, parent, name, at, heading).GetComponent<EnemyAIHandler>()!;

    /// <summary>A barrier of boards standing on the sand; bites break it, and its death is the level's to count.</summary>
    public static EnemyAIHandler Board(Transform parent, string name, Vector3 floorPoint, float heading) =>
        Place(CreatureCatalog.Board, parent, name, floorPoint, heading).GetComponent<EnemyAIHandler>()!;

    /// <summary>A friendly follower that the mermaid leads; the rod never hurts it.</summary>
    public static EnemyAIHandler Friend(Transform parent, string name, Vector3 at)
    {
        var ai = Place(CreatureCatalog.Dolphin, parent, name, at).GetComponent<EnemyAIHandler>()!;
        ai.isOnce = true;
        ai.moveSpeed = 3.4f;
        ai.maxAllowedDistance = 3f;
        ai.distanceToPlayer = 9f;
        return ai;
    }

    /// <summary>A hunting shark; its jaws sting the mermaid while they touch her.</summary>
    public static EnemyAIHandler Hunter(Transform parent, string name, Vector3 at, float speed, float health, float damage)
    {
        var ai = Place(CreatureCatalog.Shark, parent, name, at).GetComponent<EnemyAIHandler>()!;
        ai.moveSpeed = speed;
        ai.maxHealth = health;
        ai.damageToTake = damage;
        ai.distanceToPlayer = 9f;
        return ai;
    }

    /// <summary>
    /// A shark that hunts the mermaid herself from the moment the objective is accepted (it never takes
    /// other prey), shown on the minimap.
    /// </summary>
    public static EnemyAIHandler HuntingHer(LevelModel_Handler model, Transform parent, Vector3 at, float speed, float damage)
    {
        var shark = Hunter(parent, "Shark", at, speed, health: 100f, damage);
        shark.distanceToPlayer = 0f;
        ObjectiveGlint.Threat(shark.gameObject);
        model.startCutSceneEvent.AddListener(() =>
        {
            var head = GameplayScript_Handler.gsh?.currentFish?.head;
            if (head != null) shark.player = head.gameObject;
        });
        return shark;
    }

    /// <summary>
    /// A shark hunting a friend she leads; it cannot die, and bitten low it swims off to
    /// <paramref name="retreat"/>. It waits hidden until the level lets it out.
    /// </summary>
    public static EnemyAIHandler FleeingHunter(Transform parent, string name, Vector3 at, EnemyAIHandler prey, Vector3 retreat, float speed)
    {
        var hunter = Hunter(parent, name, at, speed, health: 100f, damage: 35f);
        hunter.player = prey.gameObject;
        hunter.savingModeEnabled = true;
        var flee = new GameObject(name + "Retreat", parent);
        flee.transform.localPosition = retreat;
        hunter.RunAwayPoint = flee.transform;
        hunter.gameObject.SetActive(false);
        ObjectiveGlint.Threat(hunter.gameObject);
        return hunter;
    }

    /// <summary>A stinging jellyfish hanging in place.</summary>
    public static GameObject Jelly(Transform parent, string name, Vector3 at) =>
        Place(CreatureCatalog.Jellyfish, parent, name, at);

    /// <summary>A stinging jellyfish that drifts up and down on its own pivot while its body pulses.</summary>
    public static GameObject DriftingJelly(Transform parent, string name, Vector3 at, float drift, float seconds)
    {
        var pivot = new GameObject("Drift" + name, parent);
        pivot.transform.localPosition = at;
        var bob = pivot.AddComponent<Coralline.Gameplay.moveArrow>();
        bob.moveY = drift > 0f;
        bob.yUp = at.Y + drift;
        bob.yDown = at.Y - drift;
        bob.time = seconds;
        bob.ease = Ease.InOutSine;
        return Jelly(pivot.transform, name, Vector3.Zero);
    }

    /// <summary>A starfish on the sand; <paramref name="onTouch"/> runs the first time the mermaid swims into it.</summary>
    public static GameObject Starfish(Transform parent, string name, Vector3 at, Action onTouch)
    {
        var go = Place(CreatureCatalog.Starfish, parent, name, at);
        go.GetComponent<SimpleTriggerHandler>()!.onContactEnter.AddListener(LevelKit.Once(() =>
        {
            Coralline.Menus.GameSound.Play(Coralline.Menus.SoundCue.Pickup, go.transform.position);
            onTouch();
        }));
        return go;
    }

    /// <summary>A rock pile that breaks after <paramref name="hits"/> bites.</summary>
    public static CageScript RockCage(Transform parent, string name, Vector3 at, int hits)
    {
        var cage = Place(CreatureCatalog.RockCage, parent, name, at).GetComponent<CageScript>()!;
        cage.maxCounter = hits;
        return cage;
    }

    /// <summary>A treasure chest that opens, pays its pearls and completes the level when swum into.</summary>
    public static GameObject TreasureBox(Transform parent, string name, Vector3 at, float heading) =>
        Place(CreatureCatalog.TreasureBox, parent, name, at, heading);
}
