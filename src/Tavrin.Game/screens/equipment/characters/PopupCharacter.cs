namespace Tavrin.Game;

/// <summary>The character popup: characters, pets and skills. Every press of a tab asks for its list anew.</summary>
public sealed class PopupCharacter() : PopupItemTabs<PopupCharacter>(ItemKind.Character, ItemKind.Pet, null)
{
    public enum TabType { Character, Pet, Skill }

    public override void OnTab(int tab)
    {
        if ((TabType)tab == TabType.Skill)
            Global.clientNetwork.RequestSkillList();
        else
            ((TabType)tab == TabType.Pet ? ItemKind.Pet : ItemKind.Character).RequestList();
        base.OnTab(tab);
    }

    [Template("Prefabs/Popup/PopupCharacter")]
    internal Element Build() => Build(title: 6434, Cabinet.SideRight,
        (6434, ItemKind.Character.Icon, new PopupCharacterLayerCharacter()),
        (6435, ItemKind.Pet.Icon, new PopupCharacterLayerPet()),
        (6436, "Sprites/Icons/skill", new PopupCharacterLayerSkill()));
}
