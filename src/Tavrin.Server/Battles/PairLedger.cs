namespace Tavrin.Server.Battles;

/// <summary>
/// How many duels each two players have been paid for today. It lives in memory, so a restart forgets it, which gives a pair
/// one more day's worth at most.
/// </summary>
sealed class PairLedger(int perDay)
{
    readonly Dictionary<(int, int), int> paid = [];
    readonly Lock gate = new();
    int today;

    public bool IsSpent(int one, int other, int day)
    {
        lock (gate)
            return day == today && paid.GetValueOrDefault(Key(one, other)) >= perDay;
    }

    public void Enter(int one, int other, int day)
    {
        lock (gate)
        {
            if (day != today)
            {
                paid.Clear();
                today = day;
            }
            paid[Key(one, other)] = paid.GetValueOrDefault(Key(one, other)) + 1;
        }
    }

    static (int, int) Key(int one, int other) => (Math.Min(one, other), Math.Max(one, other));
}
