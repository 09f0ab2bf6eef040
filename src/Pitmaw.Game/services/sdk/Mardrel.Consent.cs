namespace Pitmaw.Services.Sdk;

public static partial class Mardrel
{
    /// <summary>Asks for consent once; a player who already answered is not asked again.</summary>
    public static void ShowGDPRBanner()
    {
        var host = Host;
        if (host.State.ConsentAnswered || !host.Options.GdprApplies) return;
        host.Screens.ShowConsentBanner(personalised => StoreConsent(host, personalised));
    }

    /// <summary>Opens the consent settings; <paramref name="onClosed"/> runs when they close.</summary>
    public static void ShowGDPRSettings(Action? onClosed)
    {
        var host = Host;
        host.Screens.ShowConsentSettings(host.State.PersonalisedAds, personalised =>
        {
            StoreConsent(host, personalised);
            onClosed?.Invoke();
        });
    }

    public static void RequestGdprApplicability(Action<bool>? callback) => callback?.Invoke(Host.Options.GdprApplies);

    private static void StoreConsent(MardrelHost host, bool personalised)
    {
        host.State.ConsentAnswered = true;
        host.State.PersonalisedAds = personalised;
        host.SaveState();
    }
}
