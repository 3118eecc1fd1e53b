/*
 * Lays out the clan page: tabs above the member list, the clan card and its buttons at the side.
 * Tabs and heading share one place, as do the master's and the member's buttons, and RefreshLayer
 * shows the set that fits the player.
 */
namespace Tavrin.Game;

public sealed partial class PopupClanLayerClan
{
    /// <summary>
    /// Bears its type's name: Cabinet.SideRight still finds the static member, while Tabs, Main and
    /// Side use this instance.
    /// </summary>
    static Cabinet Cabinet => Cabinet.SideRight;

    public override Element Build() => Kit.Group(
        Cabinet.Tabs(Kit.Group(
            Kit.Tabs(out m_tab, ("", "Sprites/Icons/friends"), ("", "Sprites/Icons/mail")),
            Kit.Heading("Sprites/Icons/friends", out m_textMember).As(out m_memberCaption))),
        Cabinet.Main(Kit.List(out m_list, () => new PopupClanMemberCellView(this), rowSize: 100,
            empty: Kit.Empty("Sprites/Icons/mail", 6146))),
        Cabinet.Side(title: 6140,
            Kit.View(out m_card),
            Kit.Buttons(
                Kit.Button(6142, OnDestroyClan, Tone.Danger).Wide(null).As(out m_btnDestroy),
                Kit.Button(6141, OnEdit, Tone.Secondary, "Sprites/Icons/edit").Wide(null).As(out m_btnEdit),
                Kit.Button(6143, OnWithdraw, Tone.Danger).Wide(400).As(out m_btnWithdraw))));
}
