using ESimState = QV.DataBinding.QVState.Game.ESimState;

namespace QV.Rendering;

/// <summary>The camera director.</summary>
public sealed partial class Pellane : IReinitializable
{
    public void Reinitialize()
    {
        state = new PellaneState { shot = EShot.P_SPOT_CLOSE_IN_AND_CIRCLE };
        mFlybySwitchTime = 0;
    }

    protected override void OnCreated()
    {
        Reinitialize();
        QVGameLoopUtil.lateUpdateQueue.Add(QVGameLoopUtil.ELateUpdateQueue.PELLANE, Direct);
    }

    void Direct()
    {
        if (QVState.global.game.simState.value == ESimState.SIMULATION_RUNNING)
            positionFlybyCamera();
    }
}
