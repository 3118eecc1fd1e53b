namespace Tavrin.Workshop.Kills;

/// <summary>A player who buys and claims as fast as the server answers, and keeps books of their own.</summary>
sealed class Customer
{
    readonly string account;
    readonly Wire wire;
    readonly Deal[] deals;
    Purse purse;
    volatile int answered;
    bool isCutOff;

    public Customer(int number, int port, TemplateTables tables)
    {
        account = $"customer {number}";
        var random = new Random(number);

        // Boxes come last, since one might bring equipment that is still to be bought.
        using (var first = LogIn(port, out _))
            deals = [.. Deal.Arrange(first, tables).OrderBy(deal => (deal.HasBox, random.Next()))];
        wire = LogIn(port, out purse);
    }

    public int Planned => deals.Length;
    public int Answered => answered;

    /// <summary>What an audit found of the deal whose answer never came; null if there was none.</summary>
    public bool? WasLastDealKept { get; private set; }

    /// <summary>Makes deal after deal until the connection is lost.</summary>
    public void Shop()
    {
        try
        {
            for (; answered < deals.Length; answered++)
                Book(deals[answered], wire.Ask(deals[answered].Request));
        }
        catch (IOException)
        {
            isCutOff = true;
        }
        finally
        {
            wire.Dispose();
        }
    }

    /// <summary>Holds a new life of the server to the books, and tries to be paid again for everything.</summary>
    public void Audit(int port)
    {
        using var again = LogIn(port, out var found);
        if (isCutOff)
            Settle(deals[answered], found, again);
        else if (found != purse)
            throw Complaint($"has {found} and should have {purse}");

        foreach (var deal in deals.Take(answered).Where(deal => deal.IsOnce))
            if (Succeeds(deal, again))
                throw Complaint($"was granted {deal.Request.Id} twice");
    }

    // Without its answer a deal may have happened or not, but never by half.
    void Settle(Deal deal, Purse found, Wire again)
    {
        isCutOff = false;
        WasLastDealKept = found != purse;
        if (found == purse)
        {
            Book(deal, again.Ask(deal.Request));
            return;
        }

        if (!Fits(deal, found))
            throw Complaint($"has {found} and should have {purse}, perhaps with the {deal.Change} of {deal.Request.Id}");
        if (deal.IsOnce && Succeeds(deal, again))
            throw Complaint($"was paid for the unanswered {deal.Request.Id}, and then once more");
        purse = found;
    }

    void Book(Deal deal, ReceivePacket answer)
    {
        var after = deal.BoxTotals is { } totals ? Purse.Of(totals(answer)) : purse + deal.Change;
        purse = Fits(deal, after) ? after : throw Complaint($"went from {purse} to {after} by {deal.Request.Id}");
    }

    bool Fits(Deal deal, Purse after) => deal.HasBox ? after.Covers(purse + deal.Change) : after == purse + deal.Change;

    static bool Succeeds(Deal deal, Wire wire) => wire.Exchange(deal.Request).ReadResult() == error_code.success;

    Wire LogIn(int port, out Purse held)
    {
        var line = new Wire(port);
        var answer = line.Ask(Wire.Login(account));
        var login = Messages.login.ReadAnswer(answer);
        held = new(Gold: login.Gold, Rubies: login.Ruby);
        return line;
    }

    PlayException Complaint(string what) => new($"After {answered} deals, {account} {what}.");
}
