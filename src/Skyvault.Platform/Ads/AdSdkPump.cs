using Skyvault.Engine;

namespace Skyvault.Platform.Ads;

/// <summary>
/// Gives the SDK its turn once a frame, after every component's frame: requests made while a scene
/// starts are served only after the scene's own start-up has run, as a network advert arrives a
/// moment after it was asked for.
/// </summary>
internal sealed class AdSdkPump : Component
{
    internal AdSdk? sdk;

    protected override void OnLateFrame() => sdk?.Tick();
}
