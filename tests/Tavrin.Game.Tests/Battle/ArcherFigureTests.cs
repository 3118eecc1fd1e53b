/*
 * Runs the archer's shipped skeleton and ragdoll in a real world with nothing but a ground
 * collider. The constructor sets up the layers and the ground, and each test then poses a figure
 * or throws a ragdoll and lets Run tick the world. Throw prepares and launches a ragdoll for the
 * two tests that need one. Errors logged on the way fail the test in Dispose.
 */
using Tavrin.Engine.Physics;

namespace Tavrin.Game.Tests.Battle;

/// <summary>The shipped archer's skeleton and its ragdoll.</summary>
public sealed class ArcherFigureTests : IDisposable
{
    const int Ground = 1, Limbs = 2;

    readonly RecordingLogger log = new();
    readonly World world;

    public ArcherFigureTests()
    {
        world = new World(new HeadlessHost { Logger = log });
        // Limbs and ground are the one pair of layers set to touch.
        Space.Layers = new LayerTable().Touch(Ground, Limbs);
        new SceneObject().OnLayer(Ground).With(Collider.Ground()).Spawn();
    }

    public void Dispose()
    {
        // The world goes first, so that errors logged while it is taken down are counted too.
        world.Dispose();
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("stand")]
    [InlineData("run")]
    [InlineData("run_back")]
    [InlineData("crouch_walk")]
    [InlineData("jump")]
    public void At_every_angle_and_draw_the_bow_points_at_the_aim_with_a_hand_on_its_string(string footwork)
    {
        var figure = new SceneObject().Spawn().Add(new SkeletonView("Skeletons/archer", "skin_1", footwork));
        var target = Vector2.Zero;
        // The handler reads the captured target each time the figure raises Animated, so the loop
        // below turns the aim just by changing that variable.
        figure.Animated += () => Bone("target_aim").LocalPosition = Bone("aimer").LocalPosition + target;

        foreach (int draw in (int[])[1, 2, 3])
        {
            for (int angle = -90; angle <= 90; angle += 15)
            {
                // Thirteen angles with three draws make 39 poses for each footwork. The target
                // stays 10 units from the aimer, so only its direction varies.
                target = 10 * Maths.Direction(angle);
                figure.Play($"stand_upper_bow_back1_{draw}", track: 1);
                Run(frames: 25);
                Assert.Equal(angle, Bone("bow").Rotation, 0.5f);
                Assert.InRange(Vector2.Distance(Bone("hand_near").Position, Bone("fingers").Position), 0, 0.02f);
                Assert.True(Bone("arrow_point").Position.Y > 0, "The shot would start under the ground.");
            }
        }

        Bone Bone(string name) => figure.FindBone(name)!;
    }

    [Fact]
    public void Every_skin_of_every_skeleton_finds_its_sprites()
    {
        foreach (string file in Directory.GetFiles(ContentFolder.Shipped.PathOf("Skeletons"), "*.json"))
        {
            var figure = new SkeletonView($"Skeletons/{Path.GetFileNameWithoutExtension(file)}");
            // Wears all skins of the file together. The height shows only that something is drawn;
            // other trouble has to come through the log, which Dispose checks.
            figure.Wear([.. figure.Data.Skins.Keys]);
            Assert.True(figure.Measure().Height > 0, $"{file} shows nothing.");
        }
    }

    [Theory]
    [InlineData(true, "stand", "stand_upper_bow1")]
    [InlineData(false, "run", "stand_upper_bow_back1_3")]
    [InlineData(true, "crouch_idle", "shoot_upper_bow")]
    public void The_ragdoll_flies_a_few_paces_back_and_lies_whole_over_its_shadow(bool facesRight, string body, string bow)
    {
        int back = facesRight ? -1 : 1;
        var shadow = new SceneObject().At(0, -0.1f).Spawn();
        var ragdoll = Throw(shadow, facesRight, body, bow);
        // Throw has launched it once already. A second launch with other arguments, at once, must
        // not spoil the flight or its direction.
        ragdoll.LaunchRagdoll(new Vector2(50, 50), Vector2.Zero);
        Run(frames: 240);

        var hip = ragdoll.GetHip()!.Position;
        // Multiplying by back makes the range serve both facings: an archer facing right must end
        // with its hip between x = -6 and -2.
        Assert.InRange(hip.X * back, 2, 6);
        // The shadow follows the hip sideways only and keeps its own height of -0.1.
        Assert.Equal(hip.X, shadow.Position.X, 0.01f);
        Assert.Equal(-0.1f, shadow.Position.Y);

        var figure = ragdoll.Object.Get<SkeletonView>()!;
        var head = figure.WorldPositionOf(figure.FindBone("head")!);
        Assert.InRange(head.Y, 0, 0.8f);
        // The distance from head to hip shows that the body has not come apart or folded up, while
        // the head's height shows that it lies on the ground.
        Assert.InRange(Vector2.Distance(head, hip), 0.45f, 0.6f);
    }

    [Fact]
    public void A_restored_ragdoll_stands_up_on_the_ground_where_it_lay_and_hides()
    {
        var ragdoll = Throw(null, true, "stand", "stand_upper_bow1");
        Run(frames: 240);
        float x = ragdoll.GetHip()!.Position.X;
        // Restore is a routine, so it does nothing by itself: the ragdoll has to run it over the
        // following frames.
        ragdoll.Run(ragdoll.Restore());
        Run(frames: 40);

        Assert.Equal(x, ragdoll.Object.Position.X, 0.01f);
        Assert.Equal(0, ragdoll.Object.Position.Y, 0.01f);
        // Both must be false: the ragdoll is off and its object is hidden.
        Assert.False(ragdoll.IsRagdollApply() || ragdoll.Object.IsActive);
    }

    /// <summary>
    /// Gives the skin and the shadow, which may be null, then the facing and pose, and launches
    /// last. The launch points up and away from the side the archer faces.
    /// </summary>
    static RagdollCharacter Throw(SceneObject? shadow, bool facesRight, string body, string bow)
    {
        var ragdoll = RagdollCharacter.Build(Limbs, LayerMask.Of(Ground), order: 0).Spawn().Get<RagdollCharacter>()!;
        ragdoll.InitRagdoll("skin_2", shadow);
        ragdoll.SetFaceRight(facesRight, body, bow);
        ragdoll.LaunchRagdoll(Vector2.Zero, new Vector2(facesRight ? -50 : 50, 50));
        return ragdoll;
    }

    void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
            world.Tick();
    }
}
