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

    public void ReadPacket(ReceivePacket packet) => Take(packet.Read(new MissionProgress(missionID, missionValue, 0)));

    public void Take(MissionProgress progress) =>
        (missionID, missionValue, status) = (progress.Mission, progress.Value, (MissionStatus)progress.Status);

    public static MissionData From(MissionProgress progress)
    {
        var record = new MissionData();
        record.Take(progress);
        return record;
    }
}

/// <summary>One reward out of a box.</summary>
public sealed class GachaItem : IPacketRecord
{
    public GachaRewardType reward_type;

    /// <summary>A row of the table that the reward type names.</summary>
    public uint reward_table_id;

    public uint reward_count;

    public void ReadPacket(ReceivePacket packet) => Take(packet.Read(new Reward(0, reward_table_id, reward_count)));

    public void Take(Reward reward) =>
        (reward_type, reward_table_id, reward_count) = ((GachaRewardType)reward.Type, reward.TableId, reward.Count);

    public static GachaItem From(Reward reward)
    {
        var record = new GachaItem();
        record.Take(reward);
        return record;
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
