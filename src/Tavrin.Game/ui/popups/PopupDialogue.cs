/*
 * Types out the guide's line in a panel along the bottom of the screen. Build fills the typer and
 * button fields, so it must run before Init, which starts the typing. The skip button is shown
 * when typing starts and hidden by the typer's completion callback, while the next button closes
 * the popup whether or not the line is finished.
 */
namespace Tavrin.Game;

/// <summary>The guide says a line, the request's <see cref="PopupInitData.stringValue"/>.</summary>
public sealed class PopupDialogue : PopupBase
{
    const float PrintDelay = 0.02f;

    TextTyper m_textTyper = null!;
    Element m_btnSkip = null!, m_btnNext = null!;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        StartTextTyper(initData.stringValue);
    }

    public void StartTextTyper(string text)
    {
        // Comes before TypeText, since a completion callback that ran within that call would hide
        // the button only for this to bring it back.
        ShowSkip();
        m_textTyper.TypeText(text, OnTextTyperCompleted, PrintDelay);
    }

    public void ShowSkip() => m_btnSkip.SetActive(true);
    public void HideSkip() => m_btnSkip.SetActive(false);
    public void ShowNext() => m_btnNext.SetActive(true);
    public void HideNext() => m_btnNext.SetActive(false);

    public void OnTextTyperCompleted() => HideSkip();

    /// <summary>Shows the rest of the line at once.</summary>
    public void OnSkip() => m_textTyper.Skip();

    public void OnOk() => OnClose();

    /// <summary>
    /// Closes first, then points the way if the guide stands at FindDuel; without a lobby scene no
    /// hand is shown.
    /// </summary>
    public void OnNext()
    {
        OnOk();
        if (LobbyGuide.IsAt(LobbyGuide.FindDuel))
            Global.sceneManager.GetLobbyScene()?.ShowGuideHand();
    }

    [Template("Prefabs/Popup/PopupDialogue")]
    internal Element Build() => Kit.Popup(
        Kit.Panel(
            Kit.Paragraph("", Lettering.Heading.Ink).Aligned(Anchors.Left).Inset(270, 16, 250, 0).With(new(), out m_textTyper),
            Kit.Button(5011, OnSkip, Tone.Wood, lettering: Lettering.Label).Sized(220, 84).Pin(Anchors.TopRight)
                .As(out m_btnSkip),
            Kit.Button(5010, OnNext).Wide(220).Pin(Anchors.BottomRight).As(out m_btnNext))
            .Sized(1640, 340).Pin(Anchors.Bottom, 0, Kit.Margin).With(
                Kit.Portrait(out var guide, 320).Pin(Anchors.TopLeft, -20, -70).Set(_ => guide.Show(Kit.GuidePortrait)),
                Kit.Ribbon(5012, 560).Pin(Anchors.TopLeft, 290, -56)));
}
