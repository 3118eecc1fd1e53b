/*
 * Supplies the pieces from which the result popups are put together. Fanfare makes the common
 * frame and appends the popup's own children, for which Podium and FaceToFace provide the archers.
 * Menu and ContinueButton belong to the instance, because they bind its click handlers, and Menu
 * also fills m_bottomMenu, which is not set by this code until Menu has been called.
 */
namespace Tavrin.Game;

public abstract partial class PopupGameResult
{
    protected const int AgainText = 5404;
    const int VictoryText = 5400, DefeatText = 5401, DrawText = 5402, LobbyText = 5403;

    const string Art = "Sprites/Results/results#";
    const float WordSize = 92;

    /// <summary>The light, the crest and the word at the head of the screen, around what the popup has to show.</summary>
    protected static Element Fanfare(GameResult result, params IEnumerable<Element?> children)
    {
        // Whatever is neither a win nor a loss is shown as a draw. The last value completes two
        // sprite names, "win" giving crest_win and ribbon_win, so another result needs both
        // pictures.
        var (word, lettering, art) = result switch
        {
            GameResult.Win => (VictoryText, Lettering.Banner.Gold, "win"),
            GameResult.Lose => (DefeatText, Lettering.Banner.Tinted(Palette.Steel), "lose"),
            _ => (DrawText, Lettering.Banner, "draw"),
        };
        // Only a win gets rays, confetti and the brass glow; a draw shares the blue glow with a
        // defeat. The null entries stand for pieces left out, and callers may pass null among the
        // children in the same way.
        bool isWin = result == GameResult.Win;
        return Kit.Group([
            Kit.Block(Palette.Dusk),
            Kit.Glow(isWin ? Palette.Brass : Palette.Blue, 1000).Faded(0.7f).At(0, 340),
            isWin ? Kit.Rays(1100).At(0, 340) : null,
            isWin ? Kit.Confetti() : null,
            Kit.Picture($"{Art}crest_{art}").Sized(600, 300).At(0, 380).Popping(0.15f),
            Kit.Picture($"{Art}ribbon_{art}").Sized(846, 180).At(0, 236).Popping()
                .With(Kit.Text(word, lettering with { Size = WordSize }).At(0, 21)),
            .. children,
        ]);
    }

    /// <summary>A player's archer on a pedestal, cheering, drooping or just standing as the battle went for it.</summary>
    protected static Element Podium(bool isMine, GameResult result, float facing = 1) =>
        Kit.View(new ResultFigure(isMine, result, facing));

    /// <summary>Both archers, each with the result from its own side.</summary>
    protected static Element FaceToFace(GameResult mine, GameResult theirs, string icon, Caption words) => Kit.Group(
        Podium(isMine: true, mine).At(-540, -250),
        Podium(isMine: false, theirs, facing: -1).At(540, -250),
        Kit.Icon(Backdrops.Versus, 380).At(0, -50).Popping(0.3f),
        Kit.Toast(Kit.Icon(icon, 60), Kit.Text(words, Lettering.Label.Cream).Hugging()).At(0, -290).Popping(0.45f));

    /// <summary>
    /// With an onward button the row is title, lobby, onward, and the lobby button steps back to
    /// the secondary tone. Without one the title button goes too, and the lobby button is left
    /// alone as the primary choice.
    /// </summary>
    protected Element Menu(Element? onward) => Kit.Buttons(
        onward is null ? null : Kit.Button(BattleText.ToTitle, OnTitle, Tone.Wood, "Sprites/Icons/back"),
        Kit.Button(LobbyText, OnLobby, onward is null ? Tone.Primary : Tone.Secondary, "Sprites/Icons/home"),
        onward).At(0, -462).As(out m_bottomMenu);

    /// <summary>
    /// Its result can be handed to Menu as the onward button, which also brings in the title
    /// button.
    /// </summary>
    protected Element ContinueButton(Caption caption, float width = 400) =>
        Kit.Button(caption, OnContinue, icon: "Sprites/Icons/swords").Wide(width);
}
