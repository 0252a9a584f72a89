/*
 * Times the physics step alone by calling the world's Step directly instead of running frames. Run
 * registers Build as scene 0 and starts it, and the builder hands back the rear wheel, which Steps
 * then drives. The wheel and the step counter are captured by Steps, so warm-up, timing and
 * allocation runs all continue one simulation in that order. Box, Body and Hinge assemble the
 * scene from colliders, rigid bodies and joints.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Bench;

/// <summary>
/// One physics step of a bike-sized scene: 16 dynamic bodies (a bike of five, eleven rider parts),
/// 6 joints, 300 static track boxes and 10 triggers, single-threaded. Goal: at most 0.15 ms and
/// nothing allocated per step.
/// </summary>
public static class PhysicsBench
{
    private const int Motorcycle = 8, Ragdoll = 9;

    /// <summary>Counts the enters of a checkpoint-like trigger, so reports are dispatched too.</summary>
    private sealed class Gate : Component
    {
        public int enters;
        protected override void OnTriggerEnter(Collider other) => enters++;
    }

    public static void Run()
    {
        Log.ToConsole = false;
        using var runtime = new Runtime(new RuntimeOptions
        {
            Dirs = UserDirs.Resolve(Measure.TempDir("physics")),
            InMemoryStore = true,
            LogToFile = false,
        });
        // Null until the scene's builder has run, so Steps must not be called before the scene is
        // started.
        Rigidbody rearWheel = null!;
        runtime.Scenes.Register(0, "physics bench", _ => rearWheel = Build());
        runtime.Start(0);
        var world = runtime.Physics;
        int step = 0;
        // The counter outlives each call, so the throttle pattern carries on: steps 0 to 149 push
        // with -1, 150 to 299 with +1, and the 500 warm-up steps end inside a +1 stretch.
        void Steps(int n)
        {
            for (int i = 0; i < n; i++, step++)
            {
                // Throttle one way, then the other, so the bike stays on the track.
                float sense = (step / 150) % 2 == 0 ? -1f : 1f;
                // Multiplying by the step length turns a torque of 90 into the impulse it gives
                // over one step.
                rearWheel.AddTorque(new Vector3(0, 0, sense * 90f * GameTime.FixedStep), ForceMode.Impulse);
                world.Step(GameTime.FixedStep);
            }
        }

        Steps(500); // settle and warm up
        const int perRun = 1000;
        // Each of the seven samples covers 1000 steps, so the median is divided by that count to
        // give one step.
        double seconds = Measure.MedianSeconds(7, () => Steps(perRun)) / perRun;
        long bytes = Measure.Allocated(() => Steps(perRun));
        Console.WriteLine($"physics: {world.BodyCount} bodies, one step {seconds * 1000:F4} ms (goal <= 0.15 ms), " +
                          $"{bytes} bytes allocated in {perRun} steps (goal 0)");
    }

    private static Rigidbody Build()
    {
        // Neighbouring bike parts overlap by design: a fork spans heights 0.7 to 1.2 and its wheel
        // reaches up to 1.05, so contacts between them would fight the hinges.
        Physics.IgnoreLayerCollision(Motorcycle, Motorcycle);
        Physics.IgnoreLayerCollision(Motorcycle, Ragdoll);
        for (int i = 0; i < 300; i++)
        {
            // Boxes 2 long at a spacing of 2 leave no gaps along x, and the -0.25 offset puts each
            // top at 0.3 * sin(0.3 * i).
            var piece = Box($"track {i}", new Vector3(-300 + 2 * i, 0.3f * MathF.Sin(i * 0.3f) - 0.25f, 0), new Vector3(2, 0.5f, 4), Layers.Default);
            piece.tag = "Ground";
        }
        for (int i = 0; i < 10; i++)
        {
            var gate = Box($"checkpoint {i}", new Vector3(-45 + 10 * i, 1.5f, 0), new Vector3(0.5f, 3, 4), Layers.Default);
            gate.GetComponent<BoxCollider>()!.IsTrigger = true;
            gate.AddComponent<Gate>();
        }

        var frame = Body(Box("body", new Vector3(0, 1.3f, 0), new Vector3(1.4f, 0.3f, 0.3f), Motorcycle), 10f);
        Rigidbody? rear = null;
        foreach (float side in new[] { -1f, 1f })
        {
            var fork = Body(Box(side < 0 ? "rear fork" : "front fork", new Vector3(0.65f * side, 0.95f, 0), new Vector3(0.1f, 0.5f, 0.1f), Motorcycle), 2f);
            fork.FreezeRotation = true;
            Hinge(fork, frame, new Vector3(0, 0.25f, 0));
            var wheelObject = new GameObject(side < 0 ? "rear wheel" : "front wheel") { layer = Motorcycle };
            wheelObject.transform.Position = new Vector3(0.65f * side, 0.7f, 0);
            // The wheel's lowest point starts at 0.35, just above the piece beneath it (i = 150,
            // top about 0.26), so the bike drops a little before it settles.
            wheelObject.AddComponent<SphereCollider>().Radius = 0.35f;
            var wheel = Body(wheelObject, 2f);
            wheel.MaxAngularVelocity = 60f;
            Hinge(wheel, fork, Vector3.Zero);
            if (side < 0) rear = wheel;
        }

        var hips = Body(Box("hips", new Vector3(-0.2f, 1.7f, 0), new Vector3(0.3f, 0.2f, 0.2f), Ragdoll), 8f);
        var spring = hips.gameObject.AddComponent<ConfigurableJoint>();
        spring.ConnectedBody = frame;
        var hand = Body(Box("hand", new Vector3(0.5f, 1.7f, 0), new Vector3(0.1f, 0.1f, 0.1f), Ragdoll), 0.5f);
        Hinge(hand, frame, Vector3.Zero);
        // Limbs 0.4 long and 0.5 apart start without touching one another.
        for (int i = 0; i < 9; i++) // the rest of the rider, already thrown off and lying on the track
            Body(Box($"limb {i}", new Vector3(3 + 0.5f * i, 0.6f, 0), new Vector3(0.4f, 0.15f, 0.15f), Ragdoll), 2f);
        return rear!;
    }

    private static GameObject Box(string name, Vector3 position, Vector3 size, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>
    /// Only objects passed through here get a Rigidbody; track pieces and gates stay plain
    /// colliders.
    /// </summary>
    private static Rigidbody Body(GameObject go, float mass)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.Constraints = RigidbodyConstraints.RidingPlane;
        return rb;
    }

    private static void Hinge(Rigidbody body, Rigidbody to, Vector3 anchor)
    {
        var hinge = body.gameObject.AddComponent<HingeJoint>();
        hinge.ConnectedBody = to;
        hinge.Anchor = anchor;
    }
}
