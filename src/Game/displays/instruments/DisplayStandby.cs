using Velmora.Engine.Graphics;

namespace TAVO;

/// <summary>Rests the panel's displays while the pilot looks elsewhere, as in the default view through the windscreen.</summary>
public sealed class DisplayStandby : SceneBehaviour
{
    public SceneObject displays = null!;
    public Camera viewer = null!;

    /// <summary>The corners of the instruments' area, in this object's axes.</summary>
    public Vector3[] panel = [];

    /// <summary>Wakes them a little outside the picture, since their first image takes a few frames.</summary>
    const float Margin = 1.04f;

    protected override void OnFrame() => displays.Active = IsInView();

    bool IsInView()
    {
        var toClip = viewer.WorldToClip * Transform.LocalToWorld;
        var farthestIn = new Vector4(float.NegativeInfinity);
        foreach (var corner in panel)
        {
            var clip = toClip * new Vector4(corner, 1);
            farthestIn = Vector4.Max(farthestIn, new Vector4(Margin * clip.W) + new Vector4(clip.X, -clip.X, clip.Y, -clip.Y));
        }
        return Vector4.GreaterThanAll(farthestIn, Vector4.Zero);
    }
}
