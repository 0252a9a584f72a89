/*
 * Builds the level selection screen and fills the lists that its LevelSelection_Bike591 component
 * works from. Build makes one card per mission, and for each calls Container, which makes that
 * mission's level buttons under the scroll view; Lock and MedalBadge add the covers and medals.
 * The lists run in parallel: missions, their locks, containers and last levels by mission index,
 * level buttons and their locks by level index across the missions. Both loops must therefore add
 * in ascending order. The panel, containers, locks and medals start inactive.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The level selection: the mission cards, and per mission a container of its level buttons shown through the scroll
/// view (the panel's second child), each entry with its lock; the two back buttons.
/// </summary>
public static class LevelSelectPanel
{
    public const int LevelsPerMission = 5;
    static readonly Vector2 ViewSize = new(1000, 420);
    static readonly Vector2 LevelSize = new(180, 170);
    static readonly Vector2 MissionSize = new(300, 180);

    /// <summary>
    /// Needs at least one level in SceneIndices.LevelCount, because the first card takes the focus,
    /// and at least that many entries in levels, which Container reads by level index.
    /// </summary>
    public static void Build(Transform canvas, MainScene_Bike591 menu, LevelFacts[] levels)
    {
        var panel = new GameObject("LevelSelection", canvas);
        panel.AddComponent<UIRect>().Stretch();
        menu.LevelSelection = panel;
        var select = panel.AddComponent<LevelSelection_Bike591>();
        select.IsMissionBased = true;
        var t = panel.transform;

        // Child 0: the backdrop and title; child 1: the scroll view; then the missions and the back buttons.
        var backdrop = MenuWidgets.Dim(t, "Backdrop", MenuWidgets.Backdrop);
        MenuWidgets.Title(backdrop.transform, "Title", "CHOOSE A LEVEL", Anchors.Top, new Vector2(0, 40), new Vector2(700, 64), 48f, TextAlign.Center);
        var view = Widgets.Image(t, "Levels view", Anchors.Top, new Vector2(0, 140), ViewSize, Color.Clear);
        // The view covers the same area as the mission cards, so it must not catch the pointer
        // itself.
        view.RaycastTarget = false;
        var scroll = view.gameObject.AddComponent<ScrollView>();
        var missions = Widgets.Rect(t, "Missions", Anchors.Top, new Vector2(0, 140), ViewSize);

        // Division rounded up, so a last mission that is not full still gets a card: 12 levels
        // give (12 + 4) / 5 = 3 missions.
        int missionCount = (SceneIndices.LevelCount + LevelsPerMission - 1) / LevelsPerMission;
        for (int m = 0; m < missionCount; m++)
        {
            // Both are zero-based and last is inclusive. With 12 levels the third mission has
            // first = 10 and last = min(15, 12) - 1 = 11, shown as "Levels 11 to 12".
            int first = m * LevelsPerMission, last = Math.Min(first + LevelsPerMission, SceneIndices.LevelCount) - 1;
            select.LevelsMissionWise.Add(last);
            // The loop shares one m between its passes, so a handler capturing m would see its
            // final value; this copy belongs to one pass, as first does.
            int mission = m;
            // Three cards to a row, centred on the middle column: m = 4 gives column 0 and row 1,
            // so x = 0 and y = 204.
            var pos = new Vector2((m % 3 - 1) * (MissionSize.X + 24), m / 3 * (MissionSize.Y + 24));
            var card = MenuWidgets.Button(missions.transform, $"Mission {m + 1}", "", Anchors.Top, pos, MissionSize, () =>
            {
                // The level button is looked up on the click, by which time Container has added it
                // to Levels. The mission is selected first, since its container starts inactive
                // and the focus is meant for a button inside it.
                select.SelectMission(mission);
                select.Levels[first].GetComponent<Button>()!.Focus();
            }, fontSize: 30f);
            // Fetched before the "Levels" label is added, while the button's own label is the one
            // to be found.
            var caption = card.GetComponentInChildren<Label>()!;
            caption.Text = $"MISSION {m + 1}";
            caption.Rect.Stretch(10, 30, 10, 80);
            Widgets.Label(card.transform, "Levels", $"Levels {first + 1} to {last + 1}", Anchors.Bottom, new Vector2(0, -40), new Vector2(260, 34), 22f, TextAlign.Center, UITheme.TextDim);
            select.Missions.Add(card.gameObject);
            // Added after the card's texts, so the cover is a later sibling and lies over them.
            select.MissionLocks.Add(Lock(card.transform, 34f));
            select.LevelsContainer.Add(Container(scroll, select, mission, first, last, levels));
        }

        // Both back buttons have the same place and size, so they are meant to be shown one at a
        // time.
        select.BackMain = MenuWidgets.Button(t, "BackMain", "Garage", Anchors.TopLeft, new Vector2(40, 44), new Vector2(200, 56), menu.OnBackToMain, fontSize: 24f).gameObject;
        select.BackMissions = MenuWidgets.Button(t, "BackMissions", "Missions", Anchors.TopLeft, new Vector2(40, 44), new Vector2(200, 56), select.OnBackToMissions, fontSize: 24f).gameObject;
        Widgets.FocusScope(panel.GetComponent<UIRect>()!, select.Missions[0].GetComponent<Button>());
        panel.SetActive(false);
    }

    /// <summary>One mission's level buttons in a row, as content for the scroll view.</summary>
    private static GameObject Container(ScrollView scroll, LevelSelection_Bike591 select, int mission, int first, int last, LevelFacts[] levels)
    {
        var content = new GameObject($"Mission {mission + 1} levels", scroll.transform).AddComponent<UIRect>();
        // Anchored to both top corners with no extra width, the content takes the scroll view's
        // width and keeps a fixed height.
        content.AnchorMin = Anchors.TopLeft;
        content.AnchorMax = Anchors.TopRight;
        content.Pivot = Anchors.Top;
        content.SizeDelta = new Vector2(0, ViewSize.Y);
        Widgets.Label(content.transform, "Caption", $"MISSION {mission + 1}", Anchors.Top, new Vector2(0, 20), new Vector2(600, 44), 32f).Bold = true;
        int count = last - first + 1;
        // Centres the row on x = 0. Five buttons with a step of 196 start at -392 and end at 392,
        // 964 wide in a view of 1000; two stand at -98 and 98.
        float step = LevelSize.X + 16, left = -(count - 1) * step / 2f;
        for (int i = first; i <= last; i++)
        {
            // A copy for the click handler, for the same reason as mission in Build.
            int level = i;
            var button = MenuWidgets.Button(content.transform, $"Level {i + 1}", "", Anchors.Top, new Vector2(left + (i - first) * step, 110), LevelSize, () => select.SelectLevel(level), main: true);
            var texts = button.gameObject.AddComponent<LevelButtonLabel>();
            texts.level = i;
            texts.medals = levels[i].Medals;
            // Taken before the name and best-time labels are added, so this is the button's own
            // label, used for the number.
            texts.number = button.GetComponentInChildren<Label>();
            texts.number!.FontSize = 52f;
            texts.number.Rect.Stretch(6, 8, 6, 80);
            Widgets.Label(button.transform, "Name", levels[i].Name, Anchors.Bottom, new Vector2(0, -34), new Vector2(168, 48), 19f);
            // Left empty here; the label and the medal are handed to LevelButtonLabel along with
            // the level's index and medal data.
            texts.best = Widgets.Label(button.transform, "Best", "", Anchors.Bottom, new Vector2(0, -8), new Vector2(168, 26), 18f);
            texts.medal = MedalBadge(button.transform);
            // The button must land at index i, because the mission card's handler looks it up in
            // Levels by level index.
            select.Levels.Add(button.gameObject);
            select.LevelLocks.Add(Lock(button.transform, 28f));
        }
        content.gameObject.SetActive(false);
        return content.gameObject;
    }

    /// <summary>The medal of the level's best time: a starred disc in the button's corner, tinted by the medal, hidden until one is earned.</summary>
    private static Image MedalBadge(Transform button)
    {
        var medal = MenuWidgets.Coin(button, Anchors.TopRight, new Vector2(-12, 12), 32);
        medal.gameObject.name = "Medal";
        medal.OutlineColor = new Color(0f, 0f, 0f, 0.35f);
        // A translucent black star darkens whatever colour the disc has, so tinting the disc is
        // enough to change the medal.
        var star = Widgets.Image(medal.transform, "Star", Anchors.Center, Vector2.Zero, new Vector2(20, 20), new Color(0f, 0f, 0f, 0.3f), MenuArt.Star);
        star.RaycastTarget = false;
        medal.gameObject.SetActive(false);
        return medal;
    }

    /// <summary>
    /// A dark cover over an entry that cannot be picked yet, with a padlock of <paramref name="size"/> in its top right
    /// corner, so the entry's texts stay readable under the shade.
    /// </summary>
    private static GameObject Lock(Transform entry, float size)
    {
        var cover = new GameObject("Lock", entry);
        cover.AddComponent<UIRect>().Stretch();
        var shade = cover.AddComponent<Image>();
        shade.Color = new Color(0.03f, 0.04f, 0.08f, 0.7f);
        shade.CornerRadius = UITheme.ButtonCorner;
        // The cover and padlock let the pointer through to the entry below, so the shade by itself
        // does not stop a click.
        shade.RaycastTarget = false;
        // The two parts are 0.77 of size high with centres 0.25 above and below the middle, so
        // together they span 0.5 + 0.77 = 1.27 of size. They overlap by 0.27, which hides the
        // shackle's lower end behind the body.
        var padlock = Widgets.Rect(cover.transform, "Padlock", Anchors.TopRight, new Vector2(-14, 12), new Vector2(size, size * 1.27f));
        // Clear inside, with the outline drawing the bow; the body comes after it so as to lie on
        // top.
        var shackle = Widgets.Image(padlock.transform, "Shackle", Anchors.Center, new Vector2(0, -size * 0.25f), new Vector2(size * 0.65f, size * 0.77f), Color.Clear);
        shackle.OutlineColor = UITheme.TextDim;
        shackle.OutlineWidth = size * 0.115f;
        shackle.CornerRadius = size * 0.3f;
        shackle.RaycastTarget = false;
        var body = Widgets.Image(padlock.transform, "Body", Anchors.Center, new Vector2(0, size * 0.25f), new Vector2(size, size * 0.77f), UITheme.TextDim);
        body.CornerRadius = size * 0.15f;
        body.RaycastTarget = false;
        cover.SetActive(false);
        return cover;
    }
}
