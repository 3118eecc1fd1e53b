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
    const int InputsBetweenEvents = 25;

    readonly Random random = new(seed);
    readonly Queue<string> story = [];

    public void Run(bool isRich)
    {
        using var renderer = new Renderer();
        game.Server.Seed = seed;
        game.Host.ProfileId = seed % 4 == 0 ? null : "profile";
        var town = new Town(game, random);
        game.PointAtServer();
        var paws = new Paws(game, random, town.Words);
        var openings = new Openings(game, town, random, isRich);
        try
        {
            for (int burst = 0; burst < Bursts; burst++)
            {
                // The openings take turns across the seeds.
                if (burst > 0)
                    Tell(openings.Stage(seed * (Bursts - 1) + burst));
                Burst(paws, town);
                renderer.Capture(game.World).Dispose();
                Tell($"way out of {Place.Current}");
                WayOut.Take(game, random);
            }
        }
        catch (Exception failure)
        {
            throw new PlayException($"{Client.Describe(failure)}\n  after: {string.Join("; ", story)}");
        }
    }

    void Burst(Paws paws, Town town)
    {
        for (int input = 0; input < BurstLength; input++)
        {
            if (random.Next(InputsBetweenEvents) == 0)
                Tell(town.Stir());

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
