/*
 * Covers loading scenes, keeping objects across loads and instantiating templates. The constructor
 * registers two builders, Menu and Table, whose Probes write to one shared journal, so life-cycle
 * events can still be checked once the objects are gone. LoadScene leaves the switch to the next
 * step, whereas LoadSceneNow completes it within the call. In both cases the builder runs to its
 * end before the components it added are woken.
 */
namespace Roulette.Engine.Tests;

public class SceneTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];
    private World World => _host.World;

    public SceneTests()
    {
        World.Scenes.Register("Menu", w =>
        {
            var root = w.CreateObject("MenuRoot");
            w.CreateObject("MenuButton", root).AddComponent(new Probe { Label = "MenuButton", Journal = _journal });
        });
        World.Scenes.Register("Table", w =>
        {
            var root = w.CreateObject("TableRoot");
            var probe = root.AddComponent(new Probe { Label = "Table", Journal = _journal });
            // Set after AddComponent on purpose, like the Wheel created two lines on. Had the
            // probe been woken while being added, it would see neither the 11 nor the wheel.
            probe.Wired = 11;
            probe.OnAwake = _ => _journal.Add("Table sees wheel: " + (w.Find("Wheel") != null));
            w.CreateObject("Wheel", root);
        });
    }

    [Fact]
    public void Loading_a_scene_destroys_what_is_not_kept_and_builds_the_new_one()
    {
        World.LoadSceneNow("Menu");
        var manager = World.CreateObject("Manager");
        var managerProbe = manager.AddComponent<Probe>();
        World.DontDestroyOnLoad(manager);
        var stray = World.CreateObject("Stray");
        _host.Step();

        World.LoadScene("Table");
        // Right after LoadScene the old scene must still be whole, so code running in the same
        // frame can go on using it.
        Assert.NotNull(World.Find("MenuRoot"));
        Assert.Equal("Menu", World.ActiveScene);
        _host.Step();

        Assert.Equal("Table", World.ActiveScene);
        Assert.Null(World.Find("MenuRoot"));
        Assert.Null(World.Find("MenuButton"));
        Assert.True(stray.IsDestroyed);
        Assert.Contains("MenuButton.OnDestroy", _journal);
        Assert.NotNull(World.Find("TableRoot"));
        Assert.NotNull(World.Find("Wheel"));
        Assert.Same(manager, World.Find("Manager"));
        Assert.DoesNotContain("OnDestroy", managerProbe.Journal);
        // Only objects without a parent are listed, so Wheel is missing. The kept Manager comes
        // before the root of the new scene.
        Assert.Equal(["Manager", "TableRoot"], World.Roots.Select(r => r.Name));
    }

    [Fact]
    public void A_builder_s_components_awake_after_the_whole_scene_is_built()
    {
        World.LoadSceneNow("Table");

        Assert.Contains("Table sees wheel: True", _journal);
        Assert.Equal(11, World.FindObjectOfType<Probe>()!.WiredSeenInAwake);
        // Loading wakes the components but does not start them; Start waits for the next frame.
        Assert.DoesNotContain("Table.Start", _journal);

        _host.Step();
        Assert.Contains("Table.Start", _journal);
    }

    [Fact]
    public void A_kept_child_is_lifted_to_the_root_and_survives_loads()
    {
        World.LoadSceneNow("Menu");
        var button = World.Find("MenuButton")!;
        // The button is a child of MenuRoot, which the next load destroys with its children. It
        // can survive only by being detached first, hence the null parent below.
        World.DontDestroyOnLoad(button);

        World.LoadSceneNow("Table");
        World.LoadSceneNow("Menu");

        Assert.False(button.IsDestroyed);
        Assert.Null(button.Parent);
        // The second Menu load builds another button beside the kept one, which makes two.
        Assert.Equal(2, World.FindGameObjectsWithTag("Untagged").Count(g => g.Name == "MenuButton"));
    }

    [Fact]
    public void Routines_and_tweens_of_the_old_scene_stop_with_it()
    {
        World.LoadSceneNow("Menu");
        var button = World.Find("MenuButton")!;
        var probe = button.GetComponent<Probe>()!;
        var resumed = false;
        probe.StartCoroutine(Wait());
        var tweenDone = false;
        button.Rect.MoveAnchoredX(500, 1f).OnComplete(() => tweenDone = true);

        World.LoadScene("Table");
        // Two seconds outlast both the 0.5 second wait and the 1 second tween, so either would
        // have finished had it survived the load.
        _host.Run(2);

        Assert.False(resumed);
        Assert.False(tweenDone);
        Assert.Equal(0, World.Routines.Count);
        Assert.Equal(0, World.Tweens.Count);

        System.Collections.IEnumerator Wait()
        {
            yield return new WaitForSeconds(0.5f);
            resumed = true;
        }
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_loudly()
    {
        Assert.Throws<InvalidOperationException>(() => World.LoadSceneNow("Nowhere"));
    }

    [Fact]
    public void Instantiate_builds_a_template_under_a_parent_and_wakes_it_after()
    {
        var parent = World.CreateObject("Rack");
        // The same delay as for scene builders applies: Wired is set after AddComponent and must
        // still be seen as 5 in Awake.
        var made = World.Instantiate((w, p) =>
        {
            var chip = w.CreateObject("Chip", p);
            var probe = chip.AddComponent<Probe>();
            probe.Wired = 5;
            return chip;
        }, parent);

        Assert.Same(parent, made.Parent);
        Assert.Equal(5, made.GetComponent<Probe>()!.WiredSeenInAwake);
    }

    [Fact]
    public void AWorldWithoutAGivenSourceDrawsDifferentlyAtEveryStart()
    {
        // Eight draws from about nine thousand values each make an accidental match practically
        // impossible, while a fixed default seed would give equal strings.
        static string Draws(World world) => string.Join(",", Enumerable.Range(0, 8).Select(_ => world.Random.Range(1000, 9999)));
        Assert.NotEqual(Draws(new World()), Draws(new World()));
    }
}
