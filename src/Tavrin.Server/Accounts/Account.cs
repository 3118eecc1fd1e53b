using System.Globalization;

namespace Tavrin.Server.Accounts;

/// <summary>A player's row of the Accounts table. The <see cref="Transaction"/> that it came from saves its changes.</summary>
sealed record Account
{
    /// <summary>The player id of the protocol.</summary>
    public int Id { get; init; }

    /// <summary>Empty until the player has chosen one.</summary>
    public string Nickname { get; set; } = "";

    public int Country { get; set; }

    /// <summary>The country code as it travels, in decimal digits.</summary>
    public string CountryText => Country.ToString(CultureInfo.InvariantCulture);

    public long LastSeen { get; set; }
    public byte AiLevel { get; set; }
    public bool IsTutorialDone { get; set; }

    public int Gold { get; set; }
    public int Rubies { get; set; }
    public int StarPoints { get; set; }
    public int Clovers { get; set; }

    /// <summary>The totals with which every answer ends in which something was paid.</summary>
    public Balance Wallet => new(Rubies, Gold);

    public ushort Level { get; set; }

    /// <summary>Counted from the start of the current level.</summary>
    public int Experience { get; set; }

    // What the player has chosen; 0 is no pet and no skill.
    public int Character { get; set; }
    public int Bow { get; set; }
    public int Quiver { get; set; }
    public int Pet { get; set; }
    public byte Portrait { get; set; }
    public byte Deck { get; set; }
    public int FirstSkill { get; set; }
    public int SecondSkill { get; set; }

    public int Battles { get; set; }
    public int Wins { get; set; }
    public int Streak { get; set; }
    public int BestStreak { get; set; }
    public int BestDailyPoints { get; set; }
    public int BestMonthlyPoints { get; set; }
    public int HuntsWon { get; set; }

    /// <summary>The runs left on the day <see cref="HuntDay"/>; any later day starts with all of them.</summary>
    public byte HuntsLeft { get; set; }
    public int HuntDay { get; set; }

    /// <summary>When the free box is ready again.</summary>
    public long FreeBoxAt { get; set; }

    /// <summary>The attendance row last claimed, on <see cref="AttendanceDay"/>; if that is 0, the row to claim next.</summary>
    public int Attendance { get; set; }
    public int AttendanceDay { get; set; }

    /// <summary>A friend has sent clovers since the player last looked at the friend list.</summary>
    public bool HasNewGift { get; set; }

    /// <summary>The server made the account for an autoplay opponent of its own; no player can make one.</summary>
    public bool IsAutoplay { get; set; }
}
