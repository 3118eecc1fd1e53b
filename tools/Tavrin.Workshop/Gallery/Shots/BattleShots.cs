/*
 * Scripts that bring a local battle to a certain moment and take pictures of it, each in a game of
 * its own. They drive the game through clicks, keys and shots, and wait for a state where they
 * can, since a fixed delay only fits what follows a known start. TradeBlows is the shared exchange
 * of arrows, played once a map.
 */
namespace Tavrin.Workshop;

static class BattleShots
{
    /// <summary>
    /// The keys must cover every map that a local battle can draw: the loop ends by their count,
    /// and an unknown map would fail the lookup.
    /// </summary>
    static readonly Dictionary<int, (string Name, ArrowType Arrow)> Maps = new()
    {
        [1] = ("Meadow", ArrowType.Fire),
        [2] = ("Canyon", ArrowType.Thunder),
        [3] = ("Frostpine", ArrowType.Poison),
    };

    [Shot]
    public static void SceneGameIntro(Studio studio)
    {
        // Walks in from the title step by step, so that the first picture is taken as soon as the
        // battle scene is there.
        studio.Game.WaitFor(SceneType.Title);
        studio.Game.Click("OnLocalBattle");
        studio.Game.WaitFor(SceneType.Game);
        studio.Take("Ready");
        studio.Take("Fight", after: 1.9f);
    }

    /// <summary>The map of a local battle is drawn by lot, so this plays on until it has seen them all.</summary>
    [Shot]
    public static void SceneGameLocal(Studio studio)
    {
        var game = studio.Game;
        var data = GameDataManager.instance;
        (data.m_equipSkillID1, data.m_equipSkillID2) = ((uint)SkillType.Rolling, (uint)SkillType.Continue);
        game.ToLocalBattle();
        // A map already seen is left by a rematch without a picture.
        for (HashSet<int> seen = []; seen.Count < Maps.Count; game.Rematch())
        {
            if (seen.Add(GameManager.instance.GetMapID()))
                TradeBlows(studio, Maps[GameManager.instance.GetMapID()]);
        }
    }

    [Shot]
    public static void SceneGameBanner(Studio studio)
    {
        var battle = studio.Game.ToLocalBattle().Battle;
        foreach (int wins in (int[])[1, 5])
        {
            battle.AddKillText(wins);
            studio.Take($"Kill{wins}", after: 1.5f);
            // Lets the first banner pass before the next is added.
            studio.Game.Wait(2);
        }
        battle.AddGiveUpText();
        studio.Take("GiveUp");
    }

    [Shot]
    public static void PopupPause(Studio studio)
    {
        studio.Game.ToLocalBattle().Click("OnPause");
        studio.Take();
    }

    [Shot]
    public static void PopupLocalBattleResult(Studio studio)
    {
        var game = studio.Game.ToLocalBattle();
        var loser = game.Battle.m_myPlayer;
        // With 1 health left, a single hit ends the battle.
        loser.SetCurHP(1);
        game.ShootAt(loser.GetPosition() + Vector2.UnitY);
        game.WaitUntil(loser.IsDie);
        studio.Take("Fall", after: 0.45f);
        game.WaitFor(PopupType.LocalBattleResult);
        studio.Take(after: 1.5f);
    }

    static void TradeBlows(Studio studio, (string Name, ArrowType Arrow) map)
    {
        var game = studio.Game;
        var (left, right) = (game.Battle.m_myPlayer, game.Battle.m_otherPlayer);
        right.AddFirstArrow(new Arrow(0, (uint)map.Arrow));
        right.MinusArrow();
        right.AddBuff((int)BuffType.AttackUp, arrowLevel: 1);
        // Clears the cooldown so that the skill key is not refused.
        GameManager.instance.ResetSkillCooltime();
        game.Press(Key.Digit1);
        game.Wait(2);

        game.ShootAt(left.GetPosition() + Vector2.UnitY * 1.1f);
        game.Shoot(Maths.Direction(152));
        // Waits for the hit itself, as the flight time is not fixed, and then 0.2 seconds more.
        game.WaitUntil(() => !left.IsFullHP());
        studio.Take(map.Name, after: 0.2f);
    }
}
