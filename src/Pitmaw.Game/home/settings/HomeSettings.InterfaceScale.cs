using Pitmaw.Engine;
using Pitmaw.Services.Accessibility;

namespace Pitmaw.Home;

/// <summary>The interface-scale row: the scale in percent, stepped by its minus and plus, kept in the profile.</summary>
public sealed partial class HomeSettings
{
    public UIText? interfaceScaleText;

    /// <summary>One step of the interface scale up (+1) or down (−1); the whole interface follows at once.</summary>
    public void StepInterfaceScale(int steps)
    {
        InterfaceScale.Step(steps);
        DrawInterfaceScale();
    }

    private void DrawInterfaceScale()
    {
        if (interfaceScaleText != null) interfaceScaleText.Text = $"{InterfaceScale.Percent} %";
    }
}
