namespace Tavrin.Game;

// Level rewards, attendance and coupons.
public sealed partial class ClientNetwork
{
    public void RequestLevelUpRewardList() => SendAndWait(Packet(pid.level_up_reward_list_req));
    public void RequestAttendanceList() => Send(Packet(pid.attendance_list_req));
    public void RequestAttendanceReward() => Send(Packet(pid.attendance_reward_req));
    public void RequestCoupon(string coupon) => SendAndWait(Packet(pid.coupon_reward_req).Write(coupon));

    public void RequestLevelUpReward(uint experienceID, LevelUpRewardType rewardType) =>
        SendAndWait(Packet(pid.level_up_reward_req).Write(experienceID).Write((byte)rewardType));

    void AddRewardHandlers()
    {
        OnAwaited(pid.level_up_reward_list_ack, PacketHandlerLevelUpRewardListAck);
        OnAwaitedResult(pid.level_up_reward_ack, PacketHandlerLevelUpRewardAck);
        On(pid.attendance_list_ack, PacketHandlerAttendanceListAck);
        OnResult(pid.attendance_reward_ack, PacketHandlerAttendanceRewardAck);
        OnAwaitedResult(pid.coupon_reward_ack, PacketHandlerCouponRewardAck, OnCouponRefused);
    }

    /// <summary>A reward's answer tells the rubies and gold that it paid, but the client goes by the totals after them.</summary>
    static void SkipRewardAmounts(ReceivePacket packet) => _ = (packet.ReadI32(), packet.ReadI32());

    static void PacketHandlerLevelUpRewardListAck(ReceivePacket packet)
    {
        Data.m_listLevelUpReward.ReplaceWith(packet.ReadIDs(packet.ReadU16()));
        Data.m_listLevelUpVipReward.ReplaceWith(packet.ReadIDs(packet.ReadU16()));
        Raise(UIEventType.RefreshLevelUpReward);
    }

    static void PacketHandlerLevelUpRewardAck(ReceivePacket packet)
    {
        uint experienceID = packet.ReadU32();
        var rewardType = (LevelUpRewardType)packet.ReadByte();
        if (rewardType == LevelUpRewardType.Free)
            Data.AddLevelUpReward(experienceID);
        else if (rewardType == LevelUpRewardType.Vip)
            Data.AddLevelUpVipReward(experienceID);

        SkipRewardAmounts(packet);
        ReadGachaItems(packet);
        processGoldRubyPacket(packet);
        Raise(UIEventType.RefreshGold, UIEventType.RefreshRuby);
        ShowGacha(PopupSubType.LevelUpGacha, (int)experienceID, (long)rewardType);
        Raise(UIEventType.RefreshLevelUpReward);
    }

    static void PacketHandlerAttendanceListAck(ReceivePacket packet)
    {
        Data.SetAttendance(remainSecond: packet.ReadU32(), attendanceID: packet.ReadU32(), isRewarded: packet.ReadByte());
        Raise(UIEventType.RefreshAttendance);
    }

    static void PacketHandlerAttendanceRewardAck(ReceivePacket packet)
    {
        SkipRewardAmounts(packet);
        bool isBox = ReadGachaItems(packet);
        var gained = processGoldRubyPacket(packet);
        Raise(UIEventType.RefreshRuby, UIEventType.RefreshGold);

        if (isBox)
            ShowGacha(PopupSubType.AttendanceGacha, (int)Data.GetAttendanceID());
        else if (gained.Gold > 0)
            UI.ShowRewardPopup(ItemType.Gold, gained.Gold);
        else if (gained.Ruby > 0)
            UI.ShowRewardPopup(ItemType.Ruby, gained.Ruby);

        Raise(UIEventType.RefreshAttendanceReward);
        AudioSystem.PlayReward();
    }

    void OnCouponRefused(ReceivePacket packet, error_code result)
    {
        (UI.FindPopup(PopupType.Coupon) as PopupCoupon)?.RestInput();
        ProcessError(packet, result);
    }

    static void PacketHandlerCouponRewardAck(ReceivePacket packet)
    {
        UI.PopPopup(PopupType.Coupon);
        _ = (packet.ReadString(), packet.ReadI32()); // the code and what it paid
        packet.Read(ref Data.m_ruby);
        Raise(UIEventType.RefreshRuby);
        AudioSystem.PlayReward();
    }
}
