using QV.Rendering;
using Velmora.Engine.Graphics;

namespace Velmora.Scenes.Planet;

/// <summary>The sun's and the floodlights' shadow cameras, and the materials that they light.</summary>
public sealed class SceneLights
{
    /// <summary>Holds the whole orbiter, metres.</summary>
    const float VehicleRadius = 24;
    const int FloodShadowResolution = 512;

    readonly QVLightGroup vehicleGroup = new() { Name = "Vehicle" };
    readonly QVLightGroup cabinGroup = new() { Name = "Cabin" };
    readonly SceneObject vehicleShadows;

    internal SceneLights(SceneObject parent, SceneObject sun)
    {
        Sun = sun.Add(new QVLightsource { lightGroups = [vehicleGroup, cabinGroup] });
        vehicleShadows = parent.Child("Vehicle Shadows");
        vehicleShadows.Active = false;
        SunShadow = AddShadowCamera(vehicleShadows, Sun, vehicleGroup, Layers.Vehicle, VehicleRadius, 1024);

        // Until a runway hands over its lamps, the cameras have one that is switched off.
        var noLamp = AddFloodlight(parent.Child("No Floodlight"));
        noLamp.enabled = false;
        parent.Add(new XenonShadows { xenonShadowCameras = [FloodShadow(), FloodShadow()] });

        QVShadowCamera FloodShadow() =>
            AddShadowCamera(vehicleShadows, noLamp, vehicleGroup, Layers.Vehicle, VehicleRadius, FloodShadowResolution);
    }

    public QVLightsource Sun { get; }
    public QVShadowCamera SunShadow { get; }

    /// <summary>Paint for things on the ground. Vertex colours tint it, and their alpha shuts out the sky's light.</summary>
    /// <param name="gloss">0 is matt, and cheapest to draw; 1 is polished.</param>
    public static Material BuildingPaint(Color color, Texture? texture = null, float gloss = 0) =>
        Paint(color, texture, gloss, "BUILDING");

    /// <summary>Paint for the vehicle's outside, which takes its shadows and the floodlights.</summary>
    public Material VehiclePaint(Color color, Texture? texture = null, float gloss = 0.25f) =>
        Join(vehicleGroup, Paint(color, texture, gloss, null));

    /// <summary>Paint for the inside, on meshes that are built in the vehicle's axes.</summary>
    public Material CabinPaint(Color color, Texture? texture = null, float gloss = 0) =>
        Join(cabinGroup, Paint(color, texture, gloss, "CABIN"));

    /// <summary>Makes a paint shine by itself, all over or as a map shows.</summary>
    public static Material Glowing(Material paint, Color color, Texture? map = null)
    {
        paint.SetColor("_Emission", color);
        paint.SetTexture("_EmissionMap", map);
        paint.SetKeyword("EMISSION_MAP", map is not null);
        return paint;
    }

    /// <summary>From now on the vehicle's layer casts shadows within a ball about this object.</summary>
    public void CastVehicleShadowsAbout(SceneObject middle)
    {
        vehicleShadows.Transform.SetParent(middle.Transform, keepWorldPose: false);
        vehicleShadows.Active = true;
    }

    /// <summary>Lets the sun in through the windows of the cabin, which lies within a radius of this object.</summary>
    public QVShadowCamera CastCabinShadowsAbout(SceneObject middle, float radius) =>
        AddShadowCamera(middle, Sun, cabinGroup, Layers.Cabin, radius, 1024);

    /// <summary>A lamp for <see cref="XenonLight"/>, shining along the object's forward axis.</summary>
    public QVLightsource AddFloodlight(SceneObject lamp) =>
        lamp.Add(new QVLightsource
        {
            lightsourceType = QVLightsource.LightsourceType.SPOT,
            color = new Color(0.92f, 0.96f, 1),
            lightGroups = [vehicleGroup],
        });

    static Material Paint(Color color, Texture? texture, float gloss, string? place)
    {
        var material = new Material("World/Lit") { Color = color, MainTexture = texture, ["_Gloss"] = gloss };
        material.SetKeyword("TEXTURED", texture is not null);
        material.SetKeyword("MATT", gloss == 0);
        if (place is not null)
            material.SetKeyword(place, true);
        return material;
    }

    static Material Join(QVLightGroup group, Material material)
    {
        group.materials.Add(material);
        return material;
    }

    static QVShadowCamera AddShadowCamera(
        SceneObject parent, QVLightsource light, QVLightGroup group, int casters, float radius, int resolution)
    {
        var owner = parent.Child("Shadow Camera");
        owner.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = radius,
            Near = -radius,
            Far = radius,
            CullingMask = 1 << casters,
        });
        return owner.Add(new QVShadowCamera { lightsource = light, lightGroups = [group], shadowmapResolution = resolution });
    }
}
