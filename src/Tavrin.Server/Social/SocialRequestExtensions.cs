namespace Tavrin.Server.Social;

/// <summary>What the requests about friends and clans have in common.</summary>
static class SocialRequestExtensions
{
    extension(Request request)
    {
        /// <summary>Reads a clan's name and finds the clan.</summary>
        public Clan ReadClan() =>
            Clan.Named(request.Db, request.Body.ReadString()) ?? throw new Refusal(error_code.not_exist_guild);

        public Clan ClanAsMember() => Clan.Of(request.Db, request.Me) ?? throw new Refusal(error_code.not_exist_guild);

        public Clan ClanAsMaster()
        {
            var clan = request.ClanAsMember();
            Refusal.Unless(clan.Master == request.Me.Id, error_code.not_allow_guild_master);
            return clan;
        }

        /// <summary>Reads the nickname of a friend who must be online.</summary>
        public Session ReadOnlineFriend(Presence presence)
        {
            var friend = request.ReadPlayer();
            Refusal.Unless(Friends.AreFriends(request.Db, request.Me, friend), error_code.is_not_friend);
            return presence.Find(friend.Id) ?? throw new Refusal(error_code.target_is_offline);
        }

        /// <summary>Reads a nickname, finds its owner, and repeats it in the answer.</summary>
        public Account EchoPlayer()
        {
            var player = request.ReadPlayer();
            request.Answer.Write(player.Nickname);
            return player;
        }

        /// <summary>The row by which every list of friends or clan members shows a player.</summary>
        public SendPacket WritePlayer(Account player, Presence presence) =>
            request.Answer.Write(player.Nickname).Write(player.Level).Write(presence.SecondsAway(request.Db, player))
                .Write(player.Portrait).WriteCountry(player);
    }
}
