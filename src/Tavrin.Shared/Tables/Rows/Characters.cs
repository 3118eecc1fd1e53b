namespace Tavrin.Shared.Tables;

/// <summary>A playable archer.</summary>
public sealed class TemplateCharacter : TemplateMerchandise
{
    /// <summary>1 when the character is offered.</summary>
    public readonly int enable;

    public readonly CharacterType type;
    public readonly GenderType gender;
    public readonly int init_hp, init_def;
    public readonly string skin = "", icon = "";
}

/// <summary>One level of every character.</summary>
public sealed class TemplateCharacterUpgrade : TemplateUpgrade
{
    /// <summary>Hit points added at this level, despite the name.</summary>
    public readonly int hp_multiply;

    public readonly int def_add;
}

/// <summary>The build of a character. Displayed names come from the text table.</summary>
public enum CharacterType
{
    None,
    ArcherMan,
    ArcherWoman,
    Prisoner,
    AnglyPrisoner,
    Hulk,
    Police,
    Devil,
    Wrestler,
    Max,
}

/// <summary>Chooses a character's voice.</summary>
public enum GenderType
{
    None,
    Man,
    Woman,
}
