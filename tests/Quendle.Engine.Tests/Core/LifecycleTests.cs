/*
 * Checks when objects come to life, go away and survive scene changes. Destruction and scene loads
 * are requested at once but completed by the frame, so the tests step the host before looking at
 * the result. Journals shared between components and tests record which callbacks ran and in which
 * order. The last test walks one long sequence of switches and compares the whole journal.
 */
namespace Quendle.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void A_destroyed_object_equals_none_at_once_and_leaves_the_hierarchy_at_the_end_of_the_frame()
    {
        World world = TestWorld.Create();
        var journal = new List<string>();
        GameObject parent = null!;
        GameObject child = null!;
        bool seenInHierarchyDuringFrame = false;
        HeadlessHost host = TestWorld.WithScenes(world, ("Only", w =>
        {
            parent = w.Create("Parent");
            child = w.Create("Child", parent);
            Probe p = child.Add<Probe>();
            p.Journal = journal;
            Probe killer = w.Create("Killer").Add<Probe>();
            killer.Label = "killer";
            killer.OnEachFrame = self =>
            {
                if (self.Frames == 2)
                {
                    child.Destroy();
                    // Read right after Destroy, within the same frame: the parent must still list
                    // the child.
                    seenInHierarchyDuringFrame = parent.Children.Contains(child);
                }
            };
        }
        ));
        host.Step(2);

        Assert.True(child.Equals(null));
        // Uses the overloaded operator, since the variable still holds a reference; Assert.Null
        // would look at the reference alone and fail.
        Assert.True(child == null);
        Assert.True(seenInHierarchyDuringFrame);
        Assert.Empty(parent.Children);
        Assert.Null(world.Find("Child"));
        // Taken after the destruction and compared five frames later, so one further frame call
        // would be noticed.
        int framesBefore = journal.Count(e => e == "probe:frame");
        host.Step(5);
        Assert.Equal(framesBefore, journal.Count(e => e == "probe:frame"));
        Assert.Single(journal, "probe:destroyed");
    }

    [Fact]
    public void Kept_objects_survive_scene_loads_and_the_rest_is_replaced()
    {
        World world = TestWorld.Create();
        GameObject kept = null!;
        HeadlessHost host = TestWorld.WithScenes(world,
            ("A", w =>
            {
                kept = w.Create("Kept");
                // Marks the object before the load; "Scene object of A" is not marked and goes
                // with its scene.
                w.KeepAcrossLoads(kept);
                w.Create("Scene object of A");
            }
        ),
            ("B", w => w.Create("Scene object of B")));
        world.Scenes.Load("B");
        // The load takes effect during this frame, not in the call above.
        host.Step();

        Assert.Equal("B", host.ActiveScene);
        Assert.False(kept == null);
        Assert.Same(kept, world.Find("Kept"));
        Assert.Null(world.Find("Scene object of A"));
        Assert.NotNull(world.Find("Scene object of B"));
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_one_line_and_changes_nothing()
    {
        World world = TestWorld.Create(out RecordingLog log);
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w => w.Create("Stays")));
        world.Scenes.Load("Nowhere");
        host.Step(2);

        Assert.Equal("A", host.ActiveScene);
        Assert.NotNull(world.Find("Stays"));
        Assert.Single(log.Lines, l => l.Message.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void Finding_a_component_by_type_gives_the_first_live_one_typed()
    {
        World world = TestWorld.Create();
        Probe first = null!;
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
        {
            first = w.Create("One").Add<Probe>();
            w.Create("Two").Add<Probe>().Label = "two";
        }
        ));
        Assert.Same(first, world.FindFirst<Probe>());
        first.GameObject.Destroy();
        // Lets the destruction finish, after which the search passes on to the second probe.
        host.Step();
        Assert.Equal("two", world.FindFirst<Probe>()!.Label);
    }

    [Fact]
    public void Enable_and_disable_steps_follow_the_component_its_object_and_its_parents()
    {
        World world = TestWorld.Create();
        var journal = new List<string>();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
        {
            GameObject parent = w.Create("Parent");
            GameObject child = w.Create("Child", parent);
            // The journal is assigned after Add returns and still receives "created", so that
            // callback runs later than Add.
            child.Add<Switchable>().Journal = journal;
            GameObject hidden = w.Create("Hidden");
            // Hidden before the component is added, so it is created without being enabled.
            hidden.SetActive(false);
            hidden.Add<Switchable>().Journal = journal;
        }
        ));
        Assert.Equal(["Child:created", "Child:enabled", "Hidden:created"], journal);
        journal.Clear();
        Switchable child = host.Find("Child").Get<Switchable>()!;

        child.Enabled = false;
        // Repeats the current value and must add nothing to the journal.
        child.Enabled = false;
        child.Enabled = true;
        host.Find("Parent").SetActive(false);
        // Silent, because the hidden parent has already disabled the child. Showing the parent
        // again is silent too, as the component itself is now off; "enabled" comes only when both
        // are on.
        child.Enabled = false;
        host.Find("Parent").SetActive(true);
        child.Enabled = true;
        host.Find("Hidden").SetActive(true);
        // Moves the child between two visible parents, so it stays live and nothing is journalled.
        host.Find("Child").SetParent(host.Find("Hidden"));
        host.Find("Hidden").SetActive(false);
        host.Find("Hidden").SetActive(true);
        // Destroying the parent takes the child along: both are disabled first, parent before
        // child, and then both are destroyed in the same order.
        host.Find("Hidden").Destroy();
        host.Step();

        Assert.Equal(
            [
                "Child:disabled", "Child:enabled",
                "Child:disabled",
                "Child:enabled",
                "Hidden:enabled",
                "Hidden:disabled", "Child:disabled",
                "Hidden:enabled", "Child:enabled",
                "Hidden:disabled", "Child:disabled",
                "Hidden:destroyed", "Child:destroyed",
            ],
            journal);
    }

    /// <summary>
    /// Prefixes each entry with its object's name, so parent and child can be told apart in one
    /// journal.
    /// </summary>
    private sealed class Switchable : Component, ICreated, IEnabled, IDisabled, IDestroyed
    {
        public List<string> Journal { get; set; } = [];

        public void OnCreated() => Journal.Add(GameObject.Name + ":created");

        public void OnEnabled() => Journal.Add(GameObject.Name + ":enabled");

        public void OnDisabled() => Journal.Add(GameObject.Name + ":disabled");

        public void OnDestroyed() => Journal.Add(GameObject.Name + ":destroyed");
    }
}
