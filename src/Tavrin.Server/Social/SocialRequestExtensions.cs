namespace Tavrin.Server.Social;

/// <summary>What the requests about friends and clans have in common.</summary>
static class SocialRequestExtensions
{
    /// <summary>A one-byte choice, which must be one of its kind.</summary>
    public static T Known<T>(byte choice) where T : struct, Enum
    {
        var known = (T)Enum.ToObject(typeof(T), choice);
        return Enum.IsDefined(known) ? known : throw new Refusal(error_code.invalid_request);
    }

    extension(Request request)
    {
        /// <summary>Finds a clan by its name.</summary>
        public Clan ClanNamed(string name) => Clan.Named(request.Db, name) ?? throw new Refusal(error_code.not_exist_guild);

        public Clan ClanAsMember() => Clan.Of(request.Db, request.Me) ?? throw new Refusal(error_code.not_exist_guild);

        public Clan ClanAsMaster()
        {
            var clan = request.ClanAsMember();
            Refusal.Unless(clan.Master == request.Me.Id, error_code.not_allow_guild_master);
            return clan;
        }

        /// <summary>Finds a player by nickname.</summary>
        public Account Player(string nickname) =>
            request.Db.FindAccount(nickname) ?? throw new Refusal(error_code.not_found_player);

        /// <summary>The friend of that nickname, who must be online.</summary>
        public Session OnlineFriend(string nickname, Presence presence)
        {
            var friend = request.Player(nickname);
            Refusal.Unless(Friends.AreFriends(request.Db, request.Me, friend), error_code.is_not_friend);
            return presence.Find(friend.Id) ?? throw new Refusal(error_code.target_is_offline);
        }

        /// <summary>The row by which every list of friends or clan members shows a player.</summary>
        public ListedPlayer Listed(Account player, Presence presence) => new(
            player.Nickname, player.Level, (uint)presence.SecondsAway(request.Db, player), player.Portrait, player.CountryText);
    }
}
