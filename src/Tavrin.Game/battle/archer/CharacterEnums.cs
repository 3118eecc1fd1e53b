namespace Tavrin.Game;

/// <summary>Me is the archer of the player on this device. A monster is neither.</summary>
public enum PlayerType { None, Me, Other, Max }

/// <summary>The side of the field on which an archer starts.</summary>
public enum PlayerPos { None, Left, Right, Max }

public enum PlayerState
{
    None, Idle, Run, CrouchIdle, CrouchWalk, Damage, Dash, Jump, Lookup, Swimming, SwimmingIdle, ClimbingIdle, ClimbingMove,
    WallClinging, Death, Max,
}

public enum AniType
{
    None, AttackBat1, AttackPunch1, AttackPunch2, AttackPunch3, AttackSword1, AttackTray1, AttackUpperPunch, ClimbingIdle,
    ClimbingMove, CrouchIdle, CrouchWalk, Damage, Dash, BackDash, Guard, Jump, Lookup, Pose1, Pose2, Pose3, Pose4, Rolling, Run,
    RunBack, ShootUpperBow, ShootUpperGrenade, Stand, StandUpperBow, StandUpperBowBack1, StandUpperBowBack2, StandUpperBowBack3,
    StandUpperGun, StandUpperMortar, StandUpperGrenade, Swimming, SwimmingIdle, WallClinging, Wind, Die, Max,
}
