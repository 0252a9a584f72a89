namespace Skyvault.Game;

/// <summary>What the player can bind keys to: the four riding commands and the level's keys.</summary>
public enum RideAction { Throttle, Brake, LeanLeft, LeanRight, Pause, RestartCheckpoint, RestartStart }

public static class RideActions
{
    public static readonly RideAction[] All = Enum.GetValues<RideAction>();

    public static string Label(RideAction a) => a switch
    {
        RideAction.Throttle => "Throttle",
        RideAction.Brake => "Brake",
        RideAction.LeanLeft => "Lean left",
        RideAction.LeanRight => "Lean right",
        RideAction.Pause => "Pause",
        RideAction.RestartCheckpoint => "Restart at checkpoint",
        _ => "Restart from start",
    };

    /// <summary>The gamepad's fixed button for the action, as the panel shows it.</summary>
    public static string PadLabel(RideAction a) => a switch
    {
        RideAction.Throttle => "X / Square",
        RideAction.Brake => "B / Circle",
        RideAction.LeanLeft => "Left stick",
        RideAction.LeanRight => "Left stick",
        RideAction.Pause => "Start",
        RideAction.RestartCheckpoint => "Y / Triangle",
        _ => "Back",
    };

    /// <summary>The store key of the action's binding.</summary>
    public static string StoreKey(RideAction a) => a switch
    {
        RideAction.Throttle => "settings.keys.throttle",
        RideAction.Brake => "settings.keys.brake",
        RideAction.LeanLeft => "settings.keys.leanLeft",
        RideAction.LeanRight => "settings.keys.leanRight",
        RideAction.Pause => "settings.keys.pause",
        RideAction.RestartCheckpoint => "settings.keys.restartCheckpoint",
        _ => "settings.keys.restartStart",
    };
}
