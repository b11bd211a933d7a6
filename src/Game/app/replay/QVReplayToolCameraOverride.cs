/// <summary>A camera key frame that, while set, takes the cameras from the player and the director.</summary>
public static class QVReplayToolCameraOverride
{
    public static SerializableReplay.AnimationParameters? overrideParams;
}
