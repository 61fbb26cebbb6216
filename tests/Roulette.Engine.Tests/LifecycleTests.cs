/*
 * Checks when the world calls a component's lifecycle methods and what its searches and object
 * tree report. Most tests attach a Probe, which writes its calls into a journal and counts its
 * updates, then advance the headless host by frames and compare the two. Waking and enabling
 * happen at once, or at the end of the outermost build scope; starting and updating need a frame,
 * and Destroy takes effect at the end of one. A call to Step or Run between two actions is
 * therefore part of what a test checks.
 */
namespace Roulette.Engine.Tests;

public class LifecycleTests
{
    private readonly HeadlessHost _host = new();
    private World World => _host.World;

    [Fact]
    public void AddComponent_outside_a_build_wakes_and_enables_at_once()
    {
        var probe = World.CreateObject("A").AddComponent<Probe>();

        Assert.Equal(["Awake", "OnEnable"], probe.Journal);
    }

    [Fact]
    public void Inside_a_build_awake_waits_until_the_scope_ends_so_fields_can_be_wired()
    {
        Probe probe;
        using (World.Building())
        {
            probe = World.CreateObject("A").AddComponent<Probe>();
            // Set after AddComponent but before the scope ends. The probe remembers the value it
            // finds in Awake, which shows that waking really waited.
            probe.Wired = 42;
            Assert.Empty(probe.Journal);
        }

        Assert.Equal(["Awake", "OnEnable"], probe.Journal);
        Assert.Equal(42, probe.WiredSeenInAwake);
    }

    [Fact]
    public void Nested_builds_wake_only_when_the_outermost_scope_ends()
    {
        Probe probe;
        using (World.Building())
        {
            using (World.Building())
            {
                probe = World.CreateObject("A").AddComponent<Probe>();
            }

            Assert.Empty(probe.Journal);
            // The inner scope has ended by now. Had it woken the probe, Awake would have missed
            // this 7.
            probe.Wired = 7;
        }

        Assert.Equal(7, probe.WiredSeenInAwake);
    }

    [Fact]
    public void Objects_moved_under_an_active_parent_during_a_build_still_wait_for_the_scope_end()
    {
        var hidden = World.CreateObject("Hidden");
        hidden.SetActive(false);
        var shown = World.CreateObject("Shown");
        Probe probe;
        using (World.Building())
        {
            var item = World.CreateObject("Item", hidden);
            probe = item.AddComponent<Probe>();
            // The item becomes active in the hierarchy here, and its old parent is switched on
            // next. Neither change may wake the probe before the scope ends.
            item.SetParent(shown);
            hidden.SetActive(true);
            probe.Wired = 3;
            Assert.Empty(probe.Journal);
        }

        Assert.Equal(3, probe.WiredSeenInAwake);
    }

    [Fact]
    public void Awake_of_a_built_component_sees_objects_made_later_in_the_same_build()
    {
        GameObject? seen = null;
        using (World.Building())
        {
            var first = World.CreateObject("First").AddComponent<Probe>();
            // The callback can be set after the component is added only because Awake waits. By
            // then Second exists, although it is created after First.
            first.OnAwake = _ => seen = World.Find("Second");
            World.CreateObject("Second");
        }

        Assert.NotNull(seen);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_and_fixed_update()
    {
        var probe = World.CreateObject("A").AddComponent<Probe>();
        probe.TraceFixed = true;

        _host.Run(0.1);

        // The journal notes Update, LateUpdate and FixedUpdate only the first time, so six frames
        // give one entry each. FixedUpdate comes last because the first frame, 1/60 s, is shorter
        // than the fixed step of 0.02 s.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "FixedUpdate"], probe.Journal);
        Assert.Equal(1, probe.Starts);
    }

    [Fact]
    public void A_component_added_during_an_update_starts_on_the_next_frame_before_its_update()
    {
        var journal = new List<string>();
        Probe? added = null;
        var spawner = World.CreateObject("Spawner").AddComponent<Probe>();
        spawner.OnUpdate = p =>
        {
            // Adds the component in the first update only; otherwise every frame would add another
            // one writing to the same journal.
            if (p.Updates == 1)
            {
                // Passing a finished instance sets its journal before Awake runs, which outside a
                // build happens inside AddComponent.
                added = World.CreateObject("Added").AddComponent(new Probe { Journal = journal, TraceFixed = true });
            }
        };

        _host.Step();
        Assert.Equal(["Awake", "OnEnable"], journal);
        _host.Step();

        // Two frames make about 0.033 s, enough for one fixed step, and within a frame fixed
        // updates run before Update. Start still comes ahead of both.
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], journal);
        Assert.Equal(1, added!.Updates);
    }

    /// <summary>
    /// Unused time is carried over to the next frame. At 20 frames a second each frame lasts 0.05
    /// s: the first runs two fixed steps and keeps 0.01 s, the second has 0.06 s and runs three,
    /// five in all.
    /// </summary>
    [Theory]
    [InlineData(1.0, 60, 60, 50)]
    [InlineData(0.5, 60, 30, 25)]
    [InlineData(2.0, 60, 120, 100)]
    [InlineData(1.0, 30, 30, 50)]
    [InlineData(1.0, 144, 144, 50)]
    [InlineData(0.1, 20, 2, 5)]
    public void Updates_run_every_frame_and_fixed_updates_every_fixed_step(double seconds, int fps, int updates, int fixedSteps)
    {
        var probe = World.CreateObject("A").AddComponent<Probe>();
        // Rounded because the cast alone would cut a product just below a whole number down by one
        // frame.
        var frames = (int)Math.Round(seconds * fps);

        for (var i = 0; i < frames; i++)
        {
            _host.Step(1f / fps);
        }

        Assert.Equal(updates, probe.Updates);
        Assert.Equal(fixedSteps, probe.FixedUpdates);
        Assert.Equal(GameTime.FixedDeltaTime, probe.FixedDeltaSeen);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_components_below_and_activating_it_enables_them_again()
    {
        var parent = World.CreateObject("Parent");
        var child = World.CreateObject("Child", parent);
        var grandchild = World.CreateObject("Grandchild", child);
        var onChild = child.AddComponent<Probe>();
        var onGrandchild = grandchild.AddComponent<Probe>();
        // One frame first, so both probes have started and updated once before the parent is
        // switched off.
        _host.Step();

        parent.SetActive(false);
        _host.Run(0.5);

        Assert.Equal("OnDisable", onChild.Journal[^1]);
        Assert.Equal("OnDisable", onGrandchild.Journal[^1]);
        Assert.Equal(1, onChild.Updates);
        Assert.False(child.ActiveInHierarchy);
        // The child keeps its own flag; only the parent makes it inactive. That is how it comes
        // back when the parent does.
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        _host.Step();

        Assert.Equal("OnEnable", onChild.Journal[^1]);
        Assert.Equal(2, onChild.Updates);
        Assert.Equal(1, onChild.Starts);
        // Awake and Start belong to the first activation only. Later ones call just OnEnable.
        Assert.Single(onChild.Journal, "Awake");
    }

    [Fact]
    public void Reactivating_a_parent_leaves_an_inactive_child_and_a_disabled_component_asleep()
    {
        var parent = World.CreateObject("Parent");
        var hiddenChild = World.CreateObject("Hidden", parent);
        var onHidden = hiddenChild.AddComponent<Probe>();
        var disabled = parent.AddComponent<Probe>();
        disabled.Enabled = false;
        hiddenChild.SetActive(false);
        // Both probes have already been switched off, each in its own way. Unchanged journal
        // lengths show that toggling the parent calls neither of them.
        var before = (onHidden.Journal.Count, disabled.Journal.Count);

        parent.SetActive(false);
        parent.SetActive(true);
        _host.Run(0.2);

        Assert.Equal(before, (onHidden.Journal.Count, disabled.Journal.Count));
        Assert.Equal(0, disabled.Updates);
        Assert.Equal(0, onHidden.Updates);
    }

    [Fact]
    public void Switching_a_component_off_and_on_calls_disable_and_enable_but_starts_it_only_once()
    {
        var probe = World.CreateObject("A").AddComponent<Probe>();
        _host.Step();

        probe.Enabled = false;
        _host.Run(0.2);
        probe.Enabled = true;
        _host.Step();

        // The probe updates twice, but the second Update and LateUpdate leave no entry because the
        // journal notes them once.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable"], probe.Journal);
        Assert.Equal(2, probe.Updates);
    }

    [Fact]
    public void A_component_switched_off_before_its_first_frame_starts_when_switched_on()
    {
        var probe = World.CreateObject("A").AddComponent<Probe>();
        // The probe has been woken but not started. Start stays owed while it is off and is made
        // up for on the first frame after it is switched on.
        probe.Enabled = false;
        _host.Run(0.2);
        Assert.Equal(0, probe.Starts);

        probe.Enabled = true;
        _host.Step();

        Assert.Equal(1, probe.Starts);
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void Components_of_an_inactive_object_wake_on_its_first_activation()
    {
        var parent = World.CreateObject("Parent");
        parent.SetActive(false);
        var child = World.CreateObject("Child", parent);
        var onParent = parent.AddComponent<Probe>();
        var onChild = child.AddComponent<Probe>();
        _host.Run(0.2);
        Assert.Empty(onParent.Journal);
        Assert.Empty(onChild.Journal);

        // Activation wakes the whole subtree before SetActive returns; only Start and Update wait
        // for a frame.
        parent.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], onParent.Journal);
        Assert.Equal(["Awake", "OnEnable"], onChild.Journal);
        _host.Step();

        Assert.Equal(1, onChild.Starts);
        Assert.Equal(1, onChild.Updates);
    }

    [Fact]
    public void A_component_that_never_woke_gets_no_destroy_call()
    {
        var go = World.CreateObject("A");
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();

        World.Destroy(go);
        _host.Step();

        // Without Awake there is nothing to take down, so neither OnDisable nor OnDestroy is
        // called, although the object itself is destroyed.
        Assert.Empty(probe.Journal);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var parent = World.CreateObject("Parent");
        var victim = World.CreateObject("Victim", parent);
        var probe = victim.AddComponent<Probe>();
        var killer = World.CreateObject("Killer").AddComponent<Probe>();
        _host.Step();
        // Runs in the middle of a frame, where Destroy may only mark the victim. A failed
        // assertion in here still fails the test, because this host passes a component's exception
        // on out of Step.
        killer.OnUpdate = _ =>
        {
            World.Destroy(victim);
            Assert.False(victim.IsDestroyed);
            Assert.DoesNotContain("OnDestroy", probe.Journal);
        };

        _host.Step();

        Assert.True(victim.IsDestroyed);
        Assert.True(probe.IsDestroyed);
        Assert.Equal(["OnDisable", "OnDestroy"], probe.Journal[^2..]);
        Assert.Empty(parent.Children);
        Assert.Null(World.Find("Victim"));
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_subtree_and_stops_its_updates()
    {
        var parent = World.CreateObject("Parent");
        var child = World.CreateObject("Child", parent);
        var probe = child.AddComponent<Probe>();
        _host.Step();

        World.Destroy(parent);
        // Asking twice must be harmless: OnDestroy is still called once.
        World.Destroy(parent);
        _host.Run(0.2);

        Assert.True(child.IsDestroyed);
        Assert.Single(probe.Journal, "OnDestroy");
        Assert.Equal(2, probe.Updates); // the frame that ends with the destruction still updates
        Assert.DoesNotContain(parent, World.Roots);
    }

    /// <summary>
    /// The requested states are checked before the frame ends, while the object still exists;
    /// Destroyed is checked after it is gone. Finds must skip it in both.
    /// </summary>
    public enum Condition
    {
        SelfInactive,
        ParentInactive,
        DestroyRequested,
        ParentDestroyRequested,
        Destroyed,
    }

    public enum FindKind
    {
        Tag,
        TagAll,
        Name,
        Type,
        TypeAll,
    }

    /// <summary>
    /// Pairs every condition with every kind of find, 5 times 5 or 25 cases. New enum values join
    /// in by themselves, but need a branch in the switches below.
    /// </summary>
    public static TheoryData<Condition, FindKind> HiddenCases()
    {
        var data = new TheoryData<Condition, FindKind>();
        foreach (var c in Enum.GetValues<Condition>())
        {
            foreach (var k in Enum.GetValues<FindKind>())
            {
                data.Add(c, k);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(HiddenCases))]
    public void Finds_skip_inactive_and_destroyed_objects(Condition condition, FindKind kind)
    {
        var parent = World.CreateObject("Parent");
        var target = World.CreateObject("Target", parent);
        target.Tag = "Wanted";
        target.AddComponent<Probe>();
        // Proves that the find works before the change, so the null at the end comes from the
        // condition and not from a wrong name or tag.
        Assert.NotNull(Find(kind));

        switch (condition)
        {
            case Condition.SelfInactive:
                target.SetActive(false);
                break;
            case Condition.ParentInactive:
                parent.SetActive(false);
                break;
            case Condition.DestroyRequested:
                World.Destroy(target);
                break;
            case Condition.ParentDestroyRequested:
                World.Destroy(parent);
                break;
            case Condition.Destroyed:
                World.Destroy(parent);
                _host.Step();
                break;
        }

        Assert.Null(Find(kind));
    }

    /// <summary>
    /// Brings all finds to one form: the object, or null when nothing is found. SingleOrDefault
    /// gives null for an empty result and throws if there is more than one match.
    /// </summary>
    private object? Find(FindKind kind) => kind switch
    {
        FindKind.Tag => World.FindWithTag("Wanted"),
        FindKind.TagAll => World.FindGameObjectsWithTag("Wanted").SingleOrDefault(),
        FindKind.Name => World.Find("Target"),
        FindKind.Type => World.FindObjectOfType<Probe>(),
        FindKind.TypeAll => World.FindObjectsOfType<Probe>().SingleOrDefault(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Fact]
    public void Finding_by_type_can_include_inactive_objects_but_never_destroyed_ones()
    {
        var go = World.CreateObject("A");
        var probe = go.AddComponent<Probe>();
        go.SetActive(false);

        Assert.Same(probe, World.FindObjectOfType<Probe>(includeInactive: true));
        Assert.Single(World.FindObjectsOfType<Probe>(includeInactive: true));

        World.Destroy(go);
        // No frame has run since Destroy, so the request alone already hides the probe, even from
        // a search that includes inactive objects.
        Assert.Null(World.FindObjectOfType<Probe>(includeInactive: true));
    }

    [Fact]
    public void Finds_return_objects_in_tree_order()
    {
        var a = World.CreateObject("A");
        World.CreateObject("B", a).Tag = "T";
        World.CreateObject("C").Tag = "T";
        World.CreateObject("D", a).Tag = "T";

        // The search goes down each root before the next, so D under A comes before the root C
        // although C was created earlier.
        Assert.Equal(["B", "D", "C"], World.FindGameObjectsWithTag("T").Select(g => g.Name));
        Assert.Equal("B", World.FindWithTag("T")!.Name);
    }

    [Fact]
    public void Children_keep_sibling_order_and_can_be_reordered()
    {
        var parent = World.CreateObject("Parent");
        foreach (var name in new[] { "A", "B", "C", "D" })
        {
            World.CreateObject(name, parent);
        }

        // Reads the children anew on each call, so every check sees the current order.
        string Order() => string.Concat(parent.Children.Select(c => c.Name));
        Assert.Equal("ABCD", Order());

        parent.GetChild(3).SetAsFirstSibling();
        Assert.Equal("DABC", Order());

        parent.Find("D")!.SetAsLastSibling();
        Assert.Equal("ABCD", Order());

        parent.Find("A")!.SetSiblingIndex(2);
        // The index counts after the child is taken out: without A the list is BCD, and putting A
        // in at 2 gives BCAD.
        Assert.Equal("BCAD", Order());
        Assert.Equal(2, parent.Find("A")!.SiblingIndex);

        // An index past the end is no error and means the last place.
        parent.Find("B")!.SetSiblingIndex(99);
        Assert.Equal("CADB", Order());

        var other = World.CreateObject("Other");
        parent.Find("C")!.SetParent(other);
        Assert.Equal("ADB", Order());
        Assert.Same(other, other.GetChild(0).Parent);
    }

    [Fact]
    public void Reparenting_under_an_inactive_object_disables_and_back_enables()
    {
        var hidden = World.CreateObject("Hidden");
        hidden.SetActive(false);
        var item = World.CreateObject("Item");
        var probe = item.AddComponent<Probe>();

        item.SetParent(hidden);
        Assert.False(item.ActiveInHierarchy);
        Assert.Equal("OnDisable", probe.Journal[^1]);

        // A null parent makes the item a root again, and it is active at once because nothing
        // inactive is above it.
        item.SetParent(null);
        Assert.True(item.ActiveInHierarchy);
        Assert.Equal("OnEnable", probe.Journal[^1]);
        Assert.Contains(item, World.Roots);
    }

    [Fact]
    public void Pause_and_resume_reach_active_components()
    {
        var paused = new List<bool>();
        var go = World.CreateObject("A");
        go.AddComponent(new PauseListener(paused));
        _host.Step();

        World.SetPaused(true);
        // Repeating the current state is not reported, so the listener sees one pause and one
        // resume.
        World.SetPaused(true);
        World.SetPaused(false);

        Assert.Equal([true, false], paused);
    }

    private sealed class PauseListener(List<bool> seen) : Component
    {
        protected internal override void OnApplicationPause(bool paused) => seen.Add(paused);
    }

    /// <summary>A frame visits only the components whose type has its calls; one inherited from a base class counts.</summary>
    [Fact]
    public void Every_call_of_the_frame_reaches_the_components_that_have_it_in_the_order_they_were_attached()
    {
        var journal = new List<string>();
        var go = World.CreateObject("A");
        go.AddComponent(new LateOnly(journal, "late1"));
        go.AddComponent(new Plain());
        go.AddComponent(new InheritsAll(journal, "inherited"));
        World.CreateObject("B").AddComponent(new LateOnly(journal, "late2"));
        // Gets the Start calls and first updates out of the way, so the journal then holds one
        // ordinary frame.
        _host.Step();
        journal.Clear();

        // With the 1/60 s left from the first frame this makes about 0.037 s, enough for exactly
        // one fixed step of 0.02 s.
        _host.Step(GameTime.FixedDeltaTime);

        // The frame goes phase by phase through all objects, not object by object: every fixed
        // update, then every update, then every late update.
        Assert.Equal(["inherited.fixed", "inherited.update", "late1.late", "inherited.late", "late2.late"], journal);
    }

    /// <summary>
    /// Has none of the frame's calls and sits between two components that do, so skipping it must
    /// not disturb their order.
    /// </summary>
    private sealed class Plain : Component;

    private class LateOnly(List<string> journal, string name) : Component
    {
        protected List<string> Journal => journal;
        protected string Name => name;

        protected internal override void LateUpdate() => journal.Add(name + ".late");
    }

    private class AllCalls(List<string> journal, string name) : LateOnly(journal, name)
    {
        protected internal override void FixedUpdate() => Journal.Add(Name + ".fixed");

        protected internal override void Update() => Journal.Add(Name + ".update");
    }

    /// <summary>
    /// Declares no calls itself. A check that looked only at the type's own methods would miss the
    /// ones from both base classes.
    /// </summary>
    private sealed class InheritsAll(List<string> journal, string name) : AllCalls(journal, name);
}
