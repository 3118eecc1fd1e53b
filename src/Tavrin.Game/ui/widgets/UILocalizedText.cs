namespace Tavrin.Game;

/// <summary>Keeps its object's label at one text of the current language.</summary>
public sealed class UILocalizedText(int textID) : Component
{
    public int m_textID = textID;

    public void RefreshText() => Object.Get<Label>()?.Text = Texts.Get(m_textID);

    protected override void OnCreate() => RefreshText();
}

/// <summary>Keeps its object's image at the sprite for the current language.</summary>
public sealed class UILocalizedImage(string spriteKor, string spriteEng) : Component
{
    public void RefreshImage() =>
        Object.Get<Image>()?.Show(OptionManager.instance.GetLanguageType() == LanguageType.English ? spriteEng : spriteKor);

    protected override void OnCreate() => RefreshImage();
}
