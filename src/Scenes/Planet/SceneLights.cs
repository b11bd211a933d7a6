using QV.Rendering;
using Velmora.Engine.Graphics;

namespace Velmora.Scenes.Planet;

/// <summary>The sun's and the floodlights' shadow cameras, and the materials that they light.</summary>
public sealed class SceneLights
{
    /// <summary>Holds the whole orbiter, metres.</summary>
    const float VehicleRadius = 24;
    const int SunShadowResolution = 1024, FloodShadowResolution = 512;

    readonly QVLightGroup vehicleGroup = new() { Name = "Vehicle" };
    readonly SceneObject vehicleShadows;

    internal SceneLights(SceneObject parent, SceneObject sun)
    {
        Sun = sun.Add(new QVLightsource { lightGroups = [vehicleGroup] });
        vehicleShadows = parent.Child("Vehicle Shadows");
        vehicleShadows.Active = false;
        SunShadow = AddShadowCamera(Sun, SunShadowResolution);

        // Until a runway hands over its lamps, the cameras have one that is switched off.
        var noLamp = AddFloodlight(parent.Child("No Floodlight"));
        noLamp.enabled = false;
        parent.Add(new XenonShadows { xenonShadowCameras = [FloodShadow(), FloodShadow()] });

        QVShadowCamera FloodShadow() => AddShadowCamera(noLamp, FloodShadowResolution);
    }

    public QVLightsource Sun { get; }
    public QVShadowCamera SunShadow { get; }

    /// <summary>Paint for things on the ground. Vertex colours tint it, and their alpha shuts out the sky's light.</summary>
    /// <param name="gloss">0 is matt, and cheapest to draw; 1 is polished.</param>
    public static Material BuildingPaint(Color color, Texture? texture = null, float gloss = 0) =>
        Paint(color, texture, gloss, onGround: true);

    /// <summary>Paint for the vehicle's outside, which takes its shadows and the floodlights.</summary>
    public Material VehiclePaint(Color color, Texture? texture = null, float gloss = 0.25f)
    {
        var paint = Paint(color, texture, gloss, onGround: false);
        vehicleGroup.materials.Add(paint);
        return paint;
    }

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

    /// <summary>A lamp for <see cref="XenonLight"/>, shining along the object's forward axis.</summary>
    public QVLightsource AddFloodlight(SceneObject lamp) =>
        lamp.Add(new QVLightsource
        {
            lightsourceType = QVLightsource.LightsourceType.SPOT,
            color = new Color(0.92f, 0.96f, 1),
            lightGroups = [vehicleGroup],
        });

    static Material Paint(Color color, Texture? texture, float gloss, bool onGround)
    {
        var material = new Material("World/Lit") { Color = color, MainTexture = texture, ["_Gloss"] = gloss };
        material.SetKeyword("TEXTURED", texture is not null);
        material.SetKeyword("MATT", gloss == 0);
        material.SetKeyword("BUILDING", onGround);
        return material;
    }

    QVShadowCamera AddShadowCamera(QVLightsource light, int resolution)
    {
        var owner = vehicleShadows.Child("Shadow Camera");
        owner.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = VehicleRadius,
            Near = -VehicleRadius,
            Far = VehicleRadius,
            CullingMask = 1 << Layers.Vehicle,
        });
        return owner.Add(
            new QVShadowCamera { lightsource = light, lightGroups = [vehicleGroup], shadowmapResolution = resolution });
    }
}
