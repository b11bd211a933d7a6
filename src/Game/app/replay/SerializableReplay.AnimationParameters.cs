public sealed partial class SerializableReplay
{
    /// <summary>A camera key frame.</summary>
    public sealed class AnimationParameters
    {
        /// <summary>Millimetres.</summary>
        public float focalLength = 50;

        /// <summary>Of the chase camera: metres, and degrees of azimuth and elevation.</summary>
        public float spotplaneDistance = 100;
        public Vector2 spotplaneRotation;

        public Vector3 cameraOffset;
        public Quaternion cameraRotation;
    }
}
