using Tavrin.Server.Equipment;

namespace Tavrin.Server.Battles;

[Flags]
enum DuelPhase { Loading = 1, Playing = 2, Over = 4 }

/// <summary>
/// One online battle, from the match to the result. The clients fly the arrows and move the archers; the duel decides what
/// comes of it. All of it happens under the duel's own lock, and so reaches both clients in the same order.
/// </summary>
sealed partial class Duel
{
    const float StartingDistance = 7;
    const double SecondsToGetReady = 30;

    /// <summary>The clients show their opening banners for this long.</summary>
    const double OpeningSeconds = 2;

    const double PlaySeconds = 5 * 60;

    /// <summary>How much later than the referee a client may see the same thing happen.</summary>
    const double LongestLag = 2;

    readonly TemplateTables tables;
    readonly TimeProvider time;
    readonly Random random;
    readonly RefereeCounts counts;
    readonly ILogger log;
    readonly Action<Duel> onEnded;
    readonly long matchedAt;
    readonly Lock gate = new();
    readonly Agenda agenda = new();
    readonly Appointment readyDeadline;
    DuelPhase phase = DuelPhase.Loading;
    int lastId;

    public Duel(
        TemplateTables tables, TimeProvider time, Random random, RefereeCounts counts, ILogger log,
        (Session Session, Loadout Loadout) left, (Session Session, Loadout Loadout) right, Action<Duel> onEnded)
    {
        (this.tables, this.time, this.random, this.counts, this.log, this.onEnded) = (tables, time, random, counts, log, onEnded);
        Left = new(this, left.Session, left.Loadout, -StartingDistance);
        Right = new(this, right.Session, right.Loadout, StartingDistance);
        matchedAt = time.GetTimestamp();
        readyDeadline = agenda.After(SecondsToGetReady, () => End(archer => archer.IsReady ? PvpResult.Win : PvpResult.Lose));
    }

    public Archer Left { get; }
    public Archer Right { get; }

    /// <summary>Both were ready and the opening was over: only such a duel pays.</summary>
    public bool WasFought { get; private set; }

    /// <summary>The way in from any thread: brings the clock up to date, then acts if the duel is in one of the phases.</summary>
    public error_code Judge(DuelPhase phases, Func<error_code> act)
    {
        lock (gate)
        {
            KeepTime();
            return phases.HasFlag(phase) ? act() : error_code.invalid_request;
        }
    }

    public void KeepTime()
    {
        lock (gate)
        {
            if (phase != DuelPhase.Over)
                agenda.RunUntil(time.GetElapsedTime(matchedAt).TotalSeconds);
        }
    }

    /// <summary>An archer's connection is gone.</summary>
    public void Forfeit(Archer loser)
    {
        lock (gate)
            Quit(loser);
    }

    public void Abandon()
    {
        lock (gate)
            phase = DuelPhase.Over;
    }

    public error_code Ready(Archer me)
    {
        if (me.IsReady)
            return error_code.invalid_request;

        me.IsReady = true;
        if (!me.Opponent.IsReady)
        {
            me.Send(Messages.pvp_ready.Accepted(new() { Ready = Readiness.Alone }));
            return error_code.success;
        }

        me.Send(Messages.pvp_ready.Accepted(new() { Ready = Readiness.Both, Skills = SkillsFor(me) }));
        me.Opponent.Send(Messages.pvp_ready_ntf.Notice(SkillsFor(me.Opponent)));
        phase = DuelPhase.Playing;
        readyDeadline.Cancel();
        agenda.After(OpeningSeconds, Begin);
        return error_code.success;
    }

    /// <summary>The reader's skills and then the opponent's, all of them ready for use.</summary>
    static ReadySkills SkillsFor(Archer reader) => new() { Mine = Timers(reader), Theirs = Timers(reader.Opponent) };

    static List<SkillTimer> Timers(Archer archer) => [.. archer.Loadout.Skills.Select(skill => new SkillTimer((uint)skill, 0))];

    public error_code Resign(Archer me)
    {
        me.Send(Messages.pvp_give_up.Accepted(default));
        Quit(me);
        return error_code.success;
    }

    public static error_code Emote(Archer me, byte emoticon) =>
        me.Confirm(Messages.emoticon, Messages.emoticon_ntf, new(emoticon));

    void Begin()
    {
        WasFought = true;
        agenda.After(PlaySeconds, () => End(_ => PvpResult.Draw));
        agenda.Every(RecoverySeconds, () => Recover(Left));
        agenda.Every(RecoverySeconds, () => Recover(Right));
        PlanDrop();
    }

    void Quit(Archer archer)
    {
        if (phase != DuelPhase.Over)
            archer.HasQuit = true;
        Defeat(archer);
    }

    void Defeat(Archer loser) => End(archer => archer == loser ? PvpResult.Lose : PvpResult.Win);

    void End(Func<Archer, PvpResult> result)
    {
        if (phase == DuelPhase.Over)
            return;

        phase = DuelPhase.Over;
        agenda.Clear();
        (Left.Result, Right.Result) = (result(Left), result(Right));
        onEnded(this);
    }

    /// <summary>Arrows, items and field objects are numbered in one sequence.</summary>
    int NewId() => ++lastId;

    void TellBoth(SendPacket notification)
    {
        Left.Send(notification);
        Right.Send(notification);
    }
}
