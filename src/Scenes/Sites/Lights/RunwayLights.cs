/*
 * Makes the lamp meshes, stands and materials once, then AddTo hangs them under the node that is
 * active while a given runway is selected. Lamps come from the PointCloudSources tables, whose
 * rows start with x, y and z in the runway's frame, +z being the landing direction. The stands are
 * drawn whenever that node is active, but the lamp groups start inactive and are handed to a
 * Lighting component as night and day sets. Stands reads the same tables and constants as the
 * lamps, so the two stay aligned.
 */
using com.tavo.Rendering;
using QV.Rendering;
using TAVO;
using Velmora.Engine.Graphics;
using Velmora.Scenes.Modelling;
using Velmora.Scenes.Planet;
using Velmora.Scenes.Sites.Buildings;

namespace Velmora.Scenes.Sites.Lights;

/// <summary>The lights of a runway in use, and the stands that carry them. All six runways share the meshes.</summary>
sealed class RunwayLights(SceneLights lights, Paints paints)
{
    /// <summary>The table's threshold lies this far beyond the runway's.</summary>
    const float TableShift = 762;
    const float PapiBeforeCentre = 4572;

    // The baked picture of the beams is drawn for these.
    const float BeamsWidth = 400, BeamsLength = 3600;
    /// <summary>
    /// These are the right-hand lamp and its aim; BothSides mirrors both. The aim's X has the
    /// opposite sign, so the lamp at 70 points towards -20 and the one at -70 towards 20, and the
    /// beams cross over the centreline.
    /// </summary>
    static readonly Vector3 Floodlight = new(70, 6, -Tarmac.HalfLength - Tarmac.Overrun), FloodlightAim = new(-20, 10, -1500);

    static readonly Color EndRed = new(1, 0.12f, 0.06f), Xenon = new(0.85f, 0.92f, 1);

    readonly Mesh runway = Lamp.MeshOf("Runway lights", PointCloudSources.RunwayLights.Select(RunwayLamp));
    readonly Mesh ballBar = Lamp.MeshOf("Ball and bar", PointCloudSources.BallBarLights.Select(SlopeLamp));
    readonly Mesh glare = Lamp.MeshOf("Floodlight glare",
        BothSides(Floodlight).Select(place => new Lamp(place, Xenon, 9, Vector3.Forward)));
    readonly Mesh stands = Stands().ToMesh("Light stands");
    readonly Material nightLamps = new("World/Lamps"), papi = new("World/Papi");
    readonly Material slopeLamps = new("World/Lamps")
    {
        ["_Reach"] = 7000f,
        ["_Smallest"] = 0.9f,
        ["_Beam"] = new Vector2(0.95f, 0.99f)
    };
    readonly Material townLamps = new("World/Lamps") { ["_Reach"] = 8000f, ["_Smallest"] = 0.6f };
    readonly Texture beams = Paints.Picture("airfields/floodlights.webp", TextureWrap.Clamp);

    /// <param name="surroundings">The site's other lamps, in the frame of its first runway.</param>
    public void AddTo(RunwayNodes runwayInUse, SiteNodes site, Mesh surroundings)
    {
        var root = runwayInUse.WhenSelected.Child("Lighting");
        root.Layer = Layers.Scenery;
        root.Add(new MeshRenderer { Mesh = stands, Material = paints.Plain });
        var night = Group(root, runway, nightLamps);
        // The surroundings are laid out in the first runway's frame, so they are turned by the
        // difference in heading: 0 for the first runway, and 330.02 - 150.02 = 180 for its
        // opposite at the space centre. As a child of the night group they switch with it.
        night.Child(surroundings.Name, Vector3.Zero, Quaternion.Euler(0, site.Runways[0].Heading - runwayInUse.Heading, 0))
            .Add(new MeshRenderer { Mesh = surroundings, Material = townLamps });
        root.Add(new Lighting
        {
            nightLights = [night, Floodlights(root)],
            dayLights = [Papi(root), Group(root, ballBar, slopeLamps)],
        });
    }

    static SceneObject Group(SceneObject parent, Mesh lamps, Material material)
    {
        var group = parent.Child(lamps.Name);
        group.Active = false;
        group.Add(new MeshRenderer { Mesh = lamps, Material = material });
        return group;
    }

    SceneObject Floodlights(SceneObject parent)
    {
        var group = Group(parent, glare, nightLamps);
        group.Add(new XenonLight
        {
            xenonLights = [.. BothSides(Floodlight)
            .Zip(BothSides(FloodlightAim), (place, aim) => Spot(group, place, aim))]
        });

        // The decal starts at the lamps and runs BeamsLength ahead, so moving Floodlight moves the
        // lit ground as well.
        var lit = group.Child("Lit ground");
        lit.Transform.LocalScale = new Vector3(BeamsWidth, 1, 1);
        lit.Add(new TerrainDecal
        {
            decalType = TerrainDecal.TerrainDecalType.XenonCrisscross,
            decalTexture = beams,
            nearEnd = Floodlight.Z,
            farEnd = Floodlight.Z + BeamsLength,
        });
        return group;
    }

    QVLightsource Spot(SceneObject parent, Vector3 place, Vector3 aim)
    {
        var spot = lights.AddFloodlight(parent.Child("Floodlight", place, Quaternion.LookRotation(aim - place, Vector3.Up)));
        (spot.spotAngleMin, spot.spotAngleMax) = (14, 36);
        return spot;
    }

    SceneObject Papi(SceneObject parent)
    {
        var row = parent.Child("PAPI", Tarmac.OnGround(new(0, 0, -PapiBeforeCentre)));
        row.Active = false;
        row.Add(new MeshRenderer { Material = papi });
        row.Add(new PAPI { PapiSpots = Array.ConvertAll(PointCloudSources.PAPI, Unit) });
        return row;

        // The fourth number is the sine of the unit's tilt, so 0.5 gives a pitch of -30 degrees;
        // beyond -1 to 1 the angle would be NaN. The half turn faces the unit back along the
        // approach.
        Transform Unit(float[] unit) =>
            row.Child("Unit", PlaceOf(unit), Quaternion.Euler(-float.RadiansToDegrees(MathF.Asin(unit[3])), 180, 0)).Transform;
    }

    static Vector3 PlaceOf(float[] row) => new(row[0], row[1], row[2]);

    /// <summary>
    /// The mirrored left side comes first. Floodlights pairs places with aims by position, so both
    /// must come through here.
    /// </summary>
    static Vector3[] BothSides(Vector3 right) => [right with { X = -right.X }, right];

    static Lamp SlopeLamp(float[] row) => new(PlaceOf(row), new(row[3], row[4], row[5]), 0.8f, Vector3.Back);

    /// <summary>
    /// Moves a table row into the runway's frame and picks its colour and size by what it is. No
    /// facing is given, so these lamps shine all round.
    /// </summary>
    static Lamp RunwayLamp(float[] row)
    {
        Vector3 place = PlaceOf(row) + new Vector3(0, 0.2f, -TableShift);
        Color color = new(row[3], row[4], row[5]);
        // More green than red marks an end light: red beyond the centre, where the landing run
        // finishes, and a stronger green at the near end, so (0.2, 0.5, 0.25) becomes (0.24, 1,
        // 0.4).
        if (color.G > color.R)
            return new(place, place.Z > 0 ? EndRed : new Color(1.2f * color.R, 2 * color.G, 1.6f * color.B), 0.6f);
        bool inPavement = Math.Abs(place.X) < Tarmac.HalfWidth && Math.Abs(place.Z) < Tarmac.HalfLength;
        // Lamps within the pavement are smaller and dimmer than those outside it: white becomes
        // about (0.85, 0.79, 0.66) inside and (1.1, 1.02, 0.86) outside.
        return new(place, new Color(color.R, 0.93f * color.G, 0.78f * color.B) * (inPavement ? 0.85f : 1.1f),
            inPavement ? 0.24f : 0.65f);
    }

    static Shape Stands()
    {
        Color orange = Color.Hex(0xD8601C), steel = Color.Hex(0x9AA0A6);
        // One lamp in four, the second of each group, carries the stand. Half a metre further
        // along z puts the box behind lamps that shine back towards the approach.
        var slope = PointCloudSources.BallBarLights.Select(PlaceOf).Where((_, i) => i % 4 == 1)
            .Select(lamp =>
                Stand(lamp with { Z = lamp.Z + 0.5f }, 0.08f, Shape.Box(lamp.Y > 5 ? 1 : 2.3f, 0.45f, 0.4f)).Colored(orange));
        var papi = PointCloudSources.PAPI
            .Select(unit =>
                Stand(PlaceOf(unit) with { Z = 1 - PapiBeforeCentre }, 0.2f, Shape.Box(1.6f, 0.7f, 1.2f)).Colored(orange));
        // These lamps shine forward, so here the stand goes a metre back instead.
        var floods = BothSides(Floodlight)
            .Select(lamp => Stand(lamp with { Z = lamp.Z - 1 }, 0.5f, Shape.Box(6, 1.4f, 1.4f, 0.2f)).Colored(steel));
        return Shape.Join([.. slope, .. papi, .. floods]);

        // The model is built with its head at the origin and then lifted to the lamp. For a lamp 6
        // m up the rod starts at -6.5, so its foot ends half a metre below the ground.
        static Shape Stand(Vector3 top, float radius, Shape head) =>
            (Shape.Rod(new(0, -top.Y - 0.5f, 0), Vector3.Zero, radius, sides: 5) + head).Moved(Tarmac.OnGround(top));
    }
}
