/*
 * Relays a chat line to the sessions that are online to hear it. Say tidies the text, picks the
 * audience by channel, takes from the session's chat limit and then notifies each listener.
 */
using Tavrin.Shared.Rules;

namespace Tavrin.Server.Social;

/// <summary>Passes a line on to everyone, to the clan or to one friend. Nothing is kept for those who are away.</summary>
sealed class Chat(PlayerText text, Presence presence) : IArea
{
    public void Map(Router router) => router.Map(Messages.chatting, Say);

    Nothing Say(Request request, ChatLine said)
    {
        var me = request.NamedMe;
        var channel = SocialRequestExtensions.Known<ChatType>(said.Channel);
        string line = text.Line(said.Line, TextLimits.LongestChatLine);
        Refusal.If(line == "");

        // Clan members who are offline have no session, and OfType drops the nulls that stand for
        // them.
        var audience = channel switch
        {
            ChatType.Normal => presence.Everyone,
            ChatType.Guild =>
                request.ClanAsMember().Members(request.Db).Select(member => presence.Find(member.Id)).OfType<Session>(),
            ChatType.Friend => [request.OnlineFriend(said.Receiver, presence)],
            _ => throw new Refusal(error_code.invalid_request),
        };
        // Taken only once the line, the channel and the audience have passed, so a refused line
        // does not use up the limit.
        Refusal.Unless(request.Session.ChatLimit.TryTake());

        var heard = new ChatHeard
        {
            Channel = (byte)channel,
            Line = line,
            Sender = me.Nickname,
            Portrait = me.Portrait,
            Country = me.CountryText,
        };
        var notification = Messages.chatting_ntf.Notice(heard);
        // The notice is built once for all listeners, and the sender's own session is left out.
        foreach (var listener in audience.Where(listener => listener != request.Session))
            request.NotifySpare(listener, notification);
        return default;
    }
}
