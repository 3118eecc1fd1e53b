/*
 * Answers the cheat message, a command word followed by integers. Map checks permission, parses
 * the numbers and builds the answer; Apply picks the command by word and number of arguments and
 * changes the account, its equipment and missions, or the duel under way. The two share the values
 * array: Apply clamps in place and Map reads it afterwards, so a new command has to clamp through
 * Limit for the answer to show what was applied.
 */
using System.Globalization;
using Tavrin.Server.Battles;
using Tavrin.Server.Equipment;
using Tavrin.Server.Rewards;
using Tavrin.Server.Stages;

namespace Tavrin.Server.Cheats;

/// <summary>
/// The developer console's commands. A value beyond its range is brought into it, and the answer repeats the line as it was
/// applied, which is what the client mirrors.
/// </summary>
sealed class CheatRequests(
    bool areAllowed, TemplateTables tables, Inventory inventory, Levels levels, MissionLog missions, Prizes prizes) : IArea
{
    public void Map(Router router) => router.Map(Messages.cheat, (request, line) =>
    {
        string[] words = line.Value.Split(' ');
        Refusal.Unless(areAllowed);

        // A lone word gives an empty array. Two spaces in a row give an empty word, which Parse
        // refuses.
        int[] values = Array.ConvertAll(words[1..], Parse);
        Apply(request, words[0], values);
        // Runs after Apply, so it sees the clamped numbers: "gold -5" is answered with "gold 0".
        return new(words[0] + string.Concat(values.Select(value => FormattableString.Invariant($" {value}"))));
    });

    /// <summary>
    /// Numbers too big for an int are refused here, not clamped: 3000000000 never reaches Limit.
    /// The invariant culture keeps the server's locale out of the parsing.
    /// </summary>
    static int Parse(string word) =>
        int.TryParse(word, CultureInfo.InvariantCulture, out int value) ? value : throw new Refusal(error_code.invalid_request);

    void Apply(Request request, string word, int[] values)
    {
        var (db, me) = (request.Db, request.Me);
        // Writes the clamped value back into the array as well as returning it, which is how the
        // answer learns of it.
        int Limit(int index, int least = 0, int most = int.MaxValue) => values[index] = Math.Clamp(values[index], least, most);

        switch (word, values)
        {
            case ("gold", [_]): me.Gold = Limit(0); break;
            case ("ruby", [_]): me.Rubies = Limit(0); break;
            case ("starpoint", [_]): me.StarPoints = Limit(0); break;
            case ("clova", [_]): me.Clovers = Limit(0); break;
            case ("ai", [_]): me.AiLevel = (byte)Limit(0, most: byte.MaxValue); break;
            // Stops one short of what GetNextExp names, so the cheat cannot leave a level-up
            // pending: if that is 100, 150 becomes 99.
            case ("exp", [_]): me.Experience = Limit(0, most: (int)tables.GetNextExp(me.Level) - 1); break;
            case ("level", [_]):
                me.Level = (ushort)Limit(0, least: 1, most: tables.GetMaxPlayerLevel());
                me.Experience = 0;
                levels.AddExperience(db, me, 0);
                break;

            case ("arrow" or "bow" or "quiver" or "character" or "pet" or "rune", [var id, _, _]):
                // The pattern above admits just these six words, so the parse relies on each being
                // the name of a GachaRewardType, whatever its case.
                var kind = inventory[Enum.Parse<GachaRewardType>(word, ignoreCase: true)];
                // Rows is narrower than the table for arrows: it leaves out TridentSub, so those
                // ids are refused too.
                Refusal.Unless(kind.Rows.Any(row => row.id == id), error_code.not_exist_item);
                // Sets the count and level outright, adding nothing to what is owned. With a
                // highest level of 10, "arrow 5 -3 99" stores no spares at level 10 and answers
                // "arrow 5 0 10".
                inventory.Store(db, me, kind.Type, new(id, Limit(1), Limit(2, least: 1, most: kind.Upgrades.MaxLevel)));
                break;
            case ("arrowdeckallclear", []): db.Execute("DELETE FROM DeckPlaces WHERE Account = @Id", me); break;

            case ("missionclear", []):
                // The filter lets every state through, and progress is set to the mission's own
                // target count.
                foreach (var state in missions.Read(db, me, _ => true))
                    MissionLog.Store(db, me, state with { Progress = state.Mission.mission_count });
                break;
            case ("attendance", [var id]):
                Refusal.If(tables.FindAttendanceTemplate(id) is null);
                (me.Attendance, me.AttendanceDay) = (id, 0);
                break;
            case ("mail", [var type, var item, _]):
                // A cast from int to an enum accepts undefined numbers, so the type needs its own
                // check before mail is sent.
                Refusal.Unless(Enum.IsDefined((MailType)type) && prizes.IsReward(item), error_code.not_exist_item);
                Mailbox.Send(db, me, (MailType)type, item, Limit(2, least: 1));
                break;
            case ("freeboxreset", []): me.FreeBoxAt = 0; break;
            case ("clovareset", []): db.Execute("DELETE FROM Gifts WHERE Sender = @Id", me); break;

            case ("stagetimereset", []): me.HuntDay = 0; break;
            // The count is clamped to 255 before the cast, which would otherwise wrap 256 to 0.
            case ("stageticket", [_]):
                (me.HuntsLeft, me.HuntDay) = ((byte)Limit(0, most: byte.MaxValue), Period.Day(db.Now).Number);
                break;
            case ("stageclear", [var id, _]):
                // The console clears stages in bulk from 0 upward, so an id without a stage is no mistake.
                if (tables.FindStageTemplate(id) is not null)
                    new ClearedStage(id, (byte)Limit(1, least: 1, most: ClearedStage.MostStars)).Store(db, me);
                break;

            // Bypasses InDuel, so without a duel this does nothing and still answers, where the
            // commands below refuse.
            case ("skillreset", []): request.Session.Archer?.Cheat((_, archer) => archer.SkillsReadyAt.Clear()); break;
            case ("buffclearall", []): InDuel(request, (duel, archer) => duel.EndBuffs(archer, _ => true)); break;
            case ("buffclear", [var id]): InDuel(request, (duel, archer) => duel.EndBuffs(archer, buff => buff.id == id)); break;
            case ("buffcreate", [var id]):
                Refusal.If(tables.FindBuffTemplate(id) is null, error_code.not_exist_item);
                InDuel(request, (duel, archer) => duel.AddBuff(archer, id));
                break;
            case ("dropitem", [var id]):
                var drop = tables.FindItemTemplate(id);
                Refusal.If(drop is null or { prefab: "" }, error_code.not_exist_item);
                InDuel(request, (duel, _) => duel.Drop(drop));
                break;

            // Also catches a known word with the wrong number of arguments, such as "gold" alone
            // or "gold 1 2".
            default: throw new Refusal(error_code.invalid_request);
        }
    }

    /// <summary>
    /// Comparing with true refuses in two cases: the session has no archer, which makes the result
    /// null, or Cheat returns false.
    /// </summary>
    static void InDuel(Request request, Action<Duel, Archer> cheat) =>
        Refusal.Unless(request.Session.Archer?.Cheat(cheat) == true);
}
