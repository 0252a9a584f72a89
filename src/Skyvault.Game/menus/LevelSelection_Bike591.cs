/*
 * Opens levels and missions by comparing their list positions with the progress number stored
 * under UL. Enabling the component or going back from a mission runs Start_, which works out the
 * locks again. SelectMission then swaps the mission entries for one level container, and
 * SelectLevel passes the pick through GlobalScripts.CurrLevelIndex to the main menu's OnOK. Locks,
 * containers and thresholds are matched to their entries by index, so those lists must keep the
 * same order.
 */
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The level selection: every showing rebuilds which missions and levels are playable from "UL", locks the rest, and a
/// pick stores the level for the level scene and hands over to the menu's loading.
/// </summary>
public sealed class LevelSelection_Bike591 : Component
{
    public List<GameObject> LevelLocks = new();
    public List<GameObject> Levels = new();
    public bool IsMissionBased;
    public List<GameObject> Missions = new();
    public List<GameObject> MissionLocks = new();
    public List<GameObject> LevelsContainer = new();
    /// <summary>
    /// Entry m is the number UnlockedLevels must exceed before mission m counts towards
    /// UnlockedMissions.
    /// </summary>
    public List<int> LevelsMissionWise = new();
    public int UnlockedLevels;
    public int UnlockedMissions;
    public GameObject? BackMissions;
    public GameObject? BackMain;

    protected override void OnEnabled()
    {
        Need(BackMissions, nameof(BackMissions)).SetActive(false);
        Need(BackMain, nameof(BackMain)).SetActive(true);
        Start_();
    }

    public void Start_()
    {
        UnlockedLevels = Prefs.GetInt(PrefKeys.UL, 0);
        UnlockedMissions = 0;
        Log.Info("unlc: " + Prefs.GetInt(PrefKeys.UL, 0));
        // Only the stored number comes down to the last index; UnlockedLevels keeps the larger
        // value, which locks no level below.
        if (UnlockedLevels >= Levels.Count)
        {
            Prefs.SetInt(PrefKeys.UL, Levels.Count - 1);
            Log.Info("unlc: " + Prefs.GetInt(PrefKeys.UL, 0));
        }
        if (IsMissionBased)
        {
            // With thresholds 4 and 9 and UnlockedLevels at 5, one mission counts, so missions 0
            // and 1 open.
            for (int m = 0; m < Missions.Count; m++)
                if (LevelsMissionWise[m] < UnlockedLevels) UnlockedMissions++;
            for (int m = 0; m < Missions.Count; m++)
            {
                bool locked = m > UnlockedMissions;
                MissionLocks[m].SetActive(locked);
                SetClickable(Missions[m], !locked);
            }
            foreach (var container in LevelsContainer) container.SetActive(false);
            foreach (var mission in Missions) mission.SetActive(true);
        }
        else foreach (var level in Levels) level.SetActive(true);
        for (int i = 0; i < Levels.Count; i++)
        {
            // The comparison is strict, so progress 0 still leaves level 0 playable.
            bool locked = i > UnlockedLevels;
            LevelLocks[i].SetActive(locked);
            SetClickable(Levels[i], !locked);
        }
    }

    public void SelectMission(int index)
    {
        MenuClick.Play();
        Need(BackMissions, nameof(BackMissions)).SetActive(true);
        Need(BackMain, nameof(BackMain)).SetActive(false);
        var container = LevelsContainer[index];
        container.SetActive(true);
        // The scroll view must sit on the second child; it is pointed at the chosen container so
        // that this one scrolls.
        var scroll = MissingSceneReference.Need(transform.GetChild(1).gameObject.GetComponent<ScrollView>(), nameof(LevelSelection_Bike591), "scroll view (second child)");
        scroll.Content = container.GetComponent<UIRect>();
        foreach (var mission in Missions) mission.SetActive(false);
    }

    public void OnBackToMissions()
    {
        Need(BackMissions, nameof(BackMissions)).SetActive(false);
        Need(BackMain, nameof(BackMain)).SetActive(true);
        Start_();
    }

    public void SelectLevel(int index)
    {
        MenuClick.Play();
        // Set before OnOK, because the loading panel's label reads this index when it is enabled.
        GlobalScripts.CurrLevelIndex = index;
        Need(MainScene_Bike591.instance, "MainScene_Bike591.instance").OnOK();
    }

    private static void SetClickable(GameObject entry, bool clickable)
    {
        if (entry.GetComponent<Button>() is { } button) button.Interactable = clickable;
    }

    private static T Need<T>(T? reference, string name) where T : class => MissingSceneReference.Need(reference, nameof(LevelSelection_Bike591), name);
}
