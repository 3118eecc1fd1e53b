/*
 * Builds the floating texts, each a content element inside a group that carries its countdown. The
 * other half of the class reads both: it moves, fades and zooms m_content over m_life.m_duration,
 * while the group stays where it was placed. Numbers and heals are switched off at the end for
 * reuse, but a warning is destroyed.
 */
namespace Tavrin.Game;

public sealed partial class FloatingText
{
    const float Width = 700;

    [Template("Prefabs/DamageText")]
    Element BuildDamage() => Number(0.7f, Lettering.Huge);

    [Template("Prefabs/DamageText_Critical")]
    Element BuildCritical() => Number(1, Lettering.Huge.Gold with { Size = 112 }, BattleText.Critical).Turned(7);

    [Template("Prefabs/DamageText_Miss")]
    Element BuildMiss() => Number(0.8f, Lettering.Title.Tinted(Palette.BlueLight), BattleText.Miss);

    [Template("Prefabs/HealText")]
    Element BuildHeal() => Floating(new SelfDisable { m_duration = 0.9f },
        Kit.Amount(Mote.Plus.Sprite, out var amount, Lettering.Huge.Tinted(Palette.GreenLight))
            .Set(amount => ((Element)amount.Find("Icon")!).Sized(54)), amount);

    [Template("Prefabs/WarningText")]
    Element BuildWarning() => Floating(new SelfDestroy { m_duration = 1 }, Kit.Text("", Lettering.Title).Wide(Width));

    // The number is written into the first label, so a caption comes after it.
    Element Number(float seconds, TextStyle style, int captionID = 0)
    {
        // A caption makes the element taller, and PushOlderUp reads that height to clear room. The
        // critical style's size of 112 puts the caption at 72 and makes the height 195.6.
        var number = Kit.Text(out var figures, style).Wide(Width);
        if (captionID != 0)
            number.With(Kit.Text(captionID, Lettering.Heading).At(0, style.Size * 0.5f + 16)).Tall(style.Size * 1.3f + 50);
        return Floating(new SelfDisable { m_duration = seconds }, number, figures);
    }

    /// <param name="figures">Shows numbers in play, so its glyphs are made with the template.</param>
    Element Floating(Countdown life, Element content, Label? figures = null)
    {
        // Null for a warning, which shows words.
        figures?.PrepareFigures();
        return Kit.Group(m_content = content).Sized(0).With(m_life = life);
    }
}
