/*
 * Remembers what the context was last told and sends a call only when a request differs from that.
 * The record covers the framebuffer, viewport, program, winding, render state, and the texture and
 * sampler of each unit. It stays true only while these are changed through this class; a direct
 * OpenGL call would make a later, needed call be left out. Sampler objects are created once for
 * each distinct combination of settings and then shared between textures.
 */
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;
using Texture = Velmora.Engine.Graphics.Texture;

namespace Velmora.Engine.Desktop;

/// <summary>Sets the context's state, leaving out whatever is already so.</summary>
sealed class GlState
{
    /// <summary>Unit 0 stays active, for changing textures; shaders get the units from here on.</summary>
    public const int FirstShaderUnit = 1;

    /// <summary>
    /// Bind accepts units 0 to 47; a higher one throws when the array is indexed.
    /// </summary>
    const int Units = 48;

    readonly GL gl;
    readonly int maxAnisotropy;
    readonly Dictionary<Sampling, uint> samplers = [];
    readonly (GlTexture? Texture, Sampling? Sampling)[] units = new (GlTexture?, Sampling?)[Units];
    /// <summary>
    /// Null until the first Apply, which therefore sends the whole state.
    /// </summary>
    RenderState? applied;
    GlProgram? program;
    /// <summary>
    /// Null stands for unknown and makes the next BindFramebuffer send its call whatever the name.
    /// </summary>
    uint? framebuffer;
    PixelArea viewport;
    bool isMirrored;

    public GlState(GL gl, int maxAnisotropy)
    {
        (this.gl, this.maxAnisotropy) = (gl, maxAnisotropy);
        // Agrees with isMirrored starting as false; the two must change together.
        gl.FrontFace(FrontFaceDirection.CW);
        // Constant attribute values belong to the context and not to a vertex array, so setting
        // white once serves each mesh whose colour array is disabled.
        gl.VertexAttrib4(GlMesh.ColorLocation, 1f, 1f, 1f, 1f);
    }

    public void BindFramebuffer(uint name)
    {
        if (framebuffer != name) gl.BindFramebuffer(FramebufferTarget.Framebuffer, name);
        framebuffer = name;
    }

    public void Blit(uint source, uint destination, int width, int height)
    {
        // This binds the destination for both drawing and reading, so the source has to be bound
        // for reading after it; the other order would lose the source.
        BindFramebuffer(destination);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source);
        gl.BlitFramebuffer(
            0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        // Reading and drawing now use different framebuffers, which one remembered name cannot
        // describe.
        framebuffer = null;
    }

    public void SetViewport(PixelArea area)
    {
        if (viewport != area) gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        viewport = area;
    }

    public void Use(GlProgram next)
    {
        if (program != next) gl.UseProgram(next.Name);
        program = next;
    }

    /// <summary>A mirroring model matrix turns every face's winding round.</summary>
    public void SetMirrored(bool mirrored)
    {
        if (isMirrored != mirrored) gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        isMirrored = mirrored;
    }

    public void Bind(int unit, GlTexture storage, Texture texture, bool compares)
    {
        // Compares the objects and not their OpenGL names, because the name of a deleted texture
        // can be given to a new one.
        if (units[unit].Texture != storage)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            gl.BindTexture(TextureTarget.Texture2D, storage.Name);
            gl.ActiveTexture(TextureUnit.Texture0);
        }
        // Clamped before it becomes part of the key, so requests that end up alike share a
        // sampler: with a maximum of 8, both 8 and 16 give 8, and 0 gives 1.
        int anisotropy = Math.Clamp(texture.Anisotropy, 1, maxAnisotropy);
        var sampling = new Sampling(texture.Filter, texture.Wrap, texture.HasMipmaps, anisotropy, compares);
        if (units[unit].Sampling != sampling) gl.BindSampler((uint)unit, SamplerFor(sampling));
        units[unit] = (storage, sampling);
    }

    public void Apply(in RenderState state)
    {
        // The state is compared as a whole, so a difference in one field sends all of it again.
        if (applied == state) return;
        applied = state;
        ApplyBlend(state.Blend);
        gl.ColorMask(state.ColorWrite, state.ColorWrite, state.ColorWrite, state.ColorWrite);
        Switch(EnableCap.CullFace, state.Cull != Cull.Off);
        gl.CullFace(state.Cull == Cull.Front ? TriangleFace.Front : TriangleFace.Back);

        // OpenGL writes no depth while the depth test is off, so a state that writes depth needs
        // the test enabled even when its comparison is Always.
        Switch(EnableCap.DepthTest, state.DepthWrite || state.DepthTest != Comparison.Always);
        gl.DepthFunc(Function(state.DepthTest));
        gl.DepthMask(state.DepthWrite);
        Switch(EnableCap.DepthClamp, state.DepthClamp);
        Switch(EnableCap.PolygonOffsetFill, state.DepthOffset != Vector2.Zero);
        gl.PolygonOffset(state.DepthOffset.X, state.DepthOffset.Y);

        // The stencil works likewise: Replace has no effect while the test is off. The reference
        // is written only where both the stencil and depth tests pass.
        Switch(EnableCap.StencilTest, state.StencilWrite || state.StencilTest != Comparison.Always);
        gl.StencilFunc(Function(state.StencilTest), state.StencilReference, 0xFF);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, state.StencilWrite ? StencilOp.Replace : StencilOp.Keep);
    }

    void ApplyBlend(Blend blend)
    {
        Switch(EnableCap.Blend, blend != Blend.Off);
        var (source, destination) = blend switch
        {
            Blend.Alpha => (BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha),
            Blend.Additive => (BlendingFactor.SrcAlpha, BlendingFactor.One),
            Blend.Add => (BlendingFactor.One, BlendingFactor.One),
            Blend.Screen => (BlendingFactor.One, BlendingFactor.OneMinusSrcColor),
            Blend.Multiply => (BlendingFactor.DstColor, BlendingFactor.Zero),
            _ => (BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha),
        };
        // Alpha is blended the same way in each mode, so that coverage builds up: 0.5 drawn over
        // 0.5 gives 0.5 + 0.5 × 0.5 = 0.75. For Off the factors are set too, but unused.
        gl.BlendFuncSeparate(source, destination, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    void Switch(EnableCap feature, bool on)
    {
        if (on) gl.Enable(feature);
        else gl.Disable(feature);
    }

    // OpenGL lists its comparisons in the same order.
    static GLEnum Function(Comparison comparison) => GLEnum.Never + (comparison - Comparison.Never);

    /// <summary>
    /// Makes the sampler on the first request for these settings; later requests find it in the
    /// dictionary.
    /// </summary>
    uint SamplerFor(Sampling sampling)
    {
        if (samplers.TryGetValue(sampling, out uint sampler)) return sampler;
        sampler = samplers[sampling] = gl.GenSampler();
        GLEnum wrap = sampling.Wrap == TextureWrap.Clamp ? GLEnum.ClampToEdge : GLEnum.Repeat;
        GLEnum magnify = sampling.Filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        // Without mipmaps the magnifying filter also minifies. Otherwise Point and Bilinear read
        // the nearest level, and the remaining filter blends two levels.
        GLEnum minify = !sampling.HasMipmaps ? magnify : sampling.Filter switch
        {
            TextureFilter.Point => GLEnum.NearestMipmapNearest,
            TextureFilter.Bilinear => GLEnum.LinearMipmapNearest,
            _ => GLEnum.LinearMipmapLinear,
        };
        gl.SamplerParameter(sampler, GLEnum.TextureWrapS, (int)wrap);
        gl.SamplerParameter(sampler, GLEnum.TextureWrapT, (int)wrap);
        gl.SamplerParameter(sampler, GLEnum.TextureMagFilter, (int)magnify);
        gl.SamplerParameter(sampler, GLEnum.TextureMinFilter, (int)minify);
        // An anisotropy of 1 and no comparison are OpenGL's defaults, so a new sampler needs no
        // call for them.
        if (sampling.Anisotropy > 1) gl.SamplerParameter(sampler, GLEnum.TextureMaxAnisotropy, (float)sampling.Anisotropy);
        if (sampling.Compares) gl.SamplerParameter(sampler, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        return sampler;
    }

    /// <summary>
    /// Serves as the dictionary key, so a setting that affects filtering must be a field here, or
    /// textures that differ in it would share a sampler.
    /// </summary>
    readonly record struct Sampling(TextureFilter Filter, TextureWrap Wrap, bool HasMipmaps, int Anisotropy, bool Compares);
}
