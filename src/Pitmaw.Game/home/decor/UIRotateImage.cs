using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>A spinner: the element turns about the screen's normal at 100 degrees per second, for ever.</summary>
public sealed class UIRotateImage : Component
{
    public const float DEGREES_PER_SECOND = 100f;

    protected override void OnFrame()
    {
        var rect = UIRect.Ensure(SceneObject);
        rect.Rotation = (rect.Rotation + DEGREES_PER_SECOND * Time.DeltaTime) % 360f;
    }
}
