using Tavrin.Shared.Tables;

namespace Tavrin.Shared.Protocol;

// What happens to the archers in an online battle besides their moves and shots: hits, skills, reloads, buffs, drops,
// emoticons and pets.

/// <summary>A battle quiver that has changed, after a flag of 1; any other flag carries nothing.</summary>
public struct QuiverChange : ILayout
{
    public byte Flag;
    public List<BattleArrow> Arrows;

    public readonly bool IsChanged => Flag == 1;

    public static QuiverChange To(List<BattleArrow> arrows) => new() { Flag = 1, Arrows = arrows };

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Flag);
        if (IsChanged)
            wire.List(ref Arrows, Count.Byte);
    }
}

/// <summary>Where an arrow struck the reporting player's archer, who is the only one to say so.</summary>
public struct HitReport : ILayout
{
    /// <summary>The ids of the shot: one, or three for a trident.</summary>
    public List<uint> Arrows;

    public Vector2 ArrowPosition;
    public Vector2 Position;

    /// <summary>The body part, 1 to 5.</summary>
    public byte Zone;

    /// <summary>In degrees.</summary>
    public float Angle;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.List(ref Arrows, Count.Byte);
        wire.Field(ref ArrowPosition);
        wire.Field(ref Position);
        wire.Field(ref Zone);
        wire.Field(ref Angle);
    }
}

/// <summary>What the referee made of a hit, as both sides hear it.</summary>
public struct Blow : ILayout
{
    public List<uint> Arrows;
    public Vector2 ArrowPosition;
    public ushort Damage;
    public ushort HitPoints;

    /// <summary>Where the victim stood.</summary>
    public Vector2 Position;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.List(ref Arrows, Count.Byte);
        wire.Field(ref ArrowPosition);
        wire.Field(ref Damage);
        wire.Field(ref HitPoints);
        wire.Field(ref Position);
    }
}

/// <summary>How a hit ended, and the quivers that a thief arrow changed: the hearer's own first.</summary>
public struct Outcome : ILayout
{
    public bool IsCritical;
    public bool IsDodged;
    public QuiverChange OwnQuiver;
    public QuiverChange OpponentQuiver;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref IsCritical);
        wire.Field(ref IsDodged);
        OwnQuiver.Wire(wire);
        OpponentQuiver.Wire(wire);
    }
}

/// <summary>A hit, for its victim.</summary>
public struct DamageTaken : ILayout
{
    public Blow Blow;
    public Outcome Outcome;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        Blow.Wire(wire);
        Outcome.Wire(wire);
    }
}

/// <summary>A hit, for its shooter, who is told where the arrow went in as well.</summary>
public struct DamageDealt : ILayout
{
    public uint Victim;
    public Blow Blow;
    public byte Zone;
    public float Angle;
    public Outcome Outcome;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Victim);
        Blow.Wire(wire);
        wire.Field(ref Zone);
        wire.Field(ref Angle);
        Outcome.Wire(wire);
    }
}

/// <summary>A field object that an arrow has left, which the clients only show.</summary>
public struct FieldObject : ILayout
{
    public uint Id;

    /// <summary>A row of the world-object table.</summary>
    public uint Template;

    public Vector2 Position;

    /// <summary>The player whose arrow left it.</summary>
    public uint Owner;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Id);
        wire.Field(ref Template);
        wire.Field(ref Position);
        wire.Field(ref Owner);
    }
}

/// <summary>A buff that has begun or been renewed.</summary>
public struct BuffTime(uint buff, uint milliseconds, byte stacks) : ILayout
{
    public uint Buff = buff;
    public uint Milliseconds = milliseconds;
    public byte Stacks = stacks;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Buff);
        wire.Field(ref Milliseconds);
        wire.Field(ref Stacks);
    }
}

/// <summary>A battle stat's new value.</summary>
public struct StatChange(byte stat, float value) : ILayout
{
    public byte Stat = stat;
    public float Value = value;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Stat);
        wire.Field(ref Value);
    }
}

/// <summary>A change to a player's hit points, arrows or currencies, as a value and what it changed by.</summary>
public struct InfoUpdate(uint player, byte kind, float value, float change, HpCause cause = default) : ILayout
{
    public uint Player = player;

    /// <summary>An <see cref="eInfoType"/>.</summary>
    public byte Kind = kind;

    public float Value = value;
    public float Change = change;

    /// <summary>Only an update of hit points says why.</summary>
    public HpCause Cause = cause;

    /// <summary>Not on the wire: the cause is left unread, for a reader that reads it only where the player has an archer.</summary>
    public bool LeavesCause;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Player);
        wire.Field(ref Kind);
        wire.Field(ref Value);
        wire.Field(ref Change);
        if ((eInfoType)Kind == eInfoType.hp && !LeavesCause)
            Cause.Wire(wire);
    }
}

/// <summary>What follows an update of hit points: its cause, and for a push its power or for a card the card's id.</summary>
public struct HpCause(byte cause, float detail = 0) : ILayout
{
    /// <summary>An <see cref="HpChangeCause"/>.</summary>
    public byte Cause = cause;

    public float Detail = detail;

    public readonly bool HasDetail => (HpChangeCause)Cause is HpChangeCause.Push or HpChangeCause.Card;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Cause);
        if (HasDetail)
            wire.Field(ref Detail);
    }
}

/// <summary>A skill used, with its three values where it moves its user.</summary>
public struct SkillCast : ILayout
{
    public uint Skill;
    public float Value1, Value2, Value3;

    /// <summary>The skills that move their user carry three values, of which the first two are the move stick.</summary>
    public static bool HasValues(uint skill) => (SkillType)skill is >= SkillType.BackDash and <= SkillType.Flashing;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Skill);
        if (HasValues(Skill))
        {
            wire.Field(ref Value1);
            wire.Field(ref Value2);
            wire.Field(ref Value3);
        }
    }
}

/// <summary>A skill that the referee has let through: its cooldown, its values again, or the quiver that it has loaded.</summary>
public struct SkillUsed : ILayout
{
    public uint Skill;
    public ushort Cooldown;
    public float Value1, Value2, Value3;
    public List<BattleArrow> Quiver;

    /// <summary>The skills that put arrows into the quiver bring the whole new quiver.</summary>
    public static bool HasQuiver(uint skill) => (SkillType)skill is SkillType.ReReloaded or SkillType.Multi or SkillType.Continue;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Skill);
        wire.Field(ref Cooldown);
        if (SkillCast.HasValues(Skill))
        {
            wire.Field(ref Value1);
            wire.Field(ref Value2);
            wire.Field(ref Value3);
        }
        if (HasQuiver(Skill))
            wire.List(ref Quiver, Count.Byte);
    }
}

/// <summary>How long something takes, such as a reload.</summary>
public struct Duration(uint milliseconds) : ILayout
{
    public uint Milliseconds = milliseconds;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => wire.Field(ref Milliseconds);
}

/// <summary>An emoticon by its place in the list, from 1.</summary>
public struct Emoticon(byte id) : ILayout
{
    public byte Id = id;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => wire.Field(ref Id);
}

/// <summary>An item that falls onto the field.</summary>
public struct ItemDrop(uint id, int item, float x) : ILayout
{
    public uint Id = id;

    /// <summary>A row of the item table.</summary>
    public int Item = item;

    public float X = x;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Id);
        wire.Field(ref Item);
        wire.Field(ref X);
    }
}

/// <summary>What a pet fetches: an arrow by its id or a dropped item by its own.</summary>
public struct PickedItem(byte type, uint id) : ILayout
{
    /// <summary>A <see cref="PickType"/>.</summary>
    public byte Type = type;

    public uint Id = id;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Type);
        wire.Field(ref Id);
    }
}

/// <summary>An arrow that has struck a pet, and the lives that the pet has left.</summary>
public struct PetHit(uint arrow, byte lives) : ILayout
{
    public uint Arrow = arrow;
    public byte Lives = lives;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Arrow);
        wire.Field(ref Lives);
    }
}

public static partial class Messages
{
    public static readonly Exchange<HitReport, DamageTaken> pvp_take_damage = new(pid.pvp_take_damage_req);
    public static readonly Message<DamageDealt> pvp_take_damage_ntf = new(pid.pvp_take_damage_ntf);

    public static readonly Message<FieldObject> pvp_world_object_create_ntf = new(pid.pvp_world_object_create_ntf);
    public static readonly Message<Choice> pvp_world_object_destory_ntf = new(pid.pvp_world_object_destory_ntf);

    public static readonly Message<OfPlayer<BuffTime>> buff_update_ntf = new(pid.buff_update_ntf);
    public static readonly Message<OfPlayer<Choice>> buff_clear_ntf = new(pid.buff_clear_ntf);
    public static readonly Message<OfPlayer<StatChange>> stat_update_ntf = new(pid.stat_update_ntf);

    /// <summary>An update of hit points goes on with an <see cref="HpCause"/>.</summary>
    public static readonly Message<InfoUpdate> pvp_player_info_update_ntf = new(pid.pvp_player_info_update_ntf);

    public static readonly Exchange<SkillCast, SkillUsed> skill_use = new(pid.skill_use_req);
    public static readonly Message<OfPlayer<SkillUsed>> skill_use_ntf = new(pid.skill_use_ntf);

    public static readonly Message<OfPlayer<Duration>> arrow_reload_start_ntf = new(pid.arrow_reload_start_ntf);
    public static readonly Message<OfPlayer<QuiverChange>> arrow_reload_stop_ntf = new(pid.arrow_reload_stop_ntf);

    public static readonly Exchange<Emoticon, Emoticon> emoticon = new(pid.emoticon_req);
    public static readonly Message<OfPlayer<Emoticon>> emoticon_ntf = new(pid.emoticon_ntf);

    public static readonly Message<ItemDrop> pvp_item_drop_ntf = new(pid.pvp_item_drop_ntf);

    /// <summary>The answer names the item whatever its result.</summary>
    public static readonly Exchange<Choice, Choice> pvp_drop_item_gain = new(pid.pvp_drop_item_gain_req);

    public static readonly Message<OfPlayer<Choice>> pvp_drop_item_gain_ntf = new(pid.pvp_drop_item_gain_ntf);

    public static readonly Exchange<Spot, Nothing> pvp_pet_move = new(pid.pvp_pet_move_req, Opening.Plain);
    public static readonly Message<OfPlayer<Spot>> pvp_pet_move_ntf = new(pid.pvp_pet_move_ntf);

    /// <summary>The answer names the pick whatever its result.</summary>
    public static readonly Exchange<PickedItem, PickedItem> pvp_pet_item_pick = new(pid.pvp_pet_item_pick_req);

    public static readonly Message<OfPlayer<PickedItem>> pvp_pet_item_pick_ntf = new(pid.pvp_pet_item_pick_ntf);
    public static readonly Exchange<Nothing, PickedItem> pvp_pet_item_give = new(pid.pvp_pet_item_give_req);
    public static readonly Message<OfPlayer<PickedItem>> pvp_pet_item_give_ntf = new(pid.pvp_pet_item_give_ntf);

    public static readonly Exchange<Choice, PetHit> pvp_pet_take_damage = new(pid.pvp_pet_take_damage_req, Opening.Plain);
    public static readonly Message<OfPlayer<PetHit>> pvp_pet_take_damage_ntf = new(pid.pvp_pet_take_damage_ntf);
}
