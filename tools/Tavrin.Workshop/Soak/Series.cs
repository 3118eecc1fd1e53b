using Tavrin.Server;

namespace Tavrin.Workshop.Soak;

/// <summary>Two autoplay accounts that meet again and again, in other gear each time.</summary>
sealed class Series
{
    const int AiLevels = 3;
    const int HighestGearLevel = 10, HighestPlayerLevel = 30;
    const float LongestDuel = 310;

    /// <summary>The laziest bot shoots every few seconds; one whose quiver stays as it is for this long is stuck.</summary>
    const float LongestLull = 90;

    /// <summary>Long enough for the last word to arrive, and for a card to deal its late damage.</summary>
    const float Aftermath = 2;

    /// <summary>One client hears of a change before the other; within so many frames they must be of one mind again.</summary>
    const int Leeway = 120;

    readonly Client[] bots;
    DuelReport? verdict;

    public Series(Client one, Client other)
    {
        bots = [one.SignUp("Ash").Strictly(), other.SignUp("Birch").Strictly()];
        one.Server.Instance.DuelEnded += report => verdict = report;
    }

    static TemplateManager Tables => TemplateManager.instance;

    Client Game => bots[0];

    /// <exception cref="PlayException">The sides disagree, somebody is stuck or an error was logged.</exception>
    public (float Seconds, bool IsDraw) Fight(int number)
    {
        var random = new Random(number);
        foreach (var (index, bot) in bots.Index())
            Prepare(bot, turn: 2 * number + index, random);
        foreach (var bot in bots)
            bot.WaitForDuel();

        float seconds = Watch(number, random);
        Game.Wait(Aftermath);
        foreach (var bot in bots)
            Compare(number, "the referee", verdict!, bot.Duel);

        foreach (var bot in bots)
            bot.WaitFor(ResultPopupOf(bot));
        return (seconds, verdict!.Left.Result == PvpResult.Draw);
    }

    static PopupType ResultPopupOf(Client bot) => bot.Read(static () => GameManager.instance.GetGameResult()) switch
    {
        GameResult.Win => PopupType.GameResultWin,
        GameResult.Lose => PopupType.GameResultLose,
        _ => PopupType.GameResultDraw,
    };

    // Kinds go by turns, so that a few duels have them all.
    static void Prepare(Client bot, int turn, Random random)
    {
        var kinds = Enumerable.Range(turn * GlobalValues.arrow_deck_size, GlobalValues.arrow_deck_size);
        var skill = Tables.AllSkill.ElementAt(turn % Tables.AllSkill.Count);
        var second = random.GetItems([.. Tables.AllSkill.Where(other => other.group != skill.group)], 1)[0];
        bot.Wear(new Gear(
            Deck: [.. kinds.Select(kind => (ArrowType)(kind % MissileArrow.Kinds + 1))], skill.skill_type, second.skill_type,
            Pet: turn % (Tables.AllPet.Count + 1), Hero: Any(Tables.AllCharacter.Count), Bow: Any(Tables.AllBow.Count),
            Quiver: Any(Tables.AllQuiver.Count), Level: Any(HighestGearLevel)));
        bot.Cheat($"Level {Any(HighestPlayerLevel)}", $"Ai {Any(AiLevels)}");

        int Any(int most) => random.Next(most) + 1;
    }

    static void Compare(int number, string witness, DuelReport expected, DuelReport seen)
    {
        if (seen != expected)
            throw new PlayException($"in duel {number} {witness} has\n  {expected}, but a client has\n  {seen}");
    }

    /// <summary>Presses the skill buttons, which the bots leave alone, until the referee ends the duel.</summary>
    float Watch(int number, Random random)
    {
        verdict = null;
        var before = Game.Duel;
        (float Left, float Right) lastChange = default;
        for (float seconds = 1; seconds < LongestDuel; seconds++)
        {
            bool isFirst = random.Next(2) == 0;
            random.GetItems(bots, 1)[0].Run(() => PressSkill(isFirst));
            Game.Wait(1);
            for (int frame = 0; frame < Leeway && verdict is null && Game.Duel != bots[1].Duel; frame++)
                Game.Frames();
            if (verdict is not null)
                return GameManager.instance.GetPlayTime();

            var now = Game.Duel;
            Compare(number, "the other client", bots[1].Duel, now);
            lastChange.Left = now.Left.Quiver.SequenceEqual(before.Left.Quiver) ? lastChange.Left : seconds;
            lastChange.Right = now.Right.Quiver.SequenceEqual(before.Right.Quiver) ? lastChange.Right : seconds;
            if (seconds - MathF.Min(lastChange.Left, lastChange.Right) > LongestLull)
                throw new PlayException($"in duel {number} an archer has stopped shooting: {now}");
            before = now;
        }
        throw new PlayException($"duel {number} does not end: {before}");
    }

    static void PressSkill(bool isFirst)
    {
        var battle = Global.sceneManager.GetGameScene()!;
        if (isFirst)
            battle.OnSkill1();
        else
            battle.OnSkill2();
    }
}
