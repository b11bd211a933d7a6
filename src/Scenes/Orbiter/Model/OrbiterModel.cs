/*
 * Build takes the panels from SkinAtlas, already mapped to the picture, and hangs them as meshes
 * on the rig's objects. Shapes start in body axes, and those for a moving joint are converted by
 * InFrameOf, so the rig must be in place first. Parts without a panel carry vertex colours and
 * point at the atlas's white margin, which lets one material serve them too.
 */
using Velmora.Engine.Graphics;
using Velmora.Scenes.Modelling;
using Velmora.Scenes.Orbiter.Airframe;
using Velmora.Scenes.Planet;

namespace Velmora.Scenes.Orbiter.Model;

/// <summary>Dresses the rig: the painted airframe, and its moving parts on their joints. All of it shares one material.</summary>
public sealed class OrbiterModel
{
    /// <summary>The centre of the smallest ball about the vehicle.</summary>
    static readonly Vector3 Middle = new(0, 2, 0.5f);

    readonly SceneObject vehicle;
    readonly Material paint;
    /// <summary>
    /// Creating the atlas builds and packs every panel, so this is done once per model and Skin
    /// then only filters the result.
    /// </summary>
    readonly Panel[] panels = [.. new SkinAtlas().Patches.Select(patch => patch.Panel)];

    OrbiterModel(SceneObject vehicle, SceneLights lights)
    {
        this.vehicle = vehicle;
        paint = lights.VehiclePaint(Color.White, ImageTexture.LoadWhenDrawn(SkinAtlas.Path), gloss: 0.22f);
        paint.SetKeyword("OCCLUSION_MAP", true);
    }

    public static void Build(OrbiterRig orbiter, SceneLights lights)
    {
        var model = new OrbiterModel(orbiter.Vehicle, lights);
        model.AddControlSurfaces(orbiter.Joints);
        model.AddBody(orbiter.Joints);
        model.AddLegs(orbiter.Joints);
        model.AddChute(orbiter.Gear.ChuteBehaviour.Require<DeformingMeshRenderer>());
        lights.CastVehicleShadowsAbout(orbiter.Vehicle.Child("Middle", Middle));
    }

    void AddControlSurfaces(OrbiterJoints joints)
    {
        Hang(joints.LeftElevon, Skin(panel => panel is { Zone: Zone.Elevon, IsLeft: true }));
        Hang(joints.RightElevon, Skin(panel => panel is { Zone: Zone.Elevon, IsLeft: false }));
        Hang(joints.LeftRudder, Skin(panel => panel is { Zone: Zone.Rudder, IsLeft: true }));
        Hang(joints.RightRudder, Skin(panel => panel is { Zone: Zone.Rudder, IsLeft: false }));
    }

    void AddBody(OrbiterJoints joints)
    {
        Shape body = Skin(panel => panel.Zone is not (Zone.Elevon or Zone.Rudder));
        Shape wells = Shape.Empty;
        // Each opening cuts the body that the previous one left, so the airframe can be shown only
        // after the last door.
        foreach (var door in joints.Doors)
        {
            var opening = new Opening(door.Bay, door.IsLeft);
            (body, Shape cutOut) = opening.CutFrom(body);
            // The door is cut out in its closed place, so its mesh is turned back by
            // ClosedDegrees. With 90, the mesh turns by -90 about z, and a turn of the joint by
            // +90 from its pose here lays it in the hole again.
            Show(door.Joint, InFrameOf(door.Joint, Opening.Door(cutOut)).Rotated(0, 0, -door.ClosedDegrees));
            wells += opening.Well();
        }
        Show(vehicle.Child("Airframe"), body);
        Show(joints.Legs.Child("Wells"), wells);
    }

    void AddLegs(OrbiterJoints joints)
    {
        AddLeg(joints.LeftLeg, Undercarriage.Main);
        AddLeg(joints.RightLeg, Undercarriage.Main);
        AddLeg(joints.NoseLeg, Undercarriage.Nose);
    }

    void AddLeg(OrbiterJoints.GearLeg leg, Undercarriage design)
    {
        // The design takes a positive length, so a mount at local y = -2 passes 2.
        Show(leg.Strut, design.Strut(-leg.Mount.Transform.LocalPosition.Y));
        Show(leg.Piston, design.Piston());
        Show(leg.Tyres, design.Wheels());
    }

    void AddChute(DeformingMeshRenderer canopy) => (canopy.Mesh, canopy.Material) = (DragChute.Build(), paint);

    Shape Skin(Func<Panel, bool> which) => Shape.Join(panels.Where(which).Select(panel => panel.Shape));

    /// <summary>
    /// Read from right to left: body to world, then world to joint. It uses the transforms as they
    /// stand now, so moving a joint before this call changes where its mesh sits on it.
    /// </summary>
    Shape InFrameOf(SceneObject joint, Shape inBodyAxes) =>
        inBodyAxes.Transformed(joint.Transform.WorldToLocal * vehicle.Transform.LocalToWorld);

    void Hang(SceneObject joint, Shape inBodyAxes) => Show(joint, InFrameOf(joint, inBodyAxes));

    void Show(SceneObject owner, Shape shape) => owner.Add(new MeshRenderer { Mesh = shape.ToMesh(owner.Name), Material = paint });
}
