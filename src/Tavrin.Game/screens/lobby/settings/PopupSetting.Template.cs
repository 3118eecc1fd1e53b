/*
 * Lays out the settings popup: switches for sound and vibration, then language and account, then
 * four links. Build fills the fields that Init and the refresh methods use, so it must come first.
 */
namespace Tavrin.Game;

public sealed partial class PopupSetting
{
    /// <summary>
    /// The account toggle shows its "on" face while signing in is on offer, as RefreshGoogle sets
    /// it. The divider sits in an area that reports taps to OnTouch.
    /// </summary>
    [Template("Prefabs/Popup/PopupSetting")]
    Element Build() => Kit.Dialog(title: 5100, OnClose, width: 1400,
        Kit.Row(Kit.Gap,
            Option("music", 5101, Kit.Switch(out m_toggleBGM)),
            Option("sound", 5102, Kit.Switch(out m_toggleSFX)),
            Option("vibration", 5103, Kit.Switch(out m_toggleVibration))).Tall(116),
        Kit.Row(Kit.Gap,
            Option("language", 5104, Kit.Button(OnLanguage, Tone.Secondary,
                Kit.Labelled(Kit.Icon(out m_imageLanguage, 56), Kit.Text(out m_textLanguage, Lettering.Label))).Sized(260, 88)),
            Option("profile", 5105, Kit.Toggle(out m_toggleGoogle,
                on: Kit.Face(Tone.Confirm, 5106, lettering: Lettering.Label),
                off: Kit.Face(Tone.Wood, 5107, lettering: Lettering.Label)).Sized(260, 88))).Tall(128),
        Kit.Area(OnTouch, Kit.Divider()).Tall(40),
        Kit.Row(Kit.Gap,
            Link("edit", 5108, OnEditNickname),
            Link("coupon", 5109, OnCoupon),
            Link("support", 5110, OnContactUs),
            Link("target", 5111, OnTutorial).As(out m_btnTutorial)).Tall(190));

    /// <summary>
    /// Takes the bare icon name and adds the folder: "music" becomes Sprites/Icons/music.
    /// </summary>
    static Element Option(string icon, Caption name, Element control) =>
        Kit.Plate(Kit.Icon($"Sprites/Icons/{icon}", 72), Kit.Text(name, Lettering.Label.Ink).Aligned(Anchors.Left), control);

    static Element Link(string icon, Caption name, Action onClick) =>
        Kit.Button(onClick, Tone.Wood, Kit.Column(0, Kit.Icon($"Sprites/Icons/{icon}", 96), Kit.Text(name, Lettering.Label)))
            .Wide(null).Tall(null);
}
