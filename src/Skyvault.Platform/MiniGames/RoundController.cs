using Skyvault.Engine;

namespace Skyvault.Platform.MiniGames;

/// <summary>
/// Runs a mini-game as rounds: a number of free rounds per game, a spin request that the host game
/// validates (<see cref="SpinRequested"/>) and then allows or cancels, and a game reset that restores
/// the free rounds. An allowed round takes a free round, is reported (<see cref="RoundStarted"/>) and
/// plays (<see cref="PlayRound"/>: the wheel turns, the chest opens).
/// </summary>
public sealed class RoundController : Component
{
    public int InitialFreeRounds = 3;
    /// <summary>The wheels a round turns (each to a sector drawn at random), unless <see cref="PlayRound"/> plays it.</summary>
    public SpinningWheel[] wheels = Array.Empty<SpinningWheel>();

    // Set by the host game in its scene.
    /// <summary>A star wheel: its sectors come back sooner after a spin.</summary>
    public bool starwheel;
    /// <summary>The sector colliders of the controller's wheel(s).</summary>
    public Collider[] coll = Array.Empty<Collider>();
    /// <summary>Shown when no free round is left.</summary>
    public GameObject? NotEnoughTry;

    public int FreeRounds { get; private set; }
    public bool IsGameRunning { get; private set; }
    /// <summary>Rounds played this game.</summary>
    public int RoundsPlayed { get; private set; }

    /// <summary>The host game's check of a spin request: it calls <see cref="AllowRound"/> or <see cref="CancelRound"/>, or neither.</summary>
    public Action<RoundController>? SpinRequested;
    /// <summary>Plays an allowed round instead of turning <see cref="wheels"/>.</summary>
    public Action? PlayRound;
    /// <summary>A game (re)started: the free rounds are back.</summary>
    public event Action? GameStarted;
    public event Action? RoundStarted;
    public event Action? RoundCancelled;

    protected override void OnStart() => StartGame();

    public void StartGame()
    {
        FreeRounds = InitialFreeRounds;
        RoundsPlayed = 0;
        IsGameRunning = true;
        GameStarted?.Invoke();
    }

    public void StopGame() => IsGameRunning = false;

    public void ResetGame()
    {
        StopGame();
        StartGame();
    }

    /// <summary>The player asks for a round (the spin button).</summary>
    public void RequestSpin()
    {
        if (SpinRequested is { } validate) validate(this);
        else AllowRound();
    }

    public void AllowRound()
    {
        if (!IsGameRunning || FreeRounds < 1) { CancelRound(); return; }
        FreeRounds--;
        RoundsPlayed++;
        RoundStarted?.Invoke();
        if (PlayRound is { } play) { play(); return; }
        foreach (var wheel in wheels) wheel.SpinTo(Random.Shared.Next(wheel.Sectors));
    }

    public bool IsSpinning
    {
        get
        {
            foreach (var wheel in wheels) if (wheel.IsSpinning) return true;
            return false;
        }
    }

    public void CancelRound()
    {
        Log.Info($"Mini-game '{name}': round cancelled");
        RoundCancelled?.Invoke();
    }
}
