/*
 * Plays a small puppet through SkeletonView and checks its bones, events, skins, draw order and
 * followers. Each test gets a fresh headless world with one spawned figure. Advance moves that
 * figure alone by a given time, while Run and world.Tick move the whole world, which swaying,
 * followers and rendering tests rely on. Afterwards Dispose requires that no error was logged. The
 * allocation tests warm up what they may, then count bytes over the part that must be free of
 * them.
 */
namespace Tavrin.Engine.Tests.Animation;

public sealed class SkeletonViewTests : IDisposable
{
    /// <summary>
    /// Shared by the tests. In the file 100 units make one world unit, and y and turns have the
    /// opposite sign: the tail at [0, -100] sits at (0, 1), and an arm.turn of 30 reads as a
    /// LocalRotation of -30. The arm and the forearm are each one unit long, so the hand rests at
    /// (2, 0).
    /// </summary>
    static readonly SkeletonData Puppet = SkeletonData.Parse("""
        {
          "bones": {
            "goal": { "at": [100, 0] },
            "arm": {},
            "forearm": { "parent": "arm", "at": [100, 0] },
            "hand": { "parent": "forearm", "at": [100, 0] },
            "tail": { "at": [0, -100] }
          },
          "slots": { "a": { "bone": "root", "show": "" }, "b": { "bone": "root", "show": "" } },
          "constraints": {
            "grab": { "reach": "hand", "to": "goal", "bend": -1, "mix": 0 },
            "wag": { "sway": "tail", "tip": [0, 100], "limit": 30 }
          },
          "skins": {
            "tall": { "bones": { "tail": { "at": [0, -300] } } },
            "gold": { "parts": { "first": "Sprites/icon_gold", "second": "Sprites/icon_gold" } },
            "ruby": { "parts": { "second": "Sprites/icon_ruby" } }
          },
          "animations": {
            "walk": { "length": 1, "fade": 0.5, "root.x": [[0, 0], [1, 100, "linear"]], "arm.turn": 30, "events": [[0, "step"]] },
            "raise": { "fade": 0.5, "arm.turn": -90 },
            "spin": { "length": 0.5, "fade": 0, "arm.turn": [[0, 0], [0.5, 360]], "events": [[0.5, "thud", 2, "hand"]] },
            "grab": { "grab.mix": 1 },
            "first": { "a.show": "first" },
            "both": { "like": "first", "b.show": "second" },
            "swapped": { "like": "both", "a.over": "b" },
            "wink": { "length": 0.2, "a.show": [[0, "second"], [0.1]] }
          }
        }
        """);

    readonly RecordingLogger log = new();
    readonly World world;
    readonly SkeletonView figure;

    public SkeletonViewTests()
    {
        // The world comes first, because the figure is spawned without being told which world to
        // join.
        world = new World(new HeadlessHost { Logger = log, ScreenSize = new(64, 36) });
        figure = new SceneObject().Spawn().Add(new SkeletonView(Puppet));
    }

    Bone Arm => figure.FindBone("arm")!;

    public void Dispose()
    {
        world.Dispose();
        // Checked after the world is gone, so that errors during its disposal count too. A test
        // that provokes an error has to clear the log itself.
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_higher_track_blends_in_over_only_what_it_keys_even_when_set_anew_every_frame()
    {
        figure.Play("walk");
        figure.Advance(0.1f);
        // Nothing was playing before, so walk counts in full at once despite its fade of 0.5
        // seconds.
        Assert.Equal(-30, Arm.LocalRotation);

        List<float> turns = [];
        for (int i = 0; i < 2; i++)
        {
            figure.Play("raise", track: 1);
            figure.Advance(0.25f);
            turns.Add(Arm.LocalRotation);
        }

        // Halfway through the fade the arm is midway between -30 and 90, at 30, and after 0.5
        // seconds it is at 90. If playing raise again restarted the fade, the second value would
        // fall short.
        Assert.Equal([30, 90], turns);
        // raise doesn't key root.x, so walk still moves the root: 0.6 seconds in all give 60 file
        // units, or 0.6.
        Assert.Equal(0.6f, Arm.Position.X, 0.001f);
    }

    [Fact]
    public void A_finished_full_turn_does_not_unwind_into_the_next_animation()
    {
        figure.Play("spin", loop: false);
        figure.Advance(1);
        figure.Play("walk");
        figure.Advance(0.25f);
        // spin ends at a full turn, which looks the same as no turn. Halfway through the fade to
        // -30 the arm is thus at -15; blending from -360 would give -195.
        Assert.Equal(-15, Arm.Rotation, 0.01f);
    }

    [Fact]
    public void Events_and_completions_come_once_a_pass_in_order_and_then_the_queue_goes_on()
    {
        List<string> heard = [];
        figure.EventRaised += raised => heard.Add($"{raised.Name} {raised.Number} {raised.Text}".Trim());
        figure.Completed += heard.Add;
        figure.Play("walk");
        figure.Advance();
        figure.Advance(2.5f);
        // The first Advance raises the event at time 0. The next 2.5 seconds cross the ends of two
        // passes, and each completion comes before the step that opens the following pass.
        Assert.Equal(["step 0", "walk", "step 0", "walk", "step 0"], heard);

        heard.Clear();
        // walk is halfway through its third pass, so that pass ends in 0.5 seconds and spin starts
        // 0.3 later. At 0.7 seconds walk is still playing, and it has begun a fourth pass, hence
        // the extra step 0. That pass is cut short and reports no completion.
        figure.Queue("spin", loop: false, delay: 0.3f);
        Run(seconds: 0.7f);
        Assert.Equal("walk", figure.Playing());
        Run(seconds: 3);
        Assert.Equal(["walk", "step 0", "thud 2 hand", "spin"], heard);
    }

    [Fact]
    public void What_is_played_over_the_rest_hands_the_bones_back_unless_time_stands_still()
    {
        figure.Play("raise");
        figure.PlayOver("walk", track: 2);
        // With time stopped, walk can't reach its end, so it keeps the arm however many ticks go
        // by.
        figure.TimeScale = 0;
        Run(seconds: 2);
        Assert.Equal(-30, Arm.LocalRotation);

        figure.TimeScale = 1;
        // Two seconds outlast walk's length of one second and its fade of half a second, so track
        // 2 is empty again and raise has the arm.
        Run(seconds: 2);
        Assert.Equal((90, null), (Arm.LocalRotation, figure.Playing(2)));
    }

    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(-0.3f, -1.2f, -0.3f, -1.2f)]
    [InlineData(0, 5, 0, 2)]
    [InlineData(0, 0, 0, 0)]
    public void A_limb_reaches_as_far_as_it_can_for_a_target_that_a_script_moves(float x, float y, float handX, float handY)
    {
        // Animated comes after the keys are applied and before the limb is solved, so the goal set
        // here counts in the same frame. The limb reaches two units: a goal at (0, 5) leaves the
        // hand at (0, 2), and one at (0, 0) folds it back onto the shoulder.
        figure.Animated += () => figure.FindBone("goal")!.LocalPosition = new(x, y);
        figure.Play("grab");
        figure.Advance();

        var hand = figure.FindBone("hand")!;
        AssertNear(new(handX, handY), hand.Position);
        Assert.Equal(0, hand.Rotation, 0.01f);
    }

    [Fact]
    public void A_swaying_part_trails_behind_within_its_limit_and_settles()
    {
        var tail = figure.FindBone("tail")!;
        for (int i = 0; i < 30; i++)
        {
            figure.Object.At(0.2f, 0);
            world.Tick();
        }
        // The lower bound is the limit of 30 degrees set by wag. The upper one demands a clear
        // lag, not a trace of it.
        Assert.InRange(tail.Rotation, -30, -10);

        Run(seconds: 3);
        Assert.Equal(0, tail.Rotation, 0.1f);
    }

    [Fact]
    public void Skins_combine_and_slots_change_their_parts_and_their_order()
    {
        new SceneObject().With(new Camera { Size = 1 }).Spawn();
        // Later skins win where they overlap: gold supplies both parts, then ruby replaces second.
        // The unknown name is passed over without an error, or Dispose would fail.
        figure.Wear("gold", "no such skin", "ruby");
        var gold = ColourShown("first");
        var ruby = ColourShown("both");
        Assert.NotEqual(gold, ruby);
        // both draws slot b with the ruby part on top. swapped puts a over b, so the gold part
        // covers it.
        Assert.Equal(gold, ColourShown("swapped"));

        // wink runs on track 1 over whatever ColourShown plays on track 0. For its first 0.1
        // seconds it shows second in slot a, so even first looks ruby; past its key without a
        // part, the gold one shows again.
        figure.Queue("wink", loop: false, track: 1);
        Run(seconds: 0.05f);
        Assert.Equal(ruby, ColourShown("first"));
        Run(seconds: 1);
        Assert.Equal(gold, ColourShown("first"));

        Color ColourShown(string animation)
        {
            // Reads the middle pixel of the 64 by 36 screen, where both slots lie on the root, so
            // the colour tells which part is on top.
            figure.Play(animation);
            figure.Advance();
            using var renderer = new Renderer();
            using var picture = renderer.Capture(world);
            return picture[32, 18];
        }
    }

    [Fact]
    public void The_draw_order_holds_over_frames_and_follows_each_change_back_and_forth()
    {
        new SceneObject().With(new Camera { Size = 1 }).Spawn();
        figure.Wear("gold", "ruby");
        // One renderer serves all the captures, so an order left over from an earlier frame would
        // show up as a wrong colour.
        using var renderer = new Renderer();

        // Covers each order both changed and repeated. The last entry shows slot a alone, which is
        // gold.
        string[] animations = ["both", "swapped", "swapped", "both", "both", "swapped", "first"];
        var shown = animations.Select(animation =>
        {
            figure.Play(animation);
            Run(seconds: 0.1f);
            using var picture = renderer.Capture(world);
            return picture[32, 18];
        }).ToArray();

        var (ruby, gold) = (shown[0], shown[1]);
        Assert.NotEqual(ruby, gold);
        Assert.Equal([ruby, gold, gold, ruby, ruby, gold, gold], shown);
    }

    [Fact]
    public void Skins_worn_before_are_put_on_again_without_allocating_and_with_their_build()
    {
        var tail = figure.FindBone("tail")!;
        var shortTail = tail.Rest;
        // Each set is worn once before counting, so only putting it on again is measured. Wear
        // replaces the whole set, so gold and ruby bring back the short tail that tall had moved.
        figure.Wear("tall");
        var tallTail = tail.Rest;
        Assert.NotEqual(shortTail, tallTail);
        figure.Wear("gold", "ruby");

        var allocated = AllocationCount.Begin();
        for (int i = 0; i < 10; i++)
        {
            figure.Wear("tall");
            figure.Wear("gold", "no such skin", "ruby");
        }
        Assert.Equal(0, allocated.Bytes);

        Assert.Equal(shortTail, tail.Rest);
        Assert.True(figure.Wears("ruby") && !figure.Wears("tall"));
        figure.Wear("tall");
        Assert.Equal((tallTail, true, false), (tail.Rest, figure.Wears("tall"), figure.Wears("gold")));
    }

    [Fact]
    public void Skins_prepared_ahead_are_put_on_the_first_time_without_allocating()
    {
        var tail = figure.FindBone("tail")!;
        var shortTail = tail.Rest;
        // Prepare does the allocating work ahead but changes neither the skins worn nor the bones.
        figure.Prepare("ruby", "tall");
        Assert.False(figure.Wears("tall"));
        Assert.Equal(shortTail, tail.Rest);

        var allocated = AllocationCount.Begin();
        figure.Wear("ruby", "tall");
        Assert.Equal(0, allocated.Bytes);
        Assert.True(figure.Wears("ruby") && figure.Wears("tall"));
        Assert.NotEqual(shortTail, tail.Rest);
    }

    [Fact]
    public void A_first_flinch_on_a_high_track_and_one_after_a_restart_allocate_nothing()
    {
        figure.Play("walk");
        Run(seconds: 0.5f);

        var allocated = AllocationCount.Begin();
        // Only track 0 has been used so far, so room for the higher tracks must already be there.
        // Reset is followed by another track to show that it doesn't throw that room away.
        figure.PlayOver("spin", 4);
        Run(seconds: 1);
        figure.Reset();
        figure.PlayOver("spin", 3);
        Run(seconds: 1);
        Assert.Equal(0, allocated.Bytes);
        Assert.Null(figure.Playing(3));
    }

    [Fact]
    public void A_pooled_figure_and_its_follower_come_and_go_without_allocating()
    {
        SceneObject Pooled() => new SceneObject().With(new SkeletonView(Puppet, "tall"))
            .With(new SceneObject("Hand").With(new BoneFollower("hand"))).Hidden().Spawn();
        // Switches off and on again after playing, so that coming back from the pool is measured
        // as well as the first showing.
        void Use(SceneObject pooled)
        {
            pooled.SetActive(true);
            pooled.Get<SkeletonView>()!.Play("spin", loop: false);
            Run(seconds: 0.5f);
            pooled.SetActive(false);
            pooled.SetActive(true);
            Run(seconds: 0.1f);
        }

        // Another like it has been used, as one of a pool would be.
        var (used, fresh) = (Pooled(), Pooled());
        Use(used);

        var allocated = AllocationCount.Begin();
        Use(fresh);
        Assert.Equal(0, allocated.Bytes);
        var view = fresh.Get<SkeletonView>()!;
        Assert.Equal(view.WorldPositionOf(view.FindBone("hand")!), fresh.Find("Hand")!.Position);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 100)]
    public void Followers_stay_on_the_bone_of_a_mirrored_figure_and_of_its_copy(bool onCanvas, float unit)
    {
        var stage = new SceneObject().With(
            new SceneObject("Figure").At(5, 0).Scaled(-1, 1).With(new SkeletonView(Puppet, "tall", "raise"), out var view)
                .With(new SceneObject("Below").With(new BoneFollower("hand"))),
            new SceneObject("Beside").With(new BoneFollower("tail", view)));
        if (onCanvas)
            stage.Add(new CanvasLayer());
        // The copy is made before walk is played, so it keeps raise, the animation given to the
        // constructor. The two figures then hold different poses, and a follower tied to the wrong
        // one would be found out.
        var copy = stage.Spawn().Copy().Spawn();

        view.Play("walk");
        view.Advance();
        copy.GetInChildren<SkeletonView>()!.Advance();

        // walk puts the hand at (√3, -1) from the root; mirrored about x = 5 that is (5 - √3, -1).
        // The copy's raised arm puts it at (5, 2), and the tall tail is 3 above the root. On a
        // canvas a file unit counts as one, so these offsets are 100 times larger.
        AssertNear(new(5 - MathF.Sqrt(3) * unit, -unit), stage.Find("Figure/Below")!.Position);
        AssertNear(new(5, 2 * unit), copy.Find("Figure/Below")!.Position);
        AssertNear(new(5, 3 * unit), copy.Find("Beside")!.Position);
    }

    [Fact]
    public void A_follower_that_waited_hidden_is_switched_on_and_off_without_allocating()
    {
        new SceneObject("Tail").With(new BoneFollower("tail")).Spawn(figure.Object);
        var glow = new SceneObject("Glow").Hidden().With(new BoneFollower("hand")).Spawn(figure.Object);
        figure.Play("raise");
        figure.Advance(1);

        var allocated = AllocationCount.Begin();
        for (int i = 0; i < 3; i++)
        {
            glow.SetActive(true);
            figure.Advance();
            glow.SetActive(false);
        }
        Assert.Equal(0, allocated.Bytes);

        // No Advance follows, so switching the follower on must itself bring it to the bone.
        glow.SetActive(true);
        AssertNear(figure.WorldPositionOf(figure.FindBone("hand")!), glow.Position);
    }

    [Fact]
    public void A_frame_allocates_nothing_even_while_animations_change()
    {
        figure.Play("walk");
        // Starts an animation from inside the event callback, while the figure is still advancing.
        // The first Churn warms this up together with the changes on track 1.
        figure.EventRaised += _ => figure.PlayOver("spin", track: 2);
        Churn();
        var allocated = AllocationCount.Begin();
        Churn();
        Assert.Equal(0, allocated.Bytes);

        void Churn()
        {
            for (int i = 0; i < 200; i++)
            {
                figure.Play(i % 3 == 0 ? "grab" : "swapped", track: 1);
                world.Tick();
            }
        }
    }

    [Fact]
    public void An_unknown_animation_is_logged_and_changes_nothing()
    {
        figure.Play("walk");
        figure.Play("fly");
        Assert.Equal("walk", figure.Playing());
        Assert.Contains("\"fly\"", Assert.Single(log.Errors));
        // The error was expected, so it is removed before Dispose checks for any.
        log.Lines.Clear();
    }

    /// <summary>
    /// Each message must name the item and, where there is one, the property at fault. The last
    /// case gives one number where move needs more, and only the place is checked.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": { "head": { "parent": "neck" } } }""", "head: there is no bone \"neck\"")]
    [InlineData("""{ "animations": { "run": { "root.spin": 1 } } }""", "run: \"spin\" cannot be animated")]
    [InlineData("""{ "animations": { "run": { "root.x": [[1, 0], [0, 1]] } } }""", "run: root.x: the keys' times must rise")]
    [InlineData("""{ "animations": { "run": { "root.move": [[0, 1]] } } }""", "run: root.move: ")]
    public void A_mistake_in_a_file_is_reported_with_its_place(string json, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(() => SkeletonData.Parse(json)).Message);

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.005f, $"Expected {expected}, found {actual}.");

    /// <summary>
    /// Runs whole ticks, rounding up: 0.25 seconds at a delta of 0.1 would take three. The time
    /// that passes can therefore be slightly more than asked for.
    /// </summary>
    void Run(float seconds)
    {
        for (int i = 0; i < seconds / Time.RealDelta; i++)
            world.Tick();
    }
}
