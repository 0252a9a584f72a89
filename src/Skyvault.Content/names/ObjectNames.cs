namespace Skyvault.Game;

/// <summary>Scene object names by which components find each other.</summary>
public static class ObjectNames
{
    public const string ButtonClickSound = "ButtonClickSound";
    public const string MobileButtons = "mobile buttons";
    public const string Throttle = "throttle";
    public const string Brake = "brake";
    public const string Left = "left";
    public const string Right = "right";
    public const string BackflipParticle = "backflip particle";
    public const string FrontflipParticle = "frontflip particle";
    // Cross-promotion: the icon loader, alive across scenes.
    public const string LoadAdIcon = "LoadAdIcon";
}
