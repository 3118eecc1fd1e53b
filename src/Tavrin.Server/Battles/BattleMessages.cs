using Tavrin.Server.Network;

namespace Tavrin.Server.Battles;

readonly record struct Move(Vector2 Position, Vector2 MoveStick, Vector2 BowStick);

readonly record struct Shot(Vector2 ArrowPosition, Vector2 Position, Vector2 Direction);

readonly record struct Landing(int[] Arrows, Vector2 Position);

readonly record struct Breakage(int Arrow, ArrowDestroyReason Reason, Vector2 Position);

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
        Map(router, pid.pvp_ready_req, NoBody, (duel, me, _) => duel.Ready(me), phases: DuelPhase.Loading);
        Map(router, pid.pvp_give_up_req, NoBody, (duel, me, _) => duel.Resign(me), phases: DuelPhase.Loading | DuelPhase.Playing);
        Map(router, pid.emoticon_req, body => body.Byte(), (_, me, emoticon) => Duel.Emote(me, emoticon),
            phases: DuelPhase.Loading | DuelPhase.Playing);

        Map(router, pid.pvp_move_req, body => new Move(body.Point(), body.Point(), body.Point()),
            (duel, me, move) => duel.Move(me, move), Bare);
        Map(router, pid.pvp_jump_req, body => body.Point(), (_, me, position) => Duel.Jump(me, position), Bare);
        Map(router, pid.skill_use_req, ReadSkillUse, (duel, me, use) => duel.UseSkill(me, use));

        Map(router, pid.pvp_arrow_shot_req, body => new Shot(body.Point(), body.Point(), body.Point()),
            (duel, me, shot) => duel.Shoot(me, shot));
        Map(router, pid.pvp_arrow_stop_req, body => new Landing(body.Ids(), body.Point()),
            (duel, me, landing) => duel.Land(me, landing));
        Map(router, pid.pvp_arrow_destory_req, body => new Breakage(body.Id(), (ArrowDestroyReason)body.Byte(), body.Point()),
            (duel, me, breakage) => duel.Break(me, breakage));
        Map(router, pid.pvp_take_damage_req, body => new Hit(body.Ids(), body.Point(), body.Point(), body.Byte(), body.Number()),
            (duel, me, hit) => duel.TakeHit(me, hit));
        Map(router, pid.pvp_arrow_gain_req, body => body.Id(), (duel, me, id) => duel.PickUpArrow(me, id), WithId);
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
            AreNumbersSound &= Math.Abs(number) <= LargestNumber;
            return number;
        }
    }
}

/// <summary>The parts of battle messages that answers and notifications repeat.</summary>
static class BattlePackets
{
    public static SendPacket Write(this SendPacket packet, Pick pick) => packet.Write((byte)pick.Type).Write(pick.Id);

    public static SendPacket WriteIds(this SendPacket packet, int[] ids) => packet.WriteList(ids, packet.Write);
}
