/*
 * Builds a stage group's card, with status and buttons chosen by the group's type. The type also
 * decides which fields are filled: the archery field has just the count, the hunting ground has
 * count, time and reset button, and the rest have none. Code that writes to these fields must
 * therefore check the type first.
 */
namespace Tavrin.Game;

public sealed partial class UIStage
{
    public Element Build() => m_templateStageGroup.type switch
    {
        StageGroupType.ArcheryField => Card(Dioramas.ArcheryField(), info: 5571,
            Kit.Pill("Sprites/Icons/target", out m_textCount),
            Kit.Button(5574, OnStage)),

        StageGroupType.HuntingGround => Card(Dioramas.HuntingGround(), info: 5572,
            Kit.Row(8,
                Kit.Pill("Sprites/Icons/skull", out m_textCount).Wide(200),
                Kit.Pill("Sprites/Icons/clock", out m_textTime).Wide(270)),
            Kit.Button(5575, OnStage),
            Kit.PricedButton(5577, OnReset, Currency.Ruby, out m_textRubyValue).Hidden().As(out m_btnReset)),

        _ => Card(Dioramas.WorldBoss(), info: 5573,
            Kit.Icon("Sprites/Icons/lock", 88),
            Kit.Button(5576, OnStage, Tone.Disabled)),
    };

    /// <summary>
    /// The button row has the priced button's height on every card, so cards with and without such
    /// a button line up.
    /// </summary>
    Element Card(Element picture, Caption info, Element status, params Element[] buttons) =>
        Kit.Panel(
            Kit.Column(12,
                picture,
                Kit.Paragraph(info, Lettering.Body.Ink).Tall(72).Inset(30, 0),
                status.Tall(80),
                Kit.Row(12, buttons.Select(button => button.Wide(null).Tall(null))).Tall(Kit.PricedHeight)).Inset(0, 20, 0, 0))
            .With(Kit.Ribbon(m_templateStageGroup.text, 560).Pin(Anchors.Top, 0, -46))
            .Sized(596, 840).Named($"{m_templateStageGroup.type}");
}
