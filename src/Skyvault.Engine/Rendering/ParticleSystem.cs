using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// Bursts and streams of glowing dots. Particles start at the emitter's current position (so moving
/// the object moves where they come from), fly out in a cone around its forward axis, fall with
/// <see cref="GravityScale"/>, shrink and fade over their lifetime. A fixed pool: no allocation while running.
/// </summary>
public sealed class ParticleSystem : Component
{
    internal struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
    }

    private Particle[] pool = new Particle[256];
    private Random random = new(1);
    private float emitDebt;
    private float playTime;

    /// <summary>Particles alive at once; further emission is dropped.</summary>
    public int MaxParticles
    {
        get => pool.Length;
        set { pool = new Particle[Math.Max(1, value)]; Count = 0; }
    }
    public float StartLifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 5f;
    /// <summary>Random share of the speed: 0.3 gives 70% to 100% of <see cref="StartSpeed"/>.</summary>
    public float SpeedVariation { get; set; } = 0.3f;
    public float StartSize { get; set; } = 0.2f;
    /// <summary>Size at the end of life as a share of the start size.</summary>
    public float EndSizeFactor { get; set; } = 0.2f;
    public Color StartColor { get; set; } = new(1f, 0.8f, 0.3f);
    public Color EndColor { get; set; } = new(1f, 0.3f, 0.1f, 0f);
    /// <summary>Half-angle of the emission cone in degrees; 180 throws in every direction.</summary>
    public float ConeAngle { get; set; } = 25f;
    public float GravityScale { get; set; } = 1f;
    /// <summary>Slows particles by this share of their speed per second.</summary>
    public float Drag { get; set; } = 0.5f;
    /// <summary>Particles per second while playing; 0 means bursts only (<see cref="Emit"/>).</summary>
    public float EmissionRate { get; set; }
    /// <summary>How long one play emits, in seconds, unless <see cref="Loop"/>.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; } = true;
    public bool PlayOnStart { get; set; }
    /// <summary>Brighten what lies behind (sparks, fire) instead of covering it (dust, smoke).</summary>
    public bool Additive { get; set; } = true;
    /// <summary>Half the size of the box, in the emitter's axes, that particles start anywhere in; zero starts them all at its centre.</summary>
    public Vector3 EmitBox { get; set; }
    /// <summary>Each particle is drawn this many times taller than wide, upright (rain streaks); 1 draws round dots.</summary>
    public float Stretch { get; set; } = 1f;

    public int Count { get; private set; }
    public bool IsPlaying { get; private set; }
    internal ReadOnlySpan<Particle> Alive => pool.AsSpan(0, Count);

    /// <summary>Fixes the random sequence, for repeatable effects.</summary>
    public void Seed(int seed) => random = new Random(seed);

    public void Play()
    {
        IsPlaying = true;
        playTime = 0f;
    }

    /// <summary>Stops emitting; particles in flight live out their lifetime.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => Count = 0;

    /// <summary>Throws out <paramref name="count"/> particles at once.</summary>
    public void Emit(int count)
    {
        var origin = transform.Position;
        var rotation = transform.Rotation;
        for (int i = 0; i < count && Count < pool.Length; i++)
        {
            var dir = Vector3.Transform(ConeDirection(), rotation);
            float speed = StartSpeed * (1f - SpeedVariation * (float)random.NextDouble());
            var start = EmitBox == Vector3.Zero ? origin : origin + Vector3.Transform(EmitBox * new Vector3(Spread(), Spread(), Spread()), rotation);
            pool[Count++] = new Particle
            {
                Position = start,
                Velocity = dir * speed,
                Lifetime = StartLifetime * (0.75f + 0.25f * (float)random.NextDouble()),
                Size = StartSize,
            };
        }
    }

    /// <summary>Evenly in [-1, 1).</summary>
    private float Spread() => (float)random.NextDouble() * 2f - 1f;

    private Vector3 ConeDirection()
    {
        // Uniform over the spherical cap around +z.
        float cosMax = MathF.Cos(MathUtil.Clamp(ConeAngle, 0f, 180f) * MathUtil.Deg2Rad);
        float z = 1f - (float)random.NextDouble() * (1f - cosMax);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        float a = (float)random.NextDouble() * MathF.PI * 2f;
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    protected override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected override void OnFrame()
    {
        float dt = Time.deltaTime;
        if (IsPlaying)
        {
            playTime += dt;
            if (EmissionRate > 0f)
            {
                emitDebt += EmissionRate * dt;
                int n = (int)emitDebt;
                emitDebt -= n;
                Emit(n);
            }
            if (!Loop && playTime >= Duration) IsPlaying = false;
        }
        Simulate(dt);
    }

    private void Simulate(float dt)
    {
        var gravity = Physics.Gravity * GravityScale;
        float keep = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < Count;)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i] = pool[--Count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    protected override void OnEnabled() => RenderWorld.Add(RenderWorld.Current.Particles, this);
    protected override void OnDisabled() => RenderWorld.Current.Particles.RemoveByReference(this);

    /// <summary>Colour and size of a particle at its age: the colour holds early and turns late, like a cooling spark.</summary>
    internal void Look(in Particle p, out Color color, out float size)
    {
        float t = p.Age / p.Lifetime;
        color = Color.Lerp(StartColor, EndColor, t * t);
        size = p.Size * MathUtil.Lerp(1f, EndSizeFactor, t);
    }
}
