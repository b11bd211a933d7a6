/// <summary>Keeps its object turned as another is.</summary>
public sealed class TrackRotation : SceneBehaviour
{
    public Transform TrackingObject = null!;

    protected override void OnFrame() => Transform.Rotation = TrackingObject.Rotation;
}
