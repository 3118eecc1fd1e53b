namespace Tavrin.Game;

public sealed partial class UIFriendCellView
{
    // The lobby's narrow column has room for the name alone.
    public override Element Build() => Kit.Area(OnClick,
        Kit.Plate().As(out m_imagePlate),
        Kit.Row(isCompact ? 4 : 10,
            Kit.Portrait(out m_imagePortrait, 62).With(Kit.Icon(out m_imageCountry, 28).Pin(Anchors.BottomRight, -6, -2))
                .Set(portrait => portrait.SetActive(!isCompact)),
            isCompact
                ? Kit.Excerpt(out m_textNickname, Lettering.Small.Player.Ink)
                : Kit.Text(out m_textNickname, Lettering.Body.Player.Ink).Aligned(Anchors.Left),
            Kit.Lamp(out m_imageOnline, isCompact ? 18 : 30)).Inset(12, 0, 14, 4),
        Kit.Alarm().Sized(isCompact ? 32 : 44).Pin(Anchors.Right, 6, 2).As(out m_alarm));
}
