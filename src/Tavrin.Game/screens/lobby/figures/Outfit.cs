/*
 * Gathers what UIHero needs to draw a player, from GameDataManager for the local one or from a
 * Player for another. Mine reads the selections at each use, so take it anew after a change.
 */
namespace Tavrin.Game;

/// <summary>What a player's figure wears and who walks with it.</summary>
public readonly record struct Outfit(
    int CharacterID, string BowSkin, string ArrowSkin, uint QuiverID, uint[] ArrowDeck, uint PetID)
{
    static GameDataManager Data => GameDataManager.instance;

    public static Outfit Mine => new(
        Data.GetSelectedCharacterID(), Data.GetBowSkin(), Data.GetMaxArrowSkin(), Data.GetSelectedQuiverID(),
        Data.GetArrowDeckData().arrowID, Data.GetSelectedPetID());

    public static Outfit Of(Player other) => new(
        (int)other.characterID, other.GetBowSkin(), other.GetMaxArrowSkin(), other.selectedQuiverID, other.arrowDeck,
        other.selectedPetID);
}
