namespace Tavrin.Game;

/// <summary>What the two name popups share: the rules that the device can check, and the question whether a name is free.</summary>
public abstract partial class PopupNameBase : PopupBase, UIEventListener
{
    protected const int LengthText = 49;
    const int EmptyText = 11;
    const int FilteredText = 141;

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
        if (IsAcceptable(wrongLength: () => Global.uiManager.AddSimpleNotice(LengthText)))
            Global.clientNetwork.RequestNicknameCheck(m_inputField.Text);
    }

    public abstract void OnOk();

    /// <summary>Whether the typed name is worth sending. If not, the player is told why.</summary>
    protected bool IsAcceptable(Action wrongLength)
    {
        string name = m_inputField.Text;
        if (name == "")
            Global.uiManager.AddSimpleNotice(EmptyText);
        else if (name.Length is < TextLimits.ShortestName or > TextLimits.LongestName)
            wrongLength();
        else if (TemplateManager.instance.CheckFilter(name))
            Global.uiManager.ShowOkPopup(FilteredText);
        else
            return true;
        return false;
    }
}
