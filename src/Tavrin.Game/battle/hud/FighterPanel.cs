namespace Tavrin.Game;

/// <summary>One top corner of the battle: a fighter's portrait, name, hit points, record and buffs.</summary>
public sealed class FighterPanel(bool isLeft) : Component, IView
{
    const float WinceSeconds = 0.4f;
    const int ReadyIcons = 3;

    static readonly Color WinceTint = Palette.RedLight;

    readonly HealthBar m_sliderHP = new(isLeft);
    Label m_textName = null!, m_textWinCount = null!, m_textPoint = null!;
    Image m_imagePortrait = null!;
    Element m_portrait = null!, m_wins = null!, m_trophy = null!, m_buffs = null!;
    Tween? m_wince;

    public void ShowName(string name) => m_textName.Text = name;
    public void ShowPortrait(Character fighter) => m_imagePortrait.Show(fighter.GetIconPath());
    public void ShowColor(string barSprite) => m_sliderHP.SetColor(barSprite);

    /// <summary>Without a count, the icon is hidden too.</summary>
    public void ShowWinCount(long? winCount) => ShowCount(m_wins, m_textWinCount, winCount);

    /// <inheritdoc cref="ShowWinCount"/>
    public void ShowTrophy(long rankPoint) => ShowCount(m_trophy, m_textPoint, rankPoint);

    public void HideTrophy() => ShowCount(m_trophy, m_textPoint, null);

    public void ShowHP(Character fighter)
    {
        if (fighter.GetHPRatio() < m_sliderHP.Ratio)
            m_wince?.Restart();
        m_sliderHP.Show(fighter);
        m_imagePortrait.Grey = fighter.IsDie();
    }

    // Made once: every hit would otherwise make a tween.
    protected override void OnCreate() => m_wince = Object.KeptTween(WinceSeconds, Wince).Eased(Ease.Linear);

    public void AddBuff(Buff buff)
    {
        var icon = IdleIcon() ?? Resources.Spawn<UIBuff>(UIBuff.Path, m_buffs);
        icon?.InitBuff(buff);
        icon?.Object.LocalScale = new Vector2(m_buffs.LocalScale.X, 1);
    }

    // A few icons are made before the battle and wait, hidden, between buffs: building one would halt a frame. The wince's
    // tints and the buffs' pictures are made for the same reason.
    protected override void OnStart()
    {
        World.Current.Tints.Prepare(WinceTint, Color.White);
        for (int i = 0; i < ReadyIcons; i++)
            Resources.Spawn(UIBuff.Path, m_buffs)?.SetActive(false);
    }

    /// <summary>An icon whose buff has ended, moved to the end of the row and shown again.</summary>
    UIBuff? IdleIcon()
    {
        for (int i = 0; i < m_buffs.Children.Count; i++)
            if (m_buffs.Children[i] is { IsActiveSelf: false } child && child.Get<UIBuff>() is { } idle)
            {
                child.SetParent(m_buffs);
                child.SetActive(true);
                return idle;
            }
        return null;
    }

    public Element Build()
    {
        var (corner, side) = isLeft ? (Anchors.TopLeft, Anchors.Left) : (Anchors.TopRight, Anchors.Right);
        return Kit.Group(
            Kit.Text(out m_textName, Lettering.Heading.Player).Aligned(side).Wide(500).Pin(corner, 206, 26),
            Kit.View(m_sliderHP).Wide(556).Pin(corner, 170, 76),
            Kit.Row(Kit.Gap,
                Kit.Amount("Sprites/Icons/trophy", out m_textPoint, Lettering.Label).As(out m_trophy).Hidden(),
                Kit.Amount("Sprites/Icons/swords", out m_textWinCount, Lettering.Label).As(out m_wins))
                .Aligned(side).Sized(500, 48).Pin(corner, 204, 146),

            // On the right the row is mirrored, so that it too grows toward the middle.
            Kit.Row(6).Aligned(Anchors.Left).Sized(500, 64).Pin(corner, 200, 198).Scaled(isLeft ? 1 : -1, 1).As(out m_buffs),
            Kit.Group(Kit.Portrait(out m_imagePortrait, 168).As(out m_portrait)).Sized(168).Pin(corner, 28, 16));
    }

    static void ShowCount(Element holder, Label text, long? count)
    {
        holder.SetActive(count is not null);
        Span<char> figures = stackalloc char[Figures.LongestNumber];
        text.ShowFigures(Figures.Of(count, figures));
    }

    void Wince(float moment)
    {
        const float Swings = 7, Reach = 9;
        m_portrait.Offset = new Vector2(float.SinPi(Swings * moment) * Reach * (1 - moment), 0);
        m_imagePortrait.Color = Color.Lerp(WinceTint, Color.White, moment);
    }
}
