using Velmora.Engine.Graphics;

/// <summary>
/// Builds the mesh of a precision approach path indicator: a quad of no size for each light, which its shader opens.
/// </summary>
public class PAPI : SceneBehaviour
{
    static readonly Vector2[] kCorners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];
    static readonly int[] kTriangles = [0, 1, 2, 3, 0, 2];

    /// <summary>Each faces along the line at which its light turns from red to white.</summary>
    public Transform[] PapiSpots = [];

    protected override void OnCreated()
    {
        var mesh = new Mesh("PAPI");
        mesh.SetPositions(ForEachCorner(spot => Transform.InverseTransformPoint(spot.Position)));
        mesh.SetNormals(ForEachCorner(spot => Transform.InverseTransformDirection(spot.Forward)));
        mesh.SetUvs(PapiSpots.SelectMany(_ => kCorners).ToArray());
        mesh.SetIndices(
            PapiSpots.SelectMany((_, spot) => kTriangles.Select(corner => kCorners.Length * spot + corner)).ToArray());
        Get<MeshRenderer>()!.Mesh = mesh;
    }

    Vector3[] ForEachCorner(Func<Transform, Vector3> value) =>
        [.. PapiSpots.SelectMany(spot => Enumerable.Repeat(value(spot), kCorners.Length))];
}
