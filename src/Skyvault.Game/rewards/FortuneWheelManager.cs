using System.Collections;
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The reward screen's balance display (coins, diamonds and gems, each counted up or down to a new
/// value in half a second) and its angle wheel: twelve sectors, five turns and a smootherstep ease
/// over 4 s, the prize read from the angle it stops at. The angle wheel spends and pays through the
/// wallet, so its coins are stored like every other prize.
/// </summary>
public sealed class FortuneWheelManager : Component
{
    public const float TurnSeconds = 4f;
    public const float CountSeconds = 0.5f;

    public GameObject? NotEnoughTries;
    public bool _isStarted;
    public float[] _sectorsAngles = { 30, 60, 90, 120, 150, 180, 210, 240, 270, 300, 330, 360 };
    public float _finalAngle, _startAngle, _currentLerpRotationTime;
    public Button? TurnButton;
    public GameObject? Circle;
    public Label? CoinsDeltaText;
    public Label? CurrentCoinsText, Diamonds, Gems;
    public int TurnCost = 300;
    public int CurrentCoinsAmount, PreviousCoinsAmount;
    public int CurrentAmountGems, PreviousAmountGems, CurrentAmountDiamonds, PreviousAmountDiamonds;
    public int SpinCount;

    // The screen's own additions: what the last result paid, and its sounds.
    public Label? ResultText;
    public AudioSource? Sounds;

    private Routine? coinCount, diamondCount, gemCount, deltaHide;
    private int granted, lastEdge;
    /// <summary>The turn button lost the focus while it could not be pressed: it gets it back once it can.</summary>
    private bool refocus;

    protected override void OnCreate()
    {
        PreviousCoinsAmount = CurrentCoinsAmount;
        if (CurrentCoinsText is not null) CurrentCoinsText.Text = Number(CurrentCoinsAmount);
        Time.timeScale = 1f;
    }

    /// <summary>The wallet as the screen opens: all three labels and amounts at once.</summary>
    public void ShowWallet(int coins, int diamonds, int gems)
    {
        CurrentCoinsAmount = PreviousCoinsAmount = coins;
        CurrentAmountDiamonds = PreviousAmountDiamonds = diamonds;
        CurrentAmountGems = PreviousAmountGems = gems;
        Need(CurrentCoinsText, nameof(CurrentCoinsText)).Text = Number(coins);
        Need(Diamonds, nameof(Diamonds)).Text = Number(diamonds);
        Need(Gems, nameof(Gems)).Text = Number(gems);
    }

    public void TurnWheel()
    {
        var tries = Need(GameObject.FindObjectOfType<TryManager>(), nameof(TryManager));
        if (tries.Tries < 1)
        {
            Need(NotEnoughTries, nameof(NotEnoughTries)).SetActive(true);
            return;
        }
        tries.OnSpin();
        var wallet = Need(Coins_manager.instance, "Coins_manager.instance");
        if (CurrentCoinsAmount < TurnCost)
        {
            wallet.NotEnoughCoins();
            return;
        }
        _currentLerpRotationTime = 0f;
        float a = _sectorsAngles[Random.Shared.Next(_sectorsAngles.Length)];
        _isStarted = true;
        wallet.AddCoins(-TurnCost);
        _finalAngle = -(a + 1800f);
        ShowDelta("-" + Number(TurnCost));
        Spinning();
    }

    protected override void OnFrame()
    {
        if (TurnButton is not null)
        {
            bool ready = !_isStarted && CurrentCoinsAmount >= TurnCost;
            TurnButton.Interactable = ready;
            if (TurnButton.TargetGraphic is { } image) image.Color = image.Color with { a = ready ? 1f : 0.5f }; // dimmed while it cannot be pressed
            if (ready && refocus)
            {
                refocus = false;
                TurnButton.Focus();
            }
        }
        if (!_isStarted) return;
        var disc = Need(Circle, nameof(Circle));
        _currentLerpRotationTime += Time.deltaTime;
        if (_currentLerpRotationTime > TurnSeconds || disc.transform.LocalEulerAngles.Z == _finalAngle)
        {
            _currentLerpRotationTime = TurnSeconds;
            _isStarted = false;
            _startAngle = _finalAngle % 360f;
            Award();
            HideDelta();
            refocus = true;
        }
        float angle = DiscAngle(_startAngle, _finalAngle, _currentLerpRotationTime);
        disc.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        int edge = (int)MathF.Floor((angle + 15f) / 30f); // a tick as each sector edge passes the pointer
        if (edge != lastEdge) { lastEdge = edge; Tick(); }
    }

    /// <summary>The disc's z angle <paramref name="seconds"/> into a turn: smootherstep from start to final over <see cref="TurnSeconds"/>.</summary>
    public static float DiscAngle(float start, float final, float seconds)
    {
        float t = MathUtil.Clamp01(seconds / TurnSeconds);
        float s = t * t * t * (t * (6f * t - 15f) + 10f);
        return start + (final - start) * s;
    }

    /// <summary>The angle wheel's prize for the angle it stopped at (a whole number of degrees, 0 down to -330).</summary>
    public static int PrizeAt(int k) => k switch
    {
        0 => 1000, -30 => 100, -60 => 300, -90 => 700, -120 => 100, -150 => 200,
        -180 => 900, -210 => 100, -240 => 300, -270 => 500, -300 => 100, -330 => 200,
        _ => 300,
    };

    private void Award() => RewardCoins(PrizeAt((int)_startAngle));

    public void RewardCoins(int prize)
    {
        Need(Coins_manager.instance, "Coins_manager.instance").AddCoins(prize);
        ShowDelta("+" + Number(prize));
        Won($"{prize} coins");
        EndResult();
        if (SpinCount % 2 == 0)
        {
            Log.Info("SpinCount   " + SpinCount);
            GameObject.FindObjectOfType<MiniGamesAds>()?.ShowInterstitial();
        }
        SpinCount += 1;
    }

    public void UpdateCoinsAmount() => Restart(ref coinCount, Count(CurrentCoinsText, () => PreviousCoinsAmount, () => CurrentCoinsAmount, v => PreviousCoinsAmount = v));
    public void UpdateDiamondsAmount() => Restart(ref diamondCount, Count(Diamonds, () => PreviousAmountDiamonds, () => CurrentAmountDiamonds, v => PreviousAmountDiamonds = v));
    public void UpdateGemsAmount() => Restart(ref gemCount, Count(Gems, () => PreviousAmountGems, () => CurrentAmountGems, v => PreviousAmountGems = v));

    // A later count of the same label takes over from an earlier one, so the last value stays.
    private void Restart(ref Routine? running, IEnumerator count)
    {
        StopRoutine(running);
        running = StartRoutine(count);
    }

    private static IEnumerator Count(Label? label, Func<int> previous, Func<int> current, Action<int> settle)
    {
        if (label is null) yield break;
        int shown = int.MinValue;
        for (float e = 0f; e < CountSeconds; e += Time.deltaTime)
        {
            int value = (int)(previous() + (current() - previous()) * (e / CountSeconds));
            if (value != shown) label.Text = Number(shown = value);
            yield return WaitForEndOfFrame.Instance;
        }
        settle(current());
        label.Text = Number(current());
    }

    private void ShowDelta(string text)
    {
        var delta = Need(CoinsDeltaText, nameof(CoinsDeltaText));
        delta.Text = text;
        delta.gameObject.SetActive(true);
        HideDelta();
    }

    public void HideDelta() => Restart(ref deltaHide, HideCoinsDelta());

    private IEnumerator HideCoinsDelta()
    {
        yield return new WaitForSeconds(1f);
        CoinsDeltaText?.gameObject.SetActive(false);
    }

    // What a result paid, said under the wheel: every grant between BeginResult and EndResult adds its line.

    public void BeginResult()
    {
        granted = 0;
        if (ResultText is not null) ResultText.Text = "";
    }

    /// <summary>A spin or a chest has begun: the last result gives way.</summary>
    public void Spinning()
    {
        if (ResultText is not null) ResultText.Text = "Good luck!";
    }

    public void Won(string what)
    {
        if (ResultText is not null) ResultText.Text = granted++ == 0 ? "You won " + what : ResultText.Text + "  " + what;
    }

    public void EndResult()
    {
        if (granted == 0 && ResultText is not null) ResultText.Text = "No prize this time";
        Sounds?.PlayOneShot(granted > 0 ? SoundBank.Success : SoundBank.Failure, 0.8f);
    }

    public void Tick() => Sounds?.PlayOneShot(SoundBank.Click, 0.5f);

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private T Need<T>(T? value, string reference) where T : class => MissingSceneReference.Need(value, nameof(FortuneWheelManager), reference);
}
