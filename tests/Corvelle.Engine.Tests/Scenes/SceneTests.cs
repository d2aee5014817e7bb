/*
 * Drives nodes, components and scenes through a stepped host, so a test decides when a frame
 * passes. A test builds nodes, calls host.Step or host.Quit, then compares the strings its
 * components have put into calls, where order matters as much as content. The private components
 * at the end do the recording: Probe notes the stages of its life, Sleeper its update turns, while
 * Updater and Farewell run whatever the test hands them. Scene tests register a builder under a
 * name first, then load by that name and step before looking at the result.
 */
using System.Runtime.CompilerServices;

namespace Corvelle.Engine.Tests;

public class SceneTests
{
    private readonly SteppedHost host = SteppedHost.Start();
    /// <summary>
    /// xUnit makes a new instance for each test, so this list starts empty. Components write here
    /// only if the test passes it on as Calls.
    /// </summary>
    private readonly List<string> calls = [];

    [Fact]
    public void AComponentHearsItsLifeInOrder()
    {
        // An inactive node holds back even "create", so the step below leaves the list empty.
        var node = new Node("patient", active: false);
        node.Add(new Probe { Calls = calls });
        host.Step();
        Assert.Empty(calls);

        // Activation delivers "create" and "enable" at once, with no frame in between; "start" has
        // to wait for a step.
        node.Active = true;
        Assert.Equal(["create", "enable"], calls);

        // Destroy is deferred: the node still gets one full frame of start, update and late before
        // it is disabled and destroyed.
        node.Destroy();
        host.Step(2);
        Assert.Equal(["create", "enable", "start", "update", "late", "disable", "destroy"], calls);
        Assert.False(node.IsAlive());
    }

    [Fact]
    public void ANodeOfManyChildrenDestroysThemOldestFirst_EachSeeingOnlyTheLivingBesideIt()
    {
        // The ward is there so that the end of the test can check that the parent, too, has left
        // the list that held it.
        var ward = new Node("ward");
        var parent = new Node("beds", parent: ward);
        const int Beds = 2_000;
        var living = new List<int>();
        for (int i = 0; i < Beds; i++)
        {
            int bed = i;
            var child = new Node($"bed {bed}", parent: parent);
            child.Add(new Farewell(() =>
            {
                calls.Add(child.Name);
                // Those gone before have left the list; the rest are still there, whatever their order meanwhile.
                living.Add(parent.Children.Count(sibling => !sibling.IsDestroyed && sibling != child));
                // The one being destroyed is still listed while its OnDestroy runs, hence the
                // minus one.
                living.Add(parent.Children.Count - 1);
            }));
        }

        parent.DestroyNow();

        Assert.Equal(Enumerable.Range(0, Beds).Select(bed => $"bed {bed}"), calls);
        // Two equal counts are recorded per bed: bed 0 sees 1999 others by either count, and the
        // last bed sees 0.
        Assert.Equal(Enumerable.Range(0, Beds).SelectMany(bed => (int[])[Beds - 1 - bed, Beds - 1 - bed]), living);
        Assert.Empty(ward.Children);
    }

    [Fact]
    public void UpdatesKeepTheirOrderThroughChangesAndExceptions()
    {
        var node = new Node("ward");
        // The second updater captures this variable before it is assigned. That works because the
        // lambda reads it only when the frame runs.
        Updater doomed = null!;
        node.Add(new Updater(0, () => throw new InvalidOperationException("boom")));
        node.Add(new Updater(0, () => doomed.DestroyNow()));
        doomed = node.Add(new Updater(0, () => calls.Add("doomed")));
        node.Add(new Updater(0, () => calls.Add("last")));
        // Added last but with the lowest order, so it runs first. The others share order 0 and run
        // in the order they were added, which lets the second destroy the third before its turn.
        node.Add(new Updater(-1, () => calls.Add("first")));

        host.Step();

        Assert.Equal(["first", "last"], calls);
        // The exception ends up in the log and does not escape from host.Step.
        Assert.True(host.HasLogged("boom"));
    }

    [Fact]
    public void AComponentThatThrowsKeepsItsTurnAndThoseAfterItStillRun()
    {
        var node = new Node("ward");
        node.Add(new Updater(0, () => calls.Add("before")));
        node.Add(new Updater(0, () =>
        {
            calls.Add("throws");
            throw new InvalidOperationException("boom");
        }));
        node.Add(new Updater(0, () => calls.Add("after")));

        // The second frame shows that throwing does not cost a component its place in the list.
        host.Step(2);

        Assert.Equal(["before", "throws", "after", "before", "throws", "after"], calls);
    }

    [Fact]
    public void ARestingComponentSitsOutTheFrameUntilItIsWoken()
    {
        var node = new Node("ward");
        // Does nothing itself. It is listed ahead of the sleeper so that disabling it later makes
        // the list change.
        Updater leaver = node.Add(new Updater(0, () => { }));
        Sleeper sleeper = node.Add(new Sleeper { Calls = calls });
        bool wakeFromUpdate = false;
        node.Add(new Updater(0, () => calls.Add("other")));
        // Order 1 puts this after the sleeper's own update turn, so a wake from here comes too
        // late for "update" but not for "late".
        node.Add(new Updater(1, () =>
        {
            if (wakeFromUpdate)
                sleeper.WakeUp();
        }));
        host.Step();
        sleeper.Sleep();
        host.Step(2);
        // One full frame, then two in which the sleeper gets neither its update nor its late turn.
        Assert.Equal(["update", "other", "late", "other", "other"], calls);

        // Woken in its place, it takes its turns there again.
        calls.Clear();
        sleeper.WakeUp();
        host.Step();
        Assert.Equal(["update", "other", "late"], calls);

        // Woken by an update that comes after its own, it still takes this frame's late turn.
        calls.Clear();
        sleeper.Sleep();
        host.Step();
        wakeFromUpdate = true;
        host.Step(2);
        // The first "other" is the resting frame. Next comes the frame of the wake, with "other"
        // and "late", then a normal frame with all three.
        Assert.Equal(["other", "other", "late", "update", "other", "late"], calls);

        // Once the list has closed up over its place, it is listed again when woken, even while disabled, after the others.
        wakeFromUpdate = false;
        calls.Clear();
        sleeper.Sleep();
        host.Step();
        leaver.Enabled = false;
        host.Step();
        sleeper.Enabled = false;
        sleeper.WakeUp();
        sleeper.Enabled = true;
        host.Step();
        // Two resting frames give two "other". In the third, "update" follows "other" instead of
        // preceding it, as the sleeper now stands at the end of its order.
        Assert.Equal(["other", "other", "other", "update", "late"], calls);
    }

    [Fact]
    public void ReparentingKeepsEitherPose()
    {
        var mirror = new Node("mirror") { LocalPosition = new(10, 0, 0), LocalScale = new(-2, 1, 1), LocalAngle = 90 };
        var kept = new Node("kept") { LocalPosition = new(3, 4, 0) };
        var carried = new Node("carried") { LocalPosition = new(3, 4, 0) };
        // Read once before the move, so that a matrix left over from the time without a parent
        // would fail the check below.
        _ = carried.WorldMatrix;

        kept.SetParent(mirror, keepWorldPose: true);
        carried.SetParent(mirror);

        Assert.True(Vector3.Distance(new(3, 4, 0), kept.Position) < 1e-4);
        Assert.Equal(Vector3.One, kept.WorldScale);
        // Scaling (3, 4) by (-2, 1) gives (-6, 4), turning by 90 degrees gives (-4, -6), and
        // adding (10, 0) gives (6, -6).
        Assert.True(Vector3.Distance(new(6, -6, 0), carried.WorldMatrix.Translation) < 1e-4);
        // kept is already a child of mirror, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => mirror.SetParent(kept));
    }

    [Fact]
    public void ACloneRefersToItsOwnPartsAndIsCreatedComplete()
    {
        var outside = new Node("outside");
        var model = new Node("model");
        Node hand = model.AddChild("hand", 5);
        // One friend lies inside the model and one outside it, as a clone has to treat them
        // differently: the first becomes the copy's own hand, the second stays the same node.
        model.Add(new Probe { Calls = calls, Friends = [hand, outside] });

        Node copy = model.Clone();

        Probe probe = copy.Get<Probe>()!;
        Assert.Equal([copy.Find("hand")!, outside], probe.Friends);
        Assert.Equal(5, probe.Friends[0].X);
        // The count was taken inside OnCreate, so 2 means that the friends were in place before
        // the copy's probe was created.
        Assert.Equal(2, probe.FriendsAtCreation);
    }

    [Fact]
    public void ASceneLoadedBesideAnotherLeavesNothingBehind()
    {
        SceneLoader.Register("editor", () => new Node("keeper").KeepBetweenScenes());
        SceneLoader.Register("game", () =>
        {
            // The row leaves a long routine and an endless tween running, neither of which would
            // end by itself during the test.
            Probe probe = new Node("row").AddChild("heart").Add(new Probe { Calls = calls });
            probe.StartRoutine([Wait.Seconds(100)]);
            probe.Node.TweenX(5, 1).Looped();
        });
        SceneLoader.Load("editor");
        host.Step();

        for (int round = 0; round < 3; round++)
        {
            SceneLoader.LoadBeside("game");
            host.Step(2);
            // Made from outside while "game" is active, so it belongs to that scene and has to go
            // with it.
            _ = new Node("made while playing");
            SceneLoader.Unload(SceneLoader.Active);
            host.Step();
        }

        Assert.Equal("editor", SceneLoader.Active.Name);
        Assert.Equal(["keeper"], SceneLoader.AllNodes(includeInactive: true).Select(node => node.Name));
        // No routine or tween is left, and there is one "destroy" for each of the three rounds.
        Assert.Equal((0, 0, 3), (Routines.Count, Tweens.Count, calls.Count(call => call == "destroy")));
    }

    [Fact]
    public void ASceneLoadedBesideWithoutTakingOverLeavesTheCallersRootsInItsOwnScene()
    {
        SceneLoader.Register("editor", () => new Node("editor"));
        SceneLoader.Register("game", () => new Node("game"));
        SceneLoader.Load("editor");
        host.Step();

        SceneRequest load = SceneLoader.LoadBeside("game", keepActive: true);
        // Loading is only requested here; the scene is there after the next step.
        Assert.False(load.IsDone);
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal("editor", SceneLoader.Active.Name);
        _ = new Node("made by the editor later");

        // What the newcomer makes as it runs is its own, though the caller's scene is the active one.
        Node? madeByGame = null;
        // The updater runs every frame, and ??= keeps it from making a second node.
        load.Scene!.Roots[0].Add(new Updater(0, () => madeByGame ??= new Node("made by the game later")));
        host.Step();
        Assert.Same(load.Scene, madeByGame!.Scene);

        SceneRequest unload = SceneLoader.Unload(load.Scene!);
        host.Step();
        Assert.True(unload.IsDone);
        // The node made by the game's updater has gone with its scene, while the one made from the
        // test stays with the editor.
        Assert.Equal(["editor", "made by the editor later"], SceneLoader.AllNodes(includeInactive: true).Select(node => node.Name));
    }

    [Fact]
    public void AnUnloadedSceneIsUnreachableBeforeTheNextOneBegins()
    {
        SceneLoader.Register("menu", () => new Node("menu"));
        WeakReference played = LoadAndPlay("played");
        // Starts as true so that the test also fails if the event is never raised.
        bool heldAsTheNextBegins = true;
        // Subscribed after "played" has loaded, so it first hears of "menu".
        SceneLoader.SceneLoaded += scene =>
        {
            System.GC.Collect();
            heldAsTheNextBegins = played.IsAlive;
        };

        SceneLoader.Load("menu");
        host.Step();

        Assert.False(heldAsTheNextBegins, "The frame's lists still hold the unloaded scene's components.");
    }

    // Out of line, so that nothing in the test's own frame keeps the scene's objects. The probe updates, runs a routine and
    // has a node that is to go later: each is in a list of the frame's.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference LoadAndPlay(string name)
    {
        // Filled when the builder runs during loading. The caller gets only this weak reference,
        // which does not keep the probe alive.
        var played = new WeakReference(null);
        SceneLoader.Register(name, () =>
        {
            Probe probe = new Node("row").Add(new Probe { Calls = calls });
            probe.StartRoutine([Wait.Seconds(100)]);
            new Node("flash").Destroy(delay: 100);
            played.Target = probe;
        });
        SceneLoader.Load(name);
        host.Step(2);
        return played;
    }

    [Fact]
    public void QuittingCanBeVetoed()
    {
        bool allowed = false;
        // The lambda reads allowed at each request, so changing the variable changes the answer.
        App.MayQuit += () => allowed;
        new Node("scene").Add(new Probe { Calls = calls });

        host.Quit();
        Assert.True(App.IsRunning);
        Assert.DoesNotContain("quit", calls);

        allowed = true;
        host.Quit();
        Assert.False(App.IsRunning);
        // Only the last three entries count; the earlier ones come from the frames run before.
        Assert.Equal(["quit", "disable", "destroy"], calls[^3..]);
    }

    /// <summary>
    /// Puts Rest and Wake behind public methods, so that a test can choose the moment for either.
    /// </summary>
    private sealed class Sleeper : Component
    {
        public List<string> Calls { get; set; } = [];

        public void Sleep() => Rest();

        public void WakeUp() => Wake();

        protected internal override void OnUpdate() => Calls.Add("update");

        protected internal override void OnLateUpdate() => Calls.Add("late");
    }

    private sealed class Farewell(Action destroyed) : Component
    {
        protected override void OnDestroy() => destroyed();
    }

    /// <summary>
    /// Takes its place in the frame from order, lower first, and may throw or change other
    /// components from inside its update.
    /// </summary>
    private sealed class Updater(int order, Action update) : Component
    {
        protected internal override int UpdateOrder => order;

        protected internal override void OnUpdate() => update();
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; set; } = [];

        public Node[] Friends { get; set; } = [];

        /// <summary>
        /// Set once in OnCreate, to show how much of the component was filled in by then.
        /// </summary>
        public int FriendsAtCreation { get; private set; }

        protected override void OnCreate()
        {
            Calls.Add("create");
            FriendsAtCreation = Friends.Length;
        }

        protected override void OnEnable() => Calls.Add("enable");

        protected internal override void OnStart() => Calls.Add("start");

        protected internal override void OnUpdate() => Calls.Add("update");

        protected internal override void OnLateUpdate() => Calls.Add("late");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");

        protected internal override void OnQuit() => Calls.Add("quit");
    }
}
