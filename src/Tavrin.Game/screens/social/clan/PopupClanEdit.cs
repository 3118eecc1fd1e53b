/*
 * Fills the shared form with the clan's present values and sends the changed ones to the server.
 * The popup stays open after OnEdit until the base class receives RefreshClan.
 */
namespace Tavrin.Game;

/// <summary>Lets a clan's master change all of it but the name.</summary>
public sealed class PopupClanEdit : PopupClanFormBase
{
    Label m_textName = null!;

    public override void Init(PopupInitData initData)
    {
        // Filled in before base.Init, which draws the flag from m_flag. Without a clan the fields
        // stay as they were built.
        if (GameDataManager.instance.m_myGuildData is { } clan)
        {
            (m_flag, m_textName.Text, m_inputFieldMemo.Text) = (clan.flag, clan.guildName, clan.memo);
            m_togglePublic.SetOn(clan.isPublic == 1);
        }
        base.Init(initData);
    }

    public void OnEdit() => Global.clientNetwork.RequestGuildInfoChange(IsPublic, m_flag, m_inputFieldMemo.Text);

    [Template("Prefabs/Popup/PopupClanEdit")]
    internal Element Build() => Form(title: 6164,
        Kit.Plank(Kit.Text(out m_textName, Lettering.Title.Player)),
        Kit.Button(6165, OnEdit));
}
