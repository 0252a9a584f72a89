using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.ProofSearch;

/// <summary>
/// A rider at a pretend window: every frame it looks at the bike and presses the keys a careful
/// player would — throttle up to the plan's speed, brake above it, and in the air the lean that
/// brings the bike's pitch to the slope it is about to land on. It acts on what it saw a reaction
/// time ago (none by default), through a person's hands or a machine's. The run's recorder turns
/// its key presses into a script.
/// </summary>
public sealed class PlannedRider : IDisplay
{
    private readonly RiderPlan plan;
    private readonly Hands hands;
    private readonly SightDelay seen;
    private readonly int reactionFrames;
    private Key lean = Key.None;
    private int leanSince;
    private int frame;
    private bool throttle;
    private Motorcycle_Controller? bike;

    public PlannedRider(RiderPlan plan, bool human = false, int reactionFrames = 0)
    {
        this.plan = plan;
        this.reactionFrames = reactionFrames;
        hands = new Hands(human);
        seen = new SightDelay(reactionFrames);
    }

    public bool Windowed => false;
    public Vector2 Size => new(1280, 720);
    public bool CloseRequested => false;
    public float NextFrameSeconds() => 1f / 60f;
    public void Render(Runtime runtime) { }
    public bool SaveScreenshot(string path) => false;
    public void Dispose() { }

    public void PollInput(InputState s)
    {
        frame++;
        if (bike is null || !bike) bike = GameObject.FindObjectOfType<Motorcycle_Controller>();
        if (bike?.body is not { } body || !body) return;
        seen.Add(Sight.Of(bike, body));
        Decide(seen.Delayed);
        hands.Press(frame, s);
    }

    /// <summary>
    /// Degrees of front wheel up, against the ground, past which the rider lets the throttle go, and of
    /// tilt at which it leans against a bike about to go over. A person trusts the bike further (a wheelie
    /// on the throttle settles by itself): every press they spare is one they cannot mistime.
    /// </summary>
    private float WheelieLimit => hands.Human ? 40f : 24f;
    private float CatchTilt => hands.Human ? 45f : 32f;

    /// <summary>Frames after a lean before the next decision, so the spin it gave shows.</summary>
    private const int Settle = 8;

    /// <summary>m/s under the plan's speed at which a person's throttle comes back on (a machine's at once).</summary>
    private const float HumanThrottleBand = 1.5f;

    private float spinPerFrame = 12f;
    private float lastSpin;
    private int leanUntil;

    /// <summary>Seconds of flight ahead, at least, for the rider to start a flip.</summary>
    private const float FlipAirTime = 1.1f;
    private int flightSection = -1, flightFrames;
    private bool flipping, flipped;
    private int flipUntil;

    private void Decide(Sight sight)
    {
        int section = plan.SectionAt(sight.X);
        // Where the plan lets everything go, a person just holds on: no lean, throttle to the plan's speed.
        bool careful = !hands.Human || plan.ToleranceAt(section) < RiderPlan.LetGo;
        // Throttle up to the plan's speed, but not while the front wheel climbs into a wheelie.
        bool rearing = careful && sight.OnGround && sight.Pitch - sight.GroundSlope > WheelieLimit;
        float limit = plan.SpeedLimit[section];
        float resume = hands.Human ? limit - HumanThrottleBand : limit;
        throttle = !rearing && (sight.Velocity.X < resume || (throttle && sight.Velocity.X < limit));
        if (throttle) hands.Wish(Key.Up, true);
        else if (sight.Velocity.X > limit + 2.5f) hands.Wish(Key.Down, true);

        Learn(sight);
        if (Flip(sight, section)) return;
        if (frame < leanUntil) { hands.Wish(lean, true); return; }
        lean = Key.None;
        if (frame < leanUntil + Settle || !careful) return;

        if (sight.OnGround)
        {
            // On the ground only a bike about to go over is caught.
            float tilt = sight.Pitch - sight.GroundSlope;
            if (MathF.Abs(tilt) > CatchTilt) Press(tilt > 0 ? Key.Right : Key.Left, hands.Human ? ProofTiming.HandFrames : 6);
            return;
        }
        // In the air: when will it land, at what pitch, on what slope? One lean press sets the spin right.
        float time = sight.TimeToLand;
        if (time < 0.3f) return;
        float error = sight.Pitch + sight.Spin * time - (sight.LandSlope + plan.LandingBias[section]);
        if (MathF.Abs(error) < plan.ToleranceAt(section)) return;
        float needed = -error / time;   // deg/s of spin to add
        int frames = (int)Math.Clamp(MathF.Round(MathF.Abs(needed) / spinPerFrame), hands.Human ? ProofTiming.HandFrames : 2f, 40f);
        Press(needed < 0 ? Key.Right : Key.Left, frames);
        hands.Wish(lean, true);
    }

    /// <summary>
    /// A flip on a flight the plan flips: from take-off, once the landing is far enough off, the
    /// back lean (forward, for a front flip) is held for the plan's flip time, a fixed hold rather than one ended by what the bike
    /// shows, so a script bears its inputs moved a little (the landing takes a hold some frames longer
    /// or shorter alike). True from then to the landing: a correction on top would spoil the flip.
    /// </summary>
    private bool Flip(Sight sight, int section)
    {
        if (sight.OnGround)
        {
            flightSection = -1;
            flightFrames = 0;
            flipping = flipped = false;
            return false;
        }
        if (flightSection < 0) flightSection = section;
        if (!flipping && !flipped && ++flightFrames >= plan.FlipDelay && plan.Flip[flightSection] && sight.TimeToLand >= FlipAirTime)
        {
            flipping = true;
            flipUntil = frame + plan.FlipFrames;
            Press(FlipLean, plan.FlipFrames);
        }
        if (!flipping) return flipped;
        if (frame < flipUntil)
        {
            hands.Wish(FlipLean, true);
            return true;
        }
        flipping = false;
        flipped = true;
        leanUntil = frame;
        return true;
    }

    private Key FlipLean => plan.FrontFlip ? Key.Right : Key.Left;

    private void Press(Key key, int frames)
    {
        lean = key;
        leanSince = frame;
        leanUntil = frame + frames;
    }

    /// <summary>Learns how much spin one frame of lean gives, from what the last frame of lean did (as it shows, a reaction later).</summary>
    private void Learn(Sight sight)
    {
        if (lean != Key.None && frame > leanSince + 1 + reactionFrames && !sight.OnGround)
        {
            float change = MathF.Abs(sight.Spin - lastSpin);
            if (change > 0.5f && change < 100f) spinPerFrame = spinPerFrame * 0.7f + change * 0.3f;
        }
        lastSpin = sight.Spin;
    }
}
