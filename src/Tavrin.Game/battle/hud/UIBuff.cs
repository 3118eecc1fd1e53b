namespace Tavrin.Game;

/// <summary>The icon of a running buff, shaded over as its time runs out.</summary>
public sealed class UIBuff : Component
{
    public const string Path = "Prefabs/BuffItem";

    Image m_imageIcon = null!, m_imageCooltime = null!;
    Buff? m_buff;
    int m_generation;

    public void InitBuff(Buff buff)
    {
        (m_buff, m_generation) = (buff, buff.Generation);
        m_imageIcon.Show(buff.GetBuffIcon());
        m_imageCooltime.Fill = 0;
    }

    protected override void OnUpdate()
    {
        // Hidden, it waits in its row for the next buff. Its buff may have ended and been taken up by another.
        if (m_buff is null || m_buff.Generation != m_generation || m_buff.IsDelete() || m_buff.GetRemainTimeRatio() <= 0)
            Object.SetActive(false);
        else
            m_imageCooltime.Fill = 1 - m_buff.GetRemainTimeRatio();
    }

    [Template(Path)]
    internal SceneObject Build() => Kit.Icon("Sprites/Battle/field#token", 68)
        .With(Kit.Picture(out m_imageIcon).ShowingAlso(Icons).Inset(8), Hud.Dial(out m_imageCooltime).Inset(4)).Popping();

    /// <summary>Every buff's, read ahead: reading one as its buff begins would halt a frame.</summary>
    static IEnumerable<string> Icons =>
        TemplateManager.instance.AllBuff.Select(row => row.icon).Where(icon => icon is not ("" or Buff.NoIcon));
}
