namespace Tavrin.Game;

// Arrows that strike a pet, and arrows that a pet carries.
public sealed partial class MissileArrow
{
    /// <summary>A picture of an arrow for a pet to carry, which any arrow can be shown in.</summary>
    public static SceneObject BuildCarriedPicture(out SpriteView view) =>
        new SceneObject("Load").With(Art((int)Arrow.BasicID, SortingOrder.DropItem).As(out view));

    /// <summary>Each arrow's look, as a pet may carry it.</summary>
    public static IEnumerable<Sprite> CarriedLooks => ArtPaths.Select(path => Sprite.Find(App.Host.Content, path)).OfType<Sprite>();

    /// <summary>Shows this arrow in a picture of <see cref="BuildCarriedPicture"/>, which has its head where a flying one has.</summary>

    public void DressCarriedPicture(SpriteView view)
    {
        int id = (int)GetArrowTemplateID();
        view.Sprite = Sprite.Load(id < ArtPaths.Length ? ArtPaths[id] : ArtPath(id));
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
