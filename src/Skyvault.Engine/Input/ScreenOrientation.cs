namespace Skyvault.Engine;

/// <summary>How the screen is held, as a phone reports it.</summary>
public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight }
