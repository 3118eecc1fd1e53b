/*
 * Builds one archer with pedestal, shadow and name plate, for either side of a duel. Outfit and
 * nickname come from the player's own data or the opponent's, as isMine says. The result is meant
 * from this archer's own side and decides the pose and the glow.
 */
namespace Tavrin.Game;

/// <summary>A duellist after the battle, on a pedestal with a name plate. Its place is the pedestal's top.</summary>
public sealed class ResultFigure(bool isMine, GameResult result, float facing) : Component, IView
{
    const float FigureScale = 2.05f;

    public Element Build()
    {
        var outfit = isMine ? Outfit.Mine : Outfit.Of(Global.clientNetwork.m_playerOther);
        string nickname = isMine ? GameDataManager.instance.GetNickname() : GameDataManager.instance.GetOtherNickname();
        bool isWinner = result == GameResult.Win;

        var figure = new SkeletonView("Skeletons/archer");
        figure.Wear(TemplateManager.instance.FindCharacterTemplate(outfit.CharacterID)?.skin, outfit.BowSkin);
        // Any result other than Win or Lose, such as Draw, leaves the archer standing.
        figure.Play(isWinner ? "victory" : result == GameResult.Lose ? "defeat" : "stand");

        return Kit.Group(
            isWinner ? Kit.Group(Kit.Glow(Palette.Brass, 760), Kit.Twinkles(520, 520)).Sized(0).At(0, 210) : null,
            Backdrops.Pedestal(isMine).Scaled(0.8f),
            Kit.Shadow(220),
            Kit.Group().Sized(0).Scaled(FigureScale * facing, FigureScale).With(figure),
            Kit.Plank(Kit.Text(nickname, Lettering.Label.Player)).Sized(380, 84).At(0, -108)).Sized(0);
    }
}
