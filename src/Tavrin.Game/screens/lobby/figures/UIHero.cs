/*
 * Joins an archer, its quiver and a pet into one figure. Build creates the parts, OnCreate
 * prepares them, and ShowCharacter and ShowPet then dress them from the templates.
 */
namespace Tavrin.Game;

/// <summary>A player's archer with quiver and pet, as the lobby and the match show them. It faces right from its feet.</summary>
public sealed class UIHero : Component, IView
{
    UICharacter m_character = null!;
    UIQuiverAndArrow m_quiverAndArrow = null!;
    SkeletonView m_pet = null!;
    Element m_petShadow = null!;

    public void ShowCharacter(Outfit outfit)
    {
        // An unknown character keeps the skin on show, but the quiver is still updated.
        if (TemplateManager.instance.FindCharacterTemplate(outfit.CharacterID) is { } character)
            m_character.ChangeSkin(character.skin, outfit.BowSkin, outfit.ArrowSkin);
        m_quiverAndArrow.SetData((int)outfit.QuiverID, outfit.ArrowDeck);
    }

    /// <param name="petID">0 for none.</param>
    public void ShowPet(uint petID)
    {
        m_pet.SetActive(petID != 0);
        m_petShadow.SetActive(petID != 0);
        // An ID without a template changes no skin; whether the pet shows depends only on the ID
        // being 0.
        if (TemplateManager.instance.FindPetTemplate((int)petID) is { } pet)
            m_pet.Reset(pet.skin);
    }

    public Element Build() => Kit.Group(
        Kit.Shadow(104),
        Kit.View(out m_quiverAndArrow),
        Kit.View(out m_character),
        Kit.Shadow(62).At(-66, -5).Hidden().As(out m_petShadow),
        Kit.Group().Sized(0).At(-66, -5).Scaled(0.64f).Named("Pet").Hidden()
            .With(new SkeletonView("Skeletons/pet", animation: "idle"), out m_pet)).Sized(0);

    protected override void OnCreate()
    {
        // ChangeSkin has no effect until this has fetched the skeleton. The quiver needs the
        // character to follow its hip.
        m_character.InitUICharacter();
        m_quiverAndArrow.InitQuiverAndArrow(m_character);
    }
}
