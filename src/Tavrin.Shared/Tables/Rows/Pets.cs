namespace Tavrin.Shared.Tables;

/// <summary>A companion that fetches arrows and items.</summary>
public sealed class TemplatePet : TemplateMerchandise
{
    /// <summary>1 when the pet is offered.</summary>
    public readonly int enable;

    public readonly int type;
    public readonly int init_life;
    public readonly float speed;
    public readonly string skin = "";
}

/// <summary>One level of every pet.</summary>
public sealed class TemplatePetUpgrade : TemplateUpgrade
{
    public readonly int add_life;

    /// <summary>Factor on the pet's speed.</summary>
    public readonly float move_speed;
}
