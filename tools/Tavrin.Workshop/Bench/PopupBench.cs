using System.CommandLine;
using System.Diagnostics;

namespace Tavrin.Workshop.Bench;

/// <summary>
/// Opens every popup for the first time, as a player who owns everything and has company. An opening costs its building, its
/// first frame, and whatever the frames in which it pops up and fills take longer than a usual one.
/// </summary>
sealed class PopupBench(BenchWindow window, Client game)
{
    /// <summary>
    /// A popup opens for the first time once a process, and a moment in which the machine is busy elsewhere would be counted
    /// as the popup's: each opening is taken in a few processes, and the middle one kept.
    /// </summary>
    const int Runs = 3;

    const int OpeningFrames = 15;

    /// <summary>Seconds of game time in which a popup that was asked for must be on the screen.</summary>
    const float Patience = 5;
    const int Townsfolk = 12;
    const string Clan = "Red Hawks";

    /// <summary>These belong to a duel, and are opened over one.</summary>
    static readonly PopupType[] InBattle =
    [
        PopupType.Pause, PopupType.GameResultWin, PopupType.GameResultLose, PopupType.GameResultDraw, PopupType.GameResultFriend,
        PopupType.GameResultStage, PopupType.GameResultStageFail, PopupType.LocalBattleResult,
    ];

    readonly Dictionary<PopupType, Opening> openings = [];

    /// <summary>A popup's first opening, and the shader programs that the card built for it, each a halt.</summary>
    readonly record struct Opening(double Milliseconds, int ProgramsBuilt);

    static UIManager UI => Global.uiManager;

    public static IEnumerable<Figure> Measure()
    {
        var runs = Enumerable.Range(0, Runs).Select(_ => OpenAllAlone()).ToList();
        var openings = runs[0].Keys.ToDictionary(popup => popup, popup => runs.Select(run => run[popup].Milliseconds).Median());
        var slowest = openings.OrderByDescending(opening => opening.Value).Take(5).Select(opening => $"{opening.Key} {opening.Value:0.#}");
        Console.Error.WriteLine($"The slowest popups: {string.Join(", ", slowest)}.");
        var built = runs.SelectMany(run => run).Where(opening => opening.Value.ProgramsBuilt > 0)
            .Select(opening => $"{opening.Key} {opening.Value.ProgramsBuilt}").Distinct();
        if (built.Any())
            Console.Error.WriteLine($"Popups that built shader programs as they opened: {string.Join(", ", built)}.");
        return
        [
            new("popup_open_ms", openings.Values.Max()),
            new("popup_median_open_ms", openings.Values.Median()),
            new("popup_programs_built_in_play", runs.Max(run => run.Values.Sum(opening => opening.ProgramsBuilt))),
        ];
    }

    /// <summary>Each popup's first opening, taken in a process of its own.</summary>
    static Dictionary<PopupType, Opening> OpenAllAlone()
    {
        var start = new ProcessStartInfo(Programs.Workshop, [PassCommand.Word, .. Ahead.Arguments]) { RedirectStandardOutput = true };
        using var pass = Process.Start(start)!;
        var openings = pass.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' '))
            .ToDictionary(
                words => Enum.Parse<PopupType>(words[0]),
                words => new Opening(double.Parse(words[1]), int.Parse(words[2])));
        pass.WaitForExit();
        return pass.ExitCode == 0 ? openings : throw new InvalidOperationException("A pass of the popups failed.");
    }

    static Dictionary<PopupType, Opening> OpenAllOnce()
    {
        using var window = new BenchWindow();
        Dictionary<PopupType, Opening> openings = [];
        window.Play(game => openings = new PopupBench(window, game).OpenAll());
        return openings;
    }

    Dictionary<PopupType, Opening> OpenAll()
    {
        game.ToTitle();
        Open(PopupType.Loading);
        Open(PopupType.Name);

        var rival = Populate();
        foreach (var popup in Enum.GetValues<PopupType>().Except([PopupType.None, PopupType.Max, .. InBattle, .. openings.Keys]))
            Open(popup);

        game.Fight(rival);
        foreach (var popup in InBattle)
            Open(popup);
        return openings;
    }

    /// <summary>Signs up and fills the lists, without a popup; gives somebody to duel.</summary>
    Client Populate()
    {
        game.SignUp();
        ConsoleCommand.Ruby(5000);
        Global.clientNetwork.RequestGuildCreate(Clan, "Bring a bow and stay for supper!", isPublic: 1, flag: 1);
        game.Wait(0.1f);

        var loser = game.Server.Extra("Straw");
        for (int number = 1; number <= Townsfolk; number++)
        {
            var extra = game.Server.Extra($"Archer{number}").Become(hero: number % 8 + 1, level: number).Beat(loser);
            extra.Say("Anyone up for a rematch?").ApplyTo(Clan).AskFriendship(GameDataManager.instance.m_nickname);
            Global.clientNetwork.RequestFriendAccept(extra.Name, FriendAcceptType.Accept);
            Global.clientNetwork.RequestGuildJoinAccept(extra.Name);
            ConsoleCommand.MailRuby();
            game.Wait(0.1f);
        }

        ConsoleCommand.God();
        return game.Server.Join().SignUp("Sefa");
    }

    void Open(PopupType popup)
    {
        UI.CloseAllPopup();
        game.Frames(2);

        var (costs, usual, built) = (new FrameCosts((int)Patience * Clock.FramesPerSecond), game.RunFrame, window.ProgramsBuilt);
        int drawnWhole = -1;
        game.RunFrame = world =>
        {
            window.KeepPace();
            costs.Take(costs.Count == 0 ? AskAndDraw : window.Frame, world);
            if (drawnWhole < 0 && IsDrawnWhole(popup))
                drawnWhole = costs.Count - 1;
        };
        game.WaitUntil(() => costs.Count >= OpeningFrames && drawnWhole >= 0, seconds: Patience, what: $"the popup {popup} drawn");
        game.RunFrame = usual;

        openings[popup] = new(OpeningTime(costs.Milliseconds, drawnWhole), window.ProgramsBuilt - built);
        UI.CloseAllPopup();

        void AskAndDraw(World world)
        {
            AskFor(popup);
            window.Frame(world);
        }
    }

    /// <summary>
    /// The first frame, and what each frame up to the one that first shows the popup whole took longer than a usual frame. A
    /// frame that was quicker than usual makes up for none that was slower.
    /// </summary>
    internal static double OpeningTime(List<double> frames, int drawnWhole)
    {
        var usual = frames.Skip(1).Median();
        var late = 0.0;
        for (int i = 1; i <= drawnWhole; i++)
            late += Math.Max(0, frames[i] - usual);
        return frames[0] + late;
    }

    /// <summary>On the stack, and no longer held back from the screen until its pictures are on the card.</summary>
    static bool IsDrawnWhole(PopupType popup) =>
        UI.FindPopup(popup) is { } open && open.Object.Get<CanvasLayer>() is not { HoldsUntilDrawn: true };

    static void AskFor(PopupType popup)
    {
        switch (popup)
        {
            case PopupType.Gacha:
                Global.clientNetwork.RequestShopItemBuy(BoxLook.EpicBoxID);
                break;
            case PopupType.PlayerOtherInfo:
                Global.clientNetwork.RequestOtherUserInfo("Archer1");
                break;
            case PopupType.Reward:
                UI.ShowRewardPopup(ItemType.Gold, 500);
                break;
            default:
                UI.PushPopup(new() { popupType = popup, intValue = 1, stringValue = "7" });
                break;
        }
    }

    /// <summary>One pass over the popups, for <see cref="PopupBench"/>: prints each popup's first opening.</summary>
    internal sealed class PassCommand : Command
    {
        public const string Word = "popup-pass";

        public PassCommand() : base(Word)
        {
            Hidden = true;
            Add(Ahead.Option);
            SetAction(arguments =>
            {
                Ahead.LeftOut = arguments.GetValue(Ahead.Option) ?? [];
                foreach (var (popup, opening) in OpenAllOnce())
                    Console.WriteLine($"{popup} {opening.Milliseconds:R} {opening.ProgramsBuilt}");
            });
        }
    }
}
