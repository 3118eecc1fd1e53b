namespace Tavrin.Game;

/// <summary>Blocks the screen while a request awaits its answer, and shows it only if that takes noticeably long.</summary>
public sealed class PopupLoading : PopupBase
{
    const float ShowTime = 1;

    Element m_loading = null!;

    public PopupLoading() => isBlackImage = false;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        HideLoading();
        After(ShowTime, ShowLoading);
    }

    public void ShowLoading() => m_loading.SetActive(true);

    public void HideLoading() => m_loading.SetActive(false);

    [Template("Prefabs/Popup/PopupLoading")]
    internal Element Build() =>
        Kit.Screen(ScreenOrder.GlobalPopups, Kit.Shade().With(Kit.Spinner()).As(out m_loading)).With(new Control());
}
