/*
 * Checks when the engine calls a component's hooks, by comparing journals of "id.hook" entries
 * written by Recorder components. A test builds its objects inside the h.Load callback, then
 * advances time with h.Frames and reads the journal. Creation hooks run once the callback has
 * returned, so a Recorder's journal has to be assigned inside it. Other tests cover delayed
 * destruction, a hook that throws, and routines whose owner is deactivated.
 */
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

public class LifecycleTests
{
    /// <summary>Writes every hook it receives into a shared journal.</summary>
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Has to be set before the first hook runs, because Add uses it without a null check.
        /// </summary>
        public List<string> journal = null!;
        public string id = "";
        public bool throwInFrame;
        private void Add(string hook) => journal.Add($"{id}.{hook}");
        protected override void OnCreate() => Add("create");
        protected override void OnEnabled() => Add("enabled");
        protected override void OnStart() => Add("start");
        protected override void OnFrame()
        {
            // Throws before Add, so a failing frame leaves no "frame" entry while the component's
            // other hooks are still recorded.
            if (throwInFrame) throw new InvalidOperationException("boom");
            Add("frame");
        }
        protected override void OnPhysicsStep() => Add("physics");
        protected override void OnLateFrame() => Add("late");
        protected override void OnDisabled() => Add("disabled");
        protected override void OnDestroyed() => Add("destroyed");
    }

    [Fact]
    public void Hooks_run_in_engine_order_with_physics_steps_before_the_frame()
    {
        // A 0.02 s frame holds exactly one physics step, so the expected list can name a single
        // "a.physics". At 60 frames a second some frames have no step.
        using var h = new Harness(registerGame: false, frameTime: 0.02f);
        var journal = new List<string>();
        h.Load(_ => new GameObject("a").AddComponent<Recorder>().journal = journal);
        var rec = GameObject.FindObjectOfType<Recorder>()!;
        rec.id = "a";
        // Creation ran while id was still empty, so its entries carry no name. Clearing drops them
        // and leaves only what the first frame adds, which includes start.
        journal.Clear();
        h.Frames(1);
        Assert.Equal(new[] { "a.start", "a.physics", "a.frame", "a.late" }, journal);
    }

    [Fact]
    public void Scene_build_fields_are_set_before_creation_and_objects_activated_later_start_then()
    {
        using var h = new Harness(registerGame: false);
        var journal = new List<string>();
        GameObject? later = null;
        h.Load(_ =>
        {
            var r = new GameObject("first").AddComponent<Recorder>();
            r.journal = journal; r.id = "first"; // set after AddComponent, before creation runs
            later = new GameObject("later");
            // Deactivated before the callback returns, so the engine does not create its component
            // along with the rest of the scene.
            later.SetActive(false);
            var l = later.AddComponent<Recorder>();
            l.journal = journal; l.id = "later";
        });
        // Start is missing here because it waits for the first frame after creation.
        Assert.Equal(new[] { "first.create", "first.enabled" }, journal);
        h.Frames(2);
        Assert.DoesNotContain(journal, e => e.StartsWith("later"));
        journal.Clear();
        later!.SetActive(true);
        // No frame has run since SetActive, so create and enabled must have run inside that call.
        Assert.Equal(new[] { "later.create", "later.enabled" }, journal);
        h.Frames(1);
        var laterHooks = journal.Where(e => e.StartsWith("later.")).ToArray();
        // Physics entries are left out of the comparison because a frame at the default rate may
        // or may not contain a step.
        Assert.Equal(new[] { "later.create", "later.enabled", "later.start", "later.frame", "later.late" }, laterHooks.Where(e => e != "later.physics"));
        Assert.Contains("first.frame", journal);
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame_and_the_reference_then_reads_as_none()
    {
        using var h = new Harness(registerGame: false);
        var journal = new List<string>();
        h.Load(_ => { var r = new GameObject("victim").AddComponent<Recorder>(); r.journal = journal; r.id = "v"; });
        h.Frames(1);
        var go = GameObject.Find("victim")!;
        EngineObject.Destroy(go);
        // Compares with the type's own != operator, which still sees a live object until the frame
        // ends.
        Assert.True(go != null); // still there during this frame
        h.Frames(1);
        // The local still holds the reference, so only the overloaded == can report it as gone;
        // Assert.Null on go would fail.
        Assert.True(go == null);
        Assert.Null(GameObject.Find("victim"));
        Assert.Equal(new[] { "v.disabled", "v.destroyed" }, journal.TakeLast(2));
    }

    [Fact]
    public void A_throwing_hook_is_logged_with_the_object_and_the_rest_of_the_frame_goes_on()
    {
        using var h = new Harness(registerGame: false);
        var journal = new List<string>();
        h.Load(_ =>
        {
            var bad = new GameObject("bad").AddComponent<Recorder>();
            bad.journal = journal; bad.id = "bad"; bad.throwInFrame = true;
            var good = new GameObject("good").AddComponent<Recorder>();
            good.journal = journal; good.id = "good";
        });
        h.Frames(3);
        Assert.Contains(h.Lines, l => l.level == LogLevel.Error && l.text.Contains("'bad'") && l.text.Contains("boom"));
        Assert.Equal(3, journal.Count(e => e == "good.frame"));
        // The throwing component is not switched off: it still gets its late hook in each of the
        // three frames.
        Assert.Equal(3, journal.Count(e => e == "bad.late"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_stops_their_routines()
    {
        using var h = new Harness(registerGame: false);
        var journal = new List<string>();
        GameObject parent = null!;
        Recorder child = null!;
        h.Load(_ =>
        {
            parent = new GameObject("parent");
            child = new GameObject("child", parent.transform).AddComponent<Recorder>();
            child.journal = journal; child.id = "c";
        });
        h.Frames(1);
        int ticks = 0;
        // Never ends by itself, so a count that stops rising means the engine stopped the routine.
        IEnumerator<object?> Tick() { while (true) { ticks++; yield return null; } }
        child.StartRoutine(Tick());
        h.Frames(2);
        parent.SetActive(false);
        // Read straight after SetActive, so even one more resume in the next three frames would
        // fail the test.
        int before = ticks;
        h.Frames(3);
        Assert.Equal(before, ticks);
        // Only the parent was deactivated; the child is inactive through its place in the
        // hierarchy.
        Assert.False(child.gameObject.activeInHierarchy);
        Assert.Contains("c.disabled", journal);
    }

    [Fact]
    public void A_routine_that_deactivates_its_own_object_ends_there_cleanly()
    {
        using var h = new Harness(registerGame: false);
        Recorder owner = null!;
        h.Load(_ => { owner = new GameObject("owner").AddComponent<Recorder>(); owner.journal = new List<string>(); owner.id = "o"; });
        h.Frames(1);
        bool after = false;
        IEnumerator<object?> HideAndEnd() { yield return null; owner.gameObject.SetActive(false); yield break; }
        // Yields after hiding its owner, so the engine has to end it: a further resume would set
        // after to true. HideAndEnd instead hides its owner on its second run and finishes on its
        // own.
        IEnumerator<object?> HideMidway() { owner.gameObject.SetActive(false); yield return null; after = true; }
        var first = owner.StartRoutine(HideAndEnd());
        h.Frames(2);
        Assert.True(first.IsDone);
        // The first routine left the owner inactive, so it is switched on again before the second
        // one starts.
        owner.gameObject.SetActive(true);
        var second = owner.StartRoutine(HideMidway());
        h.Frames(2);
        Assert.True(second.IsDone);
        Assert.False(after);
        Assert.Equal(0, h.Errors);
    }
}
