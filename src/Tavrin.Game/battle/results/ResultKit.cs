namespace Tavrin.Game;

/// <summary>The pieces of every popup that ends a battle, whatever its kind.</summary>
static class ResultKit
{
    const string Art = "Sprites/Results/results#";
    const float WordSize = 92, FigureScale = 2.05f;

    /// <summary>The heights of the crest and of the pedestals' tops.</summary>
    const float CrestY = 380, PodiumY = -250;

    static CharacterManager Registry => CharacterManager.instance;

    /// <summary>The light, the crest and the word at the head of the screen, around what the popup has to show.</summary>
    /// <param name="word">In place of the plain word for the result.</param>
    public static Element Fanfare(GameResult result, int? word, params IEnumerable<Element?> children)
    {
        var (plainWord, lettering, art) = result switch
        {
            GameResult.Win => (ResultText.Victory, Lettering.Banner.Gold, "win"),
            GameResult.Lose => (ResultText.Defeat, Lettering.Banner.Tinted(Palette.Steel), "lose"),
            _ => (ResultText.Draw, Lettering.Banner, "draw"),
        };
        bool isWin = result == GameResult.Win;
        return Kit.Group([
            Kit.Block(Palette.Dusk),
            Kit.Glow(isWin ? Palette.Brass : Palette.Blue, 1000).Faded(0.7f).At(0, CrestY - 40),
            isWin ? Kit.Rays(1100).At(0, CrestY - 40) : null,
            isWin ? new Element().Sized(0).At(0, CrestY).With(Fx.Confetti(170, scale: 150, reach: 1.3f)) : null,
            Kit.Picture($"{Art}crest_{art}").Sized(600, 300).At(0, CrestY).Popping(0.15f),
            Kit.Picture($"{Art}ribbon_{art}").Sized(846, 180).At(0, 236).Popping()
                .With(Kit.Text(word ?? plainWord, lettering with { Size = WordSize }).Inset(130, 0).At(0, 21)),
            .. children,
        ]);
    }

    /// <summary>The player's archer beside a <see cref="Board"/>.</summary>
    public static Element Solo(GameResult result, int? word, Element board) => Fanfare(result, word,
        Podium(Registry.GetMyPlayer(), GameDataManager.instance.GetNickname(), result, isLeft: true).At(-520, PodiumY),
        board.At(260, -146));

    /// <summary>What the battle has brought, side by side on parchment.</summary>
    public static Element Board(params IEnumerable<Element?> children) =>
        Kit.Panel(Kit.Row(Kit.Gap, children).Inset(0, 8, 0, 0)).Sized(1040, 460);

    /// <summary>Both archers, each with the result from its own side.</summary>
    public static Element FaceToFace(GameResult mine, Caption myName, Caption otherName)
    {
        var theirs = mine switch { GameResult.Win => GameResult.Lose, GameResult.Lose => GameResult.Win, _ => mine };
        return Kit.Group(
            Podium(Registry.GetMyPlayer(), myName, mine, isLeft: true).At(-540, PodiumY),
            Podium(Registry.GetOtherPlayer(), otherName, theirs, isLeft: false).At(540, PodiumY));
    }

    /// <summary>A remark between the two pedestals.</summary>
    public static Element Remark(string icon, Caption words) =>
        Kit.Toast(Kit.Icon(icon, 60), Kit.Text(words, Lettering.Label.Cream).Hugging()).At(0, -290).Popping(0.45f);

    public static Element Choices(params IEnumerable<Element?> buttons) => Kit.Buttons(buttons).At(0, -462);

    public static Element LobbyButton(Action onLobby, Tone tone = Tone.Secondary) =>
        Kit.Button(ResultText.Lobby, onLobby, tone, "Sprites/Icons/home");

    public static Element TitleButton(Action onTitle) => Kit.Button(ResultText.ToTitle, onTitle, Tone.Wood, "Sprites/Icons/back");

    /// <summary>An archer cheering, drooping or just standing on a pedestal. Its place is the pedestal's top.</summary>
    static Element Podium(Character? archer, Caption name, GameResult result, bool isLeft)
    {
        bool isWinner = result == GameResult.Win;
        var figure = new SkeletonView("Skeletons/archer");
        figure.Wear(archer?.GetSkinName(), archer?.GetBowSkin());
        figure.Play(isWinner ? "victory" : result == GameResult.Lose ? "defeat" : "stand");
        return Kit.Group(
            isWinner ? Kit.Group(Kit.Glow(Palette.Brass, 760), Kit.Twinkles(520, 520)).Sized(0).At(0, 210) : null,
            Backdrops.Pedestal(isBlue: isLeft).Scaled(0.8f),
            Kit.Shadow(220),
            Kit.Group().Sized(0).Scaled(isLeft ? FigureScale : -FigureScale, FigureScale).With(figure),
            Kit.Plank(Kit.Text(name, Lettering.Label.Player)).Sized(380, 84).At(0, -108)).Sized(0);
    }
}
