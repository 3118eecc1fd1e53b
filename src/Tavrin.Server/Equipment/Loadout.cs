using Tavrin.Server.Social;

namespace Tavrin.Server.Equipment;

/// <summary>An archer's battle stats, in the order of the wire.</summary>
sealed class Stats
{
    public float[] Values { get; } = new float[(int)StatType.Max - 1];

    public ref float this[StatType type] => ref Values[(int)type - 1];
}

/// <summary>One arrow of a battle quiver.</summary>
readonly record struct Arrow(int Id, int Level)
{
    /// <summary>What an empty deck shoots, and what falls from the sky.</summary>
    public static readonly Arrow Plain = new(TemplateArrow.PlainID, Level: 1);

    public BattleArrow OnWire => new((uint)Id, (ushort)Level);
}

/// <summary>All that a player takes into a battle, as it stood when the battle was asked for.</summary>
sealed record Loadout
{
    public required Piece Character { get; init; }
    public required Piece Bow { get; init; }
    public required Piece Quiver { get; init; }
    public required Piece Pet { get; init; }

    /// <summary>The five places of the chosen deck, empty ones included.</summary>
    public required Piece[] Deck { get; init; }

    public required int[] Skills { get; init; }
    public required Stats Stats { get; init; }
    public required int PetLives { get; init; }

    /// <summary>How many arrows the quiver has at the start and after a reload.</summary>
    public required int ArrowCount { get; init; }

    public IEnumerable<Arrow> FirstArrows => Deal(dealtBefore: 0, ArrowCount);

    /// <summary>What others see of the player who carries this: in a profile, and as an opponent.</summary>
    public Showcase ShowcaseOf(Account player, Standing today) => new()
    {
        Portrait = player.Portrait,
        Country = player.CountryText,
        Bow = Bow.OnWire,
        Quiver = Quiver.OnWire,
        Pet = Pet.OnWire,
        Rank = (uint)today.Rank,
        Points = (uint)today.Points,
        Level = player.Level,
        Deck = [.. Deck.Select(piece => piece.OnWire)],
        Skills = [.. Skills.Select(skill => (uint)skill)],
    };

    /// <summary>Arrows come in the order of the deck, round and round.</summary>
    public IEnumerable<Arrow> Deal(int dealtBefore, int count)
    {
        var kinds = Deck.Where(piece => piece != default).Select(piece => new Arrow(piece.Id, piece.Level))
            .DefaultIfEmpty(Arrow.Plain)
            .ToArray();
        return Enumerable.Range(dealtBefore, count).Select(turn => kinds[turn % kinds.Length]);
    }
}
