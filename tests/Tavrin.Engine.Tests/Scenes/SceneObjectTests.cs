/*
 * Follows scene objects and their scripts through spawning, switching, copying, reparenting, scene
 * loads and destruction. Objects are built unspawned, join the world with Spawn, and get their
 * callbacks as Frames ticks it. Witness scripts write each callback into Stage's Calls list, whose
 * order the tests compare. Dispose fails on leftover errors, so a test that provokes one must
 * clear the log itself.
 */
namespace Tavrin.Engine.Tests.Scenes;

public sealed class SceneObjectTests : Stage
{
    [Fact]
    public void A_script_hears_of_its_life_in_order_and_its_object_is_absent_only_after_the_frame()
    {
        var script = new Witness(Calls);
        var parent = new SceneObject().Hidden().With(new SceneObject().With(script));
        Assert.Empty(Calls);

        parent.Spawn();
        Frames();
        parent.SetActive(true);
        Frames();
        // Destroy only marks the end: the script still exists, hears of the pause and gets one
        // more whole frame before disable and destroy.
        parent.Destroy();
        Assert.True(script.Exists());
        World.Pause(true);
        Frames();

        Assert.False(script.Exists());
        Assert.Equal("create enable start step update late pause step update late disable destroy", string.Join(' ', Calls));
    }

    [Fact]
    public void A_script_that_throws_is_logged_and_the_frame_goes_on()
    {
        // A null list makes each callback of the culprit throw. Its child has a working witness,
        // which must still be called in the same frame.
        new SceneObject("Culprit").With(new Witness(null!)).With(new SceneObject().With(new Witness(Calls))).Spawn();
        Frames();

        Assert.Contains("late", Calls);
        Assert.Contains(Logger.Errors, error => error.Contains("Witness on Culprit"));
        // The culprit's OnDisable and OnDestroy throw too. It is destroyed before the log is
        // cleared, since an error logged later would fail the check in Dispose.
        World.Graph.Roots[0].DestroyNow();
        Logger.Lines.Clear();
    }

    [Fact]
    public void An_object_that_waited_hidden_is_switched_on_and_off_in_play_without_allocating()
    {
        // A scene that has run for a while has room in its call lists.
        var crowd = new SceneObject().With(new Witness(Calls)).Spawn();
        Frames();
        // With the crowd switched off, its witness adds nothing to Calls while allocations are
        // counted.
        crowd.SetActive(false);
        var pooled = new SceneObject().Hidden().With(new Pacer()).Spawn();
        Frames();

        var allocated = AllocationCount.Begin();
        pooled.SetActive(true);
        Frames();
        pooled.SetActive(false);
        Assert.Equal(0, allocated.Bytes);
    }

    [Fact]
    public void A_mirrored_parent_mirrors_its_children_and_reparenting_can_keep_their_pose()
    {
        var hand = new SceneObject("Hand").At(1, 2).Turned(30);
        var archer = new SceneObject().At(10, 0).Scaled(-1, 1).With(new SceneObject("Arm").With(hand));
        Assert.Same(hand, archer.Find("Arm/Hand"));
        // Under the mirror the hand's x becomes 10 - 1 = 9 and its turn of 30 becomes -30.
        Assert.Equal((new Vector2(9, 2), -30f), (hand.Position, hand.Rotation));

        // A point away from the hand's origin also shows a lost turn, scale or mirror, which the
        // position alone would hide.
        var tip = hand.ToWorld(Vector2.One);
        hand.SetParent(new SceneObject().At(-3, 4).Turned(100).Scaled(2), keepWorldPose: true);
        Assert.InRange(Vector2.Distance(tip, hand.ToWorld(Vector2.One)), 0, 1e-4f);
    }

    [Fact]
    public void A_copy_points_at_its_own_parts_and_leaves_the_original_alone()
    {
        var lamp = new Lamp();
        var original = new SceneObject().With(lamp).With(new SceneObject("Bulb").As(out lamp.Bulb)).Spawn();
        // The delegate is bound to the original lamp. In the copy, both it and the Bulb field must
        // lead to the copied parts, or calling it would darken the original's bulb.
        lamp.Switched += lamp.Darken;

        var copy = original.Copy().Spawn();
        copy.Get<Lamp>()!.Switched!();

        Assert.Equal((true, false), (lamp.Bulb.IsActive, copy.Find("Bulb")!.IsActive));
    }

    [Fact]
    public void A_copy_keeps_the_room_ahead_of_its_children_and_its_scripts_lists()
    {
        // Both lists have room for exactly the eight arrows added below. A copy that took over
        // only the contents of the empty lists would have to grow them and so allocate.
        var original = new SceneObject().With(new Quiver()).With(new SceneObject("Zone").Holding(8)).Spawn();
        var copy = original.Copy().Spawn();
        var (zone, quiver) = (copy.Find("Zone")!, copy.Get<Quiver>()!);
        var arrows = Enumerable.Range(0, 8).Select(_ => new SceneObject().Spawn()).ToArray();
        new SceneObject().Spawn().SetParent(new SceneObject().Spawn()); // makes the objects' comparer, as a game's start does

        var allocated = AllocationCount.Begin();
        foreach (var arrow in arrows)
        {
            arrow.SetParent(zone);
            quiver.Arrows.Add(arrow);
        }
        Assert.Equal(0, allocated.Bytes);
        Assert.Empty(original.Get<Quiver>()!.Arrows);
    }

    [Fact]
    public void Loading_a_scene_replaces_all_but_the_survivors()
    {
        World.Templates.Add("Scenes/Next", () => new SceneObject().Tagged("Scene"));
        new SceneObject("Passing").Spawn();
        new SceneObject("Lasting").Spawn().SurviveLoads();

        // The load waits for the next frame, and the callback runs once the new objects can be
        // found. The nameless root of the template takes the scene's name.
        Scene.Load("Next", () => Calls.Add(Scene.FindByTag("Scene")!.Name));
        Frames();

        Assert.Equal(["Next"], Calls);
        Assert.Equal(["Lasting", "Next"], World.Graph.Roots.Select(root => root.Name));
    }

    sealed class Quiver : Component
    {
        public readonly List<SceneObject> Arrows = new(8);
    }

    sealed class Lamp : Component
    {
        public SceneObject Bulb = null!;
        public Action? Switched;

        public void Darken() => Bulb.SetActive(false);
    }

    /// <summary>
    /// Its callbacks are empty, so that bytes counted while it runs are the engine's own.
    /// </summary>
    sealed class Pacer : Component
    {
        protected override void OnStart() { }
        protected override void OnUpdate() { }
    }

    sealed class Witness(List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add("create");
        protected override void OnEnable() => calls.Add("enable");
        protected override void OnStart() => calls.Add("start");
        protected override void OnStep() => calls.Add("step");
        protected override void OnUpdate() => calls.Add("update");
        protected override void OnLateUpdate() => calls.Add("late");
        protected override void OnPause(bool paused) => calls.Add("pause");
        protected override void OnDisable() => calls.Add("disable");
        protected override void OnDestroy() => calls.Add("destroy");
    }
}
