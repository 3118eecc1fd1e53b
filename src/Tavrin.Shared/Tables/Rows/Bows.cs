namespace Tavrin.Shared.Tables;

/// <summary>A bow and what it adds to its archer.</summary>
public sealed class TemplateBow : TemplateMerchandise
{
    public readonly int type;
    public readonly float add_speed, add_cri_rate, add_cri_multi;
    public readonly string skin = "", icon = "";
}

/// <summary>One level of every bow.</summary>
public sealed class TemplateBowUpgrade : TemplateUpgrade
{
    public readonly float add_speed, cri_rate_multiply, cri_multi_multiply;
}
