using Tavrin.Shared.Rules;

namespace Tavrin.Server.Social;

/// <summary>Passes a line on to everyone, to the clan or to one friend. Nothing is kept for those who are away.</summary>
sealed class Chat(PlayerText text, Presence presence) : IArea
{
    public void Map(Router router) => router.Map(pid.chatting_req, Say);

    void Say(Request request)
    {
        var me = request.NamedMe;
        var channel = request.ReadChoice<ChatType>();
        string line = text.ReadLine(request, TextLimits.LongestChatLine);
        Refusal.If(line == "");

        var audience = channel switch
        {
            ChatType.Normal => presence.Everyone,
            ChatType.Guild =>
                request.ClanAsMember().Members(request.Db).Select(member => presence.Find(member.Id)).OfType<Session>(),
            ChatType.Friend => [request.ReadOnlineFriend(presence)],
            _ => throw new Refusal(error_code.invalid_request),
        };
        Refusal.Unless(request.Session.ChatLimit.TryTake());

        var notification = Packets.New(pid.chatting_ntf)
            .Write((byte)channel).Write(line).Write(me.Nickname).Write(me.Portrait).WriteCountry(me);
        foreach (var listener in audience.Where(listener => listener != request.Session))
            request.Notify(listener, notification);
    }
}
