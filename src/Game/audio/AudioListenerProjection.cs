using Velmora.Engine.Graphics;

/// <summary>Turns the listener's object the way the camera in use looks: of several, the last in the list.</summary>
public class AudioListenerProjection : SceneBehaviour
{
    public Camera[] Cameras = [];

    protected override void OnFrame()
    {
        foreach (Camera camera in Cameras)
        {
            if (camera.IsActiveAndEnabled)
                Transform.Rotation = camera.Transform.Rotation;
        }
    }
}
