/*
 * Collects a name, memo, flag and public setting and asks the server to found the clan. The name
 * can be checked beforehand, and the answer comes back as an EnableName or ResetName event. The
 * base class closes the popup on RefreshClan.
 */
namespace Tavrin.Game;

/// <summary>Founds a clan.</summary>
public sealed partial class PopupClanCreate : PopupClanFormBase
{
    InputField m_inputField = null!;
    Element m_textInfo = null!;

    public override void Init(PopupInitData initData)
    {
        // Has to precede base.Init, which draws the preview and the tick from m_flag.
        m_flag = ClanFlags.All.First();
        m_inputField.Focus();
        base.Init(initData);
    }

    public override void ElementUpdateEvent(UIElementEvent e)
    {
        base.ElementUpdateEvent(e);
        if (e.type is UIEventType.EnableName or UIEventType.ResetName)
            m_textInfo.SetActive(e.type == UIEventType.EnableName);
        if (e.type == UIEventType.ResetName)
            m_inputField.Text = "";
    }

    public void OnCheckGuildName()
    {
        if (CheckName())
            Global.clientNetwork.RequestGuildNameCheck(m_inputField.Text);
    }

    public void OnCreateClan()
    {
        if (CheckName() && NameRules.CheckWords(m_inputFieldMemo.Text))
            Global.clientNetwork.RequestGuildCreate(m_inputField.Text, m_inputFieldMemo.Text, IsPublic, m_flag);
    }

    /// <summary>
    /// The words are checked only once the length has passed.
    /// </summary>
    bool CheckName() =>
        NameRules.CheckLength(m_inputField.Text, NameRules.NoClanNameText) && NameRules.CheckWords(m_inputField.Text);
}
