using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Harness.Scenes;

/// <summary>The moments of a speed run and of a battle royale the previews open on.</summary>
public enum ModeStage
{
    /// <summary>A speed run with 30 seconds left on the clock.</summary>
    SpeedRunAt30,
    SpeedRunResult,
    /// <summary>A battle royale seen from high above, all twenty holes in view.</summary>
    BattleRoyaleAbove,
    BattleRoyaleResult,
    /// <summary>A battle royale under the pause panel, held three real seconds: the log says how many holes moved.</summary>
    BattleRoyalePause,
}

/// <summary>
/// Development scenes that open a real speed run or battle royale from the home screen and take it to one moment
/// ("StageSpeedRunAt30" …), then hold it there, so each screen can be looked at.
/// </summary>
public abstract class ModeStageScene : ISceneBuilder
{
    protected abstract ModeStage Stage { get; }

    public string Name => "Stage" + Stage;
    public int BuildIndex => -1;

    public static IEnumerable<ISceneBuilder> All() =>
        [new StageSpeedRunAt30Scene(), new StageSpeedRunResultScene(), new StageBattleRoyaleAboveScene(), new StageBattleRoyaleResultScene(),
         new StageBattleRoyalePauseScene()];

    /// <summary>The mode the stage plays.</summary>
    public static string ModeOf(ModeStage stage) =>
        stage is ModeStage.SpeedRunAt30 or ModeStage.SpeedRunResult ? GameModeIds.SPEED_RUN : GameModeIds.BATTLE_ROYALE;

    public void Build(Scene scene)
    {
        var holder = new SceneObject("[MODE STAGE]");
        holder.KeepAlive();
        holder.AddComponent<ModeStageDriver>().stage = Stage;
    }
}

public sealed class StageSpeedRunAt30Scene : ModeStageScene
{
    protected override ModeStage Stage => ModeStage.SpeedRunAt30;
}

public sealed class StageSpeedRunResultScene : ModeStageScene
{
    protected override ModeStage Stage => ModeStage.SpeedRunResult;
}

public sealed class StageBattleRoyaleAboveScene : ModeStageScene
{
    protected override ModeStage Stage => ModeStage.BattleRoyaleAbove;
}

public sealed class StageBattleRoyaleResultScene : ModeStageScene
{
    protected override ModeStage Stage => ModeStage.BattleRoyaleResult;
}

public sealed class StageBattleRoyalePauseScene : ModeStageScene
{
    protected override ModeStage Stage => ModeStage.BattleRoyalePause;
}
