namespace Tavrin.Game;

public sealed partial class PopupLevelUpReward
{
    const float ColumnWidth = 256;
    const float RoadHeight = 104;

    [Template("Prefabs/Popup/PopupLevelUpReward")]
    Element Build() => Kit.Page(title: 6403, OnClose, Kit.Wallet(),
        Kit.Panel(
            Lanes(Kit.DarkWell(), null, Kit.Well()).Inset(-6),
            Kit.Row(0,
                Lanes(
                    Sign(6404, "Sprites/Icons/pass", Palette.Violet).With(Kit.Padlock(76).At(66, -10).As(out m_passLock)),
                    Kit.Text(5015, Lettering.Heading.Ink),
                    Sign(6405, "Sprites/Icons/rewards", Palette.Brass)).Wide(270),
                Track()).Inset(0, -6)).Tall(918));

    static Element Lanes(Element pass, Element? road, Element free) => Kit.Column(0, pass, Kit.Group(road).Tall(RoadHeight), free);

    static Element Sign(Caption name, string icon, Color glow) => Kit.Plank(
        Kit.Group(Kit.Glow(glow, 300), Kit.Rays(230), Kit.Icon(icon, 170).Bobbing()).Inset(0, 0, 0, 56),
        Kit.Text(name, Lettering.Heading).Pin(Anchors.Bottom, 0, 14)).Inset(6, 14, 10, 10);

    Element Track()
    {
        var track = Kit.List(out m_track, () => new LevelColumn(), ColumnWidth, axis: Axis.Horizontal);
        m_track.Scroller.Content.With(Kit.Bar(out m_sliderLevel, out _, Hue.Gold).Inset(ColumnWidth / 2, 0));
        return track;
    }

    /// <summary>One level of the track. Nothing is given for the first.</summary>
    sealed class LevelColumn : ItemView<TemplateExperience>
    {
        readonly UILevelUpRewardSlot[] m_slots = [new(LevelUpRewardType.Vip), new(LevelUpRewardType.Free)];
        UILevelUpLevelCount m_levelCount = null!;

        public override void RefreshCellView()
        {
            m_levelCount.InitLevelCount(m_data.level);
            foreach (var slot in m_slots)
            {
                slot.SetActive(m_data.level > 1);
                slot.InitSlot(m_data);
            }
        }

        public override Element Build() =>
            Lanes(Kit.Group(Kit.View(m_slots[0])), Kit.View(out m_levelCount), Kit.Group(Kit.View(m_slots[1])));
    }
}
