namespace Tavrin.Server.Requests;

/// <summary>A request on its way: its handler reads the body, works in the transaction and writes the answer.</summary>
/// <param name="Answer">Holds the result "success" already, if it is an answer with a result.</param>
sealed record Request(Session Session, ReceivePacket Body, Transaction Db, SendPacket Answer)
{
    public Account Me => Db.Account(Session.PlayerId);

    /// <summary>The account of a player who is about to appear before others, which takes a nickname.</summary>
    public Account NamedMe => Me.Nickname != "" ? Me : throw new Refusal(error_code.invalid_nickname);

    public void Notify(Session other, SendPacket notification) => Db.SendAfterCommit(() => other.Send(notification));

    /// <summary>A notification that a listener who reads too slowly goes without, rather than lose its connection.</summary>
    public void NotifySpare(Session other, SendPacket notification) =>
        Db.SendAfterCommit(() => other.SendSpare(notification));
}
