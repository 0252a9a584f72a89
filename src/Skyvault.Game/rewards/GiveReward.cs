using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Grants the wallet's coin prize each time its object is shown.</summary>
public sealed class GiveReward : Component
{
    protected override void OnEnabled() => MissingSceneReference.Need(Coins_manager.instance, nameof(GiveReward), "Coins_manager.instance").OnWinCoins();
}
