namespace Tavrin.Game;

// Arrows that strike a pet, and arrows that a pet carries.
public sealed partial class MissileArrow
{
    /// <summary>A picture of it with its origin in the middle of the shaft.</summary>
    public SceneObject BuildCarriedPicture()
    {
        var picture = Art((int)GetArrowTemplateID(), SortingOrder.DropItem).As(out SpriteView view);
        return new SceneObject("Load").With(picture.At(-view.Sprite!.Box.Center.X * ArtScale / Sprite.PixelsPerUnit, 0));
    }

    // Online, only its owner's device reports the hit, and the server's answer takes the life and the arrow.
    void HitPet(Pet pet, Contact contact)
    {
        bool isOnline = Battle.IsOnlineBattle();
        if (isOnline && !pet.IsMyPet())
            return;

        m_isResolved = true;
        bool survives = pet.GetLife() > 1;
        if (survives)
            pet.Wince(Arrow, contact.Other, contact.Point, GetAngle());

        if (isOnline)
        {
            Global.clientNetwork.RequestPvpPetTakeDamage(GetArrowUID());
            Global.instance.Vibration(VibrationType.DamagePet);
            return;
        }

        LeaveField();
        pet.MinusLife();
        if (!survives)
            pet.SetState(PetState.Die);
    }
}
