using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Two keys for each <see cref="RideAction"/> (a slot may be empty). A key serves one action only:
/// a rebinding to a key that is taken is refused with a message naming its action. Escape, F11 and
/// F12 are the window's own (back, fullscreen, screenshot) and cannot be picked.
/// </summary>
public sealed class KeyBindings
{
    public const int Slots = 2;
    private static readonly Key[] Reserved = { Key.Escape, Key.F11, Key.F12 };

    private readonly Key[,] keys = new Key[RideActions.All.Length, Slots];

    public KeyBindings() => ResetAll();

    public static Key[] Defaults(RideAction a) => a switch
    {
        RideAction.Throttle => new[] { Key.Up, Key.W },
        RideAction.Brake => new[] { Key.Down, Key.S },
        RideAction.LeanLeft => new[] { Key.Left, Key.A },
        RideAction.LeanRight => new[] { Key.Right, Key.D },
        RideAction.Pause => new[] { Key.Escape, Key.P },
        RideAction.RestartCheckpoint => new[] { Key.Backspace, Key.None },
        _ => new[] { Key.R, Key.None },
    };

    public Key Get(RideAction a, int slot) => keys[(int)a, slot];

    public void ResetAll()
    {
        foreach (var a in RideActions.All) Set(a, Defaults(a));
    }

    private void Set(RideAction a, Key[] pair)
    {
        for (int s = 0; s < Slots; s++) keys[(int)a, s] = pair[s];
    }

    /// <summary>Binds <paramref name="key"/> to the action's slot; null when done, otherwise why not.</summary>
    public string? Rebind(RideAction a, int slot, Key key)
    {
        if (key == Key.None) return "No key was pressed";
        if (Array.IndexOf(Reserved, key) >= 0 && !(a == RideAction.Pause && key == Key.Escape))
            return $"{KeyNames.Of(key)} is kept for the window (back, fullscreen, screenshot)";
        foreach (var other in RideActions.All)
            for (int s = 0; s < Slots; s++)
                if (keys[(int)other, s] == key && !(other == a && s == slot))
                    return $"{KeyNames.Of(key)} is already bound to {RideActions.Label(other)}";
        keys[(int)a, slot] = key;
        return null;
    }

    /// <summary>Empties a slot (the action may be left with its other key, or none).</summary>
    public void Clear(RideAction a, int slot) => keys[(int)a, slot] = Key.None;

    /// <summary>True in the frame one of the action's keys went down.</summary>
    public bool Down(RideAction a)
    {
        for (int s = 0; s < Slots; s++)
            if (keys[(int)a, s] is var k && k != Key.None && Input.GetKeyDown(k)) return true;
        return false;
    }

    public bool Is(RideAction a, Key key) => key != Key.None && (keys[(int)a, 0] == key || keys[(int)a, 1] == key);

    /// <summary>The riding commands as the engine's axes read them.</summary>
    public AxisKeys ToAxisKeys() => new(Of(RideAction.Throttle), Of(RideAction.Brake), Of(RideAction.LeanLeft), Of(RideAction.LeanRight));

    private Key[] Of(RideAction a)
    {
        var list = new List<Key>(Slots);
        for (int s = 0; s < Slots; s++) if (keys[(int)a, s] != Key.None) list.Add(keys[(int)a, s]);
        return list.ToArray();
    }

    /// <summary>"Up W", "R -": the stored text of one action.</summary>
    public string Text(RideAction a) => $"{KeyNames.Of(keys[(int)a, 0], "-")} {KeyNames.Of(keys[(int)a, 1], "-")}";

    /// <summary>Takes an action's stored text; false (nothing changed) when it is not two known keys free of clashes.</summary>
    public bool TryLoad(RideAction a, string text)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != Slots) return false;
        var pair = new Key[Slots];
        for (int s = 0; s < Slots; s++)
        {
            if (parts[s] == "-") continue;
            if (KeyNames.Parse(parts[s]) is not Key k) return false;
            pair[s] = k;
        }
        var old = new[] { keys[(int)a, 0], keys[(int)a, 1] };
        Set(a, new[] { Key.None, Key.None });
        for (int s = 0; s < Slots; s++)
        {
            if (pair[s] == Key.None) continue;
            if (Rebind(a, s, pair[s]) is not null) { Set(a, old); return false; }
        }
        return true;
    }

    public KeyBindings Copy()
    {
        var c = new KeyBindings();
        foreach (var a in RideActions.All) c.Set(a, new[] { keys[(int)a, 0], keys[(int)a, 1] });
        return c;
    }

    public bool SameAs(KeyBindings other)
    {
        foreach (var a in RideActions.All)
            for (int s = 0; s < Slots; s++) if (keys[(int)a, s] != other.keys[(int)a, s]) return false;
        return true;
    }
}
