using System.Buffers.Binary;
using Tavrin.Shared.Tables;

namespace Tavrin.Shared.Protocol;

/// <summary>A counter that the client sends back one higher, with a text that it sends back as it came.</summary>
public struct Echo(int counter, string line) : ILayout
{
    public int Counter = counter;
    public string Line = line;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Counter);
        wire.Field(ref Line);
    }
}

/// <summary>
/// A login. The usual form opens with the version; the renewed one, with which a games-service account logs in whatever the
/// device has saved, has no version and an empty account id.
/// </summary>
public struct LoginForm : ILayout
{
    /// <summary>Not on the wire: which form this is. A reader learns it from <see cref="OpensWithVersion"/>.</summary>
    public bool HasVersion;

    public uint Version;
    public string AccountId;

    /// <summary>An <see cref="AccountType"/>.</summary>
    public byte Type;

    /// <summary>The games-service account, which a guest has not.</summary>
    public string PlatformId;

    /// <summary>The country code in decimal digits.</summary>
    public string Country;

    public string Device;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        if (HasVersion)
            wire.Field(ref Version);
        wire.Field(ref AccountId);
        wire.Field(ref Type);
        if (Type != (byte)AccountType.Guest)
            wire.Field(ref PlatformId);
        wire.Field(ref Country);
        wire.Field(ref Device);
    }

    /// <summary>
    /// Whether a login body opens with the version. The renewed form opens with an empty account id, the account type and the
    /// length of a text, which make a number that no version will reach.
    /// </summary>
    public static bool OpensWithVersion(ReadOnlySpan<byte> body) =>
        !BinaryPrimitives.TryReadUInt32LittleEndian(body, out uint start) || (ushort)start != 0 || start < 1 << 24;

    /// <summary>
    /// The version with which a login body opens, if it opens with one whole. It is read ahead of the rest, which an older
    /// client may lay out otherwise.
    /// </summary>
    public static uint? VersionOf(ReadOnlySpan<byte> body) =>
        OpensWithVersion(body) && BinaryPrimitives.TryReadUInt32LittleEndian(body, out uint version) ? version : null;
}

/// <summary>The account that a login has opened, and the player's state as the lobby starts from it.</summary>
public struct LoggedIn : ILayout
{
    public string AccountId;

    /// <summary>An <see cref="AccountType"/>.</summary>
    public byte PlatformType;

    /// <summary>The games-service account, which a guest has not.</summary>
    public string PlatformId;

    public string Nickname;
    public uint PlayerId;
    public byte Spare;
    public uint WinningStreak;
    public int Gold;
    public int Ruby;
    public OwnedItem Character;
    public List<float> Stats;

    /// <summary>The daily points, which come again below.</summary>
    public int DailyPoints;

    public int MonthlyPoints;
    public ushort Level;
    public uint Experience;
    public byte HasSeasonPass;
    public byte Portrait;
    public int StarPoints;

    /// <summary>The country code in decimal digits.</summary>
    public string Country;

    public uint Bow;
    public uint Quiver;
    public OwnedItem Pet;

    /// <summary>Not 0: the account is played by the autoplay bot.</summary>
    public byte AiLevel;

    public uint DailyRank;
    public uint DailyRankPoints;
    public int Clovers;
    public uint FirstSkill;
    public uint SecondSkill;
    public byte IsTutorialDone;
    public byte LastSpare;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref AccountId);
        wire.Field(ref PlatformType);
        if (PlatformType != (byte)AccountType.Guest)
            wire.Field(ref PlatformId);
        wire.Field(ref Nickname);
        wire.Field(ref PlayerId);
        wire.Field(ref Spare);
        wire.Field(ref WinningStreak);
        wire.Field(ref Gold);
        wire.Field(ref Ruby);
        Character.Wire(wire);
        wire.List(ref Stats, Count.Byte);
        wire.Field(ref DailyPoints);
        wire.Field(ref MonthlyPoints);
        wire.Field(ref Level);
        wire.Field(ref Experience);
        wire.Field(ref HasSeasonPass);
        wire.Field(ref Portrait);
        wire.Field(ref StarPoints);
        wire.Field(ref Country);
        wire.Field(ref Bow);
        wire.Field(ref Quiver);
        Pet.Wire(wire);
        wire.Field(ref AiLevel);
        wire.Field(ref DailyRank);
        wire.Field(ref DailyRankPoints);
        wire.Field(ref Clovers);
        wire.Field(ref FirstSkill);
        wire.Field(ref SecondSkill);
        wire.Field(ref IsTutorialDone);
        wire.Field(ref LastSpare);
    }
}

/// <summary>A guest account to be linked to a games-service account.</summary>
public struct PlatformLink(byte type, string guestAccount, string platformAccount) : ILayout
{
    /// <summary>An <see cref="AccountType"/>.</summary>
    public byte Type = type;

    public string GuestAccount = guestAccount;
    public string PlatformAccount = platformAccount;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Type);
        wire.Field(ref GuestAccount);
        wire.Field(ref PlatformAccount);
    }
}

/// <summary>A link made: the guest account, and the games-service account that it now answers to.</summary>
public struct PlatformLinked(string guestAccount, byte type, string platformAccount) : ILayout
{
    public string GuestAccount = guestAccount;

    /// <summary>An <see cref="AccountType"/>.</summary>
    public byte Type = type;

    public string PlatformAccount = platformAccount;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref GuestAccount);
        wire.Field(ref Type);
        wire.Field(ref PlatformAccount);
    }
}

/// <summary>A player's own statistics, for their profile.</summary>
public struct UserInfo : ILayout
{
    public uint DailyRank;
    public uint DailyPoints;
    public uint MonthlyRank;
    public uint MonthlyPoints;
    public int BestDailyPoints;
    public int BestMonthlyPoints;
    public int Battles;
    public int Wins;
    public int Losses;
    public int BestStreak;
    public List<float> Stats;

    /// <summary>Empty without a clan.</summary>
    public string ClanName;

    /// <summary>The highest archery-field stage cleared.</summary>
    public uint HighestStage;

    /// <summary>The stars won on the archery field.</summary>
    public ushort Stars;

    public uint HuntsWon;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref DailyRank);
        wire.Field(ref DailyPoints);
        wire.Field(ref MonthlyRank);
        wire.Field(ref MonthlyPoints);
        wire.Field(ref BestDailyPoints);
        wire.Field(ref BestMonthlyPoints);
        wire.Field(ref Battles);
        wire.Field(ref Wins);
        wire.Field(ref Losses);
        wire.Field(ref BestStreak);
        wire.List(ref Stats, Count.Byte);
        wire.Field(ref ClanName);
        wire.Field(ref HighestStage);
        wire.Field(ref Stars);
        wire.Field(ref HuntsWon);
    }
}

/// <summary>Another player's profile: what others see of them, and their clan if they have one.</summary>
public struct Profile : ILayout
{
    public string Nickname;
    public OwnedItem Character;
    public Showcase Showcase;

    /// <summary>1 when the clan's name and flag follow.</summary>
    public byte HasClan;

    public string ClanName;
    public byte ClanFlag;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Nickname);
        Character.Wire(wire);
        Showcase.Wire(wire);
        wire.Field(ref HasClan);
        if (HasClan == 1)
        {
            wire.Field(ref ClanName);
            wire.Field(ref ClanFlag);
        }
    }
}

/// <summary>The rubies after the tutorial's reward, and the reward.</summary>
public struct TutorialReward(int ruby, int reward) : ILayout
{
    public int Ruby = ruby;
    public int Reward = reward;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Ruby);
        wire.Field(ref Reward);
    }
}

/// <summary>The hunting ground's runs of the day.</summary>
public struct HuntingRuns : ILayout
{
    /// <summary>Until the runs refill.</summary>
    public int SecondsLeft;

    public byte PerDay;
    public byte Left;

    /// <summary>What refilling them sooner costs, in rubies.</summary>
    public int RefillPrice;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref SecondsLeft);
        wire.Field(ref PerDay);
        wire.Field(ref Left);
        wire.Field(ref RefillPrice);
    }
}

/// <summary>A cleared archery-field stage, with the most stars won on it.</summary>
public struct StageClear(uint stage, byte stars) : ILayout
{
    public uint Stage = stage;
    public byte Stars = stars;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Stage);
        wire.Field(ref Stars);
    }
}

/// <summary>The cleared stages of a group.</summary>
public struct StageList : ILayout
{
    /// <summary>A <see cref="StageGroupType"/>.</summary>
    public byte Group;

    public List<StageClear> Stages;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Group);
        wire.List(ref Stages, Count.U16);
    }
}

/// <summary>A stage to play: its group, and its id, which is 0 in the hunting ground.</summary>
public struct StageChoice(byte group, uint stage) : ILayout
{
    /// <summary>A <see cref="StageGroupType"/>.</summary>
    public byte Group = group;

    public uint Stage = stage;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Group);
        wire.Field(ref Stage);
    }
}

/// <summary>A stage begun, with what the archer takes into it.</summary>
public struct StageStarted : ILayout
{
    public StageChoice Stage;
    public List<float> Stats;
    public List<BattleArrow> Arrows;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        Stage.Wire(wire);
        wire.List(ref Stats, Count.Byte);
        wire.List(ref Arrows, Count.Byte);
    }
}

/// <summary>How a stage went. Only the hunting ground names the monster that was hunted, where the answer always does.</summary>
public struct StageEnd : ILayout
{
    /// <summary>A <see cref="StageGroupType"/>.</summary>
    public byte Group;

    public uint Stage;
    public byte Stars;
    public bool SawAdvert;
    public uint Monster;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => Wire(wire, isEcho: false);

    internal void Wire<TWire>(TWire wire, bool isEcho) where TWire : struct, IWire
    {
        wire.Field(ref Group);
        wire.Field(ref Stage);
        wire.Field(ref Stars);
        wire.Field(ref SawAdvert);
        if (isEcho || Group == (byte)StageGroupType.HuntingGround)
            wire.Field(ref Monster);
    }
}

/// <summary>A stage's end repeated, and what it paid: gold in either group, and the monster's loot in the hunting ground.</summary>
public struct StageEnded : ILayout
{
    public StageEnd End;
    public int GoldGained;
    public int Gold;
    public Rewards Loot;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        End.Wire(wire, isEcho: true);
        if (End.Group is not ((byte)StageGroupType.ArcheryField or (byte)StageGroupType.HuntingGround))
            return;
        wire.Field(ref GoldGained);
        wire.Field(ref Gold);
        if (End.Group == (byte)StageGroupType.HuntingGround)
            Loot.Wire(wire);
    }
}

/// <summary>The hunting ground's runs refilled for rubies.</summary>
public struct HuntsRefilled(int ruby, byte left) : ILayout
{
    public int Ruby = ruby;
    public byte Left = left;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Ruby);
        wire.Field(ref Left);
    }
}

/// <summary>An arrow that hit a monster: where, with what and how hard.</summary>
public struct MonsterShot(byte tag, uint arrow, byte arrowCount, byte charging) : ILayout
{
    /// <summary>The tag of the zone that was hit.</summary>
    public byte Tag = tag;

    public uint Arrow = arrow;
    public byte ArrowCount = arrowCount;
    public byte Charging = charging;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Tag);
        wire.Field(ref Arrow);
        wire.Field(ref ArrowCount);
        wire.Field(ref Charging);
    }
}

/// <summary>A hit on a monster repeated, and the damage that it did.</summary>
public struct MonsterHit : ILayout
{
    public MonsterShot Shot;
    public ushort Damage;
    public bool IsCritical;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        Shot.Wire(wire);
        wire.Field(ref Damage);
        wire.Field(ref IsCritical);
    }
}

public static partial class Messages
{
    public static readonly Message<Echo> pong = new(pid.pong);

    /// <summary>The answer to a pong.</summary>
    public static readonly Message<Echo> ping = new(pid.ping);

    public static readonly Exchange<LoginForm, LoggedIn> login = new(pid.login_req);
    public static readonly Exchange<PlatformLink, PlatformLinked> platform_link = new(pid.platform_link_req);

    /// <summary>A tutorial step, for the operator's figures.</summary>
    public static readonly Message<Text> analysis_upd = new(pid.analysis_upd);

    /// <summary>Asks whether a nickname is free; the answer repeats it.</summary>
    public static readonly Exchange<Text, Text> nickname_check = new(pid.nickname_check_req);

    public static readonly Exchange<Text, Text> nickname_change = new(pid.nickname_change_req);
    public static readonly Exchange<Nothing, UserInfo> user_info = new(pid.user_info_req, Opening.Plain);

    /// <summary>Asks for another player's profile by nickname.</summary>
    public static readonly Exchange<Text, Profile> other_user_info = new(pid.other_user_info_req);

    /// <summary>The codes of what waits for the player in the lobby, a byte each.</summary>
    public static readonly Exchange<Nothing, ByteList> lobby_info = new(pid.lobby_info_req, Opening.Plain);

    public static readonly Exchange<Nothing, TutorialReward> tutorial_complete = new(pid.tutorial_complete_req);

    /// <summary>A developer's command line; the answer is the line as it was applied.</summary>
    public static readonly Exchange<Text, Text> cheat = new(pid.cheat_req);

    public static readonly Exchange<Nothing, HuntingRuns> stage_type_info = new(pid.stage_type_info_req, Opening.Plain);

    /// <summary>Asks for the cleared stages of a group, whose <see cref="StageGroupType"/> is the byte.</summary>
    public static readonly Exchange<ByteChoice, StageList> stage_info = new(pid.stage_info_req);

    public static readonly Exchange<StageChoice, StageStarted> stage_start = new(pid.stage_start_req);
    public static readonly Exchange<StageEnd, StageEnded> stage_end = new(pid.stage_end_req);
    public static readonly Exchange<Nothing, HuntsRefilled> stage_count_reset = new(pid.stage_count_reset_req);
    public static readonly Exchange<MonsterShot, MonsterHit> monster_take_damage = new(pid.monster_take_damage_req);
}
