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
        Map(router, Messages.pvp_ready, (duel, me, _) => duel.Ready(me), phases: DuelPhase.Loading);
        Map(router, Messages.pvp_give_up, (duel, me, _) => duel.Resign(me), phases: DuelPhase.Loading | DuelPhase.Playing);
        Map(router, Messages.emoticon, emoticon => emoticon.Id, (_, me, emoticon) => Duel.Emote(me, emoticon),
            phases: DuelPhase.Loading | DuelPhase.Playing);

        Map(router, Messages.pvp_move, move => new Move(move.Position, move.MoveStick, move.BowStick),
            (duel, me, move) => duel.Move(me, move), Bare);
        Map(router, Messages.pvp_jump, jump => jump.Position, (duel, me, position) => duel.Jump(me, position), Bare);
        Map(router, Messages.skill_use, SkillUseOf, (duel, me, use) => duel.UseSkill(me, use));

        Map(router, Messages.pvp_arrow_shot, shot => new Shot(shot.ArrowPosition, shot.Position, shot.BowDirection),
            (duel, me, shot) => duel.Shoot(me, shot));
        Map(router, Messages.pvp_arrow_stop, landing => new Landing([.. landing.Arrows.Select(id => (int)id)], landing.Position),
            (duel, me, landing) => duel.Land(me, landing));
        Map(router, Messages.pvp_arrow_destory,
            breakage => new Breakage((int)breakage.Arrow, (ArrowDestroyReason)breakage.Reason, breakage.Position),
            (duel, me, breakage) => duel.Break(me, breakage));
        Map(router, Messages.pvp_take_damage, HitOf, (duel, me, hit) => duel.TakeHit(me, hit));
        Map(router, Messages.pvp_arrow_gain, choice => (int)choice.Id, (duel, me, id) => duel.PickUpArrow(me, id),
            (answer, code, id, _) => Messages.pvp_arrow_gain.WriteAnswer(answer, new() { Result = (ushort)code, Arrow = (uint)id }));
        Map(router, Messages.pvp_drop_item_gain, item => (int)item.Id, (duel, me, id) => duel.PickUpItem(me, id),
            Telling(Messages.pvp_drop_item_gain, (int id, Archer? _) => new Choice((uint)id)));

        Map(router, Messages.pvp_pet_move, spot => spot.Position, (_, me, position) => Duel.MovePet(me, position), Bare);
        Map(router, Messages.pvp_pet_item_pick, pick => new Pick((PickType)pick.Type, (int)pick.Id),
            (duel, me, pick) => duel.Fetch(me, pick), Telling(Messages.pvp_pet_item_pick, (Pick pick, Archer? _) => pick.OnWire));
        Map(router, Messages.pvp_pet_item_give, (duel, me, _) => duel.HandOver(me));
        Map(router, Messages.pvp_pet_take_damage, arrow => (int)arrow.Id, (duel, me, id) => duel.HitPet(me, id),
            Telling(Messages.pvp_pet_take_damage, (int id, Archer? me) => new PetHit((uint)id, (byte)(me?.PetLives ?? 1))));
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

    static SkillUse SkillUseOf(SkillCast cast) =>
        new((int)cast.Skill, SkillCast.HasValues(cast.Skill) ? new Vector3(cast.Value1, cast.Value2, cast.Value3) : null);

    static Hit HitOf(HitReport report) =>
        new([.. report.Arrows.Select(id => (int)id)], report.ArrowPosition, report.Position, report.Zone, report.Angle);

    static SendPacket Bare<T>(SendPacket answer, error_code code, T message, Archer? sender) => answer;

    /// <summary>A refusal that says what its exchange's answer says, after the code where the answer has a result.</summary>
    static Refuse<T> Telling<TRequest, TAnswer, T>(Exchange<TRequest, TAnswer> exchange, Func<T, Archer?, TAnswer> body)
        where TRequest : struct, ILayout where TAnswer : struct, ILayout => (answer, code, message, sender) =>
        exchange.WriteAnswer(answer, code, body(message, sender));

    /// <summary>Reads a body and keeps an eye on its numbers, which the opponent's client would take on trust.</summary>
    sealed class Reader(ReceivePacket body)
    {
        public bool AreNumbersSound { get; private set; } = true;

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
