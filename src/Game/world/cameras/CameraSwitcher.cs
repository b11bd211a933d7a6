using com.tavo.Utils;

/// <summary>A ring of camera sets. The camera mode of the state tree decides what is shown, so its hooks have nothing to do.</summary>
[Singleton(allowAutoInstantiation = false)]
public sealed class CameraSwitcher : SceneBehaviour
{
    public Cameras[] Cams = [];

    int mActiveCameraIndex = -1;

    public int ActiveCameraIndex
    {
        get => mActiveCameraIndex;
        set
        {
            if (value != mActiveCameraIndex)
                mActiveCameraIndex = Cams.Length == 0 ? value : (value + Cams.Length) % Cams.Length;
        }
    }

    public bool ActiveCameraIsInternal => Cams[ActiveCameraIndex].isInternal;

    public void SwitchCameras() { }

    public void EnableAudio() { }

    public void ResetAudio() { }

    public void DisableAudio() { }

    protected override void OnCreated()
    {
        Singleton<CameraSwitcher>.INSTANCE = this;
        ActiveCameraIndex = 1;
    }

    public readonly record struct Cameras(string Name, SceneObject[] CameraArray, bool isInternal)
    {
        public bool enabled
        {
            set
            {
                foreach (var camera in CameraArray)
                    camera.Active = value;
            }
        }
    }
}
