/*
 * Claims rewards and keeps the client's lists and totals in step with the answers. A claim that
 * can pay out a box takes the box's items first and the wallet second, then raises the currency
 * events and shows the popup. A coupon only changes the ruby total. Answers are read over the
 * values already held, so a total that is left out does not change.
 */
namespace Tavrin.Game;

// Level rewards, attendance and coupons. A claim's answer also tells what it paid, but the client goes by the totals after it.
public sealed partial class ClientNetwork
{
    public void RequestLevelUpRewardList() => SendAndWait(Packet(Messages.level_up_reward_list));
    public void RequestAttendanceList() => Send(Packet(Messages.attendance_list));
    public void RequestAttendanceReward() => Send(Packet(Messages.attendance_reward));
    public void RequestCoupon(string coupon) => SendAndWait(Packet(Messages.coupon_reward, new(coupon)));

    public void RequestLevelUpReward(uint experienceID, LevelUpRewardType rewardType) =>
        SendAndWait(Packet(Messages.level_up_reward, new(experienceID, (byte)rewardType)));

    void AddRewardHandlers()
    {
        OnAwaited(Messages.level_up_reward_list, PacketHandlerLevelUpRewardListAck);
        OnAwaited(Messages.level_up_reward, PacketHandlerLevelUpRewardAck);
        On(Messages.attendance_list, PacketHandlerAttendanceListAck);
        On(Messages.attendance_reward, PacketHandlerAttendanceRewardAck);
        OnAwaited(Messages.coupon_reward, PacketHandlerCouponRewardAck, OnCouponRefused);
    }

    static void PacketHandlerLevelUpRewardListAck(ReceivePacket packet)
    {
        var claimed = Messages.level_up_reward_list.ReadAnswer(packet);
        Data.m_listLevelUpReward.ReplaceWith(claimed.Free);
        Data.m_listLevelUpVipReward.ReplaceWith(claimed.Vip);
        Raise(UIEventType.RefreshLevelUpReward);
    }

    static void PacketHandlerLevelUpRewardAck(ReceivePacket packet)
    {
        var claimed = Messages.level_up_reward.ReadAnswer(packet, new() { Wallet = HeldWallet });
        uint experienceID = claimed.Level.Experience;
        var rewardType = (LevelUpRewardType)claimed.Level.Type;
        // Only these two types are noted as claimed. The box, the wallet and the popup below are
        // handled for other values as well.
        if (rewardType == LevelUpRewardType.Free)
            Data.AddLevelUpReward(experienceID);
        else if (rewardType == LevelUpRewardType.Vip)
            Data.AddLevelUpVipReward(experienceID);

        TakeGachaItems(claimed.Box);
        TakeWallet(claimed.Wallet);
        Raise(UIEventType.RefreshGold, UIEventType.RefreshRuby);
        // The popup comes after TakeGachaItems because its arguments name the reward but carry no
        // items.
        ShowGacha(PopupSubType.LevelUpGacha, (int)experienceID, (long)rewardType);
        Raise(UIEventType.RefreshLevelUpReward);
    }

    static void PacketHandlerAttendanceListAck(ReceivePacket packet)
    {
        var today = Messages.attendance_list.ReadAnswer(packet);
        Data.SetAttendance(remainSecond: today.SecondsLeft, attendanceID: today.Attendance, isRewarded: today.IsRewarded);
        Raise(UIEventType.RefreshAttendance);
    }

    static void PacketHandlerAttendanceRewardAck(ReceivePacket packet)
    {
        var claimed = Messages.attendance_reward.ReadAnswer(packet, new() { Wallet = HeldWallet });
        bool isBox = TakeGachaItems(claimed.Box);
        // TakeWallet stores the new totals and also reports the gain, which the popups below show.
        var gained = TakeWallet(claimed.Wallet);
        Raise(UIEventType.RefreshRuby, UIEventType.RefreshGold);

        // One popup at most is shown: a box comes before gold, and gold before ruby. If both
        // currencies rose, only the gold is shown, though both totals are stored.
        if (isBox)
            ShowGacha(PopupSubType.AttendanceGacha, (int)Data.GetAttendanceID());
        else if (gained.Gold > 0)
            UI.ShowRewardPopup(ItemType.Gold, gained.Gold);
        else if (gained.Ruby > 0)
            UI.ShowRewardPopup(ItemType.Ruby, gained.Ruby);

        Raise(UIEventType.RefreshAttendanceReward);
        AudioSystem.PlayReward();
    }

    /// <summary>
    /// The popup may be gone by the time the refusal arrives, and then only the error is processed.
    /// If it is still there it stays open, with its input reset for another try.
    /// </summary>
    void OnCouponRefused(ReceivePacket packet, error_code result)
    {
        (UI.FindPopup(PopupType.Coupon) as PopupCoupon)?.RestInput();
        ProcessError(packet, result);
    }

    static void PacketHandlerCouponRewardAck(ReceivePacket packet)
    {
        UI.PopPopup(PopupType.Coupon);
        // The answer holds the ruby total after the coupon, not the amount gained, so it replaces
        // the held value instead of being added to it.
        Data.m_ruby = Messages.coupon_reward.ReadAnswer(packet, new() { Ruby = Data.m_ruby }).Ruby;
        Raise(UIEventType.RefreshRuby);
        AudioSystem.PlayReward();
    }
}
