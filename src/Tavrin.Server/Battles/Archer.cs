using Tavrin.Server.Equipment;

namespace Tavrin.Server.Battles;

/// <summary>One side of a duel as the referee knows it. Only its <see cref="Duel"/> changes it.</summary>
sealed class Archer(Duel duel, Session session, Loadout loadout, float x)
{
    public Duel Duel => duel;
    public Session Session => session;
    public Loadout Loadout => loadout;
    public Stats Stats => loadout.Stats;
    public int Id { get; } = session.PlayerId;
    public Archer Opponent => this == duel.Left ? duel.Right : duel.Left;

    public bool IsReady { get; set; }
    public PvpResult Result { get; set; }

    /// <summary>Gave up or left, and so is paid a loss at most.</summary>
    public bool HasQuit { get; set; }

    /// <summary>Where the archer's own client last said it was, or the nearest place that it could have reached.</summary>
    public Vector2 Position { get; set; } = new(x, 0);

    /// <summary>Where the feet may be, as far as the reports tell: a move report leads the stride by a share of its speed.</summary>
    public (float Low, float High) Feet { get; set; } = (x, x);

    /// <summary>When the referee last took a place from the archer's client.</summary>
    public double PlacedAt { get; set; }

    /// <summary>How far the archer may go at once by walking: a stalled or lagging client reports a stretch in one go.</summary>
    public float Stride { get; set; } = float.PositiveInfinity;

    /// <summary>What dashes and pushes add to the stride, until they are long over.</summary>
    public List<(float Distance, double Until)> Carried { get; } = [];

    /// <summary>Where the feet were said to be in the last few seconds, by the referee's clock, for the arrows that pass by.</summary>
    public List<Footing> Trail { get; } = [new(0, x, x, 0, IsCrouched: false)];

    /// <summary>The last move report held the stick down far enough to crouch.</summary>
    public bool IsCrouched { get; set; }

    /// <summary>Until when a dash, a roll, a flash or a push may carry the archer where none of its reports has said.</summary>
    public double CarriedUntil { get; set; }

    /// <summary>The speed factor of the last haste, which the client may still run at until it hears that it has ended.</summary>
    public float Haste { get; set; } = 1;

    public double HastyUntil { get; set; }

    /// <summary>When the next shot may come: the shoot animation plays between two shots.</summary>
    public double ShotReadyAt { get; set; }

    /// <summary>
    /// The shots that may come sooner than the pace: the second arrow of a double shot, and the one that a confused bow lets
    /// off by itself. A client may take it at a later shot than the referee expects, as it hears of its skill a little later.
    /// </summary>
    public int ExtraShots { get; set; }

    /// <summary>Archers always face each other.</summary>
    public bool FacesRight => Position.X < Opponent.Position.X;

    public int HitPoints { get; set; } = (int)loadout.Stats[StatType.HP];
    public int MaxHitPoints { get; set; } = (int)loadout.Stats[StatType.HP];

    /// <summary>The fraction of a hit point that recovery has gathered.</summary>
    public float Recovered { get; set; }

    /// <summary>Until when the clients may still owe this archer a card's damage, which they apply late.</summary>
    public double CardPendingUntil { get; set; }

    /// <summary>The first arrow is the one on the bow.</summary>
    public List<Arrow> Quiver { get; } = [.. loadout.FirstArrows];

    public bool IsQuiverFull => Quiver.Count >= Stats[StatType.MaxQuiverCapacity];
    public int ArrowsDealt { get; set; } = loadout.ArrowCount;
    public Appointment? Reload { get; set; }

    public byte Charge { get; set; }

    /// <summary>The steps to the charge levels, while the bow is held at full draw.</summary>
    public List<Appointment> Charging { get; } = [];

    /// <summary>A skill has made the next shot a double one.</summary>
    public bool IsVolleyArmed { get; set; }

    /// <summary>
    /// The charge of a double shot's first arrow, which the second shares if it follows in time, and where the first left the
    /// bow, which a continued shot's second leaves from too.
    /// </summary>
    public (byte Charge, double Until, Vector2 From)? Volley { get; set; }

    public Dictionary<int, double> SkillsReadyAt { get; } = [];
    public Dictionary<BuffType, Buff> Buffs { get; } = [];

    /// <summary>Until when the archer may claim that its shield stopped an arrow.</summary>
    public double ShieldedUntil { get; set; }

    public int PetLives { get; set; } = loadout.PetLives;
    public PetLoad? PetLoad { get; set; }

    public float BuffValue(BuffType type) => Buffs.GetValueOrDefault(type)?.Row.value ?? 0;

    public void Send(SendPacket packet) => session.Send(packet);

    /// <returns>Whether the duel was in play, and so took the cheat.</returns>
    public bool Cheat(Action<Duel, Archer> cheat) => error_code.success == duel.Judge(DuelPhase.Playing, () =>
    {
        cheat(duel, this);
        return error_code.success;
    });
}

/// <summary>Where a report put an archer's feet: somewhere from <paramref name="Low"/> to <paramref name="High"/>.</summary>
readonly record struct Footing(double At, float Low, float High, float Y, bool IsCrouched);

/// <summary>A timed effect on an archer.</summary>
sealed class Buff(TemplateBuff row)
{
    public TemplateBuff Row => row;
    public int Stacks { get; set; }
    public Appointment? Ticks { get; set; }
    public Appointment? Expiry { get; set; }
}

/// <summary>What a pet carries: an arrow that it has fetched, or else an item.</summary>
sealed record PetLoad(Pick Pick, Arrow Arrow, TemplateItem? Item);
