/*
 * Builds the widgets of the reward track and assigns the fields that Init and RefreshPopup use.
 * The captions on the left and the columns of the sideways list share the lanes of LevelColumn, so
 * each caption stands beside its own row of rewards. The level bar and the first level's column
 * are added to the list's scrolled content, so they move along with the columns.
 */
namespace Tavrin.Game;

public sealed partial class PopupLevelUpReward
{
    /// <summary>
    /// The trailhead's width and the inset of the level bar come from this too, so they stay in
    /// line with the columns.
    /// </summary>
    const float ColumnWidth = 256;

    [Template("Prefabs/Popup/PopupLevelUpReward")]
    Element Build() => Kit.Page(title: 6403, OnClose, Kit.Wallet(),
        Kit.Panel(
            LevelColumn.Lanes(Kit.DarkWell(), null, Kit.Well()).Inset(-6),
            Kit.Row(0,
                LevelColumn.Lanes(
                    Sign(6404, "Sprites/Icons/pass", Palette.Violet).With(Kit.Padlock(76).At(66, -10).As(out m_passLock)),
                    Kit.Text(5015, Lettering.Heading.Ink),
                    Sign(6405, "Sprites/Icons/rewards", Palette.Brass)).Wide(270),
                Track()).Inset(0, -6)).Tall(918));

    static Element Sign(Caption name, string icon, Color glow) => Kit.Plank(
        Kit.Group(Kit.Halo(240, glow), Kit.Icon(icon, 170).Bobbing()).Inset(0, 0, 0, 56),
        Kit.Text(name, Lettering.Heading).Pin(Anchors.Bottom, 0, 14)).Inset(6, 14, 10, 10);

    Element Track()
    {
        // The list comes first, because it assigns m_track, whose content then takes the bar. Half
        // a column, 128, is left free beside the bar, so it starts at the middle of level 1, where
        // the fill is 0.
        var track = Kit.List(out m_track, () => new LevelColumn(), ColumnWidth, axis: Axis.Horizontal);
        m_track.Scroller.Content.With(Kit.Bar(out m_sliderLevel, out _, Hue.Gold).Inset(ColumnWidth / 2, 0), Trailhead());
        return track;
    }

    /// <summary>Fills the first level's column, which has no rewards.</summary>
    Element Trailhead() => LevelColumn.Lanes(
        Kit.Column(4, Kit.Icon("Sprites/Icons/swords", 130), Kit.Paragraph(6407, Lettering.Label.Cream).Tall(140)).Inset(16, 0),
        null,
        Kit.Group(Kit.View(out m_hero).Pin(Anchors.Bottom, -14, 46).Scaled(1.15f))).Wide(ColumnWidth).Pin(Anchors.Left);
}
