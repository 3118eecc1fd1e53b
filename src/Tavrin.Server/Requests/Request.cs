namespace Tavrin.Server.Requests;

/// <summary>A request on its way: its handler reads the body, works in the transaction and writes the answer.</summary>
/// <param name="Answer">Holds the result "success" already, if it is an answer with a result.</param>
sealed record Request(Session Session, ReceivePacket Body, Transaction Db, SendPacket Answer)
{
    public Account Me => Db.Account(Session.PlayerId);

    /// <summary>The account of a player who is about to appear before others, which takes a nickname.</summary>
    public Account NamedMe => Me.Nickname != "" ? Me : throw new Refusal(error_code.invalid_nickname);

    /// <summary>Reads a nickname and finds its owner.</summary>
    public Account ReadPlayer() => Db.FindAccount(Body.ReadString()) ?? throw new Refusal(error_code.not_found_player);

    /// <summary>Reads a one-byte choice.</summary>
    public T ReadChoice<T>() where T : struct, Enum
    {
        var choice = (T)Enum.ToObject(typeof(T), Body.ReadByte());
        return Enum.IsDefined(choice) ? choice : throw new Refusal(error_code.invalid_request);
    }

    public void Notify(Session other, SendPacket notification) => Db.SendAfterCommit(() => other.Send(notification));
}
