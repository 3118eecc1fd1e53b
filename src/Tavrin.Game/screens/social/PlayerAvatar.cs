/*
 * Shows a player's portrait with flag and online lamp, all scaled from one size. Build creates the
 * images and must run before Show, which fills them; until then the lamp is hidden.
 */
namespace Tavrin.Game;

/// <summary>A player's portrait, with their country's flag and, in lists that know it, whether they are online.</summary>
public sealed class PlayerAvatar(float size) : Component, IView
{
    const byte DefaultPortrait = 1;

    Image m_imagePortrait = null!, m_imageCountry = null!, m_imageOnline = null!;

    static GameDataManager Data => GameDataManager.instance;

    public void Show(byte portraitID, int countryCode, bool? isOnline = null)
    {
        // An empty icon name means that the id has no portrait, and portrait 1 stands in.
        string icon = Data.GetPortraitIcon(portraitID);
        m_imagePortrait.Show(icon != "" ? icon : Data.GetPortraitIcon(DefaultPortrait));
        m_imageCountry.Show(Data.GetCountryIcon(countryCode));
        // Null hides the lamp, false shows it grey and true shows it in colour.
        m_imageOnline.SetActive(isOnline is not null);
        m_imageOnline.Grey = isOnline == false;
    }

    public Element Build() => Kit.Portrait(out m_imagePortrait, size).With(
        Kit.Icon(out m_imageCountry, size * 0.42f).Pin(Anchors.BottomRight, -size * 0.08f, -size * 0.05f),
        Kit.Lamp(out m_imageOnline, size * 0.3f).Pin(Anchors.TopLeft).Hidden());
}
