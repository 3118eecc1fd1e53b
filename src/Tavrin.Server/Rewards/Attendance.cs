/*
 * Answers the two attendance messages and raises a lobby alarm while the day's reward is
 * unclaimed. The account keeps only the id of the row claimed last and the number of the day it
 * was claimed on; the row to show or pay is worked out from these two.
 */
namespace Tavrin.Server.Rewards;

/// <summary>The daily calendar. A missed day loses nothing: the calendar waits where it was.</summary>
sealed class Attendance(TemplateTables tables, Prizes prizes) : IArea, IAlarmSource
{
    public void Map(Router router)
    {
        router.Map(Messages.attendance_list, (request, _) => new(
            (uint)Period.Day(request.Db.Now).SecondsLeft,
            (uint)Today(request.Db, request.Me).id,
            HasClaimed(request.Db, request.Me) ? (byte)1 : (byte)0));
        router.Map(Messages.attendance_reward, (request, _) => Claim(request));
    }

    public IEnumerable<lobby_notice_type> Alarms(Transaction db, Account player) =>
        HasClaimed(db, player) ? [] : [lobby_notice_type.attendance];

    static bool HasClaimed(Transaction db, Account player) => player.AttendanceDay >= Period.Day(db.Now).Number;

    TemplateAttendance Today(Transaction db, Account player)
    {
        var first = tables.AllAttendance.First();
        var last = tables.FindAttendanceTemplate(player.Attendance) ?? first;
        // Once claimed, the stored row is today's own. An account that has never claimed starts on
        // its stored row, not the one after.
        if (player.AttendanceDay == 0 || HasClaimed(db, player))
            return last;

        // Past the group's last day, the calendar goes on with the linked group's first row, or
        // the table's first if that group is empty.
        return tables.GetAttendanceList(last.group).Find(row => row.day == last.day + 1)
            ?? tables.GetAttendanceList(last.link_group).FirstOrDefault(first);
    }

    AttendanceClaimed Claim(Request request)
    {
        var (db, me) = (request.Db, request.Me);
        Refusal.If(HasClaimed(db, me), error_code.already_been_rewarded);

        // Read before the claim is marked, or it would give the previous row again.
        var today = Today(db, me);
        (me.Attendance, me.AttendanceDay) = (today.id, Period.Day(db.Now).Number);
        return new()
        {
            Paid = new(today.item_id, today.item_count),
            Box = prizes.Give(db, me, today.item_id, today.item_count).OnWire,
            Wallet = me.Wallet,
        };
    }
}
