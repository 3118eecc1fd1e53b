/*
 * Lays out the clan card: the castle with a plank for name and master, the memo below it, then
 * member count and rank. Build assigns the labels and the flag image that Show writes to, so it
 * has to run first.
 */
namespace Tavrin.Game;

public sealed partial class ClanCard
{
    public Element Build() => Kit.Column(10,
        Dioramas.Stronghold(out m_imageIcon, lift: 36).With(
            Kit.Plank(Kit.Column(-8,
                Kit.Text(out m_textName, Lettering.Heading.Player),
                Kit.Text(out m_textMaster, Lettering.Body.Player.Cream))).Sized(480, 112).Pin(Anchors.Bottom, 0, -6)),
        Kit.Well(Kit.Paragraph(out m_textMemo, Lettering.Body.Player.Ink)).Tall(124),
        Kit.Row(10,
            Kit.Fact("Sprites/Icons/friends", 98, out m_textCount),
            Kit.Fact("Sprites/Icons/ranking", 6144, out m_textRanking)).Tall(Kit.FactHeight));
}
