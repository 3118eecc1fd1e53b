namespace Tavrin.Game;

/// <summary>
/// The game's side of the protocol: a <c>Request</c> for every message that it sends, and a <c>PacketHandler</c> for every one
/// that it receives, which writes the player data and raises UI events. This file holds what all subjects share.
/// </summary>
public sealed partial class ClientNetwork : Component
{
    /// <summary>The text of a result code is this plus the code.</summary>
    const int ErrorTextBase = 10000;

    /// <summary>What happens in place of an answer's handler when its result is not success.</summary>
    delegate void Refusal(ReceivePacket packet, error_code result);

    static GameDataManager Data => GameDataManager.instance;
    static GameManager Battle => GameManager.instance;
    static TemplateManager Tables => TemplateManager.instance;
    static UIManager UI => Global.uiManager;
    static SceneManager Scenes => Global.sceneManager;

    protected override void OnCreate()
    {
        AddConnectionHandlers();
        AddAccountHandlers();
        AddCheatHandlers();
        AddMatchHandlers();
        AddShotHandlers();
        AddHitHandlers();
        AddSkillHandlers();
        AddPetHandlers();
        AddStageHandlers();
        AddChatHandlers();
        AddRankingHandlers();
        AddMailHandlers();
        AddFriendHandlers();
        AddClanHandlers();
        AddArrowHandlers();
        AddEquipmentHandlers();
        AddUpgradeHandlers();
        AddShopHandlers();
        AddMissionHandlers();
        AddRewardHandlers();
        AddUpdateHandlers();
        PacketHandler.Instance.messageEvent += OnNetworkMessage;
    }

    /// <summary>Queues a packet. False: it was dropped, because there is no connection or it is too large for a frame.</summary>
    public bool Send(SendPacket packet)
    {
        var request = packet.Id;
        bool isSent = m_networkClient?.Send(packet) ?? false;
        if (isSent && m_awaitedRequests.Contains(request))
            Await(request + 1);
        return isSent;
    }

    /// <summary>Shows a refusal to the player, unless that would interrupt a battle.</summary>
    public void ProcessError(ReceivePacket packet, error_code result)
    {
        if (!Scenes.IsGameScene())
            UI.ShowErrorPopup(ErrorText(result));
    }

    /// <summary>The player never sees these reports, so the log is their only trace. None quotes a frame's content.</summary>
    static void OnNetworkMessage(string message) => Log.Info(message);

    static SendPacket Packet(pid id) => PacketPool.Instance.Create(id);

    /// <summary>A request of an exchange, laid out as the exchange says.</summary>
    static SendPacket Packet<TRequest, TAnswer>(Exchange<TRequest, TAnswer> exchange, TRequest body = default)
        where TRequest : struct, ILayout where TAnswer : struct, ILayout =>
        exchange.WriteRequest(Packet(exchange.RequestId), body);

    /// <summary>A report, laid out as the message says.</summary>
    static SendPacket Packet<TBody>(Message<TBody> message, TBody body) where TBody : struct, ILayout =>
        message.Write(Packet(message.Id), body);

    /// <summary>Sends, and shows the loading popup until the answer comes. A dropped request has no answer to wait for.</summary>
    void SendAndWait(SendPacket packet, bool isShowLoading = true)
    {
        if (Send(packet) && isShowLoading)
            UI.ShowLoading();
    }

    /// <summary>Handles a message from the first byte of its body.</summary>
    static void On(pid id, PacketHandler.PacketHandlerDelegate handler) => PacketHandler.Instance.AddHandler(id, handler);

    /// <summary>Reads an answer's result first. The handler runs on success only, and reads what follows.</summary>
    PacketHandler.PacketHandlerDelegate Resulting(PacketHandler.PacketHandlerDelegate handler, Refusal? refused)
    {
        // Made once here rather than for every refusal.
        refused ??= ProcessError;
        return packet =>
        {
            var result = packet.ReadResult();
            if (result == error_code.success)
                handler(packet);
            else
                refused(packet, result);
        };
    }

    /// <summary>Handles an exchange's answer; one that opens with a result reaches the handler on success only.</summary>
    void On(Exchange exchange, PacketHandler.PacketHandlerDelegate handler, Refusal? refused = null) =>
        On(exchange.AnswerId, Answering(exchange, handler, refused));

    PacketHandler.PacketHandlerDelegate Answering(Exchange exchange, PacketHandler.PacketHandlerDelegate handler, Refusal? refused) =>
        exchange.Opening == Opening.Result ? Resulting(handler, refused) : handler;

    /// <summary>
    /// Like the <c>On</c> of an exchange, for an answer that first closes the loading popup. Its requests are counted, so that
    /// an answer that does not come ends the connection, and an answer that no request of its kind waits for is dropped: a
    /// server can send any frame at any time.
    /// </summary>
    void OnAwaited(Exchange exchange, PacketHandler.PacketHandlerDelegate handler, Refusal? refused = null)
    {
        var answer = Answering(exchange, handler, refused);
        m_awaitedRequests.Add(exchange.RequestId);
        On(exchange.AnswerId, packet =>
        {
            if (!TakeAwaited(packet.Id))
            {
                DropUnasked(packet);
                return;
            }

            UI.HideLoading();
            answer(packet);
        });
    }

    static void On(Message message, PacketHandler.PacketHandlerDelegate handler) => On(message.Id, handler);

    static void Raise(params ReadOnlySpan<UIEventType> events)
    {
        foreach (var type in events)
            UI.DispatchEvent(type);
    }

    /// <summary>A code that has no text of its own, as a newer server may send, gets the generic one with its number.</summary>
    static string ErrorText(error_code result) => Tables.HasText(ErrorTextBase + (int)result)
        ? Texts.Get(ErrorTextBase + (int)result)
        : $"{Texts.Get(ErrorTextBase + (int)error_code.unknown_error)} ({(int)result})";

    /// <summary>What the player holds, from which a wallet that a short frame cuts off keeps its totals.</summary>
    static Balance HeldWallet => new(Data.m_ruby, Data.m_gold);

    /// <summary>Stores the totals with which an answer ends, and gives what was gained.</summary>
    static (int Ruby, int Gold) TakeWallet(Balance wallet)
    {
        var (ruby, gold) = (Data.m_ruby, Data.m_gold);
        (Data.m_ruby, Data.m_gold) = (wallet.Ruby, wallet.Gold);
        return (Data.m_ruby - ruby, Data.m_gold - gold);
    }

    /// <summary>Takes in what a box held, for the gacha popup to show. False when the list is empty.</summary>
    static bool TakeGachaItems(Rewards box)
    {
        Data.m_listGacha.ReplaceWith(box.Items.Select(GachaItem.From));
        return Data.m_listGacha.Count > 0;
    }

    static void ShowGacha(PopupSubType source, int id = 0, long detail = 0) =>
        UI.PushPopup(new() { popupType = PopupType.Gacha, popupSubType = source, intValue = id, longValue = detail });
}
