using Pitmaw.Engine;

namespace Pitmaw.Harness.Sandbox;

/// <summary>The sandbox with nobody at the controls: the player's hole wanders too, for unattended runs.</summary>
public sealed class SandboxDemoScene : ISceneBuilder
{
    public string Name => "SandboxDemo";
    public int BuildIndex => -1;

    public void Build(Scene scene) => SandboxScene.BuildMatch(SandboxScene.BLOCK_SIDE, SandboxTown.DefaultMix,
        SandboxScene.DefaultSpawns(), playerDrives: false, withCamera: true);
}
