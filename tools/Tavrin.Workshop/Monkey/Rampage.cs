/*
 * Plays a single game with seeded random input, in fifty bursts. Run lets Burst loose, has Recover
 * bring the game back to the bare lobby, and stages the next opening there; at every fourth burst
 * Audit logs in anew and compares holdings. Tell keeps the latest deeds, which Run adds to the
 * message when a burst or a check throws.
 */
using System.Collections.Concurrent;

namespace Tavrin.Workshop.Monkey;

/// <summary>
/// One seed's game, from its logo on: bursts of random input, each from a staged starting point and followed by the way out.
/// </summary>
sealed class Rampage(Client game, int seed, ConcurrentDictionary<string, int> inputs)
{
    public const int Inputs = Bursts * BurstLength;

    const int Bursts = 50, BurstLength = 40;
    const int Remembered = 12;
    const int InputsBetweenEvents = 25, BurstsBetweenAudits = 4;

    /// <summary>
    /// Shared with Paws, Town, Openings and WayOut, so one draw more or less anywhere shifts all
    /// that follows, and the same seed then plays a different game.
    /// </summary>
    readonly Random random = new(seed);
    readonly Queue<string> story = [];

    public void Run(bool isRich)
    {
        using var renderer = new Renderer();
        game.Server.Seed = seed;
        game.Host.ProfileId = random.Next(4) == 0 ? null : "profile";
        var (paws, town) = (new Paws(game, random), new Town(game, random));
        var openings = new Openings(game, town, random, isRich);
        game.PointAtServer();
        try
        {
            Burst(paws, town);
            for (int burst = 1; burst < Bursts; burst++)
            {
                Recover(renderer);
                // Follows Recover, since Audit reads the holdings in the lobby; bursts 4, 8 and so
                // on to 48 make twelve audits.
                if (burst % BurstsBetweenAudits == 0)
                    Audit();

                // The openings take turns across the seeds.
                Tell(openings.Stage(seed * Bursts + burst));
                Burst(paws, town);
            }
            // The last burst must leave a way out as well.
            Recover(renderer);
        }
        catch (Exception failure)
        {
            throw new PlayException($"{Client.Describe(failure)}\n  after: {string.Join("; ", story)}");
        }
    }

    void Recover(Renderer renderer)
    {
        renderer.Capture(game.World).Dispose();
        Tell($"way out of {Place.Current}");
        WayOut.Take(game, random);
        if (Global.clientNetwork.IsMatch())
            throw new PlayException("The player is in the lobby, and an opponent waits for them.");
    }

    /// <summary>What the game shows after all this must be what a fresh login shows.</summary>
    void Audit()
    {
        game.Wait(1);
        var shown = Holdings();
        // Take returns only in the lobby and logged in, so the holdings are not compared halfway
        // through the login.
        Global.clientNetwork.Connect();
        WayOut.Take(game, random);
        if (!Holdings().Equals(shown))
            throw new PlayException($"The game showed {shown}, and the server has {Holdings()}.");
    }

    /// <summary>
    /// An anonymous type compares member by member and prints its names and values, so Equals and
    /// the failure message need no code of their own.
    /// </summary>
    static object Holdings()
    {
        var data = GameDataManager.instance;
        return new
        {
            data.m_nickname,
            data.m_gold,
            data.m_ruby,
            data.m_starPoint,
            data.m_clovaPoint,
            Level = data.GetMyLevel(),
            data.m_selectedCharacter,
            data.m_selectedPortraitID,
            Pet = data.GetSelectedPetID(),
            data.m_equipSkillID1,
            data.m_equipSkillID2,
        };
    }

    void Burst(Paws paws, Town town)
    {
        for (int input = 0; input < BurstLength; input++)
        {
            if (random.Next(InputsBetweenEvents) == 0)
                Tell(town.Stir());

            // Read before the act, which may itself lead elsewhere.
            string place = Place.Current;
            inputs.AddOrUpdate(place, 1, (_, count) => count + 1);
            Tell($"{place}: {paws.Act()}");

            // Mostly hasty, so as to cut into animations and to overtake answers.
            game.Frames(random.Next(4) == 0 || Global.sceneManager.IsChangingScene() ? random.Next(1, 60) : random.Next(1, 6));
        }
        paws.LetGo();
    }

    void Tell(string deed)
    {
        story.Enqueue(deed);
        if (story.Count > Remembered)
            story.Dequeue();
    }
}
