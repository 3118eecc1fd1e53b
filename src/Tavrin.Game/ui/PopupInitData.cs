namespace Tavrin.Game;

/// <summary>The request with which a popup is pushed, and which it keeps. What the values mean is up to each popup.</summary>
public sealed class PopupInitData
{
    /// <summary>Gets 0 when the popup is confirmed and -1 when it is cancelled.</summary>
    public delegate void Callback(int result);

    public Callback? callback;
    public PopupType popupType;
    public PopupSubType popupSubType;
    public int intValue;
    public int intValue2;
    public long longValue;
    public string stringValue = "";
    public string stringValue2 = "";
    public object? objectData;

    /// <summary>Real seconds until the popup confirms itself; 0 for never.</summary>
    public float AutoCloseTime;

    /// <summary>Belongs to the UI manager rather than the scene, and lies over all ordinary popups.</summary>
    public bool isGlobal;

    public bool isNeverClose;
    public bool ignoreBackKey;
    public bool isAllowDuplicate = true;
}
