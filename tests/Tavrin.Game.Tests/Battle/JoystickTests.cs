namespace Tavrin.Game.Tests.Battle;

public sealed class JoystickTests
{
    [Fact]
    public void Sticks_read_a_pull_by_their_type() => Client.Play(game =>
    {
        game.ToLocalBattle();
        var stick = game.Battle.m_bowJoystick;
        var home = stick.background.Position;
        float radius = stick.background.Size.X / 2;

        Assert.Equal(Vector2.Zero, Pull(new Vector2(0.09f, 0)));
        Assert.Equal(Vector2.Zero, stick.background.Position);
        Assert.Equal(1, Pull(new Vector2(3, 1)).Length(), 1e-4f);

        // Pushed the way its archer faces, the stick draws nothing, and the indicator lies at 0 degrees whatever the facing.
        Pull(new Vector2(-0.5f, 0));
        Assert.Equal((false, 0f), (game.Battle.m_otherPlayer.IsFaceRight(), stick.m_bow1!.LocalRotation));

        // A touch, and a release, leave the indicator at rest the way the archer faces, and the drawn one hidden at 0 degrees.
        game.PointerUp(default);
        game.PointerDown(Vector2.Zero);
        AtRest();
        game.PointerUp(default);
        AtRest();

        (stick.SnapX, stick.SnapY) = (true, true);
        Assert.Equal([Vector2.One, Vector2.UnitY], [Pull(Maths.Direction(60)), Pull(Maths.Direction(80))]);
        game.PointerUp(default);
        Assert.Equal((Vector2.Zero, false, home), (stick.Direction, stick.IsTouch(), stick.background.Position));

        stick.SetMode(JoystickType.Dynamic);
        Assert.False(stick.background.IsActive);
        Pull(new Vector2(3, 0));
        Assert.Equal(2 * radius, stick.background.Position.X, 0.5f);

        // A second finger works the move stick, which stays where it is.
        var move = game.Battle.m_moveJoystick;
        game.PointerDown(move.background.Position + new Vector2(radius / 2, 0), pointer: 1);
        Assert.Equal(0.5f, move.Direction.X, 0.01f);
        Assert.True(stick.IsTouch());

        void AtRest()
        {
            Assert.Equal(180, stick.m_bow1.LocalRotation, 0.01f);
            Assert.Equal((false, 0f), (stick.m_bow2!.IsActive, stick.m_bow2.LocalRotation));
        }

        Vector2 Pull(Vector2 radii)
        {
            game.PointerDown(Vector2.Zero);
            game.PointerMove(radii * radius);
            return stick.Direction;
        }
    });
}
