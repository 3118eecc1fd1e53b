namespace Tavrin.Server.Battles;

/// <summary>The ways in which a duel answers its archers and tells them of each other.</summary>
static class BattlePackets
{
    /// <summary>A notification about an archer.</summary>
    public static SendPacket About<TBody>(this Message<OfPlayer<TBody>> message, Archer archer, TBody body)
        where TBody : struct, ILayout => message.Notice(new((uint)archer.Id, body));

    /// <summary>The answer to a request that the duel has accepted.</summary>
    public static SendPacket Accepted<TRequest, TAnswer>(this Exchange<TRequest, TAnswer> exchange, TAnswer body)
        where TRequest : struct, ILayout where TAnswer : struct, ILayout =>
        exchange.WriteAnswer(Packets.AnswerTo(exchange.RequestId), error_code.success, body);

    /// <summary>The usual way of accepting a request: the sender hears the answer, the opponent the same of the sender.</summary>
    public static error_code Confirm<TRequest, TBody>(
        this Archer me, Exchange<TRequest, TBody> exchange, Message<OfPlayer<TBody>> notification, TBody body)
        where TRequest : struct, ILayout where TBody : struct, ILayout
    {
        me.Send(exchange.Accepted(body));
        me.Opponent.Send(notification.About(me, body));
        return error_code.success;
    }

    /// <summary>Passes on a movement to the opponent first; its answer says nothing.</summary>
    public static error_code Relay<TBody>(
        this Archer me, Exchange<TBody, Nothing> exchange, Message<OfPlayer<TBody>> notification, TBody body)
        where TBody : struct, ILayout
    {
        me.Opponent.Send(notification.About(me, body));
        me.Send(exchange.Accepted(default));
        return error_code.success;
    }
}
