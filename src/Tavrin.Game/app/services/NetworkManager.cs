namespace Tavrin.Game;

/// <summary>How the device reaches the internet. A desktop has no carrier's network.</summary>
public sealed class NetworkManager : Singleton<NetworkManager>
{
    public bool IsOnline() => App.Host.IsOnline;
    public bool IsOffline() => !IsOnline();
    public bool IsWifi() => IsOnline();
    public bool IsLTE() => false;
}
