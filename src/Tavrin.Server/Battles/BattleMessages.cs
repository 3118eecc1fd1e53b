using Tavrin.Server.Network;

namespace Tavrin.Server.Battles;

readonly record struct Move(Vector2 Position, Vector2 MoveStick, Vector2 BowStick)
{
    public Movement OnWire => new(Position, MoveStick, BowStick);
}

readonly record struct Shot(Vector2 ArrowPosition, Vector2 Position, Vector2 Direction)
{
    public ShotPose OnWire => new(ArrowPosition, Position, Direction);
}

readonly record struct Landing(int[] Arrows, Vector2 Position)
{
    public ArrowsLanded OnWire => new() { Arrows = [.. Arrows.Select(id => (uint)id)], Position = Position };
}

readonly record struct Breakage(int Arrow, ArrowDestroyReason Reason, Vector2 Position)
{
    public ArrowBroken OnWire => new((uint)Arrow, (byte)Reason, Position);
}

readonly record struct Hit(int[] Arrows, Vector2 ArrowPosition, Vector2 Position, byte Zone, float Angle);

/// <param name="Values">Present for the skills that move their user.</param>
readonly record struct SkillUse(int Skill, Vector3? Values);

readonly record struct Pick(PickType Type, int Id);

/// <summary>
/// Reads the messages of a battle and lays them before the sender's duel. A duel that accepts a message answers it itself, in
/// order with what follows from it; a refusal is answered here.
/// </summary>
sealed class BattleMessages : IArea
{
    /// <summary>The skills up to this id carry three numbers.</summary>
    const int LastMovingSkill = 4;

    /// <summary>Far beyond any flight of an arrow, and far below where a client's arithmetic would overflow.</summary>
    const float LargestNumber = 100_000;

    public void Map(Router router)
    {
        Map(router, Messages.pvp_ready, (duel, me, _) => duel.Ready(me), phases: DuelPhase.Loading);
        Map(router, Messages.pvp_give_up, (duel, me, _) => duel.Resign(me), phases: DuelPhase.Loading | DuelPhase.Playing);
        Map(router, pid.emoticon_req, body => body.Byte(), (_, me, emoticon) => Duel.Emote(me, emoticon),
            phases: DuelPhase.Loading | DuelPhase.Playing);

        Map(router, Messages.pvp_move, move => new Move(move.Position, move.MoveStick, move.BowStick),
            (duel, me, move) => duel.Move(me, move), Bare);
        Map(router, Messages.pvp_jump, jump => jump.Position, (_, me, position) => Duel.Jump(me, position), Bare);
        Map(router, pid.skill_use_req, ReadSkillUse, (duel, me, use) => duel.UseSkill(me, use));

        Map(router, Messages.pvp_arrow_shot, shot => new Shot(shot.ArrowPosition, shot.Position, shot.BowDirection),
            (duel, me, shot) => duel.Shoot(me, shot));
        Map(router, Messages.pvp_arrow_stop, landing => new Landing([.. landing.Arrows.Select(id => (int)id)], landing.Position),
            (duel, me, landing) => duel.Land(me, landing));
        Map(router, Messages.pvp_arrow_destory,
            breakage => new Breakage((int)breakage.Arrow, (ArrowDestroyReason)breakage.Reason, breakage.Position),
            (duel, me, breakage) => duel.Break(me, breakage));
        Map(router, pid.pvp_take_damage_req, body => new Hit(body.Ids(), body.Point(), body.Point(), body.Byte(), body.Number()),
            (duel, me, hit) => duel.TakeHit(me, hit));
        Map(router, Messages.pvp_arrow_gain, choice => (int)choice.Id, (duel, me, id) => duel.PickUpArrow(me, id),
            (answer, code, id, _) => Messages.pvp_arrow_gain.WriteAnswer(answer, new() { Result = (ushort)code, Arrow = (uint)id }));
        Map(router, pid.pvp_drop_item_gain_req, body => body.Id(), (duel, me, id) => duel.PickUpItem(me, id), WithId);

        Map(router, pid.pvp_pet_move_req, body => body.Point(), (_, me, position) => Duel.MovePet(me, position), Bare);
        Map(router, pid.pvp_pet_item_pick_req, body => new Pick((PickType)body.Byte(), body.Id()),
            (duel, me, pick) => duel.Fetch(me, pick), (answer, code, pick, _) => answer.Write(code).Write(pick));
        Map(router, pid.pvp_pet_item_give_req, NoBody, (duel, me, _) => duel.HandOver(me));
        Map(router, pid.pvp_pet_take_damage_req, body => body.Id(), (duel, me, id) => duel.HitPet(me, id),
            (answer, _, id, me) => answer.Write(id).Write((byte)(me?.PetLives ?? 1)));
    }

    /// <summary>Writes the body of a refusal, for the answers that are more or less than a result.</summary>
    delegate SendPacket Refuse<T>(SendPacket answer, error_code code, T message, Archer? sender);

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

    /// <summary>A message laid out as its exchange says, which the judge takes as it stands.</summary>
    static void Map<TRequest, TAnswer>(
        Router router, Exchange<TRequest, TAnswer> exchange, Func<Duel, Archer, TRequest, error_code> judge,
        Refuse<TRequest>? refuse = null, DuelPhase phases = DuelPhase.Playing)
        where TRequest : struct, ILayout where TAnswer : struct, ILayout =>
        Map(router, exchange, request => request, judge, refuse, phases);

    /// <summary>A message laid out as its exchange says, which the judge takes as <paramref name="read"/> turns it.</summary>
    static void Map<TRequest, TAnswer, T>(
        Router router, Exchange<TRequest, TAnswer> exchange, Func<TRequest, T> read, Func<Duel, Archer, T, error_code> judge,
        Refuse<T>? refuse = null, DuelPhase phases = DuelPhase.Playing)
        where TRequest : struct, ILayout where TAnswer : struct, ILayout =>
        Map(router, exchange.RequestId, body => read(body.Read(exchange)), judge, refuse, phases);

    static ValueTuple NoBody(Reader body) => default;

    static SkillUse ReadSkillUse(Reader body)
    {
        int skill = body.Id();
        return new(skill, skill is >= 1 and <= LastMovingSkill ? new Vector3(body.Point(), body.Number()) : null);
    }

    static SendPacket Bare<T>(SendPacket answer, error_code code, T message, Archer? sender) => answer;

    static SendPacket WithId(SendPacket answer, error_code code, int id, Archer? sender) => answer.Write(code).Write(id);

    /// <summary>Reads a body and keeps an eye on its numbers, which the opponent's client would take on trust.</summary>
    sealed class Reader(ReceivePacket body)
    {
        public bool AreNumbersSound { get; private set; } = true;

        public byte Byte() => body.ReadByte();
        public int Id() => body.ReadI32();
        public int[] Ids() => [.. Enumerable.Range(0, Byte()).Select(_ => Id())];
        public Vector2 Point() => new(Number(), Number());

        public float Number()
        {
            float number = body.ReadF32();
            Check(number);
            return number;
        }

        /// <summary>Reads a request as its exchange lays it out, and looks at every number in it.</summary>
        public TRequest Read<TRequest, TAnswer>(Exchange<TRequest, TAnswer> exchange)
            where TRequest : struct, ILayout where TAnswer : struct, ILayout
        {
            var request = exchange.ReadRequest(body);
            request.Wire(new NumberCheck(this));
            return request;
        }

        void Check(float number) => AreNumbersSound &= Math.Abs(number) <= LargestNumber;

        /// <summary>Goes over a layout that has been read, and looks at its numbers only.</summary>
        readonly struct NumberCheck(Reader reader) : IWire
        {
            public void Field(ref bool value) { }
            public void Field(ref byte value) { }
            public void Field(ref short value) { }
            public void Field(ref ushort value) { }
            public void Field(ref int value) { }
            public void Field(ref uint value) { }
            public void Field(ref long value) { }
            public void Field(ref ulong value) { }
            public void Field(ref float value) => reader.Check(value);
            public void Field(ref string value) { }
            public void Field(ref DateTime value) { }

            public void Field(ref Vector2 value)
            {
                reader.Check(value.X);
                reader.Check(value.Y);
            }

            public void List<T>(ref List<T> items, Count count) where T : struct, ILayout
            {
                for (int i = 0; i < items.Count; i++)
                    items[i].Wire(this);
            }

            public void List(ref List<uint> values, Count count) { }
            public void List(ref List<byte> values, Count count) { }

            public void List(ref List<float> values, Count count)
            {
                foreach (float value in values)
                    reader.Check(value);
            }
        }
    }
}

/// <summary>The parts of battle messages that answers and notifications repeat.</summary>
static class BattlePackets
{
    public static SendPacket Write(this SendPacket packet, Pick pick) => packet.Write((byte)pick.Type).Write(pick.Id);

    public static SendPacket WriteIds(this SendPacket packet, int[] ids) => packet.WriteList(ids, packet.Write);
}
