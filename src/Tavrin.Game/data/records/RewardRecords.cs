namespace Tavrin.Game.Net;

/// <summary>A cleared archery-field stage.</summary>
public sealed class StageData : IPacketRecord
{
    public uint stageID;
    public byte star;

    public void ReadPacket(ReceivePacket packet) => Take(packet.Read(new StageClear(stageID, star)));

    /// <summary>Takes the fields of a cleared stage read as part of a message.</summary>
    public void Take(StageClear stage) => (stageID, star) = (stage.Stage, stage.Stars);

    public static StageData From(StageClear stage)
    {
        var record = new StageData();
        record.Take(stage);
        return record;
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

    public void ReadPacket(ReceivePacket packet)
    {
        packet.Read(ref mailID);
        mailType = (MailType)packet.ReadU16();
        packet.Read(ref itemID);
        packet.Read(ref itemCount);
        packet.Read(ref receivceDateTime);
        packet.Read(ref senderNickname);
    }
}
