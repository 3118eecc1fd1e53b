using Microsoft.Data.Sqlite;
using Tavrin.Server.Network;

namespace Tavrin.Server.Requests;

/// <summary>
/// Takes each frame to its handler. A request about an account waits its turn in the <see cref="WorkQueue"/>, in its
/// connection's lane, and is undone alone if it fails; a battle message is handled on the spot, so that it never waits for the
/// disk.
/// </summary>
sealed class Router(WorkQueue queue, ILogger log)
{
    enum Answer { None, Plain, WithResult }

    readonly Dictionary<pid, Action<Session, ReceivePacket>> routes = [];
    readonly Dictionary<pid, Answer> queued = [];

    /// <summary>A request whose answer begins with a result.</summary>
    public void Map(pid id, Action<Request> handler) => MapQueued(id, handler, Answer.WithResult);

    /// <summary>A request whose answer has no result, and which therefore cannot be refused.</summary>
    public void MapQuery(pid id, Action<Request> handler) => MapQueued(id, handler, Answer.Plain);

    /// <summary>A report, which gets no answer.</summary>
    public void MapReport(pid id, Action<Request> handler) => MapQueued(id, handler, Answer.None);

    /// <summary>A request laid out as its exchange says; the handler gives the answer, which follows the result if there is one.</summary>
    public void Map<TRequest, TAnswer>(Exchange<TRequest, TAnswer> exchange, Func<Request, TRequest, TAnswer> handler)
        where TRequest : struct, ILayout where TAnswer : struct, ILayout =>
        MapQueued(
            exchange.RequestId,
            request => exchange.WriteAnswer(request.Answer, handler(request, exchange.ReadRequest(request.Body))),
            exchange.Opening == Opening.Result ? Answer.WithResult : Answer.Plain);

    /// <summary>A report laid out as its message says.</summary>
    public void MapReport<TBody>(Message<TBody> report, Action<Request, TBody> handler) where TBody : struct, ILayout =>
        MapReport(report.Id, request => handler(request, report.Read(request.Body)));

    /// <summary>A message laid out as it says, which needs no account data. Its handler runs on whichever thread has read it.</summary>
    public void MapDirect<TBody>(Message<TBody> message, Action<Session, TBody> handler) where TBody : struct, ILayout =>
        MapDirect(message.Id, (session, body) => handler(session, message.Read(body)));

    /// <summary>A message that needs no account data. Its handler runs on whichever thread has read it.</summary>
    public void MapDirect(pid id, Action<Session, ReceivePacket> handler) => routes.Add(id, handler);

    /// <summary>
    /// Hands a frame to its handler. Its bytes are the connection's until <see cref="Connection.Release"/>: at once, or, for a
    /// request that waits for the accounts, once its turn comes.
    /// </summary>
    public void Route(Session session, byte[] frame)
    {
        bool isQueued = false;
        try
        {
            var body = ProtocolException.StrictView(frame);
            if (!routes.TryGetValue(body.Id, out var route))
                throw new ProtocolException($"a frame with the id {body.Id}");
            if (!session.IsKnown && body.Id is not (pid.login_req or pid.keepalive or pid.ping) && IsRefusedToStranger(session, body.Id))
                return;

            isQueued = queued.ContainsKey(body.Id);
            try
            {
                route(session, body);
            }
            catch (Exception problem) when (problem is not ProtocolException)
            {
                log.LogError(problem, "Handling {Message} failed", body.Id);
            }
        }
        finally
        {
            if (!isQueued)
                session.Connection.Release(frame.Length);
        }
    }

    /// <summary>
    /// A visitor holds nothing but its login: a request for the accounts is refused before it is queued, and a stream of
    /// anything else is a fault. Battle messages, which are held nowhere, go on to their handlers, which refuse them.
    /// </summary>
    /// <returns>Whether it has been dealt with.</returns>
    bool IsRefusedToStranger(Session session, pid id)
    {
        if (!session.StrangerLimit.TryTake())
            throw new ProtocolException("a stream of requests before a login");
        if (!queued.TryGetValue(id, out var answer))
            return false;
        if (answer != Answer.WithResult)
            throw new ProtocolException($"{id} before a login, which its answer cannot refuse");
        session.Send(Packets.AnswerTo(id).Write(error_code.invalid_request));
        return true;
    }

    void MapQueued(pid id, Action<Request> handler, Answer answer)
    {
        queued.Add(id, answer);
        MapDirect(id, (session, body) =>
        {
            int bytes = body.Remaining + GlobalValues.packet_header_size;
            int unreleased = 1;
            void Release()
            {
                if (Interlocked.Exchange(ref unreleased, 0) == 1)
                    session.Connection.Release(bytes);
            }
            try
            {
                session.BeginRequest();
            }
            catch (ProtocolException)
            {
                Release();
                throw;
            }
            if (id == pid.login_req)
                session.Connection.BeginLogin();
            queue.Post(session.Lane, new(
                db =>
                {
                    Release();
                    Serve(session, body, handler, answer, db);
                },
                problem =>
                {
                    Release();
                    Fail(session, body.Id, answer, problem);
                }));
        });
    }

    static void Serve(Session session, ReceivePacket body, Action<Request> handler, Answer answer, Transaction db)
    {
        if (!session.Connection.IsOpen)
            return;

        Refusal.Unless(session.PlayerId != 0 || body.Id == pid.login_req);
        var request = new Request(session, body, db, Packets.AnswerTo(body.Id));
        if (answer == Answer.WithResult)
            request.Answer.Write(error_code.success);

        handler(request);
        ProtocolException.ThrowIfUnread(body);

        // The answer goes last: whatever the client does on hearing it finds the request's effects in place.
        if (answer != Answer.None)
            request.Notify(session, request.Answer);
    }

    /// <summary>Tells the client that its request has changed nothing, or, if the client is at fault, hangs up.</summary>
    void Fail(Session session, pid id, Answer answer, Exception problem)
    {
        if (id == pid.login_req)
            session.Connection.EndLogin();
        switch (problem)
        {
            case ProtocolException:
                session.Connection.Drop(problem.Message);
                break;
            case Refusal refusal:
                Refuse(refusal.Code);
                break;
            default:
                log.LogError(problem, "Handling {Message} failed", id);
                Refuse(problem is SqliteException ? error_code.db_error : error_code.unknown_error);
                break;
        }

        void Refuse(error_code code)
        {
            if (answer == Answer.WithResult)
                session.Send(Packets.AnswerTo(id).Write(code));
            else
                session.Connection.Drop($"{id} ended in {code}, which its answer cannot tell");
        }
    }
}

/// <summary>One area of the server, with the messages that it answers.</summary>
interface IArea
{
    void Map(Router router);
}
