/*
 * Turns the letting go of the bow into one arrow, a pair, or one arrow with a second to follow,
 * each held as a Shot and sent through Loose. Offline, Loose hands it straight to the
 * MissileManager; online it only sends a request, and ShootArrow or CancelShoot ends the wait when
 * the answer comes. The flags m_isMultiArrow and m_isContinueArrow pick the path and are used up
 * by it. With both set the pair goes first, and the continue flag is kept for the next single
 * arrow.
 */
namespace Tavrin.Game;

// Letting go. On the device the arrow leaves at once; online nothing flies until the server has handed out its id.
public partial class Character
{
    const string ArrowBone = "arrow_point", SecondArrowBone = "arrow_point2";
    const float MultiArrowSpread = 5;
    const float ContinueDelay = 0.2f;
    const int OutOfArrowsText = 34;

    /// <summary>
    /// Set by an online request and cleared by its grant or refusal; UpdateTrajectory hides the
    /// dots meanwhile.
    /// </summary>
    bool m_isRequestShootArrow;
    float m_continueNextTime;
    Shot m_continueShot;

    public void RequestShoot(Vector2 arrowPos, Vector2 bowDirection)
    {
        Global.instance.Vibration(VibrationType.ShootArrowMy);
        Global.clientNetwork.RequestPvpArrowShot(GetPosition(), arrowPos, bowDirection);
    }

    /// <summary>The server has granted a shot, to either archer.</summary>
    public void ShootArrow(
        List<uint> listArrowUID, Vector2 playerPos, Vector2 arrowPos, Vector2 bowDir, byte charging, ArrowDataInPvP? arrowData)
    {
        if (listArrowUID.Count == 0)
        {
            CancelShoot();
            return;
        }

        m_isRequestShootArrow = false;
        if (!IsMe())
            Teleport(playerPos);
        MixAni(AniType.ShootUpperBow, isLoop: false);
        m_curArrow?.SetArrowUIDList(listArrowUID);
        m_curArrow?.SetArrowDataInPvp(arrowData);
        MissileManager.instance.ShootArrow(this, m_curArrow, arrowPos, bowDir, charging);
        ResetCharging();
    }

    /// <summary>The server has refused a shot: the arrow stays on the bow, which can be drawn again.</summary>
    public void CancelShoot()
    {
        m_isRequestShootArrow = false;
        RestBow();
    }

    public void UpdateContinueNextArrow()
    {
        // The stored shot repeats the first one's origin, direction and charge, even if the archer
        // has moved or lost its charge since.
        if (!Countdowns.Run(ref m_continueNextTime))
            return;
        MixAni(AniType.ShootUpperBow, isLoop: false);
        Loose(m_continueShot);
    }

    void Release()
    {
        // Online, a loaded bow waits for ShootArrow to play this, so a refused shot shows no
        // release. An empty bow sends no request and plays it now.
        if (!Battle.IsOnlineBattle() || !HasArrows())
            MixAni(AniType.ShootUpperBow, isLoop: false);

        if (!HasArrows())
            ReleaseEmptyBow();
        else if (m_isMultiArrow)
            ReleasePair();
        else
            ReleaseOne();

        // Has to follow the release, since the shots copy m_charging. Online, ShootArrow resets it
        // once the shot is granted.
        if (!Battle.IsOnlineBattle())
            ResetCharging();
    }

    void ReleaseEmptyBow()
    {
        PlayWarningText(OutOfArrowsText);
        if (Battle.IsTutorialControl())
            Global.uiManager.DispatchEvent(UIEventType.ShootArrow);
    }

    void ReleasePair()
    {
        // Forward mirrors the spread with the archer: at 1, a bow at 30 degrees shoots at 25 and
        // 35; at -1, a bow at 150 gives 155 for the lower arrow and 145 for the upper.
        float angle = m_bowDirection.Angle(), spread = MultiArrowSpread * Forward;
        var lower = new Shot(GetBonePos(ArrowBone), Maths.Direction(angle - spread), m_charging);
        var upper = new Shot(GetBonePos(SecondArrowBone), Maths.Direction(angle + spread), m_charging);
        m_isMultiArrow = false;
        Loose(lower);
        Loose(upper);
    }

    void ReleaseOne()
    {
        var shot = new Shot(GetBonePos(ArrowBone), m_bowDirection, m_charging);
        Loose(shot);
        if (m_isContinueArrow)
            (m_isContinueArrow, m_continueNextTime, m_continueShot) = (false, ContinueDelay, shot);
    }

    void Loose(Shot shot)
    {
        m_isRequestShootArrow = Battle.IsOnlineBattle();
        if (m_isRequestShootArrow)
            RequestShoot(shot.From, shot.Direction);
        else
            MissileManager.instance.ShootArrow(this, m_curArrow, shot.From, shot.Direction, shot.Charging);
    }

    readonly record struct Shot(Vector2 From, Vector2 Direction, byte Charging);
}
