using Pitmaw.Engine;

namespace Pitmaw.Services.Debug;

/// <summary>A screen of the cohort window for one A/B test: its title and one button per cohort.</summary>
public sealed class ABTestScrollView : Component
{
    public UIText? header;
    public SceneObject? buttonParent;
    /// <summary>Makes one cohort button under the parent: its label and what a press does.</summary>
    public Func<SceneObject, string, Action, UIButton>? buttonTemplate;

    public UIButton AddButton(string label, Action pressed) => buttonTemplate!(buttonParent!, label, pressed);
}
