using Tavrin.Server.Network;

namespace Tavrin.Server.Battles;

readonly record struct Move(Vector2 Position, Vector2 MoveStick, Vector2 BowStick);

readonly record struct Shot(Vector2 ArrowPosition, Vector2 Position, Vector2 Direction);

readonly record struct Landing(int[] Arrows, Vector2 Position);

readonly record struct Breakage(int Arrow, ArrowDestroyReason Reason, Vector2 Position);

readonly record struct Hit(int[] Arrows, Vector2 ArrowPosition, Vector2 Position, byte Zone, float Angle);

/// <param name="Values">Present for the skills that move their user.</param>
readonly record struct SkillUse(int Skill, Vector3? Values);

readonly record struct Pick(PickType Type, int Id)
{
    public PickedItem OnWire => new((byte)Type, (uint)Id);
}

/// <summary>
/// Reads the messages of a battle and lays them before the sender's duel. A duel that accepts a message answers it itself, in
/// order with what follows from it; a refusal is answered here.
/// </summary>
sealed class BattleMessages : IArea
{
    /// <summary>Far beyond any flight of an arrow, and far below where a client's arithmetic would overflow.</summary>
    const float LargestNumber = 100_000;

    public void Map(Router router)
    {
        Map(router, pid.pvp_ready_req, NoBody, (duel, me, _) => duel.Ready(me), phases: DuelPhase.Loading);
        Map(router, pid.pvp_give_up_req, NoBody, (duel, me, _) => duel.Resign(me), phases: DuelPhase.Loading | DuelPhase.Playing);
        Map(router, Messages.emoticon, (_, emoticon) => emoticon.Id, (_, me, emoticon) => Duel.Emote(me, emoticon),
            phases: DuelPhase.Loading | DuelPhase.Playing);

        Map(router, pid.pvp_move_req, body => new Move(body.Point(), body.Point(), body.Point()),
            (duel, me, move) => duel.Move(me, move), Bare);
        Map(router, pid.pvp_jump_req, body => body.Point(), (_, me, position) => Duel.Jump(me, position), Bare);
        Map(router, Messages.skill_use, SkillUseOf, (duel, me, use) => duel.UseSkill(me, use));

        Map(router, pid.pvp_arrow_shot_req, body => new Shot(body.Point(), body.Point(), body.Point()),
            (duel, me, shot) => duel.Shoot(me, shot));
        Map(router, pid.pvp_arrow_stop_req, body => new Landing(body.Ids(), body.Point()),
            (duel, me, landing) => duel.Land(me, landing));
        Map(router, pid.pvp_arrow_destory_req, body => new Breakage(body.Id(), (ArrowDestroyReason)body.Byte(), body.Point()),
            (duel, me, breakage) => duel.Break(me, breakage));
        Map(router, Messages.pvp_take_damage, HitOf, (duel, me, hit) => duel.TakeHit(me, hit));
        Map(router, pid.pvp_arrow_gain_req, body => body.Id(), (duel, me, id) => duel.PickUpArrow(me, id), WithId);
        Map(router, Messages.pvp_drop_item_gain, (_, item) => (int)item.Id, (duel, me, id) => duel.PickUpItem(me, id),
            Telling(Messages.pvp_drop_item_gain, (int id, Archer? _) => new Choice((uint)id)));

        Map(router, Messages.pvp_pet_move, (body, spot) => body.Sound(spot.Position),
            (_, me, position) => Duel.MovePet(me, position), Bare);
        Map(router, Messages.pvp_pet_item_pick, (_, pick) => new Pick((PickType)pick.Type, (int)pick.Id),
            (duel, me, pick) => duel.Fetch(me, pick), Telling(Messages.pvp_pet_item_pick, (Pick pick, Archer? _) => pick.OnWire));
        Map(router, Messages.pvp_pet_item_give, (_, _) => default(ValueTuple), (duel, me, _) => duel.HandOver(me));
        Map(router, Messages.pvp_pet_take_damage, (_, arrow) => (int)arrow.Id, (duel, me, id) => duel.HitPet(me, id),
            Telling(Messages.pvp_pet_take_damage, (int id, Archer? me) => new PetHit((uint)id, (byte)(me?.PetLives ?? 1))));
    }

    /// <summary>Writes the body of a refusal, for the answers that are more or less than a result.</summary>
    delegate SendPacket Refuse<T>(SendPacket answer, error_code code, T message, Archer? sender);

    /// <summary>A request laid out as its exchange says, which <paramref name="take"/> turns into what the duel judges.</summary>
    static void Map<TRequest, TAnswer, T>(
        Router router, Exchange<TRequest, TAnswer> exchange, Func<Reader, TRequest, T> take,
        Func<Duel, Archer, T, error_code> judge, Refuse<T>? refuse = null, DuelPhase phases = DuelPhase.Playing)
        where TRequest : struct, ILayout where TAnswer : struct, ILayout =>
        Map(router, exchange.RequestId, reader => take(reader, reader.Read(exchange)), judge, refuse, phases);

    static void Map<T>(
        Router router, pid id, Func<Reader, T> read, Func<Duel, Archer, T, error_code> judge,
        Refuse<T>? refuse = null, DuelPhase phases = DuelPhase.Playing) => router.MapDirect(id, (session, body) =>
    {
        var reader = new Reader(body);
        var message = read(reader);
        ProtocolException.ThrowIfUnread(body);

        var me = session.Archer;
        var result = me is not null && reader.AreNumbersSound
            ? me.Duel.Judge(phases, () => judge(me.Duel, me, message))
            : error_code.invalid_request;
        if (result != error_code.success)
            session.Send(refuse?.Invoke(Packets.AnswerTo(id), result, message, me) ?? Packets.AnswerTo(id).Write(result));
    });

    static ValueTuple NoBody(Reader body) => default;

    static SkillUse SkillUseOf(Reader body, SkillCast cast) => new(
        (int)cast.Skill,
        SkillCast.HasValues(cast.Skill)
            ? new Vector3(body.Sound(cast.Value1), body.Sound(cast.Value2), body.Sound(cast.Value3))
            : null);

    static Hit HitOf(Reader body, HitReport report) => new(
        [.. report.Arrows.Select(id => (int)id)],
        body.Sound(report.ArrowPosition), body.Sound(report.Position), report.Zone, body.Sound(report.Angle));

    static SendPacket Bare<T>(SendPacket answer, error_code code, T message, Archer? sender) => answer;

    static SendPacket WithId(SendPacket answer, error_code code, int id, Archer? sender) => answer.Write(code).Write(id);

    /// <summary>A refusal that says what its exchange's answer says, after the code where the answer has a result.</summary>
    static Refuse<T> Telling<TRequest, TAnswer, T>(Exchange<TRequest, TAnswer> exchange, Func<T, Archer?, TAnswer> body)
        where TRequest : struct, ILayout where TAnswer : struct, ILayout => (answer, code, message, sender) =>
        exchange.WriteAnswer(exchange.Opening == Opening.Result ? answer.Write(code) : answer, body(message, sender));

    /// <summary>Reads a body and keeps an eye on its numbers, which the opponent's client would take on trust.</summary>
    sealed class Reader(ReceivePacket body)
    {
        public bool AreNumbersSound { get; private set; } = true;

        public TRequest Read<TRequest, TAnswer>(Exchange<TRequest, TAnswer> exchange)
            where TRequest : struct, ILayout where TAnswer : struct, ILayout => exchange.ReadRequest(body);

        public byte Byte() => body.ReadByte();
        public int Id() => body.ReadI32();
        public int[] Ids() => [.. Enumerable.Range(0, Byte()).Select(_ => Id())];
        public Vector2 Point() => new(Number(), Number());

        public float Number() => Sound(body.ReadF32());

        /// <summary>Notes whether a number that has been read is sound, and gives it.</summary>
        public float Sound(float number)
        {
            AreNumbersSound &= Math.Abs(number) <= LargestNumber;
            return number;
        }

        public Vector2 Sound(Vector2 point) => new(Sound(point.X), Sound(point.Y));
    }
}

/// <summary>The parts of battle messages that answers and notifications repeat.</summary>
static class BattlePackets
{
    /// <summary>A notification laid out as its message says.</summary>
    public static SendPacket Notice<TBody>(this Message<TBody> message, TBody body) where TBody : struct, ILayout =>
        message.Write(Packets.New(message.Id), body);

    /// <summary>A notification about an archer.</summary>
    public static SendPacket About<TBody>(this Message<OfPlayer<TBody>> message, Archer archer, TBody body)
        where TBody : struct, ILayout => message.Notice(new((uint)archer.Id, body));

    /// <summary>The answer to a request that the duel has accepted.</summary>
    public static SendPacket Accepted<TRequest, TAnswer>(this Exchange<TRequest, TAnswer> exchange, TAnswer body)
        where TRequest : struct, ILayout where TAnswer : struct, ILayout
    {
        var answer = Packets.AnswerTo(exchange.RequestId);
        return exchange.WriteAnswer(exchange.Opening == Opening.Result ? answer.Write(error_code.success) : answer, body);
    }

    /// <summary>The usual way of accepting a request: the sender hears the answer, the opponent the same of the sender.</summary>
    public static error_code Confirm<TRequest, TBody>(
        this Archer me, Exchange<TRequest, TBody> exchange, Message<OfPlayer<TBody>> notification, TBody body)
        where TRequest : struct, ILayout where TBody : struct, ILayout
    {
        me.Send(exchange.Accepted(body));
        me.Opponent.Send(notification.About(me, body));
        return error_code.success;
    }

    public static SendPacket WriteIds(this SendPacket packet, int[] ids) => packet.WriteList(ids, packet.Write);
}
