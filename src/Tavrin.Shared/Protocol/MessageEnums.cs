namespace Tavrin.Shared.Protocol;

// The one-byte choices inside message bodies. Those that tables use as well live beside the table rows.

public enum AccountType : byte { Guest, Google }

public enum PvpStartType : byte { Random, FriendInvite, FriendAccept, CodeInvite, CodeAccept, Max }

/// <summary>Whoever waits for an opponent stands on the left; whoever finds one waiting, on the right.</summary>
public enum PvpSide : byte { None, Left, Right }

public enum PvpResult : byte { Draw, Win, Lose }

public enum ArrowDestroyReason : byte { None, Protect, UmbrellaArrow, Max }

/// <summary>What a player-information update changes.</summary>
public enum eInfoType : byte { none, hp, arrow_gain, ruby, gold, clova, max }

/// <summary>Why hit points changed, where it was not an arrow's hit.</summary>
public enum HpChangeCause : byte { None, Push, Card }

/// <summary>What a pet fetches.</summary>
public enum PickType : byte { None, Arrow, DropItem, Max }

public enum ChatType : byte { Normal, Guild, Friend, Notice }

public enum FriendAcceptType : byte { Accept, Cancel }

public enum MissionStatus : byte { Doing, Rewardable, Rewarded }

/// <summary>The two columns of the level reward track; <see cref="Vip"/> needs the season pass.</summary>
public enum LevelUpRewardType : byte { Free = 1, Vip }

/// <summary>What waits for the player in the lobby; each code lights a dot.</summary>
public enum lobby_notice_type : byte
{
    none,
    attendance,
    mail,
    missoin_normal,
    mission_daily,
    mission_weekly,
    friend_request,
    friend_accept,
    level_reward,
    bow_upgrade,
    arrow_upgrade,
    quiver_upgrade,
    character_upgrade,
    pet_upgrade,
    rune_upgrade,
    shop_reward,
}
