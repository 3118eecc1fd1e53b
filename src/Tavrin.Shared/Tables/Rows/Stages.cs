namespace Tavrin.Shared.Tables;

/// <summary>A battlefield.</summary>
public sealed class TemplateMap : TemplateRow
{
    public readonly int type, text;
    public readonly string prefab = "";

    /// <summary>Sound ids of its music. One of those above 0 is played.</summary>
    public readonly int bgm_1, bgm_2, bgm_3, bgm_4;
}

/// <summary>One stage of a stage group.</summary>
public sealed class TemplateStage : TemplateRow
{
    public readonly int group, stage;
    public readonly string prefab = "";
    public readonly int reward_gold;
}

/// <summary>A kind of single-player battle.</summary>
public sealed class TemplateStageGroup : TemplateRow
{
    public readonly StageGroupType type;
    public readonly int enable, count, text;
}

/// <summary>One step of the tutorial.</summary>
public sealed class TemplateTutorial : TemplateRow
{
    public readonly int step;

    /// <summary>The state that the tutorial panel's animation plays.</summary>
    public readonly string ani = "";

    public readonly string prefab = "";
    public readonly int text_title, text_info;
}

/// <summary>The kinds of single-player battle.</summary>
public enum StageGroupType
{
    None,
    ArcheryField,
    HuntingGround,
    WorldBoss,
    Max,
}
