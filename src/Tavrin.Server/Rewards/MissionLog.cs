namespace Tavrin.Server.Rewards;

/// <summary>How far a player has come with a mission in its current period.</summary>
readonly record struct MissionState(TemplateMission Mission, int Progress, bool IsClaimed)
{
    public MissionStatus Status =>
        IsClaimed ? MissionStatus.Rewarded : Progress >= Mission.mission_count ? MissionStatus.Rewardable : MissionStatus.Doing;

    public MissionProgress OnWire => new((uint)Mission.id, (uint)Progress, (byte)Status);
}

/// <summary>Keeps the missions' progress. The other areas report here what players do.</summary>
sealed class MissionLog(TemplateTables tables)
{
    /// <summary>The normal missions have one period, which never ends.</summary>
    public static Period PeriodOf(MissionPeriodType type, DateTimeOffset now) => type switch
    {
        MissionPeriodType.Daily => Period.Day(now),
        MissionPeriodType.Weekly => Period.Week(now),
        _ => default,
    };

    /// <summary>Counts something that the player has done.</summary>
    /// <param name="subject">The hero or the piece of equipment concerned, for the missions that name one.</param>
    public void Advance(Transaction db, Account player, MissionType type, int amount = 1, int? subject = null) =>
        Update(db, player, type, subject, progress => (long)progress + amount);

    /// <summary>Notes a height that the player has reached: a level, a streak, the size of a collection.</summary>
    public void Reach(Transaction db, Account player, MissionType type, int height, int? subject = null) =>
        Update(db, player, type, subject, progress => Math.Max(progress, height));

    public List<MissionState> Read(Transaction db, Account player, Func<TemplateMission, bool> wanted)
    {
        var stored = db
            .Query<(int Id, int Period, int Progress, bool IsClaimed)>(
                "SELECT Id, Period, Progress, IsClaimed FROM Missions WHERE Account = @Id", player)
            .ToDictionary(row => (row.Id, row.Period));
        return
        [
            .. from mission in tables.AllMission.Where(wanted)
               let row = stored.GetValueOrDefault((mission.id, PeriodOf(mission.period_type, db.Now).Number))
               select new MissionState(mission, row.Progress, row.IsClaimed),
        ];
    }

    public static void Store(Transaction db, Account player, MissionState state) => db.Execute(
        "REPLACE INTO Missions (Account, Id, Period, Progress, IsClaimed) VALUES (@Id, @mission, @Number, @Progress, @IsClaimed)",
        new
        {
            player.Id,
            mission = state.Mission.id,
            PeriodOf(state.Mission.period_type, db.Now).Number,
            state.Progress,
            state.IsClaimed,
        });

    void Update(Transaction db, Account player, MissionType type, int? subject, Func<int, long> next)
    {
        var concerned = Read(db, player, row => row.mission_type == type && (subject is null || row.template_id == subject));
        foreach (var state in concerned)
        {
            int progress = (int)Math.Min(next(state.Progress), state.Mission.mission_count);
            if (progress != state.Progress)
                Store(db, player, state with { Progress = progress });
        }
    }
}
