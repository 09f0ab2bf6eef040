using Pitmaw.Engine;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Services.Purchases;

/// <summary>A buy button: hands its product id to the purchase service. The build for China sells nothing, so there it hides.</summary>
public sealed class UIInApp : Component
{
    /// <summary>Authored, or set by the skin shop to the highlighted skin's product.</summary>
    public string ProductId = "";

    protected override void OnWake()
    {
        if (GetComponent<UIButton>() is { } button) button.Clicked += CALLBACK_BUTTON_OnBuy;
        if (Mardrel.IsChinaApp()) SceneObject.SetActive(false);
    }

    public void CALLBACK_BUTTON_OnBuy()
    {
        if (KorvaneServiceLocator.IAP is not { } iap)
        {
            Log.Error($"UIInApp: no purchase service to buy '{ProductId}'");
            return;
        }
        iap.Purchase(ProductId);
    }
}
