namespace Tavrin.Game.Net;

/// <summary>A cleared archery-field stage.</summary>
public sealed class StageData : IPacketRecord
{
    public uint stageID;
    public byte star;

    public void ReadPacket(ReceivePacket packet)
    {
        packet.Read(ref stageID);
        packet.Read(ref star);
    }
}

/// <summary>The player's progress in one mission.</summary>
public sealed class MissionData : IPacketRecord
{
    public uint missionID;
    public uint missionValue;
    public MissionStatus status;

    public void ReadPacket(ReceivePacket packet)
    {
        packet.Read(ref missionID);
        packet.Read(ref missionValue);
        status = (MissionStatus)packet.ReadByte();
    }
}

/// <summary>One reward out of a box.</summary>
public sealed class GachaItem : IPacketRecord
{
    public GachaRewardType reward_type;

    /// <summary>A row of the table that the reward type names.</summary>
    public uint reward_table_id;

    public uint reward_count;

    public void ReadPacket(ReceivePacket packet)
    {
        reward_type = (GachaRewardType)packet.ReadU16();
        packet.Read(ref reward_table_id);
        packet.Read(ref reward_count);
    }
}

/// <summary>A mail and the item attached to it.</summary>
public sealed class MailData : IPacketRecord
{
    public ulong mailID;
    public MailType mailType;
    public uint itemID;
    public uint itemCount;
    public DateTime receivceDateTime;
    public string senderNickname = "";

    // A kind that a short frame cuts off reads as none, whatever the record held.
    public void ReadPacket(ReceivePacket packet) =>
        Take(packet.Read(new MailEntry(mailID, 0, itemID, itemCount, receivceDateTime, senderNickname)));

    void Take(MailEntry mail) =>
        (mailID, mailType, itemID, itemCount, receivceDateTime, senderNickname) =
        (mail.Id, (MailType)mail.Kind, mail.Item, mail.Count, mail.SentAt, mail.Sender);

    public static MailData From(MailEntry mail)
    {
        var record = new MailData();
        record.Take(mail);
        return record;
    }
}
