using System.Collections;
using System.Numerics;
using Coralline.Menus;

namespace Coralline.World;

/// <summary>
/// The player's mermaid: swims from the joystick each physics step, keeps inside her height band,
/// bites with the rod, and runs the two scripted camera flights (the tour and the eating sequence).
/// She never turns herself; her heading orients the movement axes.
/// </summary>
public sealed class FishController : Component
{
    // Template configuration.
    public float walkSpeed = 6f;
    public float runSpeed = 10f;
    public float maxYLimit = 38f;
    public float minYLimit = 11f;
    public float minY = -0.5f;
    public float maxY = 0.5f;
    public float smoothBlend = 0.15f;
    public float delayTime = 0.3f;
    public Animator? characterAnimator;
    public ClipAnimation? animalCharacter;
    public AudioSource? Hit;
    public AudioClip? JumpSound;
    public ParticleEmitter? HitParticles;
    public BoxCollider? RodStick;
    public BoxCollider? RodStick1;
    public GameObject? underWaterParticles;
    public GameObject? upperParticles;
    public Transform? camTarget;
    public Transform? head;
    public List<Transform> cutscenePath = new();
    public List<Transform> reversePath = new();
    public List<Transform> eatingCutScenePath = new();
    public List<Transform> reverseEatingPath = new();
    /// <summary>Prey held while eating: 0 the starfish, 1 the fish.</summary>
    public GameObject?[] Fishes = new GameObject?[2];
    public List<GameObject> wandObj = new();

    // State.
    public CharacterController? characterController;
    public float MovementSpeed = 10f;
    public bool toggleRun;
    public bool attacking;
    public bool isJumping;
    public bool disableInputs;
    public bool underWater;
    public float horizontalMovement;
    public float verticalMovement;
    public float movingUpdownSpeed;
    public Vector3 moveForward;
    public GameObject? currentFish;
    /// <summary>The HUD's up/down slider, taken over at start; up/down input itself arrives as <see cref="movingUpdownSpeed"/>.</summary>
    public Slider? upDownSlider;

    private static readonly EngineLocal<FishController> _tpsSlot = new();

    /// <summary>The running engine's one FishController, if it has one.</summary>

    public static FishController? tps { get => _tpsSlot.Value; set => _tpsSlot.Value = value; }

    public override void Awake()
    {
        if (!tps.Exists()) tps = this;
        characterController = GetComponent<CharacterController>();
        characterAnimator ??= GetComponentInChildren<Animator>(true);
        animalCharacter ??= GetComponentInChildren<ClipAnimation>(true);
        if (HitParticles != null) _sparksRest = HitParticles.transform.localPosition;
    }

    private Vector3 _sparksRest;

    public override void Start()
    {
        MovementSpeed = walkSpeed;
        upDownSlider = Hud.gsh?.upDownSlider;
        var cam = Camera.main?.transform;
        if (cam != null) PrepareEatingFlights(cam);
    }

    public override void FixedUpdate()
    {
        if (attacking || disableInputs) return;
        var pos = transform.position;
        underWater = pos.Y < maxYLimit - 0.1f;
        // Behind a dialog, the pause screen or an ad the player's hands do not reach her.
        bool live = Hud.playIsLive;
        horizontalMovement = live ? ReadAxis("Horizontal") : 0f;
        verticalMovement = live ? ReadAxis("Vertical") : 0f;
        Move(horizontalMovement, verticalMovement);

        float v = verticalMovement;
        if (v > 0f && v <= 1f)
        {
            if (toggleRun) { MovementSpeed = runSpeed; minY = -1f; maxY = 1f; }
            else { MovementSpeed = walkSpeed; minY = -0.5f; maxY = 0.5f; }
        }
        else if (v < 0f && v >= -1f)
        {
            MovementSpeed = toggleRun ? runSpeed : walkSpeed;
        }

        float dt = Time.deltaTime;
        // Rising and sinking scale with her height on purpose: the levels sit well above zero.
        var local = new Vector3(
            horizontalMovement * MovementSpeed * dt,
            live ? pos.Y * movingUpdownSpeed * dt : 0f,
            verticalMovement * MovementSpeed * dt);
        moveForward = Vector3.Transform(local, transform.rotation);
        if (characterController != null) characterController.Move(moveForward);
        else transform.position = pos + moveForward;

        var after = transform.position;
        float y = Band(after.Y, minYLimit, maxYLimit);
        if (y != after.Y) transform.position = after with { Y = y };
    }

    /// <summary>The scene's movement joystick; without one (a bare test reef) the input's axes.</summary>
    private float ReadAxis(string axis)
    {
        var stick = Hud.gsh?.simple;
        return stick.Exists() ? stick!.GetAxis(axis) : engine.UI.GetAxis(axis);
    }

    private void PlayState(string state) => characterAnimator?.Play(state);

    public void Move(float x, float y)
    {
        y = Band(y, minY, maxY);
        characterAnimator?.SetFloat(VelocityParam, y, smoothBlend, Time.deltaTime);
        if (x == 0f && y == 0f)
        {
            underWaterParticles?.SetActive(false);
            upperParticles?.SetActive(false);
        }
        else if (underWater)
        {
            underWaterParticles?.SetActive(true);
            upperParticles?.SetActive(false);
        }
        else
        {
            upperParticles?.SetActive(true);
            underWaterParticles?.SetActive(false);
        }
    }

    public const string VelocityParam = "Velocity Y";

    // A band set upside down in the scene clamps to its upper edge rather than throwing every step.
    private static float Band(float v, float lo, float hi) => MathF.Min(MathF.Max(v, lo), hi);

    public void startRunning() => toggleRun = !toggleRun;

    /// <summary>How long a bite holds her in place with the rod out.</summary>
    public const float BiteSeconds = 1.5f;

    // The bite runs on two clock times checked every frame rather than as a routine with a delayed call: those
    // allocated on every bite, all through play.
    private double _biteSparksAt = double.NaN, _biteEndsAt = double.NaN;

    public void Attack()
    {
        if (attacking) return;
        attacking = true;
        GameSound.Play(SoundCue.BiteMiss, transform.position);
        PlayState(MermaidStates.Attack);
        _biteSparksAt = Time.time + delayTime;
        _biteEndsAt = Time.time + BiteSeconds;
        BeginAimAssist();
    }

    /// <summary>The bite's tooth stays in its target this long: enough steps for the contact to be heard.</summary>
    public const float ToothSeconds = 0.1f;
    /// <summary>The most the aim assist turns her in one bite, degrees.</summary>
    public const float AssistMaxTurn = 30f;

    /// <summary>What the last bite landed on (null for a miss), and whether a bite has struck yet.</summary>
    public BiteTarget? lastBite { get; private set; }
    public int bitesStruck { get; private set; }

    private double _toothOffAt = double.NaN;
    private float _assistFrom, _assistTurn;

    /// <summary>
    /// A gentle turn toward the nearest biteable thing in the assist's cone, spread over the wind-up, so the
    /// bite lands where the player meant it to. Off in the settings, or with nothing there, she keeps her heading.
    /// </summary>
    private void BeginAimAssist()
    {
        _assistTurn = 0f;
        if (!Menus.PlayerSettings.Of(engine).On(Menus.PlayerSettings.AimAssist)) return;
        if (BiteReach.ForAssist(engine, transform, out float turn) == null) return;
        _assistFrom = transform.heading;
        _assistTurn = Math.Clamp(turn, -AssistMaxTurn, AssistMaxTurn);
    }

    public override void Update() => AdvanceBite();

    private void AdvanceBite()
    {
        if (double.IsNaN(_biteEndsAt)) return;
        double now = Time.time + GameTime.DueTolerance;
        if (!double.IsNaN(_biteSparksAt) && _assistTurn != 0f)
        {
            float k = Math.Clamp(1f - (float)((_biteSparksAt - now) / MathF.Max(delayTime, 1e-3f)), 0f, 1f);
            transform.heading = _assistFrom + _assistTurn * Easing.Evaluate(Ease.OutQuad, k);
        }
        if (now >= _biteSparksAt)
        {
            _biteSparksAt = double.NaN;
            Playparticle();
            Strike();
        }
        if (now >= _toothOffAt)
        {
            _toothOffAt = double.NaN;
            if (RodStick != null) RodStick.enabled = false;
        }
        if (now < _biteEndsAt) return;
        _biteEndsAt = double.NaN;
        attacking = false;
        if (RodStick != null) RodStick.enabled = false;
        if (RodStick1 != null) RodStick1.enabled = false;
        HitParticles?.Stop();
    }

    /// <summary>
    /// The moment the jaws close: the nearest target in reach takes the rod's tooth in its own hit volume (so it
    /// answers the bite as it answers any rod strike, once) and shows the hit; with nothing in reach the bite
    /// whooshes through the water.
    /// </summary>
    private void Strike()
    {
        bitesStruck++;
        var target = BiteReach.Find(engine, transform);
        lastBite = target;
        if (target == null)
        {
            if (HitParticles != null) HitParticles.transform.localPosition = _sparksRest;
            Menus.GameSound.Play(Menus.SoundCue.BiteMiss, transform.TransformPoint(BiteReach.Mouth));
            return;
        }
        if (RodStick != null)
        {
            RodStick.transform.position = target.center;
            RodStick.enabled = true;
            _toothOffAt = Time.time + ToothSeconds;
        }
        if (HitParticles != null) HitParticles.transform.position = Vector3.Lerp(transform.TransformPoint(BiteReach.Mouth), target.center, 0.7f);
        target.ShowHit();
    }

    public void Playparticle() => HitParticles?.Play();

    /// <summary>A jump on the clip rig; movement goes on meanwhile.</summary>
    public void Jump() => StartCoroutine(JumpRoutine());

    private IEnumerator JumpRoutine()
    {
        isJumping = true;
        GameSound.Play(SoundCue.Jump, transform.position);
        animalCharacter?.Stop(MermaidStates.IdleClip);
        animalCharacter?.Stop(MermaidStates.SwimClip);
        animalCharacter?.Play(MermaidStates.JumpClip);
        yield return new WaitForSeconds(ClipLength(MermaidStates.JumpClip));
        isJumping = false;
    }

    /// <summary>A rod swing on the clip rig; she hangs in place while it runs.</summary>
    public void AttackRod() => StartCoroutine(AttackRodRoutine());

    private IEnumerator AttackRodRoutine()
    {
        attacking = true;
        animalCharacter?.Stop(MermaidStates.IdleClip);
        animalCharacter?.Stop(MermaidStates.SwimClip);
        animalCharacter?.Stop(MermaidStates.AttackClip);
        animalCharacter?.Play(MermaidStates.RodClip);
        yield return new WaitForSeconds(ClipLength(MermaidStates.RodClip) + 0.1f);
        attacking = false;
    }

    private float ClipLength(string clip) => animalCharacter?[clip]?.length ?? 0f;

    public void ActivateWand()
    {
        foreach (var w in wandObj) w.SetActive(true);
    }

    /// <summary>The camera tour: out along <see cref="cutscenePath"/>, a pause, and back along <see cref="reversePath"/>.</summary>
    public void moveCamera()
    {
        PlayState(MermaidStates.SwimSimple);
        BeginFlight(out var cam);
        var outbound = Points(cutscenePath);
        Hud.hideButtons();
        if (cam == null || camTarget == null) { EndFlight(); return; }
        Flight(cam, outbound, 5f, 5).OnComplete(() =>
            Flight(cam, Points(reversePath), 5f, 1).SetDelay(1f).OnComplete(() =>
            {
                PlayState(MermaidStates.Movement);
                EndFlight();
            }));
    }

    public void AssignFish(GameObject fish) => currentFish = fish;

    /// <summary>The eating sequence: the prey appears in her hands while the camera swings round and back.</summary>
    public void Eating()
    {
        bool star = currentFish != null && currentFish.name.Contains("Star", StringComparison.Ordinal);
        var prey = Fishes.Length > (star ? 0 : 1) ? Fishes[star ? 0 : 1] : null;
        prey?.SetActive(true);
        GameSound.Play(SoundCue.Eat, transform.position);
        PlayState(MermaidStates.Eating);
        BeginFlight(out var cam);
        Invoke(_doIt ??= DoIt, 2f);
        Hud.hideButtons();
        if (cam == null || camTarget == null) { EndEating(); return; }
        PrepareEatingFlights(cam);
        _eatingOut!.Play(eatingCutScenePath);
    }

    // The eating flights are made as she starts and replayed from where their way-points stand at each meal: new
    // flights, way-point copies and callbacks at every meal allocated in the middle of play.
    private KeptFlight? _eatingOut, _eatingBack;
    private Action? _doIt;

    private void PrepareEatingFlights(Transform cam)
    {
        if (camTarget == null) return;
        _eatingBack ??= new KeptFlight(this, 1f, 1, EndEating);
        _eatingOut ??= new KeptFlight(this, 3f, 2, () => _eatingBack.Play(reverseEatingPath));
        _eatingOut.Prepare(cam, eatingCutScenePath);
        _eatingBack.Prepare(cam, reverseEatingPath);
    }

    /// <summary>One flight of the camera, kept to be played again over the same number of way-points.</summary>
    private sealed class KeptFlight(FishController owner, float seconds, int resolution, Action done)
    {
        private PathTween? _tween;
        private Transform? _cam, _target;

        public void Prepare(Transform cam, List<Transform> path)
        {
            if (_tween != null && _cam == cam && _target == owner.camTarget && _tween.pointCount == path.Count) return;
            _tween?.Kill();
            _cam = cam;
            _target = owner.camTarget;
            _tween = owner.Flight(cam, Points(path), seconds, resolution);
            _tween.OnComplete(done);
            // Made finished: it waits for its meal.
            _tween.Kill();
        }

        public void Play(List<Transform> path)
        {
            // Never left unplayed: what follows the flight gives her the controls back.
            if (_tween == null || _tween.pointCount != path.Count) { done(); return; }
            for (int i = 0; i < path.Count; i++) _tween.SetPoint(i, path[i].position);
            _tween.Replay();
        }
    }

    private void EndEating()
    {
        DoIt();
        PlayState(MermaidStates.Movement);
        EndFlight();
    }

    private void BeginFlight(out Transform? cam)
    {
        disableInputs = true;
        if (characterController != null) characterController.enabled = false;
        var main = Camera.main;
        cam = main?.transform;
        _flightFollower = main?.GetComponent<CameraFollower>();
        if (_flightFollower != null) _flightFollower.enabled = false;
    }

    private void EndFlight()
    {
        disableInputs = false;
        if (characterController != null) characterController.enabled = true;
        Hud.showButtons();
        if (_flightFollower.Exists()) _flightFollower!.enabled = true;
        _flightFollower = null;
    }

    private CameraFollower? _flightFollower;

    // The way-points' world positions drive the camera's local position; the gameplay camera has no parent.
    private PathTween Flight(Transform cam, Vector3[] points, float seconds, int resolution) =>
        Tween.Path(cam, points, seconds, PathSpace.Local, resolution)
            .SetLookAt(camTarget!, AxisConstraint.Y);

    private static Vector3[] Points(List<Transform> path)
    {
        var pts = new Vector3[path.Count];
        for (int i = 0; i < pts.Length; i++) pts[i] = path[i].position;
        return pts;
    }

    public void DoIt()
    {
        foreach (var f in Fishes) f?.SetActive(false);
    }
}
