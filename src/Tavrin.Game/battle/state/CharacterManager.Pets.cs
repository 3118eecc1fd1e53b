namespace Tavrin.Game;

// The archers' pets. Like the archers, they are not found once their scene is gone.
public sealed partial class CharacterManager
{
    readonly List<Pet> m_listPet = [];

    public void AddPet(Pet pet) => m_listPet.Add(pet);
    public void RemovePet(Pet pet) => m_listPet.Remove(pet);

    // Spelt out, as a message may bring the first look-up of a battle, where a predicate would be made.

    /// <summary>By its owner's id.</summary>
    public Pet? FindPet(uint playerID)
    {
        foreach (var pet in m_listPet)
            if (pet.Exists() && pet.GetOwnerPlayerID() == playerID)
                return pet;
        return null;
    }

    public Pet? GetMyPet() => FindPet(isMine: true);
    public Pet? GetOtherPet() => FindPet(isMine: false);

    Pet? FindPet(bool isMine)
    {
        foreach (var pet in m_listPet)
            if (pet.Exists() && pet.IsMyPet() == isMine)
                return pet;
        return null;
    }

    /// <summary>Sets a pet down behind its owner. An id without a row, such as 0, is no pet.</summary>
    public void CreatePet(Character owner, uint petID, uint petLevel = 0)
    {
        if (TemplateManager.instance.FindPetTemplate((int)petID) is null || Resources.Spawn<Pet>("Prefabs/Pet") is not { } pet)
            return;
        var behind = owner.GetPosition() + new Vector2(owner.IsLeft() ? -Pet.Heel : Pet.Heel, 0);
        pet.InitPet(new() { m_petID = petID, m_petLevel = petLevel, m_pos = behind, m_owner = owner });
        AddPet(pet);
    }
}
