using com.tavo.Rendering;
using Velmora.Engine.Graphics;

namespace Velmora.Scenes.Sky;

/// <summary>The sun, the moon and the stars, and the astronomy that moves them.</summary>
public sealed record SkyScene(Astronomy Astronomy)
{
    /// <summary>The moon stands at a thousandth of its distance, and so has a thousandth of its size.</summary>
    const float MoonRadius = 1737.4f;

    /// <summary>An empty object that the astronomy keeps square to the planet's axis, for the sun's path to hang on.</summary>
    public SceneObject SunRing => Astronomy.sunRing.Owner;

    public static SkyScene Build(SceneObject parent)
    {
        var root = parent.Child("Sky");

        var sun = root.Child("Sun");
        sun.Tag = "Sun";
        sun.Add(new MeshRenderer { Mesh = SkyMeshes.SunQuad(), Material = new Material("Sky/Sun") });

        var moonPivot = root.Child("Moon Pivot");
        var moon = moonPivot.Child("Moon");
        var moonMaterial = new Material("Sky/Moon") { MainTexture = ImageTexture.Load("sky/moon.png") };
        moon.Transform.LocalScale = new Vector3(MoonRadius);
        moon.Add(new MeshRenderer { Mesh = SkyMeshes.NearSide(), Material = moonMaterial });
        moon.Add(new MoonRenderer { sunTransform = sun.Transform, moonTransform = moon.Transform, moonMaterial = moonMaterial });

        var stars = root.Child("Stars").Add(new MeshRenderer { Mesh = SkyMeshes.Stars(), Material = new Material("Sky/Stars") });
        root.Add(new SkyObserver { sun = sun.Transform, stars = stars });

        return new(root.Add(new Astronomy
        {
            sunObject = sun.Transform,
            moonRotation = moonPivot.Transform,
            moonObject = moon.Transform,
            sunRing = root.Child("Sun Ring").Transform,
        }));
    }
}
