namespace Tavrin.Game;

/// <summary>The stack of open popups, and those reserved for the next entry into the lobby.</summary>
public sealed partial class UIManager : Component
{
    public const string CanvasTag = "UICanvas";

    /// <summary>The top popup comes first.</summary>
    readonly List<PopupBase> m_listPopups = [];
    readonly List<PopupInitData> m_listReservedPopups = [];

    public static string GetPopupName(PopupType type) => type switch
    {
        PopupType.ChooseMatch => "Prefabs/Popup/PopupChooseBattle",
        PopupType.PlayerOtherInfo => "Prefabs/Popup/PopupOtherPlayerInfo",
        > PopupType.None and < PopupType.Max when Enum.IsDefined(type) => $"Prefabs/Popup/Popup{type}",
        _ => "",
    };

    public static SceneObject? FindUICanvas() => Scene.FindByTag(CanvasTag);

    public PopupBase? FindPopup(PopupType popupType)
    {
        foreach (var popup in m_listPopups)
            if (popup.popupType == popupType)
                return popup;
        return null;
    }

    public bool IsExistPopup() => m_listPopups.Count > 0;

    public PopupType GetFirstPopupType() => IsExistPopup() ? m_listPopups[0].popupType : PopupType.None;

    public PopupBase? PushPopup(PopupType popupType, int intValue = 0) =>
        PushPopup(new() { popupType = popupType, intValue = intValue });

    public PopupBase? PushPopup(PopupInitData popupData)
    {
        if (!popupData.isAllowDuplicate && FindPopup(popupData.popupType) is not null)
            return null;
        string path = GetPopupName(popupData.popupType);
        if (path == "" || Resources.Build(path)?.Named(path).Get<PopupBase>() is not { } popup)
            return null;

        // Over an open backdrop it shows at once, since that backdrop goes now; else its pictures are made while it waits.
        popup.Object.Get<CanvasLayer>()?.HoldsUntilDrawn = !m_listPopups.Exists(static open => open.isBlackImage);
        if (popup.isBlackImage)
        {
            HideBlackImages();
            World.Current.Canvas.Focus?.Blur();
        }
        popup.Object.Spawn(popup.isAddParent ? FindUICanvas() : popupData.isGlobal ? Object : null);
        popup.Element.Arrange();
        popup.Init(popupData);
        popup.Show();
        m_listPopups.Insert(0, popup);
        RefreshPopupSortingOrder();
        Trace("Opened", popup);
        return popup;
    }

    /// <summary>Closes the uppermost popup of a type, or with <see cref="PopupType.None"/> the top one.</summary>
    public void PopPopup(PopupType type)
    {
        if ((type == PopupType.None ? m_listPopups.FirstOrDefault() : FindPopup(type)) is not { } popup)
            return;

        m_listPopups.Remove(popup);
        popup.Hide();
        popup.DestroyPopup();
        Trace("Closed", popup);

        // Exactly one backdrop shows: the uppermost there is.
        m_listPopups.Find(open => open.isBlackImage)?.Show();
        RefreshPopupSortingOrder();

        // Whatever the player did in the popup may have changed what waits in the lobby.
        if (type is not (PopupType.Loading or PopupType.Ok or PopupType.OkCancel))
            Global.clientNetwork.RequestLobbyInfo();
        popup.OnClosed();
    }

    public void CloseAllPopup()
    {
        foreach (var popup in m_listPopups.ToArray())
            popup.DestroyPopup();
        m_listPopups.Clear();
    }

    public void RefreshPopups()
    {
        foreach (var popup in m_listPopups.ToArray())
            popup.RefreshPopup();
    }

    public void HideBlackImages() => m_listPopups.ForEach(popup => popup.HideBlackImage());

    public void RefreshPopupSortingOrder()
    {
        foreach (var (depth, popup) in m_listPopups.Index().Where(entry => entry.Item.isAutoSortingOrder))
        {
            int bottom = popup.isGlobalPopup ? ScreenOrder.GlobalPopups : ScreenOrder.Popups;
            popup.Object.Get<CanvasLayer>()?.Order = bottom + m_listPopups.Count - depth;
        }
    }

    public void ReservePopupData(PopupInitData popupData) => m_listReservedPopups.Add(popupData);

    public List<PopupInitData> GetReservedPopupList() => m_listReservedPopups;

    public void ClearReservedPopups() => m_listReservedPopups.Clear();

    /// <summary>Leaves a trail in the log by which a player's report can be followed.</summary>
    static void Trace(string deed, PopupBase popup)
    {
        if (popup.popupType != PopupType.Loading)
            Log.Info($"{deed} the popup {popup.popupType}.");
    }
}
