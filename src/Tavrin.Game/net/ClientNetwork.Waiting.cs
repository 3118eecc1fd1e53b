namespace Tavrin.Game;

// The requests whose answers the game waits for: an answer that does not come ends the connection, and an answer is taken
// only while a request of its kind waits, since a server can send any frame at any time.
public sealed partial class ClientNetwork
{
    /// <summary>
    /// Real seconds that an awaited answer may take, counted from the request or the last answer: as long as the loading popup
    /// waits, and more than a login takes while a restarted server lets everyone in again.
    /// </summary>
    public const float AnswerDeadline = ConstantValue.TimeOut;

    /// <summary>The requests whose answers close the loading popup, and which so wait for them.</summary>
    readonly HashSet<pid> m_awaitedRequests = [];

    /// <summary>The requests sent of each awaited kind that have had no answer yet.</summary>
    readonly Dictionary<pid, int> m_waiting = [];

    /// <summary>The kinds of which an unasked answer has been logged, so that a flood of them costs one line.</summary>
    readonly HashSet<pid> m_droppedKinds = [];

    int m_unanswered;
    float m_answerDue = float.PositiveInfinity;

    /// <summary>Some request still waits for its answer.</summary>
    public bool IsAwaitingAnswer() => m_unanswered > 0;

    bool IsWaitingFor(pid answer) => m_waiting.GetValueOrDefault(answer) > 0;

    void Await(pid answer)
    {
        m_waiting[answer] = m_waiting.GetValueOrDefault(answer) + 1;
        if (m_unanswered++ == 0)
            m_answerDue = Time.RealNow + AnswerDeadline;
    }

    /// <summary>Counts the answer against the oldest request of its kind. False: none was waiting.</summary>
    bool TakeAwaited(pid answer)
    {
        if (!IsWaitingFor(answer))
            return false;

        m_waiting[answer]--;
        m_answerDue = --m_unanswered > 0 ? Time.RealNow + AnswerDeadline : float.PositiveInfinity;
        return true;
    }

    void DropUnasked(ReceivePacket packet)
    {
        packet.SkipRest();
        if (m_droppedKinds.Add(packet.Id))
            Log.Warning($"{packet.Id} came without a request waiting for it, and was dropped");
    }

    void GiveUpIfUnanswered()
    {
        if (m_isConnected && Time.RealNow >= m_answerDue)
            m_networkClient?.Abandon($"no answer came in {AnswerDeadline} s");
    }

    void ForgetRequests()
    {
        m_waiting.Clear();
        m_droppedKinds.Clear();
        m_unanswered = 0;
        m_answerDue = float.PositiveInfinity;
    }
}
