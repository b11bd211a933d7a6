/*
 * Lays out one sample of each kind of shape the modelling code makes, in two rows of four under a
 * chequered material. Shapes builds the outlines and sections first, turns them into shapes, and
 * then bakes each one's turn and place into its mesh. The chequers show how the texture
 * coordinates run over a surface, and the shading shows its normals.
 */
using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;
using Velmora.Scenes.Modelling;

namespace Velmora.Workbench.Shots;

static class ModellingShots
{
    const int Columns = 4;

    /// <summary>
    /// Light runs from 0.1 on faces turned away to 1 on faces turned to the lamp. Squares are an
    /// eighth of the texture wide: uv (0.2, 0.1) gives 1 + 0, which is odd and so bluish, while
    /// (0.2, 0.2) gives 2 and is nearly white.
    /// </summary>
    const string ChequeredClay = """
        varying vec3 normal;
        varying vec2 uv;
        #pragma vertex
        void main() { normal = mat3(_Model) * aNormal; uv = aUv; gl_Position = _ModelViewProjection * vec4(aPosition, 1); }
        #pragma fragment
        void main()
        {
            float light = 0.55 + 0.45 * dot(normalize(normal), normalize(vec3(-1, 2, -2)));
            fragColor = vec4(light * mix(vec3(0.95), vec3(0.7, 0.8, 0.95), mod(floor(uv.x * 8) + floor(uv.y * 8), 2)), 1);
        }
        """;

    [Shot("modelling-shapes")]
    static void Shapes(OffscreenHost host)
    {
        Vector2[] window = Outline.Rectangle(0.6f, 0.7f).Rounded(0.15f);
        // Sections run in order along Z; the circle of radius zero closes the hull to a point.
        Vector3[][] hull =
        [
            Outline.Circle(0).AtZ(-1.2f),
            Outline.Oval(0.4f, 0.3f).AtZ(-1.1f),
            Outline.Oval(0.9f, 0.8f, 3).AtZ(-0.3f),
            Outline.Oval(0.9f, 0.8f, 4).AtZ(1),
        ];
        // 61 points, 15 degrees apart, from -450 to 450: two and a half turns while Z goes from
        // about -0.86 to 0.86.
        Vector3[] coil = [.. Enumerable.Range(-30, 61).Select(i => new Vector3(Outline.Direction(i * 15) * 0.6f, i / 35f))];
        Shape[] shapes =
        [
            Shape.Box(1.5f, 1, 1.2f, bevel: 0.1f),
            Shape.Sphere(0.9f, sides: 32),
            Shape.Lathe(Spline.Through([new Vector2(0.8f, -0.8f), new(0.6f, 0.1f), new(0.2f, 0.6f), new(0.3f, 0.9f)], 6))
                .TwoSided(),
            Shape.Extrude(
                Outline.Rectangle(2, 1.2f).Rounded(0.3f), 0.25f, 0.04f, window.Moved(-0.45f, 0), window.Moved(0.45f, 0)),
            Shape.Loft(Spline.ThroughSections(hull, 6)),
            Shape.Tube(coil, 0.15f),
            Shape.Rod(new(0.2f, -0.8f, 0), new(0.7f, 0.8f, 0), 0.15f, 0.35f).WithMirrorImage(),
            Shape.Sphere(0.9f).Cut(new(0, 0.2f, 0), new(0, -1, 0.5f)).TwoSided().BoxMapped(2),
        ];

        new SceneObject("Camera").Add(new Camera { FieldOfView = 18, Background = Color.Hex(0x0B1220) });
        var clay = new Material(Shader.FromText("Chequered clay", ChequeredClay));
        foreach (var (i, shape) in shapes.Index())
        {
            // The division is between integers, so it gives the row. Shape 5 is in column 1 of row
            // 1, at x = 2.6 - 3.9 = -1.3 and y = 1.4 - 2.8 = -1.4. A ninth shape would begin a
            // third row, at y = -4.2.
            Mesh mesh = shape.Rotated(0, 40, 0).Rotated(-20, 0, 0)
                .Moved(i % Columns * 2.6f - 3.9f, 1.4f - i / Columns * 2.8f, 20).ToMesh();
            new SceneObject("Shape").Add(new MeshRenderer { Mesh = mesh, Material = clay });
        }
    }
}
