using Velmora.Engine.Graphics;

namespace TAVO;

// Meshes of the planned approach, in metres in the runway frame.
public sealed partial class Navigation
{
    const float RibbonHalfWidth = 100, TrackHalfWidth = 200;
    const float BarHalfWidth = 121.92f, BarInnerEdge = 1463.04f, BarOuterEdge = 1524;

    /// <summary>Across the near and the far end of the runway. Only the near one is drawn.</summary>
    static readonly Vector3[] RunwayBars =
    [
        new(-BarHalfWidth, 0, -BarInnerEdge), new(-BarHalfWidth, 0, -BarOuterEdge),
        new(BarHalfWidth, 0, -BarOuterEdge), new(BarHalfWidth, 0, -BarInnerEdge),
        new(-BarHalfWidth, 0, BarOuterEdge), new(-BarHalfWidth, 0, BarInnerEdge),
        new(BarHalfWidth, 0, BarInnerEdge), new(BarHalfWidth, 0, BarOuterEdge),
    ];

    static readonly Vector2[] BarUvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    static bool ShortApproach => QVState.global.settings.debug.shortApproach.boolValue;

    public void DrawGlideslope(MeshRenderer target) => DrawGlideslope(target, mHAC, mInterceptAngle, ShortApproach);

    public void DrawHac(MeshRenderer target) => DrawHac(target, mHAC, mInterceptAngle, ShortApproach);

    /// <summary>The corridor to fly through: outlined gates as sub-mesh 0, and the bar on the threshold as sub-mesh 1.</summary>
    public static void DrawGlideslope(MeshRenderer target, HAC _hac, float _interceptAngle, bool _shortApproach)
    {
        var corners = GetGlideslopeVertices(_hac, _interceptAngle, _rectangles: true, _shortApproach, null);
        int bar = corners.Count;
        var gateUvs = Enumerable.Range(0, bar).Select(i => new Vector2(i % 2 * 2 - 1, (bar / 4 - i / 4) % 2));
        var edges = Enumerable.Range(0, bar).SelectMany(i => new[] { i, i % 4 == 3 ? i - 3 : i + 1 });

        var mesh = new Mesh("Glide slope");
        mesh.SetPositions([.. corners, .. RunwayBars]);
        mesh.SetUvs([.. gateUvs, .. BarUvs, .. BarUvs]);
        mesh.SetIndices([.. edges], 0, Topology.Lines);
        mesh.SetIndices([bar, bar + 2, bar + 1, bar + 3, bar + 2, bar], 1);
        Replace(target, mesh);
    }

    /// <summary>
    /// The path as three strips that fade out at both ends: a curtain down to the ground, its foot, and its top.
    /// </summary>
    public static void DrawHac(MeshRenderer target, HAC _hac, float _interceptAngle, bool _shortApproach)
    {
        List<Vector3> tangents = [];
        var path = GetGlideslopeVertices(_hac, _interceptAngle, _rectangles: false, _shortApproach, tangents);
        var ground = path.ConvertAll(OnGround);
        int n = path.Count;
        var curtain = path.SelectMany(point => new[] { point, OnGround(point) });
        var ribbonFade = EndFade(n, lead: 10, perPoint: 0.1f);
        Color32[] colors = [.. EndFade(n, lead: 15, perPoint: 0.1f), .. ribbonFade, .. ribbonFade];
        Vector2[] uvs = [.. Enumerable.Range(0, 2 * n).Select(i => new Vector2((n - i / 2) / 100f, i % 2))];

        var mesh = new Mesh("Approach");
        mesh.SetPositions([.. curtain, .. Ribbon(ground, tangents, RibbonHalfWidth), .. Ribbon(path, tangents, RibbonHalfWidth)]);
        mesh.SetColors(colors);
        mesh.SetUvs([.. uvs, .. uvs, .. uvs]);
        var segments = Enumerable.Range(0, n - 1);
        mesh.SetIndices(Strip(segments, 0), 0);
        mesh.SetIndices(Strip(segments, 2 * n), 1);

        // From the ground up, so that the high part of a turn is blended over the low part.
        mesh.SetIndices(Strip(segments.Reverse(), 4 * n), 2);
        mesh.ComputeNormals();
        Replace(target, mesh);
    }

    /// <summary>A band on the ground under the whole spiral and the final.</summary>
    public static void DrawHacTrack(MeshRenderer target, HAC _hac, float _interceptAngle)
    {
        List<Vector3> tangents = [];
        var track = GetGlideslopeVertices(_hac, _interceptAngle, _rectangles: false, false, tangents)[LeadInSamples..];

        var mesh = new Mesh("Ground track");
        mesh.SetPositions(Ribbon(track.ConvertAll(OnGround), tangents[LeadInSamples..], TrackHalfWidth));
        mesh.SetColors(EndFade(track.Count, lead: 30, perPoint: 0.0333f));
        mesh.SetIndices(Strip(Enumerable.Range(0, track.Count - 1), 0));
        Replace(target, mesh);
    }

    static Vector3 OnGround(Vector3 point) => point with { Y = 0 };

    /// <summary>The right and the left edge at each point.</summary>
    static Vector3[] Ribbon(List<Vector3> points, List<Vector3> tangents, float halfWidth) =>
    [
        .. points.Zip(tangents, (point, ahead) => (point, right: Vector3.Cross(Vector3.Up, ahead) * halfWidth))
            .SelectMany(edge => new[] { edge.point + edge.right, edge.point - edge.right }),
    ];

    /// <summary>
    /// Two colours for each point of a strip: clear at its ends, and opaque from <paramref name="lead"/> points in, rising
    /// by <paramref name="perPoint"/> a point on the way.
    /// </summary>
    static Color32[] EndFade(int points, float lead, float perPoint) =>
    [
        .. Enumerable.Range(0, 2 * points).Select(i =>
        {
            float inward = MathF.Abs(i / 2 - points / 2f) - points / 2f;
            return (Color32)(Color.White * Scalar.Clamp01(1 - (inward + lead) * perPoint));
        }),
    ];

    static int[] Strip(IEnumerable<int> segments, int firstVertex) =>
        [.. segments.Select(j => firstVertex + 2 * j).SelectMany(s => new[] { s, s + 1, s + 2, s + 3, s + 2, s + 1 })];

    static void Replace(MeshRenderer target, Mesh mesh)
    {
        target.Mesh?.Destroy();
        target.Mesh = mesh;
    }
}
