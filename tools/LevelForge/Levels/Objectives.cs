/*
 * Builds most of its texts at start-up by setting a landing phrase between a shared opening and
 * closing, so an edit to either shared part changes each text built from it.
 */
namespace Skyvault.LevelForge;

/// <summary>The objective texts the first eleven levels keep, word for word.</summary>
public static class Objectives
{
    /// <summary>
    /// Ends with a blank, as Tail starts with one, so the phrase between them carries no blanks at
    /// its ends.
    /// </summary>
    private const string Lead = "Ride your bike, perform different stunts and finally ";
    private const string Tail = " at the end of Skyvault Track. Watch Out of sudden and sharp turns.";

    public static readonly string Basket = Lead + "dunk it into the Basket ball poll" + Tail;
    public static readonly string Surface = Lead + "land it onto the surface" + Tail;
    /// <summary>
    /// Has to stay above CommodeAfterBlank: static fields are set in the order they are written,
    /// and a null joined there would leave only the blank.
    /// </summary>
    public static readonly string Commode = Lead + "dunk it into the commode" + Tail;
    /// <summary>Level 8's text, which the design starts with a blank.</summary>
    public static readonly string CommodeAfterBlank = " " + Commode;
    public static readonly string Containers = Lead + "land it onto the containers" + Tail;
    public static readonly string Sticks = Lead + "land it onto the sticks" + Tail;
    public static readonly string Sink = Lead + "dunk it into the sink" + Tail;
    public const string GangWar = "Gang war has been started in the city. 2 gang are killing each other. Get to the location and kill the gangsters and rescue the injured ones.";
}
