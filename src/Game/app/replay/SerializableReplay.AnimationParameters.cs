public sealed partial class SerializableReplay
{
    /// <summary>A camera key frame.</summary>
    public sealed class AnimationParameters
    {
        /// <summary>Millimetres.</summary>
        public float focalLength = 50;

        public Vector3 cameraOffset;
        public Quaternion cameraRotation;
    }
}
