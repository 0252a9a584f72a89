/*
 * Holds tag strings as constants, so code that sets a tag and code that looks one up can share one
 * spelling.
 */
namespace Skyvault.Game;

/// <summary>Tags by which components find shared objects.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Body = "Body";
    public const string MainCamera = "MainCamera";
    public const string Finish = "Finish";
    public const string Checkpoint = "Checkpoint";
    public const string Ground = "Ground";
    public const string Obj = "Obj";
    public const string Wheel = "Wheel";
}
