using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;
using Velmora.Engine.UI;

namespace Velmora.Engine.Tests.Graphics;

/// <summary>Draws through the real OpenGL device. The camera stands at the origin and sees x and y from -1 to 1.</summary>
public sealed class RenderingTests : IDisposable
{
    const int Size = 64;

    static readonly Color32 Black = new(0, 0, 0), White = new(255, 255, 255);
    static readonly Color32 Red = new(255, 0, 0), Green = new(0, 255, 0), Blue = new(0, 0, 255);

    readonly OffscreenHost host = new(new HostOptions { Width = Size, Height = Size });
    readonly Camera camera = NewCamera();

    public void Dispose()
    {
        LogEntry[] errors = [.. host.Errors];
        host.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void XIsRightYIsUpAndOnlyClockwiseFacesShow()
    {
        (camera.Orthographic, camera.FieldOfView) = (false, 90);
        Square(Unlit(Red), new(1, 1, 2));
        Square(Unlit(Green), new(-1, 1, 2)).Transform.LocalEulerAngles = new(0, 180, 0);
        Square(Unlit(Blue), new(-1, -1, 2)).Transform.LocalScale = new(-1, 1, 1);
        Square(Unlit(White), new(-1, 1, -2));
        host.Step();

        Assert.Equal([Red, Black, Blue, Black], [At(0.5f, 0.5f), At(-0.5f, 0.5f), At(-0.5f, -0.5f), At(0.5f, -0.5f)]);
    }

    [Fact]
    public void VRunsUpThroughFilesAndTargets()
    {
        string file = Path.Combine(Application.DataFolder, "picture.png");
        ImageFile.SavePng(file, 1, 2, [Red, Blue]);
        using var stored = SkiaSharp.SKBitmap.Decode(file);
        Assert.Equal(SkiaSharp.SKColors.Blue, stored.GetPixel(0, 0));

        ImageTexture image = ImageTexture.Decode(File.ReadAllBytes(file));
        image.Filter = TextureFilter.Point;
        var copy = new RenderTarget(8, 8) { HasMipmaps = true };
        Drawing.Copy(image, copy);
        Square(new Material("Engine/Unlit") { MainTexture = copy }, new(0, 0, 1), size: 2);
        host.Step();

        Assert.Equal([Red, Blue], [At(0, -0.5f), At(0, 0.5f)]);
    }

    [Theory]
    [InlineData(Comparison.Equal, true, false)]
    [InlineData(Comparison.NotEqual, false, true)]
    [InlineData(Comparison.Always, true, true)]
    public void ALaterCameraSeesTheStencilOfAnEarlierOne(Comparison test, bool inside, bool outside)
    {
        (camera.Order, camera.Clear, camera.CullingMask) = (1, CameraClear.Nothing, 1 << 0);
        NewCamera().CullingMask = 1 << 1;
        Square(Flat("vec4(1)", "#pragma stencil 1 always replace\n#pragma color_write off"), new(0, 0, 2)).Owner.Layer = 1;
        Square(Flat("vec4(1)", "#pragma stencil 1 _StencilComp keep"), new(0, 0, 1), size: 2);
        Shader.Globals.SetInt("_StencilComp", (int)test);
        host.Step();

        Assert.Equal((inside, outside), (At(0, 0) == White, At(0.8f, 0) == White));
    }

    [Fact]
    public void GlobalAndMaterialKeywordsChooseTheVariant()
    {
        Material material = Flat("vec4(R, G, 0, 1)", """
            #ifdef REDDEN
            const float R = 1;
            #else
            const float R = 0;
            #endif
            #if defined(GREEN) && !defined(REDDEN)
            const float G = 1;
            #else
            const float G = 0;
            #endif
            """);
        Square(material, new(0, 0, 1));

        Assert.Equal(Black, Center());
        material.SetKeyword("GREEN", true);
        Assert.Equal(Green, Center());
        Shader.Globals.SetKeyword("REDDEN", true);
        Assert.Equal(Red, Center());
        Shader.Globals.SetKeyword("REDDEN", false);
        Assert.Equal(Green, Center());
    }

    [Fact]
    public void ValuesComeFromBlockThenMaterialThenGlobalsAndDoNotLinger()
    {
        Material material = Flat("_Shades[1] + _Base", "uniform vec4 _Shades[4];\nuniform vec4 _Base = vec4(0, 0, 0, 1);");
        MeshRenderer square = Square(material, new(0, 0, 1));

        Shader.Globals.SetMatrix("_Shades", Matrix4.Identity);
        Assert.Equal(Green, Center());
        material.SetVectors("_Shades", [default, Vector4.UnitX]);
        Assert.Equal(Red, Center());
        (square.Block = new PropertyBlock()).SetVectors("_Shades", [default, Vector4.UnitZ]);
        Assert.Equal(Blue, Center());
        Array.ForEach([square.Block, material, Shader.Globals], values => values.Clear());
        Assert.Equal(Black, Center());
    }

    [Fact]
    public void OpaqueThingsCastIntoAShadowMap()
    {
        Camera sun = NewCamera();
        (sun.Order, sun.Target, sun.CullingMask) = (-100, RenderTarget.ShadowMap(128), 1 << 1);
        sun.SetReplacementShader(Flat("vec4(0)", "#pragma tag RenderType Opaque").Shader, "RenderType");
        Square(Unlit(Red), new(-0.5f, 0, 1), size: 0.5f).Owner.Layer = 1;
        Square(new Material("Engine/UnlitTransparent"), new(0.5f, 0, 1), size: 0.5f).Owner.Layer = 1;
        Material ground = Flat(
            "vec4(vec3(texture(_Shadow, (_ToShadow * world).xyz * 0.5 + 0.5)), 1)",
            "uniform sampler2DShadow _Shadow;\nuniform mat4 _ToShadow;");
        ground.SetMatrix("_ToShadow", sun.WorldToClip);
        Square(ground, new(0, 0, 5), size: 2);
        camera.CullingMask = 1 << 0;

        host.Step();
        Assert.Equal(White, At(-0.5f, 0));
        ground.SetTexture("_Shadow", sun.Target);
        host.Step();
        Assert.Equal([Black, White, White], [At(-0.5f, 0), At(0.5f, 0), At(-0.5f, 0.6f)]);
    }

    [Fact]
    public void AKernelFillsABufferAndAnImage()
    {
        Assert.SkipUnless(ComputeShader.IsSupported, "The driver has no compute shaders.");
        var kernel = new ComputeShader(Shader.FromText("Doubler", """
            #pragma compute
            layout(local_size_x = 4) in;
            layout(std430) buffer _Input { float given[]; };
            layout(std430) buffer _Output { float made[]; };
            layout(rgba16f) uniform writeonly image2D _Data;
            uniform int _Factor;
            void main()
            {
                uint i = gl_GlobalInvocationID.x;
                made[i] = given[i] * _Factor;
                imageStore(_Data, ivec2(i, 0), vec4(0, 1, 0, 1));
            }
            """));
        using ComputeBuffer input = new(8, sizeof(float)), output = new(8, sizeof(float));
        var image = new RenderTarget(8, 1, depthBits: 0, TextureFormat.RgbaHalf);
        input.Write<float>([1, 2, 3, 4, 5, 6, 7, 8]);
        kernel.SetBuffer("_Input", input);
        kernel.SetBuffer("_Output", output);
        kernel.SetTexture("_Data", image);
        kernel.SetInt("_Factor", 2);
        kernel.Dispatch(8 / kernel.GroupSize.X);

        var result = new float[8];
        output.Read<float>(result);
        Assert.Equal([2, 4, 6, 8, 10, 12, 14, 16], result);
        Square(new Material("Engine/Unlit") { MainTexture = image }, new(0, 0, 1));
        Assert.Equal(Green, Center());
    }

    [Fact]
    public void QueuedDrawsCopyTheirBlockLastOneFrameAndAllocateNothing()
    {
        Material material = Unlit(White);
        var block = new PropertyBlock();
        for (int i = 0; i < 3; i++) QueueAndStep();
        Assert.Equal([Red, Blue], [At(-0.6f, 0), At(0.6f, 0)]);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) QueueAndStep();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        host.Step();
        Assert.Equal(Black, At(0.6f, 0));

        void QueueAndStep()
        {
            for (int i = 0; i < 300; i++)
            {
                block.SetColor(ShaderProperty.Color, i % 2 == 0 ? Red : Blue);
                Drawing.Queue(Mesh.Quad, Matrix4.Translation(new(i % 2 - 0.5f, 0, 1 + i % 7)), material, 0, block: block);
            }
            host.Step();
        }
    }

    [Fact]
    public void TransparentThingsBlendFromFarToNear()
    {
        Square(new Material("Engine/UnlitTransparent") { Color = Green }, new(0, 0, 1));
        Square(new Material("Engine/UnlitTransparent") { Color = Red }, new(0, 0, 2));
        Square(Unlit(Blue), new(0, 0, 3));
        Assert.Equal(Green, Center());
    }

    [Fact]
    public void HooksEffectsAndCommandsWorkOnATargetThatOutlastsItsCamera()
    {
        Camera inset = NewCamera();
        (inset.Order, inset.Target, inset.Viewport) = (-1, new RenderTarget(16, 16) { Samples = 4 }, new Rect(0, 0, 0.5f, 1));
        inset.Owner.Add<RedSquareThenInvert>();
        camera.AddCommands(new CommandList().Copy(inset.Target));
        host.Step();
        inset.enabled = false;
        host.Step();

        Assert.Equal([new Color32(0, 255, 255), White], [At(-0.5f, 0), At(-0.5f, 0.8f)]);
    }

    [Fact]
    public void TheInterfaceIsClippedTurnedAndBlendedOverTheWorld()
    {
        Square(Unlit(Blue), new(0, 0, 1), size: 2);
        SceneObject upperHalf = new SceneObject("Overlay").Add<Canvas>().Owner.Child("Upper half").Add<Clip>().Owner;
        upperHalf.Layout.Fill(0, 0, 0, 470);
        Image bar = upperHalf.Child("Bar").Add(new Image { Color = new Color(1, 0, 0, 0.6f) });
        bar.Owner.Layout.Pin(Anchor.Bottom, new(800, 200));
        host.Step();
        var blend = new Color32(153, 0, 102);
        Assert.Equal([blend, Blue], [At(0.6f, 0.1f), At(-0.1f, 0.6f)]);

        bar.Transform.LocalEulerAngles = new(0, 0, 90);
        host.Step();
        Assert.Equal([Blue, blend, Blue], [At(0.6f, 0.1f), At(-0.1f, 0.6f), At(-0.1f, -0.4f)]);
    }

    [Fact]
    public void TheMipLimitSparesTexturesThatIgnoreIt()
    {
        var stripes = new ImageTexture(2, 1, [Black, White], mipmaps: true) { Filter = TextureFilter.Point };
        Square(new Material("Engine/Unlit") { MainTexture = stripes }, new(0.25f, 0, 1));
        Drawing.TextureMipLimit = 1;
        Assert.InRange(Center().R, 120, 135);
        stripes.IgnoresMipLimit = true;
        Assert.Equal(Black, Center());
    }

    [Fact]
    public void EachMipLevelIsTheMeanOfTwoByTwoTexelsOfTheOneBelow()
    {
        // Bottom row first: a left block of red below blue and black, a right block of white.
        var blocks = new ImageTexture(4, 2, [Red, Red, White, White, Blue, Black, White, White], mipmaps: true)
        {
            Filter = TextureFilter.Point,
        };
        Square(new Material("Engine/Unlit") { MainTexture = blocks }, new(0, 0, 1), size: 2);

        Drawing.TextureMipLimit = 1;
        host.Step();
        Assert.Equal([new Color32(128, 0, 64), White], [At(-0.5f, 0), At(0.5f, 0)]);

        // A level one texel high takes its row twice.
        Drawing.TextureMipLimit = 2;
        Assert.Equal(new Color32(192, 128, 160), Center());
    }

    [Fact]
    public void ATwoChannelTextureReadsAsOpaqueRedAndGreenOnTheDeviceAndOffIt()
    {
        // Three texels to a row, six bytes: a row that does not start on four bytes.
        RedGreen[] texels = [new(255, 0), new(0, 255), new(255, 255), new(10, 200), new(200, 10), new(0, 0)];
        var table = new ImageTexture(3, 2, texels) { Filter = TextureFilter.Point, Wrap = TextureWrap.Clamp };
        Square(new Material("Engine/Unlit") { MainTexture = table }, new(0, 0, 1), size: 2);
        host.Step();

        Color32[] drawn = [At(-2 / 3f, -0.5f), At(0, -0.5f), At(2 / 3f, -0.5f), At(-2 / 3f, 0.5f), At(0, 0.5f), At(2 / 3f, 0.5f)];
        Color32[] expected = [.. texels.Select(texel => new Color32(texel.R, texel.G, 0))];
        Assert.Equal(expected, drawn);
        Assert.Equal(expected, table.GetPixels());
        Assert.Equal(new Color(10 / 255f, 200 / 255f, 0), table.GetPixel(0, 1));
    }

    [Fact]
    public void ADecodedPictureKeepsRedAndGreenAloneAndLendsItsArrayOnOnceTheDeviceHasIt()
    {
        const int Wide = 171, High = 173;
        string file = Path.Combine(Application.DataFolder, "table.png");
        ImageFile.SavePng(file, Wide, High, [.. Enumerable.Repeat(new Color32(7, 9, 200), Wide * High)]);
        byte[] bytes = File.ReadAllBytes(file);

        var table = ImageTexture.Decode(bytes, mipmaps: false, TextureFormat.Rg8);
        Assert.Equal((TextureFormat.Rg8, new RedGreen(7, 9)), (table.Format, table.RedGreenPixels[Wide * High / 2]));

        var picture = ImageTexture.Decode(bytes);
        Color32[] decoded = picture.Pixels;
        picture.IsReadable = false;
        Square(new Material("Engine/Unlit") { MainTexture = picture }, new(0, 0, 1), size: 2);
        host.Step();
        Assert.Throws<InvalidOperationException>(() => picture.Pixels);
        Assert.Equal(new Color32(7, 9, 200), At(0, 0));
        Assert.Same(decoded, ImageTexture.Decode(bytes).Pixels);
    }

    [Fact]
    public void ATableThatCanBeReadAgainLetsItsTexelsGoOnceTheDeviceHasThemAndDecodesThemAnewWhenRead()
    {
        const int Wide = 3, High = 2;
        string file = Path.Combine(Application.DataFolder, "heights.png");
        ImageFile.SavePng(file, Wide, High, [.. Enumerable.Repeat(new Color32(7, 9, 200), Wide * High)]);
        byte[] bytes = File.ReadAllBytes(file);
        int decodes = 0;
        var table = ImageTexture.DecodeRedGreen(() =>
        {
            decodes++;
            return ImageFile.DecodeRedGreen(bytes);
        });
        table.Filter = TextureFilter.Point;
        Square(new Material("Engine/Unlit") { MainTexture = table }, new(0, 0, 1), size: 2);
        host.Step();
        Assert.Equal(new RedGreen(7, 9), table.RedGreenPixels[0]);

        table.IsReadable = false;
        Assert.Equal(1, decodes);
        Assert.Equal(new RedGreen(7, 9), table.RedGreenPixels[^1]);
        Assert.Equal(2, decodes);
        Assert.Equal(new Color32(7, 9, 0), Center());
    }

    [Fact]
    public void APictureLoadedWhenDrawnIsLeftOutUntilDecodedAndIsDecodedAgainAfterItIsUnloaded()
    {
        string file = Path.Combine(Application.DataFolder, "late.png");
        ImageFile.SavePng(file, 4, 4, [.. Enumerable.Repeat(Blue, 16)]);
        var device = (GlDevice)Drawing.Device;
        device.WaitsForPictures = false;
        // Given as a whole path, which the content folder's name does not change.
        var picture = ImageTexture.LoadWhenDrawn(file);
        Square(new Material("Engine/Unlit") { MainTexture = picture }, new(0, 0, 1), size: 2);

        Assert.Equal(White, Center());
        Assert.True(SpinWait.SpinUntil(picture.Prepare, TimeSpan.FromSeconds(10)));
        Assert.Equal(Blue, Center());
        Assert.Throws<InvalidOperationException>(() => picture.Pixels);

        picture.Unload();
        Assert.False(picture.Prepare());
        device.WaitsForPictures = true;
        Assert.Equal(Blue, Center());
    }

    [Fact]
    public void DroppedMeshesAndDestroyedTexturesLeaveTheDevice()
    {
        var device = (GlDevice)Drawing.Device;
        MeshRenderer square = Square(Unlit(Red), new(0, 0, 1));
        host.Step();
        int baseline = device.ObjectCount;

        DrawWithNewResources(square);
        Assert.Equal(baseline + 2, device.ObjectCount);
        square.Material!.MainTexture!.Destroy();
        square.Mesh = Mesh.Quad;
        GC.Collect();
        host.Step();
        Assert.Equal(baseline, device.ObjectCount);
    }

    [Fact]
    public void ACompileErrorNamesItsFileAndLineOnce()
    {
        Shader broken = Shader.FromText("Broken", "#include \"Engine/Tinted.glsl\"\n\nfloat oops() { return missing; }");
        Square(new Material(broken), new(0, 0, 1));
        host.Step(3);

        Assert.Contains("Broken.glsl:3", Assert.Single(host.Errors).ToString());
        host.Logged.Clear();
    }

    static Camera NewCamera() =>
        new SceneObject("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 1, Far = 10 });

    static Material Unlit(Color32 color) => new("Engine/Unlit") { Color = color };

    static Material Flat(string color, string declarations) => new(Shader.FromText("Flat", $$"""
        {{declarations}}
        varying vec4 world;
        #pragma vertex
        void main() { world = _Model * vec4(aPosition, 1); gl_Position = _ViewProjection * world; }
        #pragma fragment
        void main() { fragColor = {{color}}; }
        """));

    static MeshRenderer Square(Material material, Vector3 position, float size = 1)
    {
        var square = new SceneObject("Square");
        (square.Transform.Position, square.Transform.LocalScale) = (position, new Vector3(size));
        return square.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = material });
    }

    // In a method of its own, so that no local keeps the mesh alive.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    void DrawWithNewResources(MeshRenderer square)
    {
        (square.Mesh, square.Material!.MainTexture) = (Mesh.Quad.Copy(), new ImageTexture(1, 1, [White]));
        host.Step();
    }

    Color32 At(float x, float y) => host.Screen.GetPixels()[(int)((y + 1) / 2 * Size) * Size + (int)((x + 1) / 2 * Size)];

    Color32 Center()
    {
        host.Step();
        return At(0, 0);
    }

    sealed class RedSquareThenInvert : SceneBehaviour, IAfterRender, IImageEffect
    {
        readonly Material red = Unlit(Red);
        readonly Material invert =
            Flat("vec4(1 - texture(_MainTex, world.xy * 0.5 + 0.5).rgb, 1)", "uniform sampler2D _MainTex;");

        public void OnAfterRender() => Drawing.DrawNow(Mesh.Quad, Matrix4.Translation(Vector3.UnitZ), red);

        public void OnImageRendered(RenderTarget source, RenderTarget? destination) => Drawing.Copy(source, destination, invert);
    }
}
