namespace Pitmaw.Services.Sdk;

/// <summary>Receives the store's results, on the main thread.</summary>
public interface IMardrelPurchaseDelegate
{
    void OnInitializeSuccess();
    void OnInitializeFailure(string reason);
    void OnPurchaseComplete(string productId);
    void OnPurchaseFailure(string productId, string reason);
    void OnRestoreComplete(bool success);
}
