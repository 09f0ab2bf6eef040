using Pitmaw.Engine;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Development scenes that open a real timer match and take it to one moment of its interface ("HudMatch",
/// "HudDeath" …), then hold it there, so each screen can be looked at. The run starts from its first scene as
/// usual; the match is opened straight after it.
/// </summary>
public abstract class HudStageScene : ISceneBuilder
{
    protected abstract HudStage Stage { get; }

    public string Name => "Hud" + Stage;
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var holder = new SceneObject("[HUD STAGE]");
        holder.KeepAlive();
        holder.AddComponent<HudStageDriver>().stage = Stage;
    }
}

public sealed class HudCountdownScene : HudStageScene
{
    protected override HudStage Stage => HudStage.Countdown;
}

public sealed class HudMatchScene : HudStageScene
{
    protected override HudStage Stage => HudStage.Match;
}

public sealed class HudFrenzyScene : HudStageScene
{
    protected override HudStage Stage => HudStage.Frenzy;
}

public sealed class HudDeathScene : HudStageScene
{
    protected override HudStage Stage => HudStage.Death;
}

public sealed class HudExtraTimeScene : HudStageScene
{
    protected override HudStage Stage => HudStage.ExtraTime;
}

public sealed class HudHalfTimeScene : HudStageScene
{
    protected override HudStage Stage => HudStage.HalfTime;
}

public sealed class HudGameOverScene : HudStageScene
{
    protected override HudStage Stage => HudStage.GameOver;
}

public sealed class HudChestsScene : HudStageScene
{
    protected override HudStage Stage => HudStage.Chests;
}

public sealed class HudPauseScene : HudStageScene
{
    protected override HudStage Stage => HudStage.Pause;
}

public sealed class HudPowerUpScene : HudStageScene
{
    protected override HudStage Stage => HudStage.PowerUp;
}

public sealed class HudChaseScene : HudStageScene
{
    protected override HudStage Stage => HudStage.Chase;
}

public sealed class HudMatchAt30Scene : HudStageScene
{
    protected override HudStage Stage => HudStage.MatchAt30;
}

public sealed class HudMatchAt110Scene : HudStageScene
{
    protected override HudStage Stage => HudStage.MatchAt110;
}
