/*
 * Checks the work done ahead of play: comparers made at the world's start, and named steps that
 * belong to a moment of the game. Stage's constructor passes this assembly to World.Prepare, which
 * the first test relies on. The other two build their own list of steps, one run directly and one
 * driven by a world's frames.
 */
namespace Tavrin.Engine.Tests.Scenes;

public sealed class PreparationTests : Stage
{
    /// <summary>A script that no other test has, so that nothing but the world's start can have made its comparer.</summary>
    sealed class Searched : Component;

    [Fact]
    public void A_list_of_scripts_first_searched_in_play_allocates_nothing()
    {
        List<Searched> scripts = [new(), new()];
        var stranger = new Searched();

        var allocated = AllocationCount.Begin();
        // Contains returns false for the stranger, so Remove runs as well and both searches are
        // counted. Each uses the type's default comparer, which would allocate here if this were
        // its first use.
        bool found = scripts.Contains(stranger) || scripts.Remove(stranger);
        Assert.Equal((0, false), (allocated.Bytes, found));
    }

    [Fact]
    public void A_step_that_fails_is_logged_by_name_and_the_steps_after_it_still_run()
    {
        List<string> ran = [];
        var list = new Preparations(
        [
            Preparation.Once("a broken thing", "", Moment.Launch, _ => throw new InvalidOperationException("no such file")),
            new("a slow thing", "", Moment.Launch, _ =>
            {
                ran.Add("slow");
                return ran.Count == 3;
            }),
            Preparation.Once("a thing of another moment", "", Moment.Title, _ => ran.Add("title")),
        ]);

        list.Run(Moment.Launch, new Preparing { Log = Logger });

        Assert.Equal(["slow", "slow", "slow"], ran);
        var error = Assert.Single(Logger.Errors);
        Assert.Contains("a broken thing", error);
        // Stage.Dispose fails on an error left in the log, so the expected one is cleared.
        Logger.Lines.Clear();
        Assert.Equal(["a slow thing", "a thing of another moment"], list.Without(["A BROKEN THING"]).Steps.Select(step => step.Name));
    }

    [Fact]
    public void The_steps_of_a_change_wait_for_the_kept_set_that_the_scene_said_it_would_name()
    {
        int ran = 0;
        var host = new HeadlessHost
        {
            ScreenSize = new Vector2(320, 180),
            Preparations = new([Preparation.Once("a count", "", Moment.SceneChange, _ => ran++)]),
        };
        using var world = new World(host);
        using var renderer = new Renderer();
        // The camera has to outlive the load, so that there is still one to draw with afterwards.
        new SceneObject().With(new Camera { Size = 9 }).Spawn().SurviveLoads();

        Scene.Load("Field");
        world.Tick();
        // Expect comes after the tick that changes the scene and before the first drawn frame.
        // From here the step is held back until Keep names the set.
        world.Rasters.Expect();
        Draw(frames: 5);
        Assert.Equal(0, ran);
        world.Rasters.Keep([new KeptSprite(Sprite.Load("Sprites/Particles#dot")!, 0.5f, 2)]);
        Draw(frames: 5);
        Assert.Equal(1, ran);

        void Draw(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                world.Tick();
                using var _ = renderer.Capture(world);
            }
        }
    }
}
