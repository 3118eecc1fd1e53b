/*
 * Turns the two sticks and the keyboard into orders for the archers. Outside a local battle the
 * work is split: OnStep moves the player's own archer and makes it jump, while RouteInput sets its
 * posture from the first stick and its aim from the second. In a local battle OnStep stands aside
 * and RouteInput gives each archer one stick for everything. Both paths read the first stick
 * through ReadMoveStick, so held keys count the same in each.
 */
namespace Tavrin.Game;

// Which stick drives which archer.
public sealed partial class SceneGame
{
    public VariableJoystick m_moveJoystick = null!, m_bowJoystick = null!;

    /// <summary>Lays W, A, S and D over a stick's reading.</summary>
    public static void UpdateInput(ref Vector2 direction, ref bool isTouch)
    {
        // A wins over D, and W over S, when both are held; null leaves that axis to the stick.
        float? x = Keyboard.IsHeld(Key.A) ? -1 : Keyboard.IsHeld(Key.D) ? 1 : null;
        float? y = Keyboard.IsHeld(Key.W) ? 1 : Keyboard.IsHeld(Key.S) ? -1 : null;
        // D held over a stick at (0.2, 0.6) gives (1, 0.6), normalized to about (0.86, 0.51). A
        // key sets its axis to 1 or -1, so the length is never zero here.
        if (x is not null || y is not null)
            (direction, isTouch) = (new Vector2(x ?? direction.X, y ?? direction.Y).Normalized(), true);
    }

    protected override void OnStep()
    {
        if (!Battle.IsPlay() || Battle.IsLocalBattle() || Data.IsAI())
            return;
        var (direction, _) = ReadMoveStick();
        m_myPlayer.UpdateMove(direction);
        UpdateJump(m_myPlayer, direction);
    }

    static void UpdatePosture(Character archer, Vector2 direction)
    {
        if (!archer.HasConfusionBuff())
            archer.UpdatePlayerState(direction.X, direction.Y);
    }

    static void UpdateJump(Character archer, Vector2 direction)
    {
        bool isJumpKeyDown = direction.Y > ConstantValue.JumpValue;
        if (isJumpKeyDown)
            archer.Jump();
        archer.UpdateJump(isJumpKeyDown);
    }

    static void DriveWithOneStick(Character archer, Vector2 direction, bool isTouch)
    {
        UpdatePosture(archer, direction);
        archer.UpdateMoveAndAim(direction, isTouch);
        UpdateJump(archer, direction);
    }

    void RouteInput()
    {
        if (Data.IsAI() && !Battle.IsLocalBattle())
            return;

        var (direction, isTouch) = ReadMoveStick();
        m_moveJoystick.ShowDirection(direction);
        ReadSkillKeys();
        if (Battle.IsLocalBattle())
        {
            DriveWithOneStick(m_myPlayer, direction, isTouch);
            // The keys steer only the first archer; this stick is read as it is.
            DriveWithOneStick(m_otherPlayer, m_bowJoystick.Direction, m_bowJoystick.IsTouch());
        }
        else
        {
            UpdatePosture(m_myPlayer, direction);
            m_myPlayer.UpdateAim(m_bowJoystick.Direction, m_bowJoystick.IsTouch());
        }
    }

    (Vector2 Direction, bool IsTouch) ReadMoveStick()
    {
        var (direction, isTouch) = (m_moveJoystick.Direction, m_moveJoystick.IsTouch());
        UpdateInput(ref direction, ref isTouch);
        return (direction, isTouch);
    }
}
