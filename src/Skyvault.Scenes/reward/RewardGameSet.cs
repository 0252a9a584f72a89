/*
 * Builds the reward screen's mini-games, each as a canvas panel plus a separate world object. A
 * game's method calls Stage for the common parts, adds its wheels or chests and the component that
 * runs its rules, then adds button and counter and ends in Finish, which links the two halves and
 * hides them. PrizeWheelGame and RoundGame hold the wiring for two kinds of wheel game: the former
 * counts shared tries, the latter free rounds of its own. The golden wheel is run by the shared
 * display itself, and the chests have their own wiring. All of them draw on the same Parts.
 */
using System.Numerics;
using Skyvault.Engine;
using Skyvault.Platform.MiniGames;

namespace Skyvault.Game;

/// <summary>
/// The reward screen's eight mini-games, in the order of <see cref="RewardGames"/>: each a panel (title,
/// what it pays, its counter and its button) and a world set (backdrop and wheels), both hidden until
/// the wallet picks the game.
/// </summary>
public static class RewardGameSet
{
    /// <summary>What every game hangs on: the screen's canvas, its balance display and its panels.</summary>
    public sealed record Parts(Transform Canvas, FortuneWheelManager Display, TryManager Tries, GameObject FreeTurnPanel);

    /// <summary>Where the wheels stand in the world (the camera looks past them so they sit right of the left column).</summary>
    public const float WheelRadius = 2.6f;

    /// <summary>
    /// This array, not the order of the methods below, decides each game's index. Moving an entry
    /// changes which game an index picks.
    /// </summary>
    public static GameObject[] Build(Parts p) => new[]
    {
        AngleWheel(p), DiamondWheel(p), CoinWheel(p), Treasure(p), PairWheel(p), GemWheel(p), LuckyWheel(p), StarWheel(p),
    };

    private static readonly Color White = Color.White;
    private static Color Hex(string h) => Color.FromHex(h);

    /// <summary>
    /// The one wheel turned by the shared display: its disc and button are stored in the display's
    /// Circle and TurnButton, and no prize component is added to the pointer or the world. The
    /// counter shows the shared tries.
    /// </summary>
    private static GameObject AngleWheel(Parts p)
    {
        var (panel, world) = Stage(p, "Golden wheel", "GOLDEN WHEEL", "Twelve sectors from 100 to 1,000 coins. Where it stops, you win.", Hex("#3B2206"), Hex("#5A3A0C"));
        // Twelve sectors take 30 degrees each, so sector 1 asks for the prize at -30 and sector 11
        // at -330. Taking the text from PrizeAt keeps the painted numbers in step with it, with no
        // second list to maintain.
        var labels = Enumerable.Range(0, 12).Select(i => FortuneWheelManager.PrizeAt(i == 0 ? 0 : -30 * i).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // Each sector carries the same coin tag; only the labels tell the amounts apart. Tags and
        // labels must both stay at twelve.
        var design = new WheelDesign(Enumerable.Repeat(SectorTags.Coins, 12).ToArray(),
            new[] { Hex("#F2A900"), Hex("#FFD45C"), Hex("#E07B00") }, Hex("#5B2A00"), Hex("#D62828"), Hex("#FFF3D0"), Hex("#FFF6A8"), labels);
        var wheel = RewardWheel.Build(world.transform, "Angle wheel", design, Vector3.Zero, WheelRadius, readByPointer: false);
        p.Display.Circle = wheel.Disc;
        var spin = SpinButton(panel, p.Display.TurnWheel, RewardGames.TurnCost);
        p.Display.TurnButton = spin;
        Counter(panel, "Tries left: ", () => p.Tries.Tries);
        return Finish(panel, world, spin);
    }

    /// <summary>
    /// Eight sectors: three of coins, two of single diamonds, two of gems and one ten-diamond bag.
    /// Repeating a tag is how a prize gets more sectors. Each spin stands alone and uses the shared
    /// tries.
    /// </summary>
    private static GameObject DiamondWheel(Parts p)
    {
        var (panel, world) = Stage(p, "Diamond wheel", "DIAMOND WHEEL", "Coins, single diamonds, ten-diamond bags and gems.", Hex("#061A33"), Hex("#0C2D57"));
        var design = new WheelDesign(new[] { SectorTags.TenDiamonds, SectorTags.Diamonds, SectorTags.Coins, SectorTags.Jewels, SectorTags.Diamonds, SectorTags.Coins, SectorTags.Jewels, SectorTags.Coins },
            new[] { Hex("#1E6FD9"), Hex("#3FA9F5"), Hex("#0F4C9E") }, Hex("#C8E6FF"), Hex("#FFFFFF"), Hex("#0B2545"), Hex("#9FE8FF"));
        var wheel = RewardWheel.Build(world.transform, "Diamond wheel", design, Vector3.Zero, WheelRadius);
        // Spin_wheel_1 serves five of the wheels, and each sets just one of its three flags. This
        // wheel and the gem wheel share the diamond flag, the coin and lucky wheels share
        // random_spinwheel, and the star wheel sets WheelStar.
        wheel.PointerHit.AddComponent<Spin_wheel_1>().diamonds_Spin_wheel = true;
        return PrizeWheelGame(p, panel, world, wheel);
    }

    /// <summary>
    /// Three of the six sectors hold coins, alternating with empty ones, which is the half the
    /// blurb promises. The blurb's "Three free rounds" is fixed text while the number comes from
    /// RewardGames.FreeRounds, so change them together.
    /// </summary>
    private static GameObject CoinWheel(Parts p)
    {
        var (panel, world) = Stage(p, "Coin wheel", "COIN WHEEL", "Half the sectors hold a bag of coins. Three free rounds a game.", Hex("#0B2E1A"), Hex("#124A2A"));
        var design = new WheelDesign(new[] { SectorTags.Coins, SectorTags.Empty, SectorTags.Coins, SectorTags.Empty, SectorTags.Coins, SectorTags.Empty },
            new[] { Hex("#2BB673"), Hex("#F4FFF8") }, Hex("#0E5C36"), Hex("#FFC83D"), Hex("#0E5C36"), Hex("#FFFFFF"));
        var wheel = RewardWheel.Build(world.transform, "Coin wheel", design, Vector3.Zero, WheelRadius);
        wheel.PointerHit.AddComponent<Spin_wheel_1>().random_spinwheel = true;
        return RoundGame(p, panel, world, false, RewardGames.TurnCost, wheel);
    }

    /// <summary>
    /// Same pointer flag as the diamond wheel, but played in rounds: three gem sectors, two of
    /// coins, two of single diamonds and one ten-diamond bag.
    /// </summary>
    private static GameObject GemWheel(Parts p)
    {
        var (panel, world) = Stage(p, "Gem wheel", "GEM WHEEL", "Gems, diamonds and coins on eight sectors. Three free rounds a game.", Hex("#33061F"), Hex("#520A33"));
        var design = new WheelDesign(new[] { SectorTags.Jewels, SectorTags.Coins, SectorTags.Diamonds, SectorTags.Jewels, SectorTags.TenDiamonds, SectorTags.Coins, SectorTags.Jewels, SectorTags.Diamonds },
            new[] { Hex("#C2185B"), Hex("#F06292"), Hex("#880E4F") }, Hex("#FFD1E6"), Hex("#FFE14D"), Hex("#4A0A2A"), Hex("#FF9BD2"));
        var wheel = RewardWheel.Build(world.transform, "Gem wheel", design, Vector3.Zero, WheelRadius);
        wheel.PointerHit.AddComponent<Spin_wheel_1>().diamonds_Spin_wheel = true;
        return RoundGame(p, panel, world, false, RewardGames.TurnCost, wheel);
    }

    private static GameObject LuckyWheel(Parts p)
    {
        var (panel, world) = Stage(p, "Lucky wheel", "LUCKY WHEEL", "Ten quick sectors: every other one pays coins.", Hex("#10102E"), Hex("#1D1D4F"));
        // Even positions pay and odd ones are empty, so sectors 0, 2, 4, 6 and 8 hold coins: five
        // of ten. An even total keeps the pattern unbroken where the last sector meets the first.
        var design = new WheelDesign(Enumerable.Range(0, 10).Select(i => i % 2 == 0 ? SectorTags.Coins : SectorTags.Empty).ToArray(),
            new[] { Hex("#FF8C1A"), Hex("#2A2A6E") }, Hex("#FFB35C"), Hex("#7CF0FF"), Hex("#FF8C1A"), Hex("#7CF0FF"));
        var wheel = RewardWheel.Build(world.transform, "Lucky wheel", design, Vector3.Zero, WheelRadius);
        wheel.PointerHit.AddComponent<Spin_wheel_1>().random_spinwheel = true;
        return PrizeWheelGame(p, panel, world, wheel);
    }

    private static GameObject StarWheel(Parts p)
    {
        var (panel, world) = Stage(p, "Star wheel", "SUPER STAR", "A star or a gift pays coins, ten diamonds and gems at once!", Hex("#1E0B36"), Hex("#3A1466"));
        // Three sectors pay the big prize (two stars and a gift), three hold coins and two are
        // empty.
        var design = new WheelDesign(new[] { SectorTags.Empty, SectorTags.Coins, "Star", SectorTags.Coins, SectorTags.Empty, SectorTags.Gift, SectorTags.Coins, "Star" },
            new[] { Hex("#6A1B9A"), Hex("#AB47BC"), Hex("#4A148C"), Hex("#CE93D8") }, Hex("#FFE14D"), Hex("#FFE14D"), Hex("#2A0A4A"), Hex("#FFF59D"));
        var wheel = RewardWheel.Build(world.transform, "Star wheel", design, Vector3.Zero, WheelRadius);
        wheel.PointerHit.AddComponent<Spin_wheel_1>().WheelStar = true;
        // The true argument marks the controller as the star wheel's and also picks the shorter
        // spin in RoundGame.
        return RoundGame(p, panel, world, true, RewardGames.TurnCost, wheel);
    }

    private static GameObject PairWheel(Parts p)
    {
        var (panel, world) = Stage(p, "Twin wheels", "TWIN WHEELS", "Two wheels, one spin. When both pointers match, you win what they show.", Hex("#2A0E24"), Hex("#47163D"));
        // One tag list serves both wheels, so each symbol on the left also exists on the right and
        // a match is possible for it.
        var tags = new[] { SectorTags.Coins, SectorTags.Jewels, SectorTags.Gift, "Star", SectorTags.Coins, SectorTags.Jewels };
        var left = new WheelDesign(tags, new[] { Hex("#E91E63"), Hex("#FFB3D0") }, Hex("#5C0F33"), Hex("#FFFFFF"), Hex("#E91E63"), Hex("#FFFFFF"));
        // The copy changes only colours, rim and hub; the tags stay those of the left wheel.
        var right = left with { Colors = new[] { Hex("#8E24AA"), Hex("#E1BEE7") }, Rim = Hex("#3A0F5C"), Hub = Hex("#8E24AA") };
        // The centres are 3.9 apart and the radii add up to 3.4, which leaves 0.5 between the
        // discs.
        var a = RewardWheel.Build(world.transform, "Left wheel", left, new Vector3(-1.95f, 0, 0), 1.7f);
        var b = RewardWheel.Build(world.transform, "Right wheel", right, new Vector3(1.95f, 0, 0), 1.7f);
        // The flag tells the two pointers apart: only the left one sets string1, the right one
        // keeps the default.
        a.PointerHit.AddComponent<PrioritiesWheel>().string1 = true;
        b.PointerHit.AddComponent<PrioritiesWheel>();
        return RoundGame(p, panel, world, false, RewardGames.PairWheelCost, a, b);
    }

    /// <summary>
    /// Has no wheel: the chests are buttons on the panel, while the RoundController and the
    /// TreasureHunt sit on the world object. The hunt is given the controller whose free rounds the
    /// counter shows.
    /// </summary>
    private static GameObject Treasure(Parts p)
    {
        var (panel, world) = Stage(p, "Treasure hunt", "TREASURE CHESTS", "Three of the six chests hide coins. Each chest you open is a round.", Hex("#2B1A0E"), Hex("#3F2914"));
        var controller = world.AddComponent<RoundController>();
        controller.InitialFreeRounds = RewardGames.FreeRounds;
        controller.NotEnoughTry = p.FreeTurnPanel;
        var hunt = world.AddComponent<TreasureHunt>();
        hunt.controller = controller;
        MiniGameHooks.Bind(controller);
        MiniGameHooks.Bind(hunt);
        // Opening a chest makes the display tick.
        hunt.SlotOpening += _ => p.Display.Tick();
        Button? first = null;
        for (int slot = 0; slot < hunt.Slots; slot++)
        {
            // Each chest needs its own copy of the slot; the shared loop variable would make each
            // click ask for the slot number past the end.
            int s = slot;
            var chest = TreasureBoard.Chest(panel.transform, s, () => hunt.RequestOpen(s), hunt);
            // Keeps the first chest built, which Finish takes as the starting focus, so the hunt
            // must have at least one slot.
            first ??= chest;
        }
        CostLine(panel, RewardGames.TurnCost, "One chest");
        Counter(panel, "Free rounds: ", () => controller.FreeRounds);
        return Finish(panel, world, first!);
    }

    /// <summary>
    /// Wiring for a single wheel whose spins are counted by the shared TryManager, so the diamond
    /// and lucky wheels show the same number of tries left.
    /// </summary>
    private static GameObject PrizeWheelGame(Parts p, GameObject panel, GameObject world, RewardWheel.Built wheel)
    {
        var prize = world.AddComponent<PrizeWheel>();
        prize.wheel = RewardWheel.Spinner(wheel, 2.1f, 4, p.Display);
        prize.coll = wheel.Sectors;
        prize.NoEnoughTries = p.FreeTurnPanel;
        MiniGameHooks.Bind(prize);
        var spin = SpinButton(panel, prize.RequestSpin, RewardGames.TurnCost);
        Counter(panel, "Tries left: ", () => p.Tries.Tries);
        return Finish(panel, world, spin);
    }

    /// <summary>
    /// Wiring for games played in rounds, with one wheel or several turned by one button. Each game
    /// gets its own RoundController, so free rounds are not shared between games as tries are.
    /// </summary>
    private static GameObject RoundGame(Parts p, GameObject panel, GameObject world, bool starwheel, int cost, params RewardWheel.Built[] wheels)
    {
        var controller = world.AddComponent<RoundController>();
        controller.InitialFreeRounds = RewardGames.FreeRounds;
        controller.starwheel = starwheel;
        // Joins the sectors of all wheels in wheel order, so for the twin wheels the left one's
        // come before the right one's.
        controller.coll = wheels.SelectMany(w => w.Sectors).ToArray();
        controller.NotEnoughTry = p.FreeTurnPanel;
        float seconds = starwheel ? 2.6f : 4f;
        // Each further wheel spins 0.15 seconds less than the one before: the twin wheels take 4
        // and 3.85 seconds. The star wheel takes 2.6.
        controller.wheels = wheels.Select((w, i) => RewardWheel.Spinner(w, seconds - 0.15f * i, 4 + i, p.Display)).ToArray();
        MiniGameHooks.Bind(controller);
        var spin = SpinButton(panel, controller.RequestSpin, cost);
        Counter(panel, "Free rounds: ", () => controller.FreeRounds);
        return Finish(panel, world, spin);
    }

    // The panel's parts, in the left column under the banner and under the wheel.

    private static (GameObject panel, GameObject world) Stage(Parts p, string name, string title, string blurb, Color wall, Color rays)
    {
        var panel = new GameObject(name, p.Canvas);
        panel.AddComponent<UIRect>().Stretch();
        MenuWidgets.Title(panel.transform, "Title", title, Anchors.TopLeft, new Vector2(30, 262), new Vector2(320, 44), 34f);
        var text = Widgets.Label(panel.transform, "Blurb", blurb, Anchors.TopLeft, new Vector2(30, 306), new Vector2(310, 76), 20f, TextAlign.TopLeft, UITheme.TextDim);
        text.Wrap = true;
        // Created without a parent, so it stands outside the canvas and hiding the panel does not
        // hide it; Finish switches both off.
        var world = new GameObject(name + " set");
        RewardWheel.Backdrop(world.transform, wall, rays);
        return (panel, world);
    }

    /// <summary>
    /// Also writes the cost line. The cost is only text here and nothing is charged, so it has to
    /// agree with what the spin action takes.
    /// </summary>
    private static Button SpinButton(GameObject panel, Action spin, int cost)
    {
        CostLine(panel, cost, "One spin");
        return MenuWidgets.Button(panel.transform, "Spin", "SPIN", Anchors.Center, new Vector2(RewardScene.WheelOffset.X, 284), new Vector2(300, 64), spin, main: true, fontSize: 32f);
    }

    private static void CostLine(GameObject panel, int cost, string what) =>
        Widgets.Label(panel.transform, "Cost", $"{what}: {cost} coins", Anchors.TopLeft, new Vector2(30, 384), new Vector2(310, 28), 22f, TextAlign.Left);

    /// <summary>
    /// Takes a function instead of a number, so the label can read the current count later, not the
    /// one from when the panel was built.
    /// </summary>
    private static void Counter(GameObject panel, string prefix, Func<int> count)
    {
        var label = Widgets.Label(panel.transform, "Counter", "", Anchors.TopLeft, new Vector2(30, 412), new Vector2(310, 28), 22f, TextAlign.Left, HouseColors.Gold);
        var counter = label.gameObject.AddComponent<CounterLabel>();
        counter.label = label;
        counter.prefix = prefix;
        counter.count = count;
    }

    /// <summary>
    /// Comes last for each game, once its button or chest exists to take the focus. The stage
    /// component on the panel holds the world object, so the returned panel is enough to reach both
    /// halves.
    /// </summary>
    private static GameObject Finish(GameObject panel, GameObject world, Selectable focus)
    {
        var stage = panel.AddComponent<MiniGameStage>();
        stage.world = world;
        stage.firstFocus = focus;
        world.SetActive(false);
        panel.SetActive(false);
        return panel;
    }
}
