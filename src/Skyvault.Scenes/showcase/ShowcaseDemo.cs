/*
 * Animates the showcase each frame and answers its button and slider through OnPress and OnPitch.
 * The public references must be assigned before OnStart, which uses the slider and the burst at
 * once.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Brings the showcase to life: turning shapes, a pulsing ring, spark bursts, a counting button and a pitch slider.</summary>
public sealed class ShowcaseDemo : Component
{
    public Label status = null!;
    public Label pitchLabel = null!;
    public Slider pitch = null!;
    public Image ring = null!;
    public ParticleSystem burst = null!;
    public AudioSource engine = null!;
    public AudioSource clicks = null!;
    public Transform[] spinners = Array.Empty<Transform>();
    public float burstPeriod = 0.9f;

    private int presses;
    private float nextBurst;

    public void OnPress()
    {
        presses++;
        status.Text = presses == 1 ? "Pressed once" : $"Pressed {presses} times";
        clicks.PlayOneShot(SoundBank.Click);
    }

    public void OnPitch(float value)
    {
        // Maps 0 to pitch 0.6, 0.5 to 1.3 and 1 to 2.0, without clamping.
        engine.Pitch = 0.6f + value * 1.4f;
        pitchLabel.Text = $"Engine pitch {engine.Pitch:0.00}";
    }

    protected override void OnStart()
    {
        // Brings sound and label in line with the slider before it is first moved.
        OnPitch(pitch.Value);
        burst.Emit(80);
        nextBurst = burstPeriod;
    }

    protected override void OnFrame()
    {
        float dt = Time.deltaTime;
        // Each shape turns 12 degrees per second faster than the one before.
        for (int i = 0; i < spinners.Length; i++)
            spinners[i].Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (20f + 12f * i) * dt * MathUtil.Deg2Rad) * spinners[i].Rotation;
        ring.FillAmount = Time.time % 3f / 3f;
        nextBurst -= dt;
        if (nextBurst <= 0f)
        {
            // Adding the period keeps the overshoot: -0.02 becomes 0.88, so bursts do not drift.
            nextBurst += burstPeriod;
            burst.Emit(80);
        }
    }
}
