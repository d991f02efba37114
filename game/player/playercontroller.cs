/*
 * Runs one player step per frame in a fixed order. OnFrame reads the camera's heading and the
 * input, lets either Climb or Walk fill moveDirection, checks for death, poses the camera and the
 * animators, moves the capsule, and only then compares the ground contact with the last frame to
 * handle take-off and landing. Hit points fall in Damage and rise in HealPlayer; Damage does not
 * start the death sequence itself, as OnFrame calls Die when it finds none left. The
 * ILadderClimber methods only store values for a later Climb.
 */
using System.Numerics;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.weapons;
using Ridgeback.Kit;
using Ridgeback.Kit.Combat;
using Ridgeback.Engine.Maths;

namespace Ridgeback.Game.player;

/// <summary>
/// The player's movement controller: turns the stick into walking, automatic running, crouching, jumping,
/// falling with fall damage and ladder climbing of the capsule mover. It keeps the hit points and the health
/// bar, plays the footstep, jump, landing and hurt sounds, drives the weapon and head state machines, lowers
/// the camera for crouching and starts the death sequence when the hit points run out.
/// </summary>
public class playercontroller : Behaviour, ILadderClimber, ITraceContributor, IDamageable
{
    public const float StartHitPoints = 140f;
    public const float PainThreshold = 65f;
    public const float PainFadeSeconds = 0.5f;
    /// <summary>
    /// Measured up from the object's position, where the foot of the capsule lies: 2.2 clears the
    /// default standing height of 2 by 0.2, so it has to grow with normalHeight.
    /// </summary>
    public const float HeadroomRayLength = 2.2f;
    public const float LandingSoundPause = 0.8f;
    public const float AnimatorStep = 0.1f;

    public SceneObject? mycamera;
    public SceneObject? reference;
    public float jumpHeight = 2f;
    public float jumpinterval = 1.5f;
    private float nextjump = 1.2f;
    public float maxhitpoints = 100f;
    public float hitpoints = 100f;
    public float regen = 100f;
    public AudioClip?[] hurtsounds = [];
    public SceneObject? PainFadeObject;
    private ScreenFade? _PainFadeScript;
    private UiColor paincolor;
    public SceneObject? recoilCamera;
    public float gravity = 20f;
    public float rotatespeed = 4f;
    private float speed;
    public float normalspeed = 4f;
    public float runspeed = 8f;
    public float crouchspeed = 1f;
    public float crouchHeight = 1f;
    public bool crouching;
    public float normalHeight = 2f;
    public float camerahighposition = 1.75f;
    public float cameralowposition = 0.9f;
    private float cameranewpositionY;
    private Vector3 cameranewposition;
    private float cameranextposition;
    public float dampTime = 2f;
    public float smoothSpeed = 2f;
    private Vector3 forward = Vector3.UnitZ;
    private Vector3 moveDirection = Vector3.Zero;
    private Vector3 right;
    public Vector3 localvelocity;
    public bool climbladder;
    public Quaternion ladderRotation;
    public Vector3 ladderposition;
    public Vector3 ladderforward;
    public Vector3 climbdirection;
    public float climbspeed = 2f;
    public bool canclimb = true;
    private Vector3 addVector = Vector3.Zero;
    public bool running;
    public bool canrun = true;
    public AudioSource? myAudioSource;
    public AudioSource? myAudioSource2;
    public AudioClip? walkloop;
    public AudioClip? runloop;
    public AudioClip? crouchloop;
    public AudioClip? climbloop;
    public AudioClip? jumpclip;
    public AudioClip? landclip;
    private Vector3 targetDirection = Vector3.Zero;
    private bool canrun2 = true;
    public bool hideselectedweapon;
    private Vector3 targetVelocity;
    public float falldamage;
    private float airTime;
    /// <summary>
    /// Seconds in the air, not a height: airTime is compared with it on landing.
    /// </summary>
    public float falltreshold = 2f;
    private bool prevGrounded;
    public SceneObject? Deadplayer;
    public SceneObject? weaponroot;
    private Animator? weaponanimator;
    public SceneObject? head;
    private Animator? headanimator;
    public int mask = Layers.All;
    private CharacterMover? controller;
    private playerrotate? rotatescript;
    private weaponselector? inventory;
    private float nextcheck;
    public float hor;
    public float ver;
    public Image? HealthBar;
    public float leanAmt;
    /// <summary>
    /// Set by Die and not cleared here, so the death sequence runs once although hitpoints can stay
    /// at or below zero.
    /// </summary>
    private bool runonce;
    public bool PlayerIsdead;

    // Before any start step: the pivot and the partners on our own objects.
    protected override void OnWake()
    {
        reference = Scene.CreateObject(Owner.Name + " Pivot");
        weaponanimator = weaponroot?.GetComponent<Animator>();
        headanimator = head?.GetComponent<Animator>();
        controller = Owner.GetComponent<CharacterMover>();
        rotatescript = Owner.GetComponent<playerrotate>();
        inventory = Owner.GetComponent<weaponselector>();
    }

    protected override void OnStart()
    {
        // Replaces whatever the scene set in these two fields, and comes before ShowHealth, which
        // divides by maxhitpoints.
        maxhitpoints = StartHitPoints;
        hitpoints = StartHitPoints;
        speed = normalspeed;
        if (PainFadeObject?.GetComponent<Image>() is { } overlay) paincolor = overlay.Color;
        _PainFadeScript = PainFadeObject?.GetComponent<ScreenFade>();
        cameranextposition = camerahighposition;
        ShowHealth();
        PainFadeObject?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (controller is null || mycamera is null || reference is null) return;
        var dt = Clock.DeltaTime;
        var time = Clock.Time;
        var grounded = controller.IsGrounded;

        // Only the camera's yaw is copied, so looking up or down does not tilt the walking
        // direction off the ground plane.
        reference.Transform.Rotation = EulerMath.FromEuler(0f, mycamera.Transform.EulerAngles.Y, 0f);
        forward = reference.Transform.Forward;
        // Forward turned a quarter to the right: (0, 0, 1) gives (1, 0, 0).
        right = new Vector3(forward.Z, 0f, -forward.X);

        // A dead player takes no input: he lies where he fell while the failed panel comes up.
        hor = PlayerIsdead ? 0f : Input.GetAxis("Horizontal");
        ver = PlayerIsdead ? 0f : Input.GetAxis("Vertical");
        localvelocity = Transform.InverseTransformDirection(controller.Velocity);

        // A held ladder takes over only off the ground, so at its foot the player walks; after a
        // crouch canclimb is false and he does not climb.
        if (climbladder && !grounded && canclimb) Climb(dt);
        else Walk(grounded, dt, time);

        // Fall damage is dealt further down, after this check, so a deadly landing starts Die on
        // the next frame.
        if (hitpoints <= 0f && !runonce) Die();

        var eye = mycamera.Transform.LocalPosition;
        cameranewpositionY = Interpolate.Clamped(eye.Y, cameranextposition, dt * 4f);
        cameranewposition = new Vector3(eye.X, cameranewpositionY, eye.Z);
        mycamera.Transform.LocalPosition = cameranewposition;

        var speedParameter = localvelocity.Length();
        if (weaponanimator is not null) Animate(weaponanimator, grounded, speedParameter);
        if (headanimator is not null) Animate(headanimator, grounded, speedParameter);

        controller.Move(moveDirection * dt);

        grounded = controller.IsGrounded;
        if (prevGrounded && !grounded) myAudioSource2?.PlayOneShot(jumpclip);
        if (!prevGrounded && grounded)
        {
            // Walk clears airTime only on the next grounded frame, so it still holds the whole
            // fall here. With falltreshold 2 and a falldamage of 10, 2.5 seconds in the air cost
            // 2.5 * 10 * 2 = 50 hit points.
            if (airTime > falltreshold) Damage(airTime * falldamage * 2f);
            if (myAudioSource2 is { IsPlaying: false } && time > nextcheck) myAudioSource2.PlayOneShot(landclip);
            // Moved on by each landing, heard or not: after one at 10.0 s, a landing at 10.5 s is
            // silent and delays the next sound until after 11.3 s.
            nextcheck = time + LandingSoundPause;
        }
        prevGrounded = grounded;
    }

    private void Climb(float dt)
    {
        if (inventory is not null) inventory.hideweapons = true;
        crouching = false;
        airTime = 0f;

        if (myAudioSource is not null)
        {
            // Climb does not set speed, so this uses the value left from walking; at 4 the loop
            // plays from 0.4 units per second up.
            if (localvelocity.Length() / speed >= 0.1f)
            {
                myAudioSource.Clip = climbloop;
                if (!myAudioSource.IsPlaying)
                {
                    myAudioSource.Loop = true;
                    myAudioSource.Play();
                }
            }
            else myAudioSource.Stop();
        }

        var toLadder = ladderposition - Transform.Position;
        // Pulls the player to the ladder position. Within 0.05 the pull stops, which avoids
        // normalizing a zero vector.
        addVector = toLadder.Length() > 0.05f ? Vector3.Normalize(toLadder) : Vector3.Zero;
        // The body is turned toward the ladder below, so the rotation script is held off until
        // Walk switches it on again.
        if (rotatescript is not null) rotatescript.Enabled = false;

        targetDirection = Normalized(ver * climbdirection) + addVector;
        moveDirection = targetDirection * climbspeed;

        if (ladderforward.LengthSquared() > 1e-8f)
        {
            var facing = EulerMath.LookRotation(ladderforward, Vector3.UnitY);
            // The share is capped at 1, reached by a frame of 0.125 s, so a slow frame does not
            // turn past the facing.
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, facing, Math.Clamp(dt * 8f, 0f, 1f));
        }
    }

    private void Walk(bool grounded, float dt, float time)
    {
        if (inventory is not null) inventory.hideweapons = PlayerIsdead;
        if (rotatescript is not null) rotatescript.Enabled = true;

        // Unit length keeps diagonals from being faster: hor 1 and ver 1 would otherwise give
        // 1.41. A half-pushed stick therefore moves as fast as a full one.
        targetDirection = Normalized(hor * right + ver * forward);
        targetVelocity = targetDirection;

        if (grounded)
        {
            airTime = 0f;
            // The button's flag is the lasting state: it overwrites crouching on grounded frames,
            // including a false left there by Climb or crouchcheck.
            if (!PlayerIsdead && FPSWeaponInputController._instance is { } buttons) crouching = buttons.isCrouched;
            Crouch(crouching);

            if (!PlayerIsdead && Input.GetButton("Jump") && time > nextjump)
            {
                // Used as upward speed, not as a distance: 2 against a gravity of 20 stops rising
                // after about 0.1 s.
                moveDirection.Y = jumpHeight;
                nextjump = time + jumpinterval;
                myAudioSource?.PlayOneShot(jumpclip);
                weaponanimator?.SetBool("jump", true);
                headanimator?.SetBool("jump", true);
                if (crouching) crouchcheck();
            }
            else
            {
                weaponanimator?.SetBool("jump", false);
                headanimator?.SetBool("jump", false);
            }

            Footsteps();
        }
        else
        {
            airTime += dt;
            moveDirection.Y -= gravity * dt;
            // Pushed ahead throughout the fall, so jumpinterval counts from the last airborne
            // frame: with 1.5, a landing at 12.0 s allows a jump after about 13.5 s.
            nextjump = time + jumpinterval;
            myAudioSource?.Pause();
        }

        // localvelocity was read before this frame's move, so a walk begins at normalspeed and
        // becomes a run once the body goes forward faster than 0.5.
        running = canrun && canrun2 && localvelocity.Z > 0.5f;
        speed = running ? runspeed : crouching ? crouchspeed : normalspeed;
        targetVelocity *= speed;
        // The vertical speed stays: on the ground the last fall keeps pressing the capsule down.
        moveDirection.X = targetVelocity.X;
        moveDirection.Z = targetVelocity.Z;
    }

    private void Crouch(bool low)
    {
        var height = low ? crouchHeight : normalHeight;
        // Half the height as centre keeps the foot of the capsule in place: height 2 gives 1,
        // height 1 gives 0.5.
        controller!.Center = new Vector3(0f, height * 0.5f, 0f);
        controller.Height = height;
        canrun = !low;
        canrun2 = !low;
        canclimb = !low;
        cameranextposition = low ? cameralowposition : camerahighposition;
        leanAmt = low ? 1f : 0f;
    }

    private void Footsteps()
    {
        if (myAudioSource is null) return;
        if (localvelocity.Length() / speed >= 0.1f)
        {
            var clip = myAudioSource.Clip;
            // Exact comparison works because speed is only copied from these fields. Walk picks
            // the new speed after this call, so the sound follows the last frame's.
            if (speed == runspeed)
            {
                if (clip == walkloop || clip == crouchloop) myAudioSource.Clip = runloop;
            }
            else if (speed != crouchspeed) myAudioSource.Clip = walkloop;
            else if (clip == walkloop || clip == runloop) myAudioSource.Clip = crouchloop;

            if (!myAudioSource.IsPlaying)
            {
                myAudioSource.Loop = true;
                myAudioSource.Play();
            }
        }
        else myAudioSource.Pause();
    }

    private void Die()
    {
        runonce = true;
        if (HealthBar is not null) HealthBar.FillAmount = 0f;
        // Walk or Climb has already run on this frame, so the weapons are hidden here; later Walk
        // keeps them hidden through PlayerIsdead.
        if (inventory is not null) inventory.hideweapons = true;
        if (Deadplayer is not null) Spawn(Deadplayer, Transform.Position, Transform.Rotation);
        PlayerIsdead = true;
        // camerarotate leaves its pitch alone while PlayerIsdead is true, so the angle set here
        // stays.
        recoilCamera?.GetComponent<camerarotate>()?.PlayerDeadCamera();
        PainFadeObject?.SetActive(false);
        GamePlayUIController.share?.LevelFailMethod();
    }

    private void Animate(Animator animator, bool grounded, float speedParameter)
    {
        animator.SetBool("grounded", grounded);
        animator.SetFloat("speed", speedParameter, dampTime, AnimatorStep);
    }

    /// <summary>Jumping out of a crouch stands up only with free headroom; the next grounded frame crouches again.</summary>
    private void crouchcheck()
    {
        var physics = Scene.GetSystem<PhysicsSystem>();
        if (!physics.Raycast(Transform.Position, Vector3.UnitY, HeadroomRayLength, mask)) crouching = !crouching;
    }

    void ITraceContributor.AddTraceFields(TraceRecord record)
    {
        var p = Transform.Position;
        _traceFields.Clear();
        _traceFields.Add(new("x", p.X));
        _traceFields.Add(new("y", p.Y));
        _traceFields.Add(new("z", p.Z));
        _traceFields.Add(new("hitpoints", hitpoints));
        record.Add("player", _traceFields);
    }

    // reuse: the player's trace fields.
    private readonly List<KeyValuePair<string, double>> _traceFields = new();

    /// <summary>
    /// The second test covers the time between the fatal hit and the frame in which Die sets
    /// PlayerIsdead.
    /// </summary>
    public bool IsDown => PlayerIsdead || hitpoints <= 0f;

    public void Damage(float damage)
    {
        // Found by name, so renaming dorecoil in camerarotate would break this without a compiler
        // error. A hit of 30 gives a kick of 1.
        recoilCamera?.SendMessage("dorecoil", damage / 30f);
        // Tested before the subtraction, so the deadly hit can still be heard while later ones,
        // with hitpoints below zero, are not.
        if (myAudioSource2 is { IsPlaying: false } && hitpoints >= 0f) PlayHurtSound(myAudioSource2);
        hitpoints -= damage;
        ShowHealth();
        if (hitpoints <= PainThreshold && !PlayerIsdead && PainFadeObject is not null)
        {
            PainFadeObject.SetActive(true);
            _PainFadeScript?.StartRoutine(_PainFadeScript.FadeIn(paincolor, PainFadeSeconds));
        }
    }

    public void HealPlayer(float healAmt, bool isHungryThirsty)
    {
        // Keeps healing from reviving a player whose hit points ran out before Die has run.
        if (hitpoints < 1f) return;
        hitpoints = MathF.Min(hitpoints + healAmt, maxhitpoints);
        ShowHealth();
    }

    /// <summary>A random hurt sound other than the last one, which is kept in the first slot.</summary>
    private void PlayHurtSound(AudioSource source)
    {
        if (hurtsounds.Length == 0) return;
        var k = hurtsounds.Length == 1 ? 0 : Runtime.Random.Range(1, hurtsounds.Length);
        var clip = hurtsounds[k];
        source.Clip = clip;
        source.Pitch = 0.9f + 0.1f * Runtime.Random.Value;
        source.Play();
        // Swaps the played clip into slot 0, which the draw from 1 upward skips: with A, B, C and
        // k = 2, C plays and the order becomes C, B, A.
        hurtsounds[k] = hurtsounds[0];
        hurtsounds[0] = clip;
    }

    private void ShowHealth()
    {
        if (HealthBar is not null) HealthBar.FillAmount = hitpoints / maxhitpoints;
    }

    void ILadderClimber.HoldLadder(Vector3 position, Vector3 facing, Vector3 climbDirection)
    {
        // Stays set until LeaveLadder; a repeated call only replaces the ladder's values.
        climbladder = true;
        ladderposition = position;
        ladderforward = facing;
        climbdirection = climbDirection;
    }

    void ILadderClimber.LeaveLadder() => climbladder = false;

    private static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        // No input gives a zero vector, and dividing by its length would put NaN into
        // moveDirection.
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
