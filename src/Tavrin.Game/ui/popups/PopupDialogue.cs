namespace Tavrin.Game;

/// <summary>The guide says a line, the request's <see cref="PopupInitData.stringValue"/>.</summary>
public sealed class PopupDialogue : PopupBase
{
    const float PrintDelay = 0.02f;

    TextTyper m_textTyper = null!;
    Element m_btnNext = null!;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        StartTextTyper(initData.stringValue);
    }

    public void StartTextTyper(string text) => m_textTyper.TypeText(text, printDelay: PrintDelay);

    public void ShowNext() => m_btnNext.SetActive(true);

    public void HideNext() => m_btnNext.SetActive(false);

    public void OnNext()
    {
        OnClose();
        if (LobbyGuide.IsAt(LobbyGuide.FindDuel))
            Global.sceneManager.GetLobbyScene()?.ShowGuideHand();
    }

    [Template("Prefabs/Popup/PopupDialogue")]
    internal Element Build() => Kit.Popup(
        Kit.Panel(
            Kit.Paragraph("", Lettering.Heading.Ink).Aligned(Anchors.Left).Inset(270, 16, 250, 0).With(new(), out m_textTyper),
            Kit.Button(5010, OnNext).Wide(220).Pin(Anchors.BottomRight).As(out m_btnNext))
            .Sized(1640, 340).Pin(Anchors.Bottom, 0, Kit.Margin).With(
                Kit.Portrait(out var guide, 320).Pin(Anchors.TopLeft, -20, -70).Set(_ => guide.Show(Kit.GuidePortrait)),
                Kit.Ribbon(5012, 560).Pin(Anchors.TopLeft, 290, -56)));
}
