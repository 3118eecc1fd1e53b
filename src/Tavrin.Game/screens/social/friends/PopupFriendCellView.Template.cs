namespace Tavrin.Game;

public sealed partial class PopupFriendCellView
{
    public override Element Build() => Kit.Plate(
        Avatar(size: 112),
        Kit.Column(0, Nickname(Lettering.Heading), Kit.Text(out m_textOnlinedTime, Lettering.Body.Muted).Aligned(Anchors.Left)),
        Kit.Toggle(out m_btnGift, on: GiftFace(Tone.Confirm, "gift_clover", 6184), off: GiftFace(Tone.Disabled, "check", 6185))
            .Calling(OnGift).Sized(240, 96),
        Kit.IconButton("Sprites/Icons/close", OnDel, Tone.Danger).Sized(96)).Inset(0, 4);

    static Element GiftFace(Tone tone, string icon, Caption caption) =>
        Kit.Face(tone, Kit.Row(8, Kit.Icon($"Sprites/Icons/{icon}", 56), Kit.Text(caption, Lettering.Label).Hugging()));
}
