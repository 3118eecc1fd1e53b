/*
 * Builds one reward's card and assigns the fields that InitSlot fills. The claim button and the
 * locked face lie in the same place, and InitSlot shows one of them, depending on whether the
 * level is within reach.
 */
namespace Tavrin.Game;

public sealed partial class UILevelUpRewardSlot
{
    /// <summary>
    /// The plate around everything is m_imageBack, so InitSlot highlights the whole card by
    /// changing one sprite.
    /// </summary>
    public Element Build() => Kit.Plate(Kit.Column(2,
        Kit.Prize(Kit.Slot(Grade.Common).As(out m_imageSlot), Kit.Picture(out m_imageItemIcon), Kit.Text("x1", Lettering.Label), 172)
            .With(
                Kit.Twinkles(150, 130).As(out m_shine),
                Kit.Padlock(56).Pin(Anchors.TopRight, -14, -6).As(out m_imageIconLock),
                Kit.Tick(64).Pin(Anchors.TopRight, -18, -8).As(out m_imageIconCheck)),
        Kit.Row(10,
            Kit.Amount(Currency.Gold.Icon, out m_textGoldValue, Lettering.Body.Ink),
            Kit.Amount(Currency.Ruby.Icon, out m_textRubyValue, Lettering.Body.Ink)).Tall(50),
        Kit.Group(
            Kit.Toggle(out m_toggleButton,
                Kit.Face(Tone.Confirm, 146, lettering: Lettering.Label),
                Kit.Face(Tone.Disabled, 6406, lettering: Lettering.Label)).Calling(OnClick).Filling(),
            Kit.Face(Tone.Disabled, Kit.Padlock(44)).As(out m_btnLock)).Tall(76))).As(out m_imageBack).Inset(8, 16, 8, 12);
}
