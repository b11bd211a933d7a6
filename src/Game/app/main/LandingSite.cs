using com.tavo.Geodesy;

/// <summary>Marks a landing site. Its object also carries the node that places it on the planet.</summary>
public sealed class LandingSite : SceneBehaviour
{
    /// <summary>Of the site that the current flight was prepared for; planet-fixed, metres.</summary>
    public static double3 currentFixedPosition;
    public static Quaternion currentInverseFixedRotation = Quaternion.Identity;

    /// <summary>Carries the renderer that shows the approach corridor during a flight.</summary>
    public SceneObject glideslope = null!;

    /// <summary>Metres between the collision terrain and the drawn terrain here.</summary>
    public float elevationOffset;
    internal bool elevationOffsetValid;

    /// <summary>A serialised time zone, or the name of one that the system knows.</summary>
    public string timezoneName = "Pacific Standard Time";

    public GeodeticPosition place => Require<FixedPositionNode>().initialPosition!;

    public TimeZoneInfo timeZone => timezoneName.Contains(';')
        ? TimeZoneInfo.FromSerializedString(timezoneName)
        : TimeZoneInfo.FindSystemTimeZoneById(timezoneName);
}
