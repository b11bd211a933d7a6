namespace QV.Rendering;

/// <summary>Keeps the orbit's fly-by camera on the vehicle. The orbit step places and zooms it.</summary>
public sealed class OrbitFlybyAim : SceneBehaviour
{
    public Transform target = null!;

    protected override void OnEnabled() =>
        QVGameLoopUtil.lateUpdateQueue.Add(QVGameLoopUtil.ELateUpdateQueue.UPDATE_CAMERA_POSITIONS, Aim);

    protected override void OnDisabled() =>
        QVGameLoopUtil.lateUpdateQueue.Remove(QVGameLoopUtil.ELateUpdateQueue.UPDATE_CAMERA_POSITIONS, Aim);

    void Aim() => Transform.LookAt(target.Position);
}
