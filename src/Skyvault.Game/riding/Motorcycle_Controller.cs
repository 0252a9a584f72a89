using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Makes the physics bike ridable: reads the rider's commands every frame and turns them, every
/// physics step, into an angular impulse on the rear wheel and torques and a lift on the frame.
/// Everything it applies is about the world z axis: the bike rides in the x-y plane.
/// </summary>
public sealed partial class Motorcycle_Controller : Component
{
    public bool forMobile;
    public bool is2D;
    public bool usingAccelerometer;
    public Transform? mobileButtons;
    public UIRect? throttleTexture, brakeTexture, leftTexture, rightTexture;
    public bool lean;
    public Rigidbody? body;
    public Rigidbody? frontFork, rearFork;
    public Rigidbody? frontWheel, rearWheel;
    public Rigidbody? spine;
    public bool check;
    /// <summary>Drive strength; its value at start-up is also the wheels' angular speed limit.</summary>
    public float speed = 60f;
    public float groundedWeightFactor = 20f;
    public float inAirRotationSpeed = 10f;
    public float wheelieStrength = 15f;
    public HingeJoint? leftHand, rightHand, leftFoot, rightFoot;
    public ConfigurableJoint? hips;
    public Vector3 leanBackwardTargetPosition;
    public Vector3 leanForwardTargetPosition;
    public Vector3 LeanPosition;
    public float leanSpeed = 2f;
    public ParticleSystem? dirt;
    public ParticleSystem? backflipParticle, frontflipParticle;
    public Label? scoreText;
    public Color scoreTextColor;
    private RaycastHit hit;
    private bool onGround;
    private bool inAir;
    private AudioSource? audioSource;
    private float pitch;
    private bool flip;
    private bool accelerate, brake, left, right;
    private bool leftORright;
    public AudioSource? idle, acceleratebike;
    public Transform? bodyTransform;
    /// <summary>The level's start countdown: until its "GO" the rider's commands are ignored and the bike stands.</summary>
    public CountDown? countDown;

    public static Motorcycle_Controller? instance;
    public static int flipforwardscore;
    public static int flipBackscore;
    public static bool crash;
    public static bool crashed;
    public static bool isControllable = true;
    public static int score;

    /// <summary>This frame's commands, for the HUD, the run report and tests.</summary>
    public InputFlags Flags => new(accelerate, brake, left, right, leftORright);
    public bool OnGround => onGround;
    public bool InAir => inAir;
    public float Pitch => pitch;
    /// <summary>The last ground probe's hit (its collider is null after a miss).</summary>
    public RaycastHit GroundHit => hit;

    private T Need<T>(T? value, string reference) where T : class => MissingSceneReference.Need(value, nameof(Motorcycle_Controller), reference);

    protected override void OnStart()
    {
        // 1. A new ride's flip points start from nothing.
        flipBackscore = 0;
        flipforwardscore = 0;
        Prefs.SetInt(PrefKeys.BackScore, 0);
        Prefs.SetInt(PrefKeys.ForwardScore, 0);
        // 2. The spine: the hips' third child.
        var hipsObject = Need(hips, nameof(hips)).transform;
        spine = hipsObject.childCount > 2 ? hipsObject.GetChild(2).gameObject.GetComponent<Rigidbody>() : null;
        Need(spine, nameof(spine));
        // 3. The design's check flag, set five seconds in.
        Invoke(nameof(CheckTrue), 5f);
        // 4. Touch steering takes several fingers.
        Input.multiTouchEnabled = true;
        // 5. A new ride: no crash, the rider in control.
        crash = false;
        crashed = false;
        isControllable = true;
        // 6. The touch areas.
        mobileButtons = Need(GameObject.Find(ObjectNames.MobileButtons), ObjectNames.MobileButtons).transform;
        throttleTexture = TouchArea(ObjectNames.Throttle);
        brakeTexture = TouchArea(ObjectNames.Brake);
        leftTexture = TouchArea(ObjectNames.Left);
        rightTexture = TouchArea(ObjectNames.Right);
        // 7. The flip bursts.
        backflipParticle = Need(GameObject.Find(ObjectNames.BackflipParticle), ObjectNames.BackflipParticle).GetComponent<ParticleSystem>();
        frontflipParticle = Need(GameObject.Find(ObjectNames.FrontflipParticle), ObjectNames.FrontflipParticle).GetComponent<ParticleSystem>();
        // 8. The camera follows the frame.
        var frame = Need(body, nameof(body));
        SetCameraTarget(frame.transform);
        // 9. The wheels must not touch the frame they sit in.
        var front = Need(frontWheel, nameof(frontWheel));
        var rear = Need(rearWheel, nameof(rearWheel));
        var bodyCollider = Need(frame.GetComponent<Collider>(), "collider of body");
        Physics.IgnoreCollision(Need(front.GetComponent<Collider>(), "collider of frontWheel"), bodyCollider);
        Physics.IgnoreCollision(Need(rear.GetComponent<Collider>(), "collider of rearWheel"), bodyCollider);
        // 10. Bike parts collide neither with the rider nor with each other while riding.
        int motorcycle = Layers.NameToLayer(GameLayers.Motorcycle);
        int ragdoll = Layers.NameToLayer(GameLayers.Ragdoll);
        Physics.IgnoreLayerCollision(motorcycle, ragdoll);
        Physics.IgnoreLayerCollision(motorcycle, motorcycle);
        // 11. The engine's sound.
        audioSource = Need(frame.GetComponent<AudioSource>(), "audio source on body");
        // 12. The limit keeps the start-up value of speed for the whole ride.
        rear.MaxAngularVelocity = speed;
        front.MaxAngularVelocity = speed;
    }

    private UIRect TouchArea(string childName)
    {
        var child = Need(mobileButtons!.Find(childName), $"{ObjectNames.MobileButtons}/{childName}");
        return Need(child.gameObject.GetComponent<UIRect>(), $"image of {ObjectNames.MobileButtons}/{childName}");
    }

    /// <summary>Points the main camera's follower (2D or 3D, as the scene rides) at a transform.</summary>
    private void SetCameraTarget(Transform target)
    {
        var camera = Need(GameObject.FindWithTag(Tags.MainCamera), "main camera");
        if (is2D) Need(camera.GetComponent<CameraFollow2D>(), nameof(CameraFollow2D)).target = target;
        else Need(camera.GetComponent<SmoothFollow>(), nameof(SmoothFollow)).target = target;
    }

    public void CheckTrue() => check = true;

    /// <summary>Eases the hips from <see cref="LeanPosition"/> toward the forward lean (for scene bindings).</summary>
    public void Lean_position()
    {
        lean = false;
        Need(hips, nameof(hips)).TargetPosition = MathUtil.MoveTowards(LeanPosition, leanForwardTargetPosition, leanSpeed * Time.deltaTime);
        lean = true;
    }

    protected override void OnFrame()
    {
        float frameTime = Time.deltaTime;
        RiderPosture(frameTime);
        if (isControllable)
        {
            ReadInput();
            ScoreFlips();
            if (accelerate) pitch = EnginePitch.Rise(Need(rearWheel, nameof(rearWheel)).AngularVelocity.LengthSquared(), speed, frameTime);
            else pitch = EnginePitch.Fall(pitch, frameTime);
        }
        if (crash && !crashed) RagdollSwitch();
        pitch = EnginePitch.Fall(pitch, frameTime);
        Need(audioSource, nameof(audioSource)).Pitch = pitch;
    }

    /// <summary>The hips lean forward while a lean is held and ease back otherwise (last frame's flags).</summary>
    private void RiderPosture(float frameTime)
    {
        if (crash || Checkpoint.checktoReset) return;
        var joint = Need(hips, nameof(hips));
        float step = leanSpeed * frameTime;
        if (!left && !right) joint.TargetPosition = MathUtil.MoveTowards(joint.TargetPosition, leanBackwardTargetPosition, step);
        if (left || right) joint.TargetPosition = MathUtil.MoveTowards(joint.TargetPosition, leanForwardTargetPosition, step);
    }

    protected override void OnPhysicsStep()
    {
        float dt = Time.fixedDeltaTime;
        var rear = Need(rearWheel, nameof(rearWheel));
        // 1. Without both leans held, the drive is back to full strength.
        if (!(left && right)) speed = 90f;
        // 2. A wheel off the ground stops spinning unless driven or released below.
        if (!onGround) rear.FreezeRotation = true;
        // 3. A ride that is over only stops the dust.
        if (!isControllable)
        {
            Need(dirt, nameof(dirt)).Stop();
            return;
        }
        Drive(rear, dt);
        Brake(rear, dt);
        Lean(dt);
        ProbeGround(rear);
    }

    private void Drive(Rigidbody rear, float dt)
    {
        var spray = Need(dirt, nameof(dirt));
        if (!accelerate)
        {
            spray.Stop();
            return;
        }
        rear.FreezeRotation = false;
        rear.AddTorque(new Vector3(0f, 0f, -(speed * dt)), ForceMode.Impulse);
        if (onGround)
        {
            if (!spray.IsPlaying) spray.Play();
            spray.transform.Position = rear.transform.Position;
        }
        else spray.Stop();
    }

    private void Brake(Rigidbody rear, float dt)
    {
        if (brake)
        {
            speed = 40f;
            rear.AddTorque(new Vector3(0f, 0f, dt * 40f), ForceMode.Impulse);
        }
        else rear.FreezeRotation = false;
    }

    private void Lean(float dt)
    {
        float f = forMobile ? MathF.Abs(Input.acceleration.X) : 1f;
        if (left) LeanBack(dt, f);
        else if (right) LeanForward(dt, f);
    }

    /// <summary>Turns the bike in the back-flip sense; on the ground also lifts the front wheel.</summary>
    private void LeanBack(float dt, float f)
    {
        speed = 40f;
        groundedWeightFactor = 80f;
        var frame = Need(body, nameof(body));
        if (inAir)
        {
            frame.AddTorque(new Vector3(0f, 0f, dt * (f * inAirRotationSpeed * 50f)));
            return;
        }
        float divisor;
        if ((double)Need(bodyTransform, nameof(bodyTransform)).Rotation.Z < -0.3)
        {
            frame.AddTorque(new Vector3(0f, 0f, dt * (f * groundedWeightFactor * 15f)));
            divisor = 10000f;
        }
        else
        {
            frame.AddTorque(new Vector3(0f, 0f, dt * (f * groundedWeightFactor * 75f)));
            divisor = 100f;
        }
        // The lift always follows the device's tilt: without an accelerometer it is zero.
        var front = Need(frontWheel, nameof(frontWheel)).transform.Position;
        var lift = frame.transform.Up * MathF.Abs(Input.acceleration.X) * wheelieStrength * frame.Velocity.LengthSquared() / divisor;
        frame.AddForceAtPosition(lift, new Vector3(front.X, front.Y - 0.5f, frame.transform.Position.Z));
    }

    /// <summary>Turns the bike in the front-flip sense.</summary>
    private void LeanForward(float dt, float f)
    {
        speed = 40f;
        groundedWeightFactor = 190f;
        var frame = Need(body, nameof(body));
        if (inAir)
        {
            frame.AddTorque(new Vector3(0f, 0f, dt * (f * inAirRotationSpeed * -50f)));
            return;
        }
        float factor = Need(bodyTransform, nameof(bodyTransform)).Rotation.Z < -0.4f ? -100f : -70f;
        frame.AddTorque(new Vector3(0f, 0f, dt * (f * groundedWeightFactor * factor)));
    }

    /// <summary>A short ray below the rear wheel decides whether the bike stands on the track or flies.</summary>
    private void ProbeGround(Rigidbody rear)
    {
        var down = -Need(body, nameof(body)).transform.Up;
        if (Physics.Raycast(rear.transform.Position, down, out hit, 0.4f))
        {
            onGround = hit.collider.gameObject.CompareTag(Tags.Ground) || hit.collider.gameObject.CompareTag(Tags.Obj);
            inAir = false;
        }
        else
        {
            onGround = false;
            inAir = true;
        }
    }
}
