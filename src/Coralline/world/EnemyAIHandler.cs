using Coralline.Menus;
using System.Collections;
using System.Numerics;

namespace Coralline.World;

/// <summary>
/// Drives one sea creature: a hunter chasing its prey or the mermaid, a friendly follower,
/// a saving-mode creature that flees when beaten, or a cage around an animal that bursts when struck.
/// It moves by setting its own position each physics step and talks to the level only through
/// <see cref="onDie"/>, <see cref="OnRunAway"/> and the level-failed call when a hunter reaches its prey.
/// </summary>
public sealed class EnemyAIHandler : Component
{
    public const string RodTag = "RodAttack";
    /// <summary>Closer than this to its prey, a hunter has caught it (and friends stop following).</summary>
    public const float CatchDistance = 2f;
    public const float FleeSpeed = 2f;
    /// <summary>Below this health a saving-mode creature gives up and flees.</summary>
    public const float FleeHealth = 10f;
    private const float TurnSeconds = 0.1f;

    public GameObject? player;
    public float distanceToPlayer = 8f;
    public float maxAllowedDistance = 3f;
    public float moveSpeed = 3f;
    public float maxHealth = 100f;
    public float damageToTake = 25f;
    public Image? healthImage;
    public GameObject? BloodParticles;
    public bool savingModeEnabled;
    public Transform? RunAwayPoint;
    public bool FriendlyAi;
    public bool TurtleCage;
    public GameObject? turtleObject;
    public bool boats;
    public bool boards;
    public List<Rigidbody> Rig = new();
    public float speed = 6f;
    public GameObject? particles;
    public AxisConstraint constraint;
    public readonly EventHook onDie = new();
    public readonly EventHook OnRunAway = new();
    public GameObject? cameraObj;
    public GameObject? objToActive;
    public bool isOnce;

    // State.
    public Animator? currentAnimator;
    public float health;
    public float distance;
    public bool playerDetected;
    public bool isDead;
    public bool RunningAway;
    public bool callFailOnce;
    public bool playerAssigned;
    /// <summary>A cage or boat already struck open: a bite looks past it.</summary>
    public bool released;

    private static readonly EngineLocal<EnemyAIHandler> _EAIHSlot = new();

    /// <summary>The running engine's one EnemyAIHandler, if it has one.</summary>

    public static EnemyAIHandler? EAIH { get => _EAIHSlot.Value; set => _EAIHSlot.Value = value; }

    // The turn toward the target: restarted every physics step, eased over a tenth of a second.
    private Quaternion _turnFrom, _turnTo;
    private float _turnElapsed = TurnSeconds;

    public override void Awake()
    {
        // Full health from the outset, so a strike in the first second does not find an empty creature.
        health = maxHealth;
        _motion = GetComponent<CreatureMotion>();
        _mover = GetComponent<CharacterController>();
    }

    /// <summary>A hunter's jaws are shut until its first bite (looked up at start, once its whole body is built).</summary>
    private void FindJaws()
    {
        var jaws = transform.Find(JawsName);
        _jaws = jaws != null && !TurtleCage && !boards && !FriendlyAi ? jaws.gameObject : null;
        _jaws?.SetActive(false);
    }

    // ---- the attack's rhythm -------------------------------------------------------------------

    /// <summary>The child whose volume hurts her; a hunter opens it only in the snap of each bite.</summary>
    public const string JawsName = "AttackVolume";
    /// <summary>A bite at her: it draws back and opens wide, snaps, then swims in place before the next.</summary>
    public const float WindUpSeconds = 0.8f, SnapSeconds = 0.25f, RecoverSeconds = 1.4f;
    private const float PoseEase = 8f;

    private CreatureMotion? _motion;
    private GameObject? _jaws;
    private float _strikeClock = -1f;

    /// <summary>Where it is in its bite: -1 out of reach, else seconds since the wind-up began.</summary>
    public float strikeClock => _strikeClock;
    /// <summary>The jaws are open to her: the snap of a bite.</summary>
    public bool snapping => _jaws != null && _jaws.activeSelf;

    /// <summary>
    /// A hunter in reach bites in a rhythm the player can read and answer: a visible wind-up (it draws back,
    /// jaws wide), a short snap in which its jaws can hurt her, and a rest. Out of reach it starts over, so
    /// every approach opens with a wind-up.
    /// </summary>
    private void RunJaws(bool inReach, float dt)
    {
        if (_jaws == null) return;
        float pose;
        if (!inReach || isDead)
        {
            _strikeClock = -1f;
            pose = 0f;
        }
        else
        {
            _strikeClock = _strikeClock < 0f ? 0f : _strikeClock + dt;
            if (_strikeClock >= WindUpSeconds + SnapSeconds + RecoverSeconds) _strikeClock = 0f;
            pose = _strikeClock < WindUpSeconds ? -_strikeClock / WindUpSeconds
                : _strikeClock < WindUpSeconds + SnapSeconds ? 1f : 0f;
        }
        bool open = _strikeClock >= WindUpSeconds && _strikeClock < WindUpSeconds + SnapSeconds;
        if (_jaws.activeSelf != open) _jaws.SetActive(open);
        if (_motion != null) _motion.strikePose = Mathx.Approach(_motion.strikePose, pose, PoseEase, dt);
    }

    // Enabled creatures are listed with their engine, for onlookers (the mermaid turns her head toward them).
    public override void OnEnable() => engine.Registry<EnemyAIHandler>().Add(this);

    public override void OnDisable() => engine.Registry<EnemyAIHandler>().Remove(this);

    public override void OnDestroy() => engine.Registry<EnemyAIHandler>().Remove(this);

    /// <summary>The nearest live creature of <paramref name="engine"/> within <paramref name="range"/> of a point, or null.</summary>
    internal static EnemyAIHandler? Nearest(Engine engine, Vector3 point, float range)
    {
        var active = engine.Registry<EnemyAIHandler>();
        EnemyAIHandler? best = null;
        float bestSq = range * range;
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var c = active[i];
            if (!c.IsAlive) { active.RemoveAt(i); continue; }
            if (c.isDead || c.TurtleCage) continue;
            float d = Vector3.DistanceSquared(c.transform.position, point);
            if (d < bestSq) { bestSq = d; best = c; }
        }
        return best;
    }

    public override void Start()
    {
        FindJaws();
        _mover ??= GetComponent<CharacterController>();
        if (TurtleCage) MakePieceShrinks();
        StartCoroutine(Begin());
    }

    private IEnumerator Begin()
    {
        yield return new WaitForSeconds(1f);
        if (!EAIH.Exists()) EAIH = this;
        LookUpAnimator();
        health = maxHealth;
        if (FriendlyAi)
        {
            var fish = Hud.gsh?.currentFish;
            if (fish.Exists()) player = fish!.gameObject;
        }
        playerAssigned = true;
    }

    public override void FixedUpdate()
    {
        if (!playerAssigned) return;
        float dt = Time.deltaTime;
        var pos = transform.position;

        if (RunningAway)
        {
            if (RunAwayPoint == null) return;
            var goal = RunAwayPoint.position;
            MoveBy(Mathx.MoveTowards(pos, goal, FleeSpeed * dt) - pos);
            var dir = goal - pos;
            if (dir.LengthSquared() > 1e-8f) transform.rotation = Mathx.LookRotation(dir);
            _turnElapsed = TurnSeconds;
            return;
        }

        distance = player != null ? Vector3.Distance(pos, player.transform.position) : float.PositiveInfinity;

        var fish = Hud.gsh?.currentFish;
        var head = fish.Exists() ? fish!.head : null;
        if (head != null && Vector3.Distance(pos, fish!.transform.position) < distanceToPlayer)
            player = head.gameObject;

        if (player == null) return;
        var target = player.transform.position;
        bool huntingHer = head != null && player == head.gameObject;

        if (!huntingHer && !callFailOnce && (Vector3.Distance(pos, target) < CatchDistance || Touches(player)))
        {
            callFailOnce = true;
            Hud.gsh?.levelFail_CompleteStatusEvent(false);
        }

        if (FriendlyAi && fish.Exists()) World.PersonalSpace.Keep(transform, fish!, dt);
        if (TurtleCage || boards) return;

        bool swam = false;
        if (distance > maxAllowedDistance && !isDead)
        {
            if (FriendlyAi && Vector3.Distance(pos, target) < CatchDistance) { MoveBy(Vector3.Zero); return; }
            Chase(pos, huntingHer && !FriendlyAi ? Flank(fish!.transform, pos, target) : target, moveSpeed * dt, dt);
            swam = true;
            PlayState(CreatureStates.Swim);
            playerDetected = false;
        }
        else if (Vector3.Distance(pos, target) <= maxAllowedDistance && !playerDetected && !isDead && !FriendlyAi)
        {
            PlayState(CreatureStates.Attack);
            playerDetected = true;
        }
        // Held still, it is still kept out of her and the rocks (she may push into it, its turn may swing it in).
        if (!swam) MoveBy(Vector3.Zero);
        RunJaws(huntingHer && distance <= maxAllowedDistance + JawsSlack, dt);

        BeginTurn(target);
    }

    // ---- its body among the others ----------------------------------------------------------------

    private CharacterController? _mover;
    private Vector3 _sidestep;
    private float _sidestepLeft;
    /// <summary>Blocked on its way, it swims round the obstacle for this long, to one side.</summary>
    private const float SidestepSeconds = 0.6f, SidestepShare = 0.8f;

    /// <summary>Moves its body by <paramref name="delta"/>, sliding round solids and other bodies when it has one.</summary>
    private void MoveBy(Vector3 delta)
    {
        if (_mover != null && _mover.isLive) _mover.Move(delta);
        else if (delta != Vector3.Zero) transform.position += delta;
    }

    /// <summary>
    /// Swims toward <paramref name="target"/>; when something solid (a rock, her, another creature) holds it back
    /// it slips round it to one side for a moment instead of pressing against it.
    /// </summary>
    private void Chase(Vector3 pos, Vector3 target, float step, float dt)
    {
        var want = Mathx.MoveTowards(pos, target, step) - pos;
        if (_sidestepLeft > 0f)
        {
            _sidestepLeft -= dt;
            want += _sidestep * (step * SidestepShare);
        }
        MoveBy(want);
        float wanted = want.LengthSquared();
        if (_mover == null || wanted < 1e-10f || _sidestepLeft > 0f) return;
        var got = transform.position - pos;
        if (Vector3.Dot(got, want) >= 0.5f * wanted) return;
        var side = Vector3.Cross(Vector3.UnitY, want);
        if (side.LengthSquared() < 1e-8f) side = Vector3.UnitX;
        // Each creature keeps to its own side, so two that meet head on pass instead of mirroring each other.
        _sidestep = Vector3.Normalize(side) * ((gameObject.id & 1) == 0 ? 1f : -1f);
        _sidestepLeft = SidestepSeconds;
    }

    private const float TouchMargin = 0.05f;

    /// <summary>How far to her side a hunter comes in, so the follow camera behind her sees it beside her and not on her head.</summary>
    public const float FlankOffset = 1.3f;

    /// <summary>A point beside her head on the side the hunter is already on: it comes in at her shoulder, facing her.</summary>
    private static Vector3 Flank(Transform her, Vector3 hunter, Vector3 head)
    {
        var right = Vector3.Transform(Vector3.UnitX, her.rotation);
        right.Y = 0f;
        if (right.LengthSquared() < 1e-6f) return head;
        right = Vector3.Normalize(right);
        float side = Vector3.Dot(hunter - head, right) >= 0f ? 1f : -1f;
        return head + right * (side * FlankOffset);
    }

    /// <summary>Its body touches the other's (a prey it is held against counts as caught).</summary>
    private bool Touches(GameObject other)
    {
        if (_mover == null || !_mover.isLive) return false;
        var body = other.GetComponent<CharacterController>();
        return body != null && body.isLive && _mover.Touches(body, TouchMargin);
    }

    /// <summary>It keeps biting this far past its stopping distance: she may back off a little within one bite.</summary>
    public const float JawsSlack = 0.6f;

    /// <summary>How near a friend comes to her body (from her tail's root to her head); closer, it drifts away.</summary>
    public const float PersonalSpace = World.PersonalSpace.Distance;

    public override void Update()
    {
        if (Time.time + GameTime.DueTolerance >= _bloodHidesAt)
        {
            _bloodHidesAt = double.NaN;
            particleFalser();
        }
        if (_turnElapsed >= TurnSeconds) return;
        _turnElapsed += Time.deltaTime;
        float p = Easing.Evaluate(Easing.Default, Math.Min(1f, _turnElapsed / TurnSeconds));
        transform.rotation = Quaternion.Slerp(_turnFrom, _turnTo, p);
    }

    private void BeginTurn(Vector3 point)
    {
        var from = transform.rotation;
        var dir = point - transform.position;
        if (dir.LengthSquared() < 1e-10f) return;
        var start = Mathx.ToEuler(from);
        var look = Mathx.ToEuler(Mathx.LookRotation(dir));
        var e = constraint switch
        {
            AxisConstraint.X => new Vector3(look.X, start.Y, start.Z),
            AxisConstraint.Y => new Vector3(start.X, look.Y, start.Z),
            AxisConstraint.Z => new Vector3(start.X, start.Y, look.Z),
            _ => look,
        };
        _turnFrom = from;
        _turnTo = Mathx.Euler(e);
        _turnElapsed = 0f;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(RodTag) || isOnce) return;
        // Its hit volume and its body both meet a rod that strikes it: that is one strike, not two.
        if (_struckAt == Time.time && _struckBy == other) return;
        _struckAt = Time.time;
        _struckBy = other;
        if (TurtleCage)
        {
            released = true;
            Hud.hideButtons();
            StartCoroutine(Release());
        }
        else DoDamage();
    }

    private double _struckAt = double.NaN;
    private Collider? _struckBy;

    public void DoDamage()
    {
        // A creature already dying takes no more hits: its death must reach the level once.
        if (isDead) return;
        health -= damageToTake;
        if (healthImage != null) healthImage.fillAmount -= damageToTake / 100f;
        ShowBlood();
        if (savingModeEnabled)
        {
            if (health < FleeHealth)
            {
                RunningAway = true;
                var col = GetComponent<Collider>();
                if (col != null) col.enabled = false;
                OnRunAway.Invoke();
            }
            return;
        }
        if (health <= 0f)
        {
            if (boards) Menus.GameSound.Play(Menus.SoundCue.BoardBreak, transform.position);
            // The dead sink out of the way: nothing bumps into a body on its way down.
            if (_mover != null) _mover.enabled = false;
            SetSolids(false);
            PlayState(CreatureStates.Dead);
            isDead = true;
            BloodParticles?.SetActive(true);
            Invoke(DeadNow, 1f);
            GameObject.Destroy(gameObject, 4f);
        }
    }

    /// <summary>How long the blood of a hit shows.</summary>
    public const float BloodSeconds = 1f;

    // A clock time checked every frame rather than a delayed call, which allocated on every hit. Both rods strike in
    // the same step and a bite lasts longer than the blood, so the first hide due is the only one that matters.
    private double _bloodHidesAt = double.NaN;

    private void ShowBlood()
    {
        BloodParticles?.SetActive(true);
        if (double.IsNaN(_bloodHidesAt)) _bloodHidesAt = Time.time + BloodSeconds;
    }

    public void particleFalser() => BloodParticles?.SetActive(false);

    public void DeadNow()
    {
        var body = GetComponent<Rigidbody>();
        if (body != null) { body.isKinematic = false; body.useGravity = true; }
        onDie.Invoke();
    }

    private IEnumerator Release()
    {
        yield return new WaitForSeconds(0.3f);
        CageDestroy();
        yield return new WaitForSeconds(0.7f);
        if (!boats && turtleObject != null)
        {
            var patrol = turtleObject.GetComponent<Patrol>();
            if (patrol != null) patrol.enabled = true;
            GameSound.Play(SoundCue.TurtleFreed, turtleObject.transform.position);
        }
        yield return new WaitForSeconds(3f);
        Hud.showButtons();
    }

    public void CageDestroy()
    {
        particles?.SetActive(true);
        Menus.GameSound.Play(boats ? Menus.SoundCue.PlankBreak : Menus.SoundCue.CageBreak, transform.position);
        SetSolids(false);
        var rng = engine.random;
        if (_pieceShrinks.Length != Rig.Count) MakePieceShrinks();
        for (int i = 0; i < Rig.Count; i++)
        {
            var rb = Rig[i];
            if (!rb.Exists()) continue;
            rb.isKinematic = false;
            rb.velocity = RandomOnSphere(rng) * speed;
            // The pieces shrink away as they slow, so a broken cage leaves no rods standing in the sand.
            _pieceShrinks[i]?.Replay();
        }
    }

    // Made as the cage starts and played when it breaks: a tween and callback per piece made at the break allocated
    // in the middle of play.
    private Tween?[] _pieceShrinks = Array.Empty<Tween?>();

    private void MakePieceShrinks()
    {
        _pieceShrinks = new Tween?[Rig.Count];
        for (int i = 0; i < Rig.Count; i++)
        {
            if (!Rig[i].Exists()) continue;
            var piece = Rig[i].transform;
            var shrink = Tween.Scale(piece, 0f, PieceShrinkSeconds).SetDelay(PieceShrinkDelay).OnComplete(() =>
            {
                if (piece.gameObject.Exists()) piece.gameObject.SetActive(false);
            });
            // Made finished, so it waits for the break.
            shrink.Kill();
            _pieceShrinks[i] = shrink;
        }
    }

    public const float PieceShrinkDelay = 0.5f, PieceShrinkSeconds = 0.9f;

    internal static Vector3 RandomOnSphere(Random rng)
    {
        float z = (float)rng.NextDouble() * 2f - 1f;
        float a = (float)rng.NextDouble() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    /// <summary>The run-away sequence: fade out, show the escape camera, let the creature swim off, fade back.</summary>
    public void SetRunAway(float time)
    {
        var gsh = Hud.gsh;
        var fade = gsh?.fadeImage;
        if (gsh == null || fade == null) { StartCoroutine(runAway(time)); objToActive?.SetActive(true); return; }
        fade.gameObject.SetActive(true);
        gsh.hideButtons();
        gsh.WorkDone();
        // The controller runs the shot, not the creature: the creature may be put away while it swims off.
        gsh.StartCoroutine(EscapeShot(fade, time));
    }

    /// <summary>Fade out, cut to the escape camera, let the creature swim off for six seconds, and fade back to play.</summary>
    private IEnumerator EscapeShot(Image fade, float time)
    {
        yield return Tween.Fade(fade, 1f, 1f);
        cameraObj?.SetActive(true);
        yield return Tween.Fade(fade, 0f, 1f);
        StartCoroutine(runAway(time));
        yield return Tween.Fade(fade, 1f, 1f).SetDelay(6f);
        cameraObj?.SetActive(false);
        yield return Tween.Fade(fade, 0f, 1f);
        Hud.showButtons();
        fade.gameObject.SetActive(false);
        objToActive?.SetActive(true);
    }

    /// <summary>Switches the solid blocks of a prop (its "Solid" children: a cage's bars, a boat's hull) on or off.</summary>
    private void SetSolids(bool on) => Solids.Set(transform, on);

    public IEnumerator runAway(float time)
    {
        yield return new WaitForSeconds(time);
        RunningAway = true;
    }

    private void LookUpAnimator() => currentAnimator = GetComponentInChildren<Animator>(true);

    private void PlayState(string state) => currentAnimator?.Play(state);
}
