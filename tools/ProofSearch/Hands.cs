using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.ProofSearch;

/// <summary>
/// A person's hands between a rider's wishes and the keys: an action changes no sooner than
/// <see cref="ProofTiming.HandFrames"/> after its own last change, and changes are paid from a budget
/// that refills at a little under three a second. Leans come first: the pedals leave them a change in hand.
/// Machine hands (<see cref="Human"/> false) press whatever is wished at once.
/// </summary>
public sealed class Hands
{
    private static readonly Key[] Keys = { Key.Up, Key.Down, Key.Left, Key.Right };
    private const float RefillPerFrame = 2.8f / 60f;
    private const float MostInHand = 3f;

    private readonly bool[] held = new bool[Keys.Length];
    private readonly int[] changedAt = { -1000, -1000, -1000, -1000 };
    private readonly bool[] wish = new bool[Keys.Length];
    private float budget = MostInHand;

    public Hands(bool human) { Human = human; }

    public bool Human { get; }

    public void Wish(Key key, bool down) => wish[Array.IndexOf(Keys, key)] = down;

    /// <summary>Presses this frame's keys: the wished ones where the hands can follow, the held ones otherwise.</summary>
    public void Press(int frame, InputState state)
    {
        budget = MathF.Min(MostInHand, budget + RefillPerFrame);
        // Leans (left, right) first, then the pedals.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < Keys.Length; i++)
            {
                bool lean = Keys[i] is Key.Left or Key.Right;
                if (lean != (pass == 0) || wish[i] == held[i]) continue;
                if (Human && (frame - changedAt[i] < ProofTiming.HandFrames || budget < (lean ? 1f : 2f))) continue;
                held[i] = wish[i];
                changedAt[i] = frame;
                if (Human) budget -= 1f;
            }
        for (int i = 0; i < Keys.Length; i++)
        {
            if (held[i]) state.SetKey(Keys[i], true);
            wish[i] = false;
        }
    }
}
