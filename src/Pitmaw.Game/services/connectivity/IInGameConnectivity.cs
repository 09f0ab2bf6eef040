namespace Pitmaw.Services.Connectivity;

/// <summary>The connectivity gate's in-game watch: a running match freezes while the network is gone.</summary>
public interface IInGameConnectivity
{
    void RegisterToInGameDisconnection(Action onDisconnect, Action onReconnect);
}
