namespace Pitmaw.Services.Features;

/// <summary>The home screen offers starting bigger for a rewarded video.</summary>
public sealed class StartBigRVFeature : AbstractFeature
{
    protected override void OnApplyTesting()
    {
        if (App.Instance is { } app) app.AbTests.StartBigger = true;
    }
}
