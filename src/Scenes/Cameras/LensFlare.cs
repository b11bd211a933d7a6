using QV.Rendering;
using Velmora.Engine.Graphics;
using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Cameras;

/// <summary>The camera that lays the sun's flare over whatever the world's cameras drew, and the flare's flat shapes.</summary>
public static class LensFlare
{
    /// <summary>After the cabin, before the flat head-up display.</summary>
    const int Order = 15;

    const int IrisBlades = 7, Rays = 28;

    public static void Build(QVLightsource sun)
    {
        var owner = new SceneObject("Lens flare") { Tag = "FxCamera", Layer = Layers.Flare };
        owner.Add(new Camera { CullingMask = 1 << Layers.Flare, Clear = CameraClear.Nothing, Order = Order });
        owner.Add<QVOffcenterProjectionMatrix>();

        Mesh disc = Disc(sides: 32);
        owner.Add(new QVLensflare
        {
            sun = sun,
            apertureShader = Shader.Find("Flare/Aperture"),
            speckShader = Shader.Find("Flare/Glint"),
            ringShader = Shader.Find("Flare/Ring"),
            sparkShader = Shader.Find("Flare/Spark"),
            rainbowMaterial = new Material("Flare/Rainbow"),
            apertureMesh = Disc(IrisBlades),
            speckMesh = disc,
            ringMesh = disc,
            sparkMesh = Star(),
            rainbowMesh = Disc(sides: 64),
        });
    }

    /// <summary>A band whose points are directions; v, from 0 to 1, is the way from the inner edge to the outer.</summary>
    static Mesh Disc(int sides) =>
        OnScreen(Shape.Grid(sides, 1, (u, v) => new Vector3(Outline.Direction(360 * u), v)));

    /// <summary>Thin rays of uneven length; u runs across a ray from -1 to 1, and v along it.</summary>
    static Mesh Star() => OnScreen(Shape.Join(Enumerable.Range(0, Rays).Select(ray =>
    {
        float length = ray % 2 == 0 ? 0.3f : 0.1f + 0.16f * SmoothNoise.At(2.7f * ray, 0.5f);
        var face = new Face(new(new(-0.006f, 0, 0), new(-1, 0)), new(new(0, length, 0), new(0, 1)), new(new(0.006f, 0, 0), new(1, 0)));
        return new Shape([face]).Smoothed().Rotated(0, 0, 360f * ray / Rays);
    })));

    static Mesh OnScreen(Shape shape)
    {
        Mesh mesh = shape.ToMesh("Flare");
        mesh.Bounds = Mesh.Unbounded;
        return mesh;
    }
}
