using Tavrin.Game.Tests.Battle;
using Tavrin.Server;

namespace Tavrin.Game.Tests.Online;

/// <summary>Two real clients on the real server: Bram, whose script is running, and Sefa.</summary>
static class Duels
{
    extension(Client game)
    {
        /// <summary>Brings both into the lobby, and gives Sefa's client.</summary>
        public Client Meet()
        {
            game.SignUp("Bram").Strictly();
            return game.Server.Join().SignUp("Sefa").Strictly();
        }

        /// <summary>Starts a duel in which Bram stands on the left, and gives Sefa's client.</summary>
        public Client DuelIn(Gear mine, Gear? hers = null)
        {
            var rival = game.Meet();
            game.Wear(mine).Fight(hers is null ? rival : rival.Wear(hers));
            return rival;
        }

        /// <summary>Shoots at Sefa's chest, and waits for the referee's word on it.</summary>
        public void Wound()
        {
            game.WaitUntil(game.Me.HasArrows);
            float before = game.Other.GetCurHP();
            game.ShootAt(game.Other.Zone("Body"));
            game.WaitUntil(() => game.Other.GetCurHP() < before, what: "a hit");
        }

        /// <summary>Ends the duel by Sefa's giving up, and checks that all three have it the same way.</summary>
        public DuelReport Settle(Client rival)
        {
            DuelReport? verdict = null;
            game.Server.Instance.DuelEnded += report => verdict = report;
            rival.GiveUp();
            game.Wait(1);
            Assert.Equal(verdict, game.Duel);
            Assert.Equal(verdict, rival.Duel);
            return verdict!;
        }
    }

    extension(Client rival)
    {
        /// <summary>Looks at an archer as the rival's client has it.</summary>
        public T See<T>(PlayerPos side, Func<Character, T> look) => rival.Read(() => look(
            side == PlayerPos.Left ? CharacterManager.instance.GetLeftPlayer()! : CharacterManager.instance.GetRightPlayer()!));
    }
}
