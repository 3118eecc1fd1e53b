/*
 * Builds the elements of one chat row, for the compact or the full chat. Each row holds a speaker
 * for the player's own lines, one for other players' lines, a notice and four action buttons.
 * RefreshCellView later switches these on and off and fills them, so one row can show any kind of
 * line without being rebuilt.
 */
namespace Tavrin.Game;

public sealed partial class UIChatCellView
{
    public override Element Build()
    {
        (m_my, m_other) = isCompact ? (Line(isMine: true), Line(isMine: false)) : (Bubble(isMine: true), Bubble(isMine: false));
        // Icon and padding follow from the size: 40 gives a 28 icon and an inset of 5, 80 gives 56
        // and 10.
        var (size, notice) = isCompact ? (40, Lettering.Small.Player.Gold) : (80, Lettering.Label.Player.Bad);
        return Kit.Area(OnClick,
            m_my.Root,
            m_other.Root,
            Kit.Row(12,
                Kit.Icon("Sprites/Icons/info", size * 0.7f),
                Kit.Paragraph(out m_textNoticeMessage, notice).Aligned(Anchors.Left)).Inset(size / 8, 0).As(out m_notice),
            Kit.Row(4,
                Kit.RoundButton("Sprites/Icons/profile", OnInfo, Hue.Blue, size),
                Kit.RoundButton("Sprites/Icons/friends", OnFriend, Hue.Green, size),
                Kit.RoundButton("Sprites/Icons/swords", OnBattle, Hue.Gold, size),
                Kit.RoundButton("Sprites/Icons/close", OnClose, Hue.Red, size))
                .Hugging().Pin(Anchors.Right, isCompact ? 0 : 120).Popping().As(out m_otherButtons));
    }

    /// <summary>
    /// Both sides keep the same order here, so only the colour of the name tells the player's own
    /// line from another's.
    /// </summary>
    static Speaker Line(bool isMine)
    {
        var avatar = new PlayerAvatar(size: 35);
        var line = Kit.Row(10,
            Kit.View(avatar),
            Kit.Text(out var name, Lettering.Small.Player.Plain(isMine ? Palette.Brass : Palette.BlueLight)).Hugging(),
            Kit.Excerpt(out var message, Lettering.Small.Player.Cream));
        return new(line, name, message, avatar);
    }

    // The player's own lines come from the right.
    static Speaker Bubble(bool isMine)
    {
        var avatar = new PlayerAvatar(size: 88);
        // Listed for another player's line: portrait, plate, then a gap of 40. Reversed for the
        // player's own, the gap comes first and the portrait ends up on the right.
        Element[] parts =
        [
            Kit.View(avatar).Inset(0, 0, 8, 0),
            Kit.Plate(
                Kit.Text(out var name, Lettering.Label.Player.Plain(isMine ? Palette.WoodShade : Palette.BlueShade)).Hugging(),
                Kit.Paragraph(out var message, Lettering.Label.Player.Ink).Aligned(Anchors.Left))
                .Set(plate => plate.Get<Image>()!.Show(Kit.PlateSprite(highlighted: isMine))).Inset(0, 3),
            Kit.Space(40),
        ];
        return new(Kit.Row(8, isMine ? parts.Reverse() : parts), name, message, avatar);
    }
}
