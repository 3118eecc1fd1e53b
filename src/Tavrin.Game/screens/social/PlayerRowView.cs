/*
 * Gives rows of players their common parts. A subclass places Avatar and Nickname in its layout;
 * these calls create the fields that RefreshCellView fills, so both are needed before the first
 * refresh.
 */
namespace Tavrin.Game;

/// <summary>What every list of players shows of one: the avatar, the level and the name.</summary>
public abstract class PlayerRowView : ItemView<ListedPlayerData>
{
    const int LastSeenText = 80;

    PlayerAvatar m_avatar = null!;
    Label m_textNickname = null!;

    /// <summary>
    /// Zero seconds since the player was last online means online now.
    /// </summary>
    protected bool IsOnline => m_data.elapsedSecOnline == 0;

    protected string LastSeen => Texts.Format(LastSeenText, TimeTexts.Elapsed(m_data.elapsedSecOnline));

    public override void RefreshCellView()
    {
        m_avatar.Show(m_data.portrait, m_data.CountryCode, IsOnline);
        m_textNickname.Text = SocialTexts.LevelAndName(m_data.level, m_data.nickname);
    }

    protected Element Avatar(float size) => Kit.View(m_avatar = new(size));

    protected Element Nickname(TextStyle style) => Kit.Text(out m_textNickname, style.Player.Ink).Aligned(Anchors.Left);
}
