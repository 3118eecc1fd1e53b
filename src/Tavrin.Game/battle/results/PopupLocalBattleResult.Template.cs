/*
 * Sets two archers face to face with the score between them and the buttons for the title and a
 * rematch below. Side builds each half and hands back its winner mark and its figure through out
 * arguments.
 */
namespace Tavrin.Game;

public sealed partial class PopupLocalBattleResult
{
    const float FigureScale = 1.55f;

    [Template("Prefabs/Popup/PopupLocalBattleResult")]
    Element Build() => Kit.Dialog(BattleText.Result, onClose: null, width: 1240,
        Kit.Row(Kit.Gap,
            Side(BattleText.PlayerOne, "skin_1", facing: 1, out m_winLeft, out m_figureLeft),
            Kit.DarkWell(Kit.Text(out m_textScore, Lettering.Huge.Gold)).Sized(290, 140),
            Side(BattleText.PlayerTwo, "skin_2", facing: -1, out m_winRight, out m_figureRight)).Tall(550),
        Kit.Divider(),
        Kit.Buttons(
            Kit.Button(BattleText.ToTitle, OnTitle, Tone.Secondary, "Sprites/Icons/home").Wide(360),
            Kit.Button(BattleText.Rematch, OnContinue, icon: "Sprites/Icons/swords").Wide(360)));

    /// <summary>
    /// Facing is 1 or -1 and multiplies only the horizontal scale, so -1 gives -1.55 by 1.55 and
    /// mirrors the archer. Glow, rays and crown share one group, so a single SetActive on
    /// winnerMark shows or hides them together.
    /// </summary>
    static Element Side(int name, string skin, int facing, out Element winnerMark, out SkeletonView figure)
    {
        figure = new SkeletonView("Skeletons/archer");
        figure.Wear(skin, "bow/bow_1");
        return Kit.Group(
            Kit.Group(
                Kit.Glow(Palette.Brass, 520).At(0, -30),
                Kit.Rays(480).At(0, -30),
                Kit.Row(6, Kit.Icon("Sprites/Icons/crown", 72), Kit.Text(BattleText.Winner, Lettering.Title.Gold).Hugging())
                    .Tall(72).Pin(Anchors.Top, y: -14).Popping(0.3f)).As(out winnerMark),
            new Element().Sized(0).Pin(Anchors.Bottom, y: 72).Scaled(FigureScale * facing, FigureScale).With(figure),
            Kit.Plank(Kit.Text(name, Lettering.Label)).Sized(300, 84).Pin(Anchors.Bottom, y: -6));
    }
}
