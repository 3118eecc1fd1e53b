namespace Tavrin.Server.Tests;

/// <summary>A duel between Robin, on the left, and Guy, on the right. Equip them, then <see cref="Begin"/>.</summary>
public abstract class DuelTest : ServerTest
{
    protected static readonly Vector2 RobinsPlace = new(-7, 0), GuysPlace = new(7, 0);

    /// <summary>The pull on an arrow in the clients' physics.</summary>
    protected const float Gravity = 9.81f;

    readonly Dictionary<string, Vector2> places = [];
    readonly Dictionary<int, float> dropped = [];
    DuelReport? report;
    (ArrowType Type, int Level) armed = (ArrowType.Iron, 1);

    protected DuelTest()
    {
        (Robin, Guy) = (Player(), Player("Guy"));
        Server.DuelEnded += ended => report = ended;
    }

    protected TestClient Robin { get; }
    protected TestClient Guy { get; }
    protected int FullHealth => (int)Guy.Login.Stats[StatType.HP];

    /// <summary>Gives Robin a deck of one kind of arrow.</summary>
    protected void Arm(ArrowType type, int level = 1)
    {
        Robin.Cheat("arrowdeckallclear", $"arrow {(int)type} 0 {level}");
        Robin.Ask(arrow_equip_req, (int)type, (byte)0, (byte)0);
        armed = (type, level);
    }

    protected void Begin()
    {
        Assert.All([Robin, Guy], player => player.Ask(pvp_start_req, PvpStartType.Random));
        Assert.All([Robin, Guy], player => player.Ask(pvp_ready_req));
        Wait(2);
    }

    /// <summary>The referee's view; Guy gives up to get it, if the duel is not over.</summary>
    protected DuelReport Finish()
    {
        Guy.Try(pvp_give_up_req);
        return report!;
    }

    /// <summary>The shoot animation, which plays between two shots of a client.</summary>
    protected const double ShotPace = 0.3;

    /// <summary>Shoots as soon as the bow allows.</summary>
    protected (int[] Ids, byte Charge, int Kind) Shoot(TestClient shooter, Vector2? from = null, Vector2? aim = null)
    {
        Wait(ShotPace);
        var place = from ?? PlaceOf(shooter);
        var answer = shooter.Ask(pvp_arrow_shot_req, place, place, aim ?? Vector2.UnitX);
        return ([.. answer.List(list => list.ReadI32())], answer.Skip(25).ReadByte(), answer.Last(Reading.Arrow).Id);
    }

    protected Vector2 PlaceOf(TestClient archer) => places.GetValueOrDefault(archer.Name, archer == Robin ? RobinsPlace : GuysPlace);

    /// <summary>Walks an archer to a place as its client reports a walk, a tenth of a second at a time, and stops there.</summary>
    protected void Come(TestClient archer, float x)
    {
        const float speed = 4, step = 0.1f;
        var place = PlaceOf(archer);
        while (place.X != x)
        {
            place.X = x > place.X ? Math.Min(place.X + speed * step, x) : Math.Max(place.X - speed * step, x);
            Wait(step);
            archer.Send(pvp_move_req, place, new Vector2(MathF.Sign(x - place.X), 0), Vector2.Zero);
        }
        archer.Send(pvp_move_req, place, Vector2.Zero, Vector2.Zero);
        places[archer.Name] = place;
    }

    /// <summary>Comes to where an item fell, and asks for it.</summary>
    protected error_code PickUpItem(TestClient archer, int item)
    {
        Come(archer, dropped[item]);
        return archer.Try(pvp_drop_item_gain_req, item);
    }

    /// <summary>Makes an item fall, lets an archer walk up to it, and gives its id on the field.</summary>
    protected int DropFor(TestClient archer, ItemType type)
    {
        int item = Drop(type);
        Come(archer, dropped[item]);
        return item;
    }

    /// <summary>An arrow of Robin's that has missed, flown on the flatter curve that comes down at x, and lies there.</summary>
    protected int Miss(TestClient shooter, float x = 0)
    {
        var (aim, seconds) = AimAt(LaunchSpeed(shooter), PlaceOf(shooter), x);
        int[] ids = Shoot(shooter, aim: aim).Ids;
        Wait(armed.Type == ArrowType.Slow ? seconds / Tables.m_slowArrowSpeed : seconds);
        shooter.Ask(pvp_arrow_stop_req, ids, new Vector2(x, 0));
        return ids[0];
    }

    /// <summary>The speed at which the armed arrow leaves the bow undrawn.</summary>
    protected float LaunchSpeed(TestClient shooter)
    {
        var row = Tables.FindArrowTemplateByType(armed.Type)!;
        float factor = armed.Type switch
        {
            ArrowType.Penetration => row.add_speed * Tables.AllArrowUpgrade.FindByLevel(armed.Level)!.add_speed_multiply,
            ArrowType.Umbrella => 0.7f,
            _ => 1,
        };
        return shooter.Login.Stats[StatType.ArrowSpeed] * factor;
    }

    /// <summary>The aim of a shot from the ground that comes down at x, and the seconds that it takes, on the flatter curve.</summary>
    protected static (Vector2 Aim, double Seconds) AimAt(float speed, Vector2 from, float x)
    {
        float range = x - from.X;
        float angle = MathF.Asin(Math.Min(Math.Abs(range) * Gravity / (speed * speed), 1)) / 2;
        var aim = new Vector2(MathF.Cos(angle) * (range < 0 ? -1 : 1), MathF.Sin(angle));
        return (aim, Math.Abs(range) / (speed * MathF.Cos(angle)));
    }

    protected object[] HitReport(int[] ids, byte zone = 2) => [ids, PlaceOf(Guy), PlaceOf(Guy), zone, 0f];

    /// <summary>Guy reports a hit; gives its outcome and the rest of the answer, which is about the quivers.</summary>
    protected (int Damage, int HitPoints, bool IsCritical, ReceivePacket Quivers) HitGuy(int[] ids, byte zone = 2)
    {
        var answer = Guy.Ask(pvp_take_damage_req, HitReport(ids, zone));
        answer.Skip(4 * answer.ReadByte() + 8);
        return (answer.ReadU16(), answer.ReadU16(), answer.Skip(8).ReadBool(), answer.Skip(1));
    }

    /// <summary>The changes of a player's hit points other than by hits, of which both must have been told alike.</summary>
    protected List<(int Change, HpChangeCause Cause)> HealthChanges(TestClient of)
    {
        List<(int, HpChangeCause)> Told(TestClient listener) =>
        [
            .. from packet in listener.All(pvp_player_info_update_ntf)
               let update = packet.InfoUpdate()
               where update.Player == of.Id && update.Kind == eInfoType.hp
               select ((int)update.Change, (HpChangeCause)packet.ReadByte()),
        ];

        var changes = Told(Robin);
        Assert.Equal(changes, Told(Guy));
        return changes;
    }

    /// <summary>Makes an item fall, and gives its id on the field.</summary>
    protected int Drop(ItemType type)
    {
        Robin.Cheat($"dropitem {Tables.FindItemIDByType(type)}");
        var drop = Robin.All(pvp_item_drop_ntf)[^1];
        int id = drop.ReadI32();
        dropped[id] = drop.Skip(4).ReadF32();
        return id;
    }
}
