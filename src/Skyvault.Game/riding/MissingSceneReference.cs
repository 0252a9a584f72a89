namespace Skyvault.Game;

/// <summary>
/// A scene reference a component needs is not set: a scene configuration error. Thrown so the
/// engine logs it and skips the rest of the step that needed the reference.
/// </summary>
public sealed class MissingSceneReference : Exception
{
    public MissingSceneReference(string owner, string reference)
        : base($"{owner}: the scene reference '{reference}' is missing") { }

    /// <summary>Returns the reference, or throws when the scene did not provide it (or it was destroyed).</summary>
    public static T Need<T>(T? value, string owner, string reference) where T : class
    {
        if (value is null || value is Skyvault.Engine.EngineObject { IsAlive: false }) throw new MissingSceneReference(owner, reference);
        return value;
    }
}
