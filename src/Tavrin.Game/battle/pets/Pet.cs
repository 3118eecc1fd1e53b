/*
 * Carries a pet from InitPet, which takes its figures from the tables and picks its collider, to
 * the end of its death animation, when it is destroyed. Each frame OnUpdate rests it, follows the
 * server's reports or lets UpdateAI run its errands. Changes of state go through SetState, which
 * sets off the matching animation, stop or death. Lives are only counted here: reaching zero
 * changes nothing until a caller sets PetState.Die.
 */
namespace Tavrin.Game;

public enum PetState { None, Idle, Move, Pick, Give, Die, Max }

/// <summary>An archer's companion, which fetches arrows and items until it is shot down.</summary>
public sealed partial class Pet : GameObjectBase
{
    /// <summary>How far behind its owner it likes to sit.</summary>
    public const float Heel = 1.5f;

    /// <summary>
    /// How long SetState makes it stand after a pick, before UpdateAI lets it go idle.
    /// </summary>
    const float PickSeconds = 1;

    PetInitData m_petData = null!;
    PetState m_state = PetState.Idle;
    AniType m_curAniType;
    int m_life;
    float m_speed;

    /// <summary>By the row's type, from 1.</summary>
    SceneObject[] m_colliders = [];

    SceneObject m_collider = null!, m_spriteShadow = null!;

    /// <summary>The middle of its body, over which it carries things.</summary>
    SceneObject m_body = null!;

    Body m_rigidbody = null!;
    SkeletonView m_skeletonModel = null!;

    /// <summary>
    /// Needs InitPet first, as does whatever asks for the owner or its side, because m_petData is
    /// null until then.
    /// </summary>
    public Character GetOwner() => m_petData.m_owner;
    public uint GetOwnerPlayerID() => GetOwner().GetPlayerID();
    public bool IsMyPet() => GetOwner().IsMe();
    public bool IsOwnerFaceRight() => GetOwner().IsFaceRight();
    public bool IsOwnerDie() => GetOwner().IsDie();
    /// <summary>
    /// With the owner at 5 facing left and the pet at 3, (3 - 5) * -1 is 2, so the pet is in front.
    /// </summary>
    public bool IsFrontOwner() => (GetCurPos().X - GetOwner().GetPosition().X) * OwnerForward > 0;

    public Vector2 GetCurPos() => Object.Position;
    public void SetCurPos(Vector2 pos) => Object.Position = pos;
    /// <summary>
    /// Mirrors the whole object, so the collider and the load turn along with the picture.
    /// </summary>
    public void SetFaceRight(bool isFaceRight) => Object.LocalScale = new Vector2(isFaceRight ? 1 : -1, 1);

    public int GetLife() => m_life;
    public void SetLife(int life) => m_life = life;
    public void AddLife() => m_life++;
    public void MinusLife() => m_life--;
    public bool IsDie() => m_state == PetState.Die;

    float OwnerForward => IsOwnerFaceRight() ? 1 : -1;

    /// <summary>The opponent's pet online, which only goes where the server says.</summary>
    bool IsRemote => Battle.IsOnlineBattle() && !IsMyPet();

    /// <summary>
    /// Mind the names: AniType.Stand plays "idle", while "stand" is what the types not listed here
    /// fall back to.
    /// </summary>
    public static string GetAniName(AniType aniType) => aniType switch
    {
        AniType.Run => "run",
        AniType.Stand => "idle",
        AniType.Die => "die",
        _ => "stand",
    };

    /// <summary>The pet must have a row in the table.</summary>
    public void InitPet(PetInitData data)
    {
        // Set before the rest, since IsMyPet and IsOwnerFaceRight below read the owner from it.
        m_petData = data;
        var row = Tables.FindPetTemplate((int)data.m_petID)!;
        // A level without an upgrade row leaves the pet its basic lives and speed.
        var upgrade = Tables.FindPetUpgradeTemplateByLevel((int)data.m_petLevel);
        (m_life, m_speed) = upgrade is null ? (row.init_life, row.speed) : (row.LivesAt(upgrade), row.SpeedAt(upgrade));

        m_skeletonModel.Reset(row.skin);
        m_skeletonModel.Completed += OnAniComplete;
        PlayAni(AniType.Stand, isLoop: true);
        // The goal starts where the pet does, so that a remote pet stays put until its first
        // report instead of gliding to the origin.
        SetCurPos(m_notifyDestPos = data.m_pos);
        SetFaceRight(IsOwnerFaceRight());

        Object.Layer = IsMyPet() ? Layers.My : Layers.Enemy;
        // The type must be from 1 to the number of shapes, or the index throws.
        m_collider = m_colliders[row.type - 1];
        // Online the opponent's pet takes no part in collisions on this device.
        m_collider.Layer = IsMyPet() ? Layers.HitBoxMyPet : IsRemote ? Layers.NoCollision : Layers.HitBoxEnemyPet;
        m_collider.SetActive(true);
    }

    /// <summary>Death is final, whatever messages are still on their way.</summary>
    public void SetState(PetState state)
    {
        if (IsDie())
            return;
        // The state is stored before its case runs, so Die already counts as dead while it cleans
        // up, and cannot run twice.
        switch (m_state = state)
        {
            case PetState.Idle:
                StopVelocity();
                PlayAni(AniType.Stand, isLoop: true);
                break;
            case PetState.Move:
                PlayAni(AniType.Run, isLoop: true);
                break;
            case PetState.Pick:
                // No animation is started, so the last one goes on while UpdateAI counts this
                // down.
                m_standTime = PickSeconds;
                break;
            case PetState.Die:
                Die();
                break;
        }
    }

    public void PlayAni(AniType aniType, bool isLoop)
    {
        // SetState may ask for the same animation every frame, and starting it anew each time
        // would hold it at its beginning.
        if (aniType != m_curAniType)
            PlayAni(0, GetAniName(m_curAniType = aniType), isLoop);
    }

    /// <summary>
    /// Leaves m_curAniType as it was, so asking by type for the one recorded there still does
    /// nothing.
    /// </summary>
    public void PlayAni(int trackIndex, string aniName, bool isLoop) => m_skeletonModel.Play(aniName, isLoop, trackIndex);

    /// <summary>What is seen and heard of a hit that it survives.</summary>
    public void Wince(Arrow arrow, SceneObject bodyPart, Vector2 pos, float angle)
    {
        // Takes no life; that is left to the caller.
        AudioSystem.PlayPetDamage();
        m_skeletonModel.Flash();
        CreateHitArrow(arrow, bodyPart, pos, angle);
    }

    public void CreateHitArrow(Arrow arrow, SceneObject bodyPart, Vector2 pos, float angle)
    {
        // A bomb arrow leaves nothing in the body, even if it is of a kind that sticks.
        if (arrow.IsStick() && !arrow.IsBombArrow())
            EffectManager.instance.StickArrow(arrow, bodyPart, pos, angle, SortingOrder.Pet);
    }

    public void PlayBloodEffect(Vector2 pos) => EffectManager.instance.PlayEffect("Blood_Pet", pos);

    protected override void OnUpdate()
    {
        if (IsDie())
            return;
        // Tested before IsRemote, so the opponent's pet also stops when the battle does or its
        // owner falls.
        if (!Battle.IsPlay() || IsOwnerDie())
            SetState(PetState.Idle);
        else if (IsRemote)
            FollowNotifiedPos();
        else
            UpdateAI();
        UpdateRequestMoveTime();
    }

    void Die()
    {
        // Arrows pass through it from now on, and those in it go with its collider.
        m_rigidbody.Motion = Motion.Static;
        m_collider.SetActive(false);
        StopVelocity();
        // Whatever it carried is lost, as the load is cleared without reaching the owner.
        DestroyPickUpItem();

        // Must not loop: OnAniComplete waits for its end to remove the pet.
        PlayAni(AniType.Die, isLoop: false);
        m_spriteShadow.FadeTo(0, 1);
        AudioSystem.PlayPetDie();
        PlayBloodEffect(m_body.Position);
    }

    void OnAniComplete(string animation)
    {
        // Other animations report here too, and only the end of this one may destroy the pet.
        if (animation != GetAniName(AniType.Die))
            return;
        Registry.RemovePet(this);
        Object.Destroy();
    }
}
