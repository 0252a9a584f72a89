using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>What a scene builder adds so that push messages are heard while the scene is up.</summary>
public static class AnalyticsSceneKit
{
    public const string PushServiceObjectName = "PushService";

    public static PushServiceInitial AddPushService() => new GameObject(PushServiceObjectName).AddComponent<PushServiceInitial>();
}
