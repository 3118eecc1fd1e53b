/*
 * Shows the profile of another player from a record that the caller has already fetched; no
 * request is sent from here. Init stores the record, then RefreshPopup spreads it over hero,
 * avatar, clan and ranking texts.
 */
namespace Tavrin.Game;

/// <summary>Another player's profile; the request's <see cref="PopupInitData.objectData"/> is their record.</summary>
public sealed partial class PopupOtherPlayerInfo : PopupBase
{
    const int RankText = 72;

    readonly PlayerAvatar m_avatar = new(size: 140);

    OtherPlayerInfoData m_data = null!;
    UIHero m_hero = null!;
    Image m_imageClan = null!;
    Label m_textClanName = null!, m_textName = null!, m_textRanking = null!, m_textRankingPoint = null!;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        // The caller must pass an OtherPlayerInfoData: any other type fails this cast, and null
        // would pass it but fail in RefreshPopup.
        m_data = (OtherPlayerInfoData)initData.objectData!;
        RefreshPopup();
    }

    public override void RefreshPopup()
    {
        // The outfit needs the bow's skin, so an unknown bow id skips the character, while the pet
        // and all texts are still filled in.
        if (TemplateManager.instance.FindBowTemplate((int)m_data.selectedBowID) is { } bow)
        {
            m_hero.ShowCharacter(new(
                (int)m_data.selectedCharacterID, bow.skin, GetMaxArrowSkin(), m_data.selectedQuiverID, m_data.arrayArrowID,
                m_data.selectedPetID));
        }
        m_hero.ShowPet(m_data.selectedPetID);

        m_avatar.Show(m_data.portraitID, m_data.countryCode);
        m_imageClan.Show(ClanFlags.SpriteOf(m_data.flag));
        m_textClanName.Text = SocialTexts.ClanName(m_data.guildName);
        m_textName.Text = $"Lv.{m_data.level} {m_data.nickname}";
        m_textRanking.Text = Texts.Format(RankText, UtilString.NumberOrDash(m_data.rank));
        m_textRankingPoint.Text = UtilString.NumberOrDash(m_data.rankPoint);
    }

    public string GetMaxArrowSkin() => Player.GetMaxArrowSkin(m_data.arrayArrowID);
}
