/*
 * Finds the values a program asks for and hands them to OpenGL, for draws and dispatches alike.
 * Both callers put the program in use first, then call BindTextures and SetUniforms with the same
 * Inputs, which settles where a value comes from.
 */
using System.Runtime.InteropServices;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.Desktop;

sealed partial class GlDevice
{
    void BindTextures(GlProgram program, Inputs inputs)
    {
        foreach (GlProgram.SamplerInput sampler in program.Samplers)
        {
            Texture texture = inputs.Resource(sampler.Property) as Texture ?? sampler.Unset;
            // A comparing sampler needs a depth texture, so anything else gives way to the
            // device's one-texel shadow map.
            if (sampler.Compares && texture.Format != TextureFormat.Depth) texture = noShadow;
            // A picture that is not ready yet is replaced by the sampler's own substitute for this
            // draw only; the next draw asks again.
            if (texture is ImageTexture image && !image.IsReadyToUpload(WaitsForPictures)) texture = sampler.Unset;
            GlTexture storage = CopyOf(texture);
            storage.Refresh(texture);
            state.Bind(sampler.Unit, storage, texture, sampler.Compares);
        }
    }

    static void SetUniforms(GlProgram program, Inputs inputs, in Matrix4 model)
    {
        foreach (GlUniform uniform in program.Uniforms)
        {
            // Built-in matrices are tested first, so a material cannot override them. A measured
            // texture of 256 by 128 gives (1/256, 1/128, 256, 128); if it is unset, the ordinary
            // lookup is used.
            if (uniform.Property == BuiltIn.Model)
                SetMatrix(uniform, model);
            else if (uniform.Property == BuiltIn.WorldToModel)
                SetMatrix(uniform, model.Inverted);
            else if (uniform.Property == BuiltIn.ModelViewProjection)
                SetMatrix(uniform, Shader.Globals.GetMatrix(BuiltIn.ViewProjection) * model);
            else if (uniform.MeasuredTexture is { } measured && inputs.Resource(measured) is Texture texture)
                uniform.Set([1f / texture.Width, 1f / texture.Height, texture.Width, texture.Height]);
            else
                uniform.Set(inputs.Numbers(uniform.Property));
        }
    }

    static void SetMatrix(GlUniform uniform, in Matrix4 matrix) =>
        uniform.Set(MemoryMarshal.Cast<Matrix4, float>(new ReadOnlySpan<Matrix4>(in matrix)));

    /// <summary>
    /// Only a first number from 1 to 8 replaces the comparison, with any fraction cut off. A
    /// missing value or 0 leaves the state as it was.
    /// </summary>
    static RenderState WithStencilTest(in RenderState state, Inputs inputs) =>
        state.StencilTestProperty is { } property && inputs.Numbers(property) is [>= 1 and <= 8 and var comparison, ..]
            ? state with { StencilTest = (Comparison)comparison }
            : state;

    /// <summary>Looks a value up in the block, then the material, then the globals.</summary>
    readonly struct Inputs(ShaderValues? block, ShaderValues material)
    {
        /// <summary>
        /// An empty span means unset and passes the search on, so a stored zero still counts as a
        /// value. The result is empty if the globals have none either.
        /// </summary>
        public ReadOnlySpan<float> Numbers(ShaderProperty property) =>
            block is not null && block.GetFloats(property) is { IsEmpty: false } ofBlock ? ofBlock :
            material.GetFloats(property) is { IsEmpty: false } ofMaterial ? ofMaterial :
            Shader.Globals.GetFloats(property);

        public GraphicsResource? Resource(ShaderProperty property) =>
            block?.GetResource(property) ?? material.GetResource(property) ?? Shader.Globals.GetResource(property);
    }
}
