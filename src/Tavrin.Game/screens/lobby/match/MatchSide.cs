namespace Tavrin.Game;

/// <summary>One player in the match scene: the figure, and over it who they are.</summary>
public sealed partial class MatchSide(bool isLeft) : Component, IView
{
    const int RankText = 72;

    readonly PlayerAvatar m_avatar = new(size: 180);

    UIHero m_hero = null!;
    Label m_textName = null!;
    Label m_textDailyPoint = null!;
    Label m_textRanking = null!;

    static GameDataManager Data => GameDataManager.instance;

    // The local player's record is not kept current outside battle, except for what the start answer brings.
    public void ShowMe() =>
        Show(Global.clientNetwork.GetMyPlayer(), Outfit.Mine, Data.GetNickname(), Data.GetSelectedPortraitID());

    public void ShowOther(Player other) => Show(other, Outfit.Of(other), other.nickname, other.portraitID);

    void Show(Player player, Outfit outfit, string nickname, byte portraitID)
    {
        m_hero.ShowCharacter(outfit);
        m_hero.ShowPet(outfit.PetID);
        m_avatar.Show(portraitID, player.countryCode);
        m_textName.Text = $"Lv.{player.level} {nickname}";
        m_textRanking.Text = Texts.Format(RankText, UtilString.NumberOrDash(player.rank));
        m_textDailyPoint.Text = UtilString.NumberOrDash(player.rankPoint);
    }
}
