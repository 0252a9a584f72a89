using Skyvault.Engine;
using Skyvault.Platform.MiniGames;

namespace Skyvault.Game;

/// <summary>
/// The free-turn panel: once a watched video has unlocked its button, a free turn starts the tries
/// again (the angle wheel, the prize wheels) or resets the shown mini-game's rounds.
/// </summary>
public sealed class GetFreeTurn : Component
{
    /// <summary>The free-turn panel is open.</summary>
    public static bool IsGetFreeTurn;

    protected override void OnEnabled() => IsGetFreeTurn = true;
    protected override void OnDisabled() => IsGetFreeTurn = false;

    public void LoadScene(int index) => Runtime.Current.Scenes.LoadScene(index);

    /// <summary>The free-turn button: the shown game's own kind of free turn, then the panel closes.</summary>
    public void OnFreeTurn()
    {
        var wallet = MissingSceneReference.Need(Coins_manager.instance, nameof(GetFreeTurn), "Coins_manager.instance");
        var rounds = wallet.Games[wallet.no].GetComponent<MiniGameStage>()?.world?.GetComponent<RoundController>();
        if (rounds is not null) ResetGame(rounds);
        else MissingSceneReference.Need(GameObject.FindObjectOfType<TryManager>(), nameof(GetFreeTurn), nameof(TryManager)).ResetTries();
        gameObject.SetActive(false);
    }

    /// <summary>A mini-game starts again with its free rounds; the button waits for the next video.</summary>
    public static void ResetGame(RoundController controller)
    {
        controller.StopGame();
        controller.StartGame();
        RewardedVideo.LoadNext();
        if (GameObject.FindObjectOfType<RewardedVideo>()?.FreeTurnButton is { } button) button.Interactable = false;
        CustomAnalytics.logLevelStarted("Spin", "GetFreeTurn");
    }
}
