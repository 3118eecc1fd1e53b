/*
 * Builds one row for two uses: a member with rank, last visit and an exile button, or an applicant
 * with reject and accept.
 */
namespace Tavrin.Game;

public sealed partial class PopupClanMemberCellView
{
    public override Element Build() => Kit.Plate(
        Avatar(size: 76),
        Nickname(Lettering.Label),
        Kit.Row(12,
            Kit.Well(Kit.Labelled(
                Kit.Icon("Sprites/Icons/crown", 42).As(out m_crown),
                Kit.Text(out m_textMaster, Lettering.Body.Ink))).Sized(170, 58),
            Kit.Text(out m_textOnlinedTime, Lettering.Body),
            Kit.Group(Kit.IconButton("Sprites/Icons/minus", OnExile, Tone.Danger).Sized(80, 70).As(out m_btnExile)).Wide(80))
            .Wide(470).As(out m_membership),
        Kit.Button(6171, OnReject, Tone.Danger, lettering: Lettering.Body).Sized(170, 72).As(out m_btnReject),
        Kit.Button(6170, OnAccept, Tone.Confirm, lettering: Lettering.Body).Sized(170, 72).As(out m_btnAccept))
        .Inset(0, 1).As(out m_imagePlate);
}
