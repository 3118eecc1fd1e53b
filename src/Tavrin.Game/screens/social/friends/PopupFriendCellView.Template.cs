/*
 * Builds a friend's row. The gift toggle's on face offers the clover and its off face carries the
 * check mark, and RefreshCellView picks between them by whether a gift was sent.
 */
namespace Tavrin.Game;

public sealed partial class PopupFriendCellView
{
    public override Element Build() => Kit.Plate(
        Avatar(size: 112),
        Kit.Lines(Nickname(Lettering.Heading), Kit.Text(out m_textOnlinedTime, Lettering.Body.Muted)),
        Kit.Toggle(out m_btnGift,
            on: Kit.Face(Tone.Confirm, 6184, "Sprites/Icons/gift_clover", Lettering.Label),
            off: Kit.Face(Tone.Disabled, 6185, "Sprites/Icons/check", Lettering.Label)).Calling(OnGift).Sized(240, 96),
        Kit.IconButton("Sprites/Icons/close", OnDel, Tone.Danger).Sized(96)).Inset(0, 4);
}
