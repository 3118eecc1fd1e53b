namespace Tavrin.Game;

/// <summary>One level of the reward track: its season-pass reward, its number and its free reward.</summary>
public sealed class LevelColumn : ItemView<TemplateExperience>
{
    const float RoadHeight = 104;

    UILevelUpRewardSlot m_goldenPass = null!, m_freePass = null!;
    UILevelUpLevelCount m_levelCount = null!;

    /// <summary>The three rows of the track.</summary>
    public static Element Lanes(Element pass, Element? road, Element free) =>
        Kit.Column(0, pass, Kit.Group(road).Tall(RoadHeight), free);

    public override void RefreshCellView()
    {
        m_goldenPass.InitSlot(new(m_data, LevelUpRewardType.Vip));
        m_levelCount.InitLevelCount(m_data.level);
        m_freePass.InitSlot(new(m_data, LevelUpRewardType.Free));
    }

    public override Element Build() =>
        Lanes(Kit.Group(Kit.View(out m_goldenPass)), Kit.View(out m_levelCount), Kit.Group(Kit.View(out m_freePass)));
}
