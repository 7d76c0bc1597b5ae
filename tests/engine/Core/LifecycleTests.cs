/*
 * Pins down the order in which a stage creates, enables, starts, updates, disables and destroys
 * components, along with reparenting, scenes and frame time. Probe components write each hook they
 * receive into the shared list _calls. Calls returns that list as one string and empties it, so
 * each comparison covers what happened since the last one, and a test may call it just to discard
 * its setup.
 */
namespace Brask.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Hooks run in phases over the whole tree, so a component can rely on its siblings and
    /// children being created when it is enabled. The inactive node is not even created, while the
    /// disabled component is created but not enabled. Start waits for the first step and does not
    /// come again after the node is switched off and on.
    /// </summary>
    [Fact]
    public void A_subtree_is_created_whole_before_any_of_it_is_enabled()
    {
        var root = Probed("a")
            .Containing(
                Probed("b"),
                Probed("hidden").Inactive(),
                new Node().With(new Probe("off", _calls) { Enabled = false })
            );
        Assert.Empty(_calls);

        _stage.Add(root);
        Assert.Equal("a created, b created, off created, a enabled, b enabled", Calls());

        _stage.Step(0.1f);
        Assert.Equal("a start, b start, a update, b update, a late, b late", Calls());

        root.SetActive(false);
        root.SetActive(true);
        _stage.Step(0.1f);
        Assert.Equal("a disabled, b disabled, a enabled, b enabled, a update, b update, a late, b late", Calls());
    }

    /// <summary>
    /// WithLast keeps its place relative to Containing: called first, its component precedes the
    /// children, and called after, it follows them. A controller that needs its panel enabled must
    /// therefore be declared after it.
    /// </summary>
    [Fact]
    public void Components_attached_last_are_enabled_after_the_children_declared_before_them()
    {
        var root = Probed("view").WithLast(new Probe("controller", _calls)).Containing(Probed("panel"));

        _stage.Add(root);

        Assert.Equal(
            "view created, controller created, panel created, view enabled, controller enabled, panel enabled",
            Calls()
        );
        _stage.Add(Probed("view").Containing(Probed("panel")).WithLast(new Probe("controller", _calls)));
        Assert.Equal(
            "view created, panel created, controller created, view enabled, panel enabled, controller enabled",
            Calls()
        );
    }

    /// <summary>
    /// Hiding the node during creation stops the walk before b is created. Hiding it during
    /// enabling is too late for that, as the whole tree exists by then, but b is not enabled and a
    /// is disabled again. Neither case leaves anything to start or update in the step.
    /// </summary>
    [Theory]
    [InlineData(true, "a created")]
    [InlineData(false, "a created, b created, a enabled, a disabled")]
    public void A_component_may_deactivate_its_node_from_a_hook(bool whenCreated, string expected)
    {
        var root = new Node();
        Action hide = () => root.SetActive(false);
        root.With(
            whenCreated ? new Probe("a", _calls) { WhenCreated = hide } : new Probe("a", _calls) { WhenEnabled = hide }
        );

        _stage.Add(root.Containing(Probed("b")));
        _stage.Step(0.1f);

        Assert.Equal(expected, Calls());
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_others_still_run()
    {
        List<string> logged = [];
        void Listen(LogEntry entry) => logged.Add(entry.Message);
        // The event is static, so the listener has to be removed again or it would go on hearing
        // what other stages log.
        EngineLog.Logged += Listen;
        _stage.Add(
            new Node().With(
                new Probe("a", _calls) { WhenCreated = () => throw new FormatException("bad") },
                new Probe("b", _calls)
            )
        );
        EngineLog.Logged -= Listen;

        Assert.Equal(["FormatException: bad"], logged);
        Assert.Contains("b enabled", _calls);
    }

    [Fact]
    public void Destruction_shows_at_once_and_happens_at_the_end_of_its_frame()
    {
        var root = _stage.Add(new Node());
        var doomed = root.Add(Probed("a").Containing(Probed("b"), Probed("never").Inactive()));
        var later = root.Add(new Node());
        _stage.Step(0.1f);
        // Drops the calls from setup and the first frame, so that the list is empty before
        // destruction begins.
        Calls();

        doomed.Destroy();
        later.DestroyAfter(0.25f);
        // The mark reaches children immediately, while the hooks wait. In the next step both
        // probes still get their last update, then the whole subtree is disabled before any of it
        // is destroyed. The inactive child, never created, gets no hook.
        Assert.True(doomed.Children[0].IsDestroyed);
        Assert.Empty(_calls);

        _stage.Step(0.1f);
        Assert.EndsWith("b late, a disabled, b disabled, a destroyed, b destroyed", Calls());
        Assert.Equal([later], root.Children);

        // The two steps add up to 0.3 s, past the delay of 0.25 s, whereas 0.1 s was not.
        _stage.Step(0.2f);
        Assert.Empty(root.Children);
    }

    [Fact]
    public void Reparenting_keeps_the_local_or_the_world_placement()
    {
        // The parent doubles lengths and turns Z to X. The local child's (0, 0, 1) becomes (2, 0,
        // 0), added to 10. For the one that keeps its place, the offset (-10, 0, 1) is turned back
        // to (-1, 0, -10) and halved, and its own angle becomes -90, read as 270.
        var turned = new Node { LocalScale = new Vector3(2) }.Placed(new Vector3(10, 0, 0), new Vector3(0, 90, 0));
        var (local, world) = (new Node().Placed(Vector3.UnitZ), new Node().Placed(Vector3.UnitZ));

        local.SetParent(turned);
        world.SetParent(turned, keepWorldPlacement: true);

        Assert.Equal(0, Vector3.Distance(new Vector3(12, 0, 0), local.Position), 4);
        Assert.Equal(0, Vector3.Distance(Vector3.UnitZ, world.Position), 4);
        Assert.Equal(0, Vector3.Distance(new Vector3(-0.5f, 0, -5), world.LocalPosition), 4);
        Assert.Equal(Vector3.One, world.WorldScale);
        Assert.Equal(270, world.LocalEuler.Y, 2);
    }

    [Fact]
    public void Scenes_load_once_in_the_next_frame_and_stand_in_their_declared_order()
    {
        _stage.Scenes.Register("front", 2, () => Probed("front").Inactive());
        _stage.Scenes.Register("back", 1, () => Probed("back"));
        // Loading only files a request; a second one for the same scene returns the first. Both
        // scenes arrive in the next step, sorted by their registered numbers and not by the order
        // of the requests. The front scene counts as loaded though its inactive root gets no
        // hooks.
        var load = _stage.Scenes.Load("front");
        Assert.Same(load, _stage.Scenes.Load("front"));
        _stage.Scenes.Load("back");
        Assert.False(load.IsDone);

        _stage.Step(0.1f);
        Assert.Equal(["Permanent", "back", "front"], _stage.Scenes.Loaded.Select(scene => scene.Name));
        Assert.DoesNotContain("front", Calls());

        // Unloading also waits for the next step, which then runs the scene's destroy hooks.
        _stage.Scenes.Unload("back");
        _stage.Step(0.1f);
        Assert.Null(_stage.Scenes.Find("back"));
        Assert.EndsWith("back destroyed", Calls());
    }

    [Fact]
    public void One_long_frame_counts_for_a_third_of_a_second()
    {
        Time.Scale = 0.5f;
        // The limit of 1/3 s applies before the time scale, so the scaled time is half of it, 1/6,
        // and not half of 60 cut to 1/3.
        _stage.Step(60);

        Assert.Equal((1f / 6, 1f / 3), (Time.Delta, Time.UnscaledDelta));
    }

    private Node Probed(string name) => new Node(name).With(new Probe(name, _calls));

    private string Calls()
    {
        var calls = string.Join(", ", _calls);
        _calls.Clear();
        return calls;
    }
}
