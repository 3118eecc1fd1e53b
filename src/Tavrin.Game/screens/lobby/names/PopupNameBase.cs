namespace Tavrin.Game;

/// <summary>What the two name popups share: the form, its checks, and the question whether a name is free.</summary>
public abstract partial class PopupNameBase : PopupBase, UIEventListener
{
    protected InputField m_inputField = null!;

    Element m_textEnable = null!;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_inputField.Focus();
    }

    public virtual void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type is UIEventType.EnableName or UIEventType.ResetName)
            m_textEnable.SetActive(e.type == UIEventType.EnableName);
    }

    public void OnCheck()
    {
        if (IsAcceptable())
            Global.clientNetwork.RequestNicknameCheck(m_inputField.Text);
    }

    public abstract void OnOk();

    /// <summary>Whether the typed name is worth sending. If not, the player is told why.</summary>
    protected bool IsAcceptable(Action? wrongLength = null) =>
        NameRules.CheckLength(m_inputField.Text, NameRules.NoNicknameText, wrongLength)
        && NameRules.CheckWords(m_inputField.Text);
}
