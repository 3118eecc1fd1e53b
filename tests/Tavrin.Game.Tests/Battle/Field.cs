/*
 * Gives battle tests a short vocabulary over the game's global managers, as extension members on
 * the client and on characters. A test enters a local battle or calls ToUnrefereedDuel, fills a
 * quiver with Carry, and then shoots with Strike or plays the server with Grant. The properties
 * ask the managers anew at each use, so a test does not hold on to a character or list from before
 * a rematch or a change of scene.
 */
using Tavrin.Engine.Physics;

namespace Tavrin.Game.Tests.Battle;

/// <summary>Sets the field up for a test, and reads what is on it.</summary>
static class Field
{
    public static GameManager State => GameManager.instance;

    public static List<MissileArrow> Missiles => MissileManager.instance.Missiles;

    extension(Client game)
    {
        public Character Me => game.Battle.m_myPlayer;

        public Character Other => game.Battle.m_otherPlayer;

        public Pet Pet => game.Read(() => CharacterManager.instance.GetMyPet()!);

        /// <summary>Drops an item with the id 7, and waits for it to land.</summary>
        public DropItem Drop(ItemType kind, float x)
        {
            State.CreateDropItem(7, (int)kind, x);
            // The newest item is last in the list. Its id would not single it out, as other drops
            // share it.
            var item = State.DropItems[^1];
            game.WaitUntil(item.IsGrounded);
            return item;
        }

        /// <summary>An online battle without a connection: the test says what the server would.</summary>
        public Client ToUnrefereedDuel(bool start = true)
        {
            game.WaitFor(SceneType.Title);
            // Both players, their quivers and the mode are put in place before the scene changes,
            // so that the battle finds them when it loads.
            var (me, other) = (Global.clientNetwork.m_playerMe, Global.clientNetwork.m_playerOther);
            (me.playerID, me.level, me.selectedBowID, me.selectedQuiverID, me.isLeft) = (11, 1, 1, 1, true);
            (other.playerID, other.characterID, other.selectedBowID, other.selectedQuiverID, other.isLeft) = (12, 2, 2, 2, false);
            Fill(me, ArrowType.Iron, 5);
            Fill(other, ArrowType.Iron, 5);
            GameDataManager.instance.m_selectedCharacter = 1;
            State.SetGameMode(GameMode.OnlineBattle);
            Global.sceneManager.ChangeScene(SceneType.Game);
            game.WaitFor(SceneType.Game);
            if (start)
            {
                game.Battle.StartOnlineBattle();
                game.WaitForPlay();
            }
            return game;
        }

        public void Equip(SkillType first, SkillType second = SkillType.None)
        {
            (GameDataManager.instance.m_equipSkillID1, GameDataManager.instance.m_equipSkillID2) = ((uint)first, (uint)second);
            State.ResetSkillCooltime();
            game.Battle.RefreshSkill();
        }

        /// <summary>Shoots at a part of the left archer of a local battle, and gives the hit points lost.</summary>
        public float Strike(string zone = "Body")
        {
            // Hit points are read before the shot, and the first fall ends the wait, so later harm
            // from the same arrow is not in the result. A hit that took nothing would run out the
            // five seconds.
            float before = game.Me.GetCurHP();
            game.ShootAt(game.Me.Zone(zone));
            game.WaitUntil(() => game.Me.GetCurHP() < before, seconds: 5, what: $"a hit on the {zone}");
            return before - game.Me.GetCurHP();
        }
    }

    extension(Character archer)
    {
        public float X => archer.GetPosition().X;

        public SkeletonView Figure => archer.Object.GetInChildren<SkeletonView>()!;

        public Vector2 Zone(string tag) => archer.FindTransformByTag(tag)!.Get<Collider>()!.Center;

        // The new Player serves only to carry the arrows into RefreshArrow.
        public void Carry(ArrowType kind, int count = 5) => archer.RefreshArrow(Fill(new Player(), kind, count), true);

        /// <summary>Plays the server's answer to a shot.</summary>
        public MissileArrow Grant(ArrowType kind, Vector2 direction, params List<uint> ids)
        {
            archer.ShootArrow(ids, archer.GetPosition(), archer.GetPosition() + new Vector2(0, 1.2f), direction, 0, Data(kind));
            return Missiles[^1];
        }
    }

    static ArrowDataInPvP Data(ArrowType kind) => new() { arrowID = (uint)kind, level = 1 };

    /// <summary>
    /// Changes the player it is given and returns it, so that Carry can pass it straight on. The
    /// count is cast to a byte and has to stay within 255.
    /// </summary>
    static Player Fill(Player player, ArrowType kind, int count)
    {
        (player.initArrowCount, player.arrowData) = ((byte)count, [.. Enumerable.Repeat(Data(kind), count)]);
        return player;
    }
}
