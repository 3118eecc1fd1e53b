namespace Tavrin.Shared.Tables;

/// <summary>A quiver: how many arrows it starts a battle with, and how many it holds.</summary>
public sealed class TemplateQuiver : TemplateMerchandise
{
    public readonly int type;
    public readonly int init_arrow_count, max_arrow_count;
    public readonly string sprite_front = "", sprite_back = "", icon = "";
}

/// <summary>One level of every quiver.</summary>
public sealed class TemplateQuiverUpgrade : TemplateUpgrade
{
    public readonly int add_init_arrow_count, add_max_arrow_count;
}
