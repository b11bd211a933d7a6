/*
 * Checks three rendering helpers by results known in advance: a bicubic read of a linear ramp, a
 * camera's horizontal field of view, and shader property ids filled in from field names.
 */
using com.tavo.Utils;
using QV.Utils;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Tests.Foundation;

public sealed class RenderingUtilityTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(3.5f, 3)]
    [InlineData(8.25f, 7.75f)]
    public void TheBicubicReproducesARamp(float texels, float expected)
    {
        // Red holds the column and green the row. Texel centres lie at half coordinates, so 3.5
        // reads column 3 and 8.25 reads 7.75.
        ImageTexture ramp = new(16, 16, [.. Enumerable.Range(0, 256).Select(i => new Vector4(i % 16, i / 16, 0, 1))]);
        Color read = TextureUtils.Tex2DBicubic(ramp, new Vector2(texels, 6.5f) / 16);
        Assert.Equal(expected, read.R, 1e-3f);
        Assert.Equal(6, read.G, 1e-3f);
    }

    [Fact]
    public void AHorizontalFieldOfViewPutsItsEdgeOnThePicturesEdge()
    {
        Camera camera = new SceneObject("Camera").Add<Camera>();
        camera.SetHorizontalFieldOfView(90);
        // The point lies 45 degrees to the right, half of the 90 degree view, so it lands on the
        // edge at 1.
        Assert.Equal(1, camera.WorldToViewport(new Vector3(10, 0, 10)).X, 1e-5f);
        Assert.Equal(90, camera.GetHorizontalFieldOfView(), 1e-4f);
    }

    [Fact]
    public void UniformsAreNamedAfterTheirFields()
    {
        Uniforms uniforms = new();
        Assert.Equal((ShaderProperty.IdOf("_SunDirection"), ShaderProperty.IdOf("_Geoid")),
            (uniforms.sunDirection, uniforms._Geoid));
    }

    sealed class Uniforms : ShaderUniforms
    {
        /// <summary>
        /// Field initialisers run before the base constructor, so -1 does not overwrite the ids
        /// that construction fills in.
        /// </summary>
        public int sunDirection = -1, _Geoid = -1;
    }
}
