namespace Tavrin.Game;

// Fetching things and handing them over.
public sealed partial class Pet
{
    public override IEnumerable<Sprite> Shows => MissileArrow.CarriedLooks.Concat(
        TemplateManager.instance.AllItem.Select(row => Sprite.Load(row.icon)).OfType<Sprite>());

    /// <summary>How far its owner may move before it gets up to follow.</summary>
    const float Leash = 0.5f;

    const float LoadHeight = 0.5f;
    const float HalfTurn = 180;

    /// <summary>How far ahead of the pet a carried arrow's head is, so that the shaft ends over the pet's back.</summary>
    const float ArrowReach = 1.25f;

    bool m_isPickUpItem, m_isRequestPick, m_isRequestGive;

    /// <summary>What it carries, as far as this device could find it on the field.</summary>
    (Arrow? Arrow, TemplateItem? Item) m_load;

    /// <summary>The load that it shows, one of the two pictures below; none while it carries nothing.</summary>
    SceneObject? m_pickUpItem;

    // Made with the pet and dressed for each load, since building a picture in mid-battle allocates.
    SpriteView m_itemPicture = null!, m_arrowPicture = null!;
    SceneObject m_arrowLoad = null!;

    public bool IsPickUpItem() => m_isPickUpItem;
    public bool HasDropItem() => Battle.HasGroundedDropItem();
    public bool HasDropArrow() => MissileManager.instance.HasDropArrow();

    float RestX => GetOwner().GetPosition().X - OwnerForward * Heel;

    /// <summary>The server has granted a pick. The caller takes the thing off the field afterwards.</summary>
    public void NotifyPickUp(PickType pickType, uint pickItemUID) => PickUp(
        pickType == PickType.Arrow ? MissileManager.instance.FindMissileArrow(pickItemUID) : null,
        pickType == PickType.DropItem ? Battle.FindDropItem(pickItemUID) : null);

    public void NotifyGive()
    {
        if (IsDie())
            return;
        ResetGive();
        SetState(PetState.Move);
        AudioSystem.PlayPetPickUp();
    }

    /// <summary>The server has refused a pick.</summary>
    public void ResetPick()
    {
        m_isPickUpItem = m_isRequestPick = false;
        DestroyPickUpItem();
    }

    /// <summary>The server has refused a hand-over.</summary>
    public void ResetGive()
    {
        m_isPickUpItem = m_isRequestGive = false;
        DestroyPickUpItem();
    }

    /// <summary>Whether a place is on its owner's side of the opponent.</summary>
    public bool CheckMovablePos(Vector2 dropPos) =>
        (IsMyPet() ? Registry.GetOtherPlayer() : Registry.GetMyPlayer()) is { } opponent && !opponent.IsDie() && !IsOwnerDie()
        && (opponent.GetPosition().X - dropPos.X) * OwnerForward > 0;

    bool IsOverPos() => MathF.Abs(RestX - GetCurPos().X) > Leash;

    void UpdateAI()
    {
        bool isBusy = m_state is PetState.Pick or PetState.Give;
        if (!isBusy && !Battle.IsStageMode() && RunErrand())
            return;

        Countdowns.Run(ref m_standTime);
        if (m_state == PetState.Move || (m_standTime == 0 && IsOverPos()))
            RunTo(RestX);
        else if (isBusy && m_standTime == 0)
            SetState(PetState.Idle);
    }

    // While any item lies on the ground it has no eyes for arrows, even if that item is out of bounds.
    bool RunErrand()
    {
        if (m_isPickUpItem)
        {
            if (RunTo(GetOwner().GetPosition().X) && !m_isRequestGive)
                Give();
            return true;
        }

        var here = GetCurPos();
        var item = HasDropItem() ? Battle.GetNearestDropItem(here.X, here.Y) : null;
        var missile = item is null ? MissileManager.instance.GetNearestDropArrow(here) : null;
        if ((item?.GetPosition() ?? missile?.GetCenterPosition()) is not { } place || !CheckMovablePos(place))
            return false;
        if (RunTo(place.X) && !m_isRequestPick)
            Pick(missile, item);
        return true;
    }

    void Pick(MissileArrow? missile, DropItem? item)
    {
        if (Battle.IsOnlineBattle())
        {
            m_isRequestPick = true;
            Global.clientNetwork.RequestPvpPetItemPick(
                item is null ? PickType.Arrow : PickType.DropItem, item?.GetItemUID() ?? missile!.GetArrowUID());
            return;
        }

        PickUp(missile, item);
        missile?.LeaveField();
        if (item is not null)
            Battle.RemoveDropItem(item);
    }

    void PickUp(MissileArrow? missile, DropItem? item)
    {
        if (IsDie())
            return;
        ResetPick();
        (m_isPickUpItem, m_load) = (true, (missile?.Arrow, item?.GetItemTemplate()));
        if (item is not null)
        {
            m_itemPicture.Sprite = Sprite.Load(item.GetItemIcon());
            m_pickUpItem = m_itemPicture.Object;
        }
        else if (missile is not null)
        {
            missile.DressCarriedPicture(m_arrowPicture);

            // An arrow is carried pointing the way it lay.
            bool isRight = missile.IsRight();
            m_arrowLoad.LocalRotation = isRight ? 0 : HalfTurn;
            m_arrowLoad.LocalPosition = new Vector2(isRight ? ArrowReach : -ArrowReach, LoadHeight);
            m_pickUpItem = m_arrowLoad;
        }
        m_pickUpItem?.SetActive(true);
    }

    /// <summary>The pictures of a load, hidden, each of which springs up as it is shown.</summary>
    SceneObject[] BuildLoads() =>
    [
        DropItem.BuildPicture().As(out m_itemPicture).At(0, LoadHeight).Springing().Hidden(),
        MissileArrow.BuildCarriedPicture(out m_arrowPicture).As(out m_arrowLoad).At(0, LoadHeight).Springing().Hidden(),
    ];

    void Give()
    {
        if (Battle.IsOnlineBattle())
        {
            m_isRequestGive = true;
            Global.clientNetwork.RequestPvpPetItemGive();
            return;
        }

        if (m_load.Arrow is { } arrow)
            GetOwner().AddArrow(arrow);
        if (m_load.Item is { } item)
            GetOwner().PickUpDropItem(item);
        NotifyGive();
    }

    void DestroyPickUpItem()
    {
        m_pickUpItem?.SetActive(false);
        (m_pickUpItem, m_load) = (null, default);
    }
}
