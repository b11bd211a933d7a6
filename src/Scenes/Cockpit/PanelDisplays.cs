/*
 * Renders the multifunction page and the tape instruments off screen, and exposes the materials
 * through which the panel's screens show them. The constructor makes one root object, loads one
 * font for both displays, and passes each display to AddDisplay, which hangs a camera, an overlay
 * camera and the display itself on the same object. The overlay camera is handed PageScreen or
 * TapeScreen, so a mesh that wears one of these materials carries the matching picture.
 */
using System.Text.Json;
using QV.Rendering;
using TAVO;
using Velmora.Engine.Graphics;
using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Cockpit;

/// <summary>The two glyph displays, each with a camera of its own that draws into the texture of the panel's screens.</summary>
public sealed class PanelDisplays
{
    const int PagePixels = 640, TapePixels = 512;

    static readonly Color ScreenBlack = Color.Hex(0x080B10);

    /// <summary>
    /// Property initialisers run before this body, so the screen materials and the two face
    /// textures already exist when the displays are wired to them.
    /// </summary>
    public PanelDisplays(SceneObject parent, OrbiterImplementation orbiter)
    {
        Root = parent.Child("Displays");
        var font = LoadFont();
        var plane = Shape.Rectangle(10, 10).Rotated(90, 180, 0).ToMesh("Instrument face");

        Page = AddDisplay(Root.Child("Multifunction display"), PagePixels, PageScreen, new OrbiterMFDRenderBehaviour
        {
            Glyphs = font,
            Orbiter = orbiter,
            Animate = false,
            PrimaryColor = Color.Hex(0x3FE0E8),
            BackgroundColor = ScreenBlack,
            ADIMesh = Ball(0.6f, sides: 36).ToMesh("Attitude ball"),
            ADIMaterial = new Material("Engine/Unlit") { MainTexture = BallFace },
            ADIDialMesh = plane,
            ADIDialMaterial = Layer(Face("ball-dial")),
            ADFMesh = plane,
            ADFMaterial = Layer(CompassFace),
            ADFBkgndMesh = plane,
            ADFBkgndMaterial = Layer(Face("compass-plate")),
        });
        Tapes = AddDisplay(Root.Child("Tape instruments"), TapePixels, TapeScreen, new OrbiterAnalogInstrumentRenderBehaviour
        {
            Glyphs = font,
            Orbiter = orbiter,
            Animate = false,
            PrimaryColor = Color.Hex(0xE6E4DA),
            BackgroundColor = ScreenBlack,
        });
    }

    public SceneObject Root { get; }
    public OrbiterMFDRenderBehaviour Page { get; }
    public OrbiterAnalogInstrumentRenderBehaviour Tapes { get; }

    /// <summary>For whatever shows the displays' pictures.</summary>
    public Material PageScreen { get; } = new("Cockpit/Screen");
    public Material TapeScreen { get; } = new("Cockpit/Screen");

    internal Texture BallFace { get; } = Face("ball");
    internal Texture CompassFace { get; } = Face("compass-card");

    /// <summary>
    /// Pairs the glyph rectangles and character pages of the JSON with the texture of the same
    /// name, so the two files must be changed together. Each call builds a new definition and
    /// material; the constructor calls it once and shares the result.
    /// </summary>
    public static GlyphsDefinition LoadFont()
    {
        const string Source = "displays/panel-font.json";
        // The "!" marks check nothing at run time: Deserialize itself throws on null text or
        // malformed JSON.
        var font = JsonSerializer.Deserialize<FontLayout>(Content.ReadText(Source)!)!;
        return new GlyphsDefinition
        {
            SourceFile = Source,
            GlyphBoundsData = font.GlyphBoundsData,
            CharMapPagesData = font.CharMapPagesData,
            GlyphMaterial = new Material("Cockpit/Glyphs") { MainTexture = Face("panel-font") },
        };
    }

    /// <summary>
    /// Takes a bare name: "ball" becomes displays/ball.png.
    /// </summary>
    internal static ImageTexture Face(string name)
    {
        var texture = ImageTexture.LoadWhenDrawn($"displays/{name}.png");
        texture.IgnoresMipLimit = true;
        return texture;
    }

    /// <summary>Heading 0 lies toward -x, and headings grow to the right as seen from outside.</summary>
    internal static Shape Ball(float radius, int sides) => Shape.Sphere(radius, sides).Rotated(0, 270, 0);

    static Material Layer(Texture face)
    {
        // With the depth test always passing, the order of drawing alone decides which of the
        // dial's flat layers ends up on top.
        var material = new Material("Engine/UnlitTransparent") { MainTexture = face };
        material.State = material.State with { DepthTest = Comparison.Always };
        return material;
    }

    static T AddDisplay<T>(SceneObject owner, int pixels, Material screen, T display) where T : GlyphRenderBehaviour
    {
        // The empty culling mask keeps the scene's layers out of this camera, so the picture holds
        // only the background and what the display draws.
        owner.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = 1,
            Near = -1,
            Far = 1,
            CullingMask = 0,
            Background = ScreenBlack,
            Order = -20,
        });
        // The screens' shader filters the picture itself: making mipmaps every frame costs more on a software renderer.
        owner.Add(new OverlayCamera { width = pixels, height = pixels, materials = [screen] });
        return owner.Add(display);
    }

    /// <summary>
    /// System.Text.Json matches names case-sensitively by default, so these must be spelled exactly
    /// like the keys in the file.
    /// </summary>
    sealed record FontLayout(GlyphsDefinition.GlyphRect[] GlyphBoundsData, GlyphsDefinition.CharMapPage[] CharMapPagesData);
}
