namespace Tavrin.Shared.Protocol;

// Chat, rankings, mail, friends and clans.

/// <summary>Another player as a row of a list shows them: a friend, a clan member or a player asking to join.</summary>
/// <param name="secondsAway">Since the player was last online; 0 while online.</param>
/// <param name="country">The country code in decimal digits.</param>
public struct ListedPlayer(string nickname, ushort level, uint secondsAway, byte portrait, string country) : ILayout
{
    public string Nickname = nickname;
    public ushort Level = level;
    public uint SecondsAway = secondsAway;
    public byte Portrait = portrait;
    public string Country = country;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Nickname);
        wire.Field(ref Level);
        wire.Field(ref SecondsAway);
        wire.Field(ref Portrait);
        wire.Field(ref Country);
    }
}

/// <summary>Players of a friend list, with a two-byte count.</summary>
public struct ListedPlayers : ILayout
{
    public List<ListedPlayer> Players;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => wire.List(ref Players, Count.U16);
}

/// <summary>Players of a clan's list, with a one-byte count.</summary>
public struct ClanPlayers : ILayout
{
    public List<ListedPlayer> Players;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => wire.List(ref Players, Count.Byte);
}

/// <summary>A line said to everyone, to the clan, or whispered to one friend, whose name goes with a whisper only.</summary>
/// <param name="channel">A <see cref="ChatType"/>.</param>
public struct ChatLine(byte channel, string line, string receiver) : ILayout
{
    public byte Channel = channel;
    public string Line = line;
    public string Receiver = receiver;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Channel);
        wire.Field(ref Line);
        if (Channel == (byte)ChatType.Friend)
            wire.Field(ref Receiver);
    }
}

/// <summary>A line that someone else said, as those who hear it get it.</summary>
public struct ChatHeard : ILayout
{
    /// <summary>A <see cref="ChatType"/>.</summary>
    public byte Channel;

    public string Line;
    public string Sender;
    public byte Portrait;

    /// <summary>The sender's country code in decimal digits.</summary>
    public string Country;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Channel);
        wire.Field(ref Line);
        wire.Field(ref Sender);
        wire.Field(ref Portrait);
        wire.Field(ref Country);
    }
}

/// <summary>A page of a leaderboard: its first position, 1 for the top, and how many rows.</summary>
public struct RankPage(uint first, byte count) : ILayout
{
    public uint First = first;
    public byte Count = count;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref First);
        wire.Field(ref Count);
    }
}

/// <summary>A page of the daily or the monthly leaderboard.</summary>
/// <param name="board">Daily (0) or monthly (1).</param>
public struct BoardPage(byte board, RankPage page) : ILayout
{
    public byte Board = board;
    public RankPage Page = page;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Board);
        Page.Wire(wire);
    }
}

/// <summary>A player's row of a leaderboard.</summary>
public struct PlayerRank : ILayout
{
    public uint Rank;

    /// <summary>The country code in decimal digits.</summary>
    public string Country;

    public string Nickname;
    public uint Points;
    public byte Portrait;
    public uint Character;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Rank);
        wire.Field(ref Country);
        wire.Field(ref Nickname);
        wire.Field(ref Points);
        wire.Field(ref Portrait);
        wire.Field(ref Character);
    }
}

/// <summary>A clan's row of the clan leaderboard.</summary>
public struct ClanRank : ILayout
{
    public uint Rank;
    public byte Flag;
    public string Name;
    public uint Points;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Rank);
        wire.Field(ref Flag);
        wire.Field(ref Name);
        wire.Field(ref Points);
    }
}

/// <summary>A page of a leaderboard as it stands, with the asker's own place if the asker has one.</summary>
public struct Ranking<TRow> : ILayout where TRow : struct, ILayout
{
    public RankPage Asked;
    public uint SecondsLeft;

    /// <summary>1 when <see cref="Own"/> follows; no other value brings it.</summary>
    public byte HasOwn;

    public TRow Own;
    public List<TRow> Rows;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        Asked.Wire(wire);
        wire.Field(ref SecondsLeft);
        wire.Field(ref HasOwn);
        if (HasOwn == 1)
            Own.Wire(wire);
        wire.List(ref Rows, Count.Byte);
    }
}

/// <summary>A page of the daily or the monthly leaderboard, with the board it is of.</summary>
public struct PlayerRanking : ILayout
{
    /// <summary>Daily (0) or monthly (1).</summary>
    public byte Board;

    public Ranking<PlayerRank> Page;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Board);
        Page.Wire(wire);
    }
}

/// <summary>A mail and the item attached to it.</summary>
/// <param name="kind">Why it was sent, a mail type.</param>
/// <param name="item">A row of the item table.</param>
public struct MailEntry(ulong id, ushort kind, uint item, uint count, DateTime sentAt, string sender) : ILayout
{
    public ulong Id = id;
    public ushort Kind = kind;
    public uint Item = item;
    public uint Count = count;
    public DateTime SentAt = sentAt;
    public string Sender = sender;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Id);
        wire.Field(ref Kind);
        wire.Field(ref Item);
        wire.Field(ref Count);
        wire.Field(ref SentAt);
        wire.Field(ref Sender);
    }
}

/// <summary>How many mails wait, and the newest of them.</summary>
public struct MailPage : ILayout
{
    public uint Total;
    public List<MailEntry> Mails;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Total);
        wire.List(ref Mails, Count.Byte);
    }
}

/// <summary>A mail's id, which is eight bytes.</summary>
public struct MailChoice(ulong id) : ILayout
{
    public ulong Id = id;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => wire.Field(ref Id);
}

/// <summary>A mail opened, and what came out of it if its item was a box.</summary>
public struct MailOpened : ILayout
{
    public ulong Id;
    public Rewards Prizes;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Id);
        Prizes.Wire(wire);
    }
}

/// <summary>A friend, and whether the player has sent them today's gift (1) or not (0).</summary>
public struct FriendRow(ListedPlayer player, byte giftSent) : ILayout
{
    public ListedPlayer Player = player;
    public byte GiftSent = giftSent;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        Player.Wire(wire);
        wire.Field(ref GiftSent);
    }
}

/// <summary>The friends, after the seconds until the day's gifts may be sent again.</summary>
public struct FriendPage : ILayout
{
    public uint GiftsResetIn;
    public List<FriendRow> Friends;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref GiftsResetIn);
        wire.List(ref Friends, Count.U16);
    }
}

/// <summary>A received friend request, accepted or declined.</summary>
/// <param name="kind">A <see cref="FriendAcceptType"/>.</param>
public struct FriendAnswer(string nickname, byte kind) : ILayout
{
    public string Nickname = nickname;
    public byte Kind = kind;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Nickname);
        wire.Field(ref Kind);
    }
}

/// <summary>What a clan's master chooses: public (1) or closed (0), the flag picture and the memo.</summary>
public struct ClanSettings(byte isPublic, byte flag, string memo) : ILayout
{
    public byte IsPublic = isPublic;
    public byte Flag = flag;
    public string Memo = memo;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref IsPublic);
        wire.Field(ref Flag);
        wire.Field(ref Memo);
    }
}

/// <summary>A clan's name and settings, as it is founded.</summary>
public struct ClanCharter(string name, ClanSettings settings) : ILayout
{
    public string Name = name;
    public ClanSettings Settings = settings;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Name);
        Settings.Wire(wire);
    }
}

/// <summary>A clan as its members see it, and as a search finds it.</summary>
public struct ClanSummary : ILayout
{
    public ClanCharter Charter;
    public int Rank;
    public int Points;
    public string Master;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        Charter.Wire(wire);
        wire.Field(ref Rank);
        wire.Field(ref Points);
        wire.Field(ref Master);
    }
}

/// <summary>The player's clan with its members; or, without one, the clan applied to, whose name is empty if none.</summary>
public struct OwnClan : ILayout
{
    public bool IsMember;
    public ClanSummary Summary;
    public ClanPlayers Members;
    public string AppliedTo;
    public byte AppliedFlag;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref IsMember);
        if (IsMember)
        {
            Summary.Wire(wire);
            Members.Wire(wire);
        }
        else
        {
            wire.Field(ref AppliedTo);
            wire.Field(ref AppliedFlag);
        }
    }
}

/// <summary>A clan offered for joining.</summary>
public struct ClanOffer : ILayout
{
    public string Master;
    public string Name;
    public byte Flag;
    public string Memo;
    public byte Members;
    public int Rank;
    public int Points;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Master);
        wire.Field(ref Name);
        wire.Field(ref Flag);
        wire.Field(ref Memo);
        wire.Field(ref Members);
        wire.Field(ref Rank);
        wire.Field(ref Points);
    }
}

/// <summary>How many clans were asked for, and those offered.</summary>
public struct ClanOffers : ILayout
{
    public byte Wanted;
    public List<ClanOffer> Clans;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Wanted);
        wire.List(ref Clans, Count.Byte);
    }
}

public static partial class Messages
{
    public static readonly Exchange<ChatLine, Nothing> chatting = new(pid.chatting_req);
    public static readonly Message<ChatHeard> chatting_ntf = new(pid.chatting_ntf);

    public static readonly Exchange<BoardPage, PlayerRanking> ranking = new(pid.ranking_req);
    public static readonly Exchange<RankPage, Ranking<ClanRank>> guild_ranking = new(pid.guild_ranking_req);

    public static readonly Exchange<ByteChoice, MailPage> mail_list = new(pid.mail_list_req);
    public static readonly Exchange<MailChoice, MailOpened> mail_open = new(pid.mail_open_req);

    public static readonly Exchange<Nothing, FriendPage> friend_list = new(pid.friend_list_req, Opening.Plain);

    /// <summary>The requests that the player has sent.</summary>
    public static readonly Exchange<Nothing, ListedPlayers> friend_requests_list = new(pid.friend_requests_list_req, Opening.Plain);

    /// <summary>The requests that the player has received.</summary>
    public static readonly Exchange<Nothing, ListedPlayers> friend_accepts_list = new(pid.friend_accepts_list_req, Opening.Plain);

    public static readonly Exchange<Nothing, ListedPlayers> friend_recommendation_list =
        new(pid.friend_recommendation_list_req, Opening.Plain);

    // Each action names the other player, and its answer repeats the name.
    public static readonly Exchange<Text, Text> friend_request = new(pid.friend_request_req);
    public static readonly Exchange<Text, Text> friend_request_cancel = new(pid.friend_request_cancel_req);
    public static readonly Exchange<FriendAnswer, FriendAnswer> friend_accept = new(pid.friend_accept_req);
    public static readonly Exchange<Text, Text> friend_cut_off = new(pid.friend_cut_off_req);
    public static readonly Exchange<Text, Text> friend_clova_send = new(pid.friend_clova_send_req);

    /// <summary>The answer repeats the charter as the clan got it.</summary>
    public static readonly Exchange<ClanCharter, ClanCharter> guild_create = new(pid.guild_create_req);

    public static readonly Exchange<Nothing, OwnClan> guild_info = new(pid.guild_info_req);
    public static readonly Exchange<ClanSettings, ClanSettings> guild_info_chagne = new(pid.guild_info_chagne_req);
    public static readonly Exchange<Text, ClanSummary> guild_info_by_name = new(pid.guild_info_by_name_req);
    public static readonly Exchange<Text, Text> guild_name_check = new(pid.guild_name_check_req);
    public static readonly Exchange<ByteChoice, ClanOffers> guild_recommendation_list = new(pid.guild_recommendation_list_req, Opening.Plain);
    public static readonly Exchange<Nothing, Nothing> guild_destory = new(pid.guild_destory_req);
    public static readonly Exchange<Nothing, Nothing> guild_withdraw = new(pid.guild_withdraw_req);

    // A clan's name in an application, a player's nickname in the master's decisions; the answer repeats it.
    public static readonly Exchange<Text, Text> guild_join_request = new(pid.guild_join_request_req);
    public static readonly Exchange<Nothing, Nothing> guild_join_request_cancel = new(pid.guild_join_request_cancel_req);
    public static readonly Exchange<Nothing, ClanPlayers> guild_join_request_list = new(pid.guild_join_request_list_req);
    public static readonly Exchange<Text, Text> guild_join_accept = new(pid.guild_join_accept_req);
    public static readonly Exchange<Text, Text> guild_join_reject = new(pid.guild_join_reject_req);
    public static readonly Exchange<Text, Text> guild_banish = new(pid.guild_banish_req);
}
