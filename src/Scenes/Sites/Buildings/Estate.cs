using QV.DataBinding;
using QV.Utils;
using Velmora.Engine.Graphics;
using Velmora.Engine.Physics;
using Velmora.Scenes.Modelling;
using Velmora.Scenes.PlanetViews;

namespace Velmora.Scenes.Sites.Buildings;

/// <summary>
/// A model on the ground: metres right of the centreline and ahead of the runway's centre, and degrees from the runway.
/// </summary>
readonly record struct Building(Shape Model, float Right, float Ahead, float Turn = 0)
{
    public Vector3 Place => Tarmac.OnGround(new(Right, 0, Ahead));

    public Shape Placed => Model.Rotated(0, Turn, 0).Moved(Place);
}

/// <summary>Puts groups of buildings on an airfield, each group as one mesh.</summary>
sealed class Estate(SceneObject airfield, Paints paints)
{
    /// <summary>The part of the estate that shows while a quality setting allows it.</summary>
    public Estate ShownWhile(string name, IQVProperty setting) =>
        new(airfield.ChildWhile(name, setting, QVState.EBooleanHideShow.SHOW), paints);

    /// <summary>Buildings that cast shadows and can be flown into.</summary>
    public void AddSolid(string name, params Building[] buildings)
    {
        var group = Add(name, buildings);
        group.Child("Shadows").Add(new MeshRenderer { Mesh = ShadowCasters(buildings), Material = paints.Shadow });

        var colliders = group.Child("Colliders");
        colliders.Add(new QVReplicateNode { moveChildren = true });
        foreach (Building building in buildings)
        {
            Vector3[] points =
                [.. building.Model.Faces.SelectMany(face => new[] { face.A.Position, face.B.Position, face.C.Position })];
            Vector3 least = points.Aggregate(Vector3.Min), most = points.Aggregate(Vector3.Max);
            colliders.Child(name, building.Place, Quaternion.Euler(0, building.Turn, 0))
                .Add(new BoxCollider { Center = (least + most) / 2, Size = most - least });
        }
    }

    public SceneObject Add(string name, IEnumerable<Building> buildings)
    {
        var group = airfield.Child(name);
        Mesh mesh = Shape.Join(buildings.Select(building => building.Placed)).ToMesh(name);
        group.Add(new MeshRenderer { Mesh = mesh, Materials = paints.Finishes[..mesh.SubMeshCount] });
        return group;
    }

    public void Plant(string name, IEnumerable<Shape> plants) =>
        airfield.Child(name).Add(new MeshRenderer { Mesh = Shape.Join(plants).ToMesh(name), Material = paints.Foliage });

    static Mesh ShadowCasters(Building[] buildings) =>
        Shape.Join(buildings.Select(building => building.Placed)).InSubMesh(0).ToMesh("Shadows");
}
