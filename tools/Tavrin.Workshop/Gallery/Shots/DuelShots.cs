/*
 * Plays online duels between two clients of one server and photographs the fight, its result
 * popups and the lobby afterwards. Every shot begins with Meet, which signs up the studio's game
 * and a rival for Fight to pair. The outcome is then steered by who gives up, or by ending the
 * battle outright, and a popup is waited for before its picture is taken.
 */
namespace Tavrin.Workshop;

static class DuelShots
{
    static readonly Gear Mine = new(
        [ArrowType.Fire, ArrowType.Trident, ArrowType.Thunder, ArrowType.Poison, ArrowType.Bomb],
        SkillType.Rolling, SkillType.Multi, Pet: 1, Bow: 2, Quiver: 3, Level: 3);

    static readonly Gear Theirs =
        new([ArrowType.Ice, ArrowType.Card, ArrowType.Umbrella], Pet: 3, Hero: 4, Bow: 4, Quiver: 4, Level: 3);

    [Shot]
    public static void SceneGameOnline(Studio studio)
    {
        var game = studio.Game;
        var rival = Meet(studio);
        game.Wear(Mine).Fight(rival);
        game.Cheat("DropItem 1");
        game.ShootAt(game.Battle.m_otherPlayer.GetPosition() + Vector2.UnitY);
        game.Wait(1.2f);
        rival.Click("OnEmoticonOpen");
        rival.Click("Emoticon3");
        game.Shoot(Maths.Direction(22));
        // Run lets the rival's client be the current one while the lambda executes, so
        // CharacterManager.instance yields the rival's own player.
        rival.Run(static () => CharacterManager.instance.GetMyPlayer()!.RequestShoot(new(6.2f, 1.4f), Maths.Direction(166)));
        studio.Take(after: 0.55f);
    }

    [Shot]
    public static void PopupGameResultWin(Studio studio)
    {
        var rival = Meet(studio);
        // Experience is set five short of what GetNextExp(6) returns, so a gain of five from the
        // win is enough to reach it.
        studio.Game.Cheat("Level 6", $"Exp {TemplateManager.instance.GetNextExp(6) - 5}", "Star 1240");
        studio.Game.Fight(rival);
        rival.GiveUp();
        Show(studio, PopupType.GameResultWin);
    }

    /// <summary>The back key has put the result away, and the menu is the way out.</summary>
    [Shot]
    public static void PopupPauseAfterVictory(Studio studio)
    {
        var (game, rival) = (studio.Game, Meet(studio));
        game.Fight(rival);
        rival.GiveUp();
        game.WaitFor(PopupType.GameResultWin);
        game.Press(Key.Escape);
        game.Click("OnPause");
        studio.Take();
    }

    /// <summary>A new player's first win: the level gained, and the guide's next words waiting underneath.</summary>
    [Shot]
    public static void SceneLobbyAfterFirstDuel(Studio studio)
    {
        var (game, rival) = (studio.Game, Meet(studio));
        GameDataManager.instance.m_data.GuideStep = 2;
        game.Fight(rival);
        rival.GiveUp();
        game.WaitFor(PopupType.GameResultWin);
        game.Click("OnLobby");
        game.WaitFor(PopupType.LevelUp);
        studio.Take(after: 1.5f);
        // The level-up popup lies on top, so it has to be closed before the dialogue can be
        // photographed.
        game.Press(Key.Escape);
        game.WaitFor(PopupType.Dialogue);
        studio.Take("Guide", after: 2);
    }

    [Shot]
    public static void PopupGameResultLose(Studio studio)
    {
        var (game, rival) = (studio.Game, Meet(studio));
        game.Fight(rival);
        rival.GiveUp();
        // The loss comes from a second duel. Both clients agree to continue, and the game passes
        // through the match scene before the new duel starts, hence the two waits.
        game.Click("OnContinue");
        rival.Click("OnContinue");
        game.WaitFor(SceneType.Match);
        game.WaitForDuel();
        game.GiveUp();
        Show(studio, PopupType.GameResultLose);
    }

    [Shot]
    public static void PopupGameResultDraw(Studio studio)
    {
        studio.Game.Fight(Meet(studio));
        // The battle is ended directly, because giving up would make the other side the winner.
        studio.Game.Battle.GameOver(GameResult.Draw, 0);
        Show(studio, PopupType.GameResultDraw);
    }

    [Shot]
    public static void PopupGameResultFriend(Studio studio)
    {
        var rival = Meet(studio);
        studio.Game.Fight(rival);
        // The flag is set while the duel is running, before anyone gives up. In Korean the
        // studio's player gives up and otherwise the rival does, so the pictures cover both a loss
        // and a win.
        GameManager.instance.SetFriendBattle(true);
        (studio.IsKorean ? studio.Game : rival).GiveUp();
        Show(studio, PopupType.GameResultFriend);
    }

    static Client Meet(Studio studio)
    {
        studio.Game.SignUp(studio.IsKorean ? "바람화살" : "Bram");
        return studio.Game.Server.Join().SignUp(studio.IsKorean ? "달빛여우" : "Sefa").Wear(Theirs);
    }

    static void Show(Studio studio, PopupType popup)
    {
        // Waiting for the popup first makes the two seconds count from its appearance and not from
        // the end of the duel.
        studio.Game.WaitFor(popup);
        studio.Take(after: 2);
    }
}
