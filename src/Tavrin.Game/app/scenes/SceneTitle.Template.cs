/*
 * Lays out the title screen and fills m_btnStart and m_textVersion, which the scene's other
 * methods use unchecked, so it must run before them.
 */
namespace Tavrin.Game;

public sealed partial class SceneTitle
{
    /// <summary>
    /// SceneManager finds the entered scene by this Tag; without it OnEnterScene would not be
    /// called.
    /// </summary>
    [Template("Scenes/TitleScene")]
    Element Build() => Kit.Screen(ScreenOrder.Scene,
        Backdrops.Title(),
        Kit.Picture(Backdrops.Logotype).Sized(1035, 405).At(0, 260).Bobbing(),
        Kit.Column(20,
            Kit.Button(5003, OnStart, icon: "Sprites/Icons/bow", lettering: Lettering.Huge).Sized(560, 160).As(out m_btnStart),
            Kit.Button(5004, OnLocalBattle, Tone.Secondary, "Sprites/Icons/swords").Wide(420))
            .Hugging().Pin(Anchors.Bottom, 0, 70),
        Kit.RoundButton("Sprites/Icons/gear", OnSetting).Pin(Anchors.TopRight, Kit.Margin, Kit.Margin),
        Kit.Text(out m_textVersion, Lettering.Body).Aligned(Anchors.Left).Wide(300)
            .Pin(Anchors.BottomLeft, Kit.Margin, 24)).Tagged(Tag);
}
