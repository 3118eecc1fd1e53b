namespace Tavrin.Game;

/// <summary>A level's number on the reward track. The player's own level and those still ahead are lit.</summary>
public sealed class UILevelUpLevelCount : Component, IView
{
    Element m_imageOn = null!, m_here = null!;
    Label m_textLevel = null!;

    public void InitLevelCount(int level)
    {
        int myLevel = GameDataManager.instance.GetMyLevel();
        m_imageOn.SetActive(level >= myLevel);
        m_here.SetActive(level == myLevel);
        m_textLevel.Text = $"{level}";
    }

    public Element Build() => Kit.Clickable(null,
        Kit.Halo(200).As(out m_here),
        Kit.Disc(Hue.Gold),
        Kit.Disc(Hue.Blue).As(out m_imageOn),
        Kit.Text(out m_textLevel, Lettering.Heading)).Sized(100);
}
