using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The start countdown over the running scene: "3", "2", "1", then "GO" with its sound and effects,
/// and two seconds later play begins.
/// </summary>
public sealed class CountDown : Component
{
    /// <summary>How fast the count falls, per second of game time.</summary>
    public const float Rate = 0.7f;
    public const float GoFontSize = 100f;
    public const string Go = "GO";
    public const float GoHold = 2f;

    /// <summary>The remaining count; the scene sets a start value of a few units.</summary>
    public float timeLeft = 300f;
    public AudioSource? audio;
    public GameObject[] particles = Array.Empty<GameObject>();
    public Label? text;
    private bool timerRequested;
    private int shown = int.MinValue;

    /// <summary>
    /// The count runs and has not reached "GO": the rider's commands wait and the ride's clock stands.
    /// On a phone the hidden on-screen controls keep the rider still; the keys and the pad need this.
    /// </summary>
    public bool Holding => Enabled && timeLeft >= 1f;

    private T Need<T>(T? value, string reference) where T : class => MissingSceneReference.Need(value, nameof(CountDown), reference);

    protected override void OnFrame()
    {
        timeLeft -= Rate * Time.deltaTime;
        var label = Need(text, nameof(text));
        if (timeLeft >= 1f)
        {
            ShowCount(label);
            return;
        }
        label.FontSize = GoFontSize;
        label.Text = Go;
        Need(audio, nameof(audio)).Enabled = true;
        foreach (var effect in particles) effect.SetActive(true);
        if (timerRequested) return;
        timerRequested = true;
        Invoke(nameof(Timer), GoHold);
    }

    /// <summary>The count rounded to the nearest whole number, halves to the even one; the text is made only when it changes.</summary>
    private void ShowCount(Label label)
    {
        int whole = (int)MathF.Round(timeLeft, MidpointRounding.ToEven);
        if (whole == shown) return;
        shown = whole;
        label.Text = whole.ToString(CultureInfo.InvariantCulture);
    }

    public void Timer()
    {
        Need(audio, nameof(audio)).Enabled = false;
        Need(text, nameof(text)).gameObject.SetActive(false);
        MissingSceneReference.Need(GameManager_591.instance, nameof(CountDown), "GameManager_591.instance").StartGame();
    }
}
