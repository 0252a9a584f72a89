namespace Skyvault.Game;

/// <summary>The reward screen's mini-games by index in <see cref="Coins_manager.Games"/>, and their prices.</summary>
public static class RewardGames
{
    public const int AngleWheel = 0;
    public const int DiamondWheel = 1;
    public const int CoinWheel = 2;
    public const int TreasureHunt = 3;
    public const int PairWheel = 4;
    public const int GemWheel = 5;
    public const int LuckyWheel = 6;
    public const int StarWheel = 7;
    public const int Count = 8;

    public const int TurnCost = 300;
    public const int PairWheelCost = 50;
    public const int IntialTries = 3;
    public const int FreeRounds = 3;

    /// <summary>The wallet a first visit starts with.</summary>
    public const int StartCoins = 1500, StartDiamonds = 2, StartGems = 10;
}
