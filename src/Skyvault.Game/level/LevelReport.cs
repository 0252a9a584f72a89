using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>What the run report tells of the level scene's ride: the panel in front, the start count, the fail counter.</summary>
public static class LevelReport
{
    /// <summary>The name of the frontmost visible panel of the level scene, or null when none shows.</summary>
    public static string? VisibleDialog()
    {
        var dialogs = Live(GameDialogs_Bike591.instance);
        var manager = Live(GameManager_591.instance);
        GameObject?[] frontToBack =
        {
            dialogs?.RateUsPanel, dialogs?.successPanel, dialogs?.failedPanel, dialogs?.TimesUpPanel, dialogs?.pausedPanel,
            dialogs?.PlayerPanel, manager?.PlayButton, manager?.CAdd, manager?.continuePanel,
        };
        foreach (var panel in frontToBack)
            if (panel is not null && panel.IsAlive && panel.activeInHierarchy) return panel.name;
        return null;
    }

    /// <summary>The start countdown's remaining count while it runs, else null.</summary>
    public static double? StartCount()
    {
        var countDown = Live(GameManager_591.instance)?.gameDesign?.GetComponent<CountDown>();
        return countDown is { IsActiveAndEnabled: true } ? Math.Round(countDown.timeLeft, 3) : null;
    }

    public static int? FailCount() => Live(GameManager_591.instance)?.failCount;

    private static T? Live<T>(T? component) where T : Component => component is not null && component.IsAlive ? component : null;
}
