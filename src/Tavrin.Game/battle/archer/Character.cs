/*
 * Ties the parts of an archer together: who it is, where it stands, how a battle sets it up and
 * what it does in each frame. InitCharacter has to run before play, since it fills the stats,
 * buffs, skeleton, ragdoll and quiver from one CharacterInitData. After that OnUpdate drives the
 * timers and movement in a fixed order, with gates for a battle that is not in play and for a dead
 * archer. Online and offline battles share the frame but differ in its middle: one follows relayed
 * moves, the other runs charging and recovery here.
 */
namespace Tavrin.Game;

/// <summary>
/// An archer on the field, one unit wide and two tall with its origin at the feet. It is also the base of the monster, which has
/// few of its parts: whatever needs a missing part does nothing.
/// </summary>
public partial class Character : GameObjectBase
{
    public PlayerType m_playerType;
    public PlayerPos m_playerPos;
    public SceneGame? m_sceneGame;

    protected PlayerState m_playerState = PlayerState.Idle;

    /// <summary>
    /// Kept after the setup, because EndReload fills the quiver again from its m_player.
    /// </summary>
    CharacterInitData m_initData = new();
    TemplateCharacter? m_templateCharacter;
    SceneObject? m_shadow, m_aura, m_point;
    bool m_isFaceRight = true;

    /// <summary>The other of the two archers.</summary>
    Character? Opponent => IsMe() ? Registry.GetOtherPlayer() : Registry.GetMyPlayer();

    public int GetTemplateID() => m_templateCharacter?.id ?? 0;
    public uint GetPlayerID() => m_initData.m_playerID;
    public void SetPlayerID(uint playerID) => m_initData.m_playerID = playerID;
    public SceneGame? GetGameScene() => m_sceneGame;
    public SceneObject? GetShadow() => m_shadow;
    public virtual string GetIconPath() => m_templateCharacter?.icon ?? "";

    public bool IsMe() => m_playerType == PlayerType.Me;
    public bool IsOther() => m_playerType == PlayerType.Other;
    public bool IsLeft() => m_playerPos == PlayerPos.Left;
    public bool IsRight() => m_playerPos == PlayerPos.Right;
    public bool IsMale() => m_templateCharacter?.gender == GenderType.Man;
    public bool IsFemale() => m_templateCharacter?.gender == GenderType.Woman;
    public bool IsDie() => m_playerState == PlayerState.Death;
    public PlayerPos GetPlayerPos() => m_playerPos;

    public virtual float GetWidth() => 1;
    public virtual float GetHeight() => 2;
    public virtual float GetHalfWidth() => GetWidth() / 2;
    public virtual float GetHalfHeight() => GetHeight() / 2;

    public Vector2 GetPosition() => Object.Position;
    public Vector2 GetCurPos() => Object.Position;
    public void SetCurPos(Vector2 pos) => Object.Position = pos;

    public virtual bool IsFaceRight() => m_isFaceRight;

    public virtual void SetFaceRight(bool isFaceRight)
    {
        m_isFaceRight = isFaceRight;
        // Facing is a mirrored X scale on the whole object, so the parts below it turn along.
        Object.LocalScale = Object.LocalScale with { X = Forward };

        // The gauge and the bubble read the same way round on both sides.
        m_canvas?.LocalScale = m_canvas.LocalScale with { X = m_canvas.LocalScale.Y * Forward };
    }

    public void InitCharacter(CharacterInitData initData)
    {
        m_initData = initData;
        m_templateCharacter = Tables.FindCharacterTemplate((int)initData.m_characterID);
        // An id without a template hides the archer and leaves the rest of the setup undone.
        SetVisible(m_templateCharacter is not null);
        if (m_templateCharacter is null)
            return;

        // Must precede InitArrow: the reset in here would wipe the arrow speed that InitArrow
        // takes from the bow in tutorial and stage battles.
        InitStats(initData.m_player);
        m_buffManager.InitBuffManager(this);
        InitSkeleton();
        SetPlayerPos(initData.m_isLeft ? PlayerPos.Left : PlayerPos.Right);
        m_ragdoll?.InitRagdoll(GetSkinName(), m_shadow);
        HideRagdollCharacter();
        InitArrow(initData.m_player);

        bool isMarked = IsMe() && Battle.IsOnlineBattle();
        m_aura?.SetActive(isMarked);
        m_point?.SetActive(isMarked);
        RefreshChargingEffect();
    }

    public void SetPlayerPos(PlayerPos playerPos)
    {
        m_playerPos = playerPos;
        SetFaceRight(IsLeft());
        // The two sides start at mirrored places on the ground, each facing the middle. Teleport
        // sets the relayed target too, so the opponent's archer does not drift towards an old one.
        Teleport(new Vector2(IsLeft() ? -ConstantValue.StartPosX : ConstantValue.StartPosX, 0));
    }

    /// <summary>Shows or hides the archer together with its shadow.</summary>
    public void SetVisible(bool isVisible)
    {
        SetActive(isVisible);
        // The shadow stands beside the archer's object and not under it, so it has to be switched
        // separately.
        m_shadow?.SetActive(isVisible);
    }

    protected override void OnUpdate()
    {
        // These run before the gates, so damage that is due, warnings and facing go on when the
        // battle is not in play.
        UpdateDueDamage();
        UpdateWarningText();
        UpdateFacing();
        if (Battle.IsGameOver())
            StandDown();
        if (!Battle.IsPlay())
            return;

        MissileManager.instance.CheckPickUpMissile(this);
        Battle.CheckPickUpDropItem(this);
        m_buffManager.UpdateBuffList();
        // A dead archer still gets the pick-up checks and its buffs run on, but its push, its
        // delayed second arrow and its reload stop here.
        if (IsDie())
            return;

        UpdatePush();
        UpdateContinueNextArrow();
        UpdateReload();
        if (Battle.IsOnlineBattle())
        {
            UpdateRequestMoveTime();
            // Runs for both archers, but returns at once for the player's own.
            UpdateNotifyDestPos();
        }
        else
        {
            UpdateCharging();
            UpdateRecoveryHP();
        }
        // Comes last, to catch whatever the push or the relayed position has moved in this frame.
        KeepOnField();
    }

    protected override void OnLateUpdate() => UpdateShadow();

    protected override void OnStep() => CheckGround();

    // With the sticks cut off, the survivor would slide on for ever, running and with the bow drawn.
    void StandDown()
    {
        ResetVelocityX();
        EndPush();
        UpdatePlayerState(0, 0);
        if (IsUpperAniBowBack())
            RestBow();
        HideChargingEffect();
    }
}
