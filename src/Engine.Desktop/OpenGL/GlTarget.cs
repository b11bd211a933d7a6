/*
 * Holds a render target as a texture, with framebuffers that are created when first asked for.
 * With several samples, drawing goes into renderbuffers behind sampledFramebuffer, and Refresh
 * copies the result into the texture through plainFramebuffer; with one sample, drawing goes
 * straight into the texture. Refresh acts once for each version of the target, so a new drawing
 * reaches readers only after the version has changed. Framebuffers are bound through the shared
 * GlState to keep its record true.
 */
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;
using Texture = Velmora.Engine.Graphics.Texture;

namespace Velmora.Engine.Desktop;

/// <summary>A render target. Samples are resolved, and mipmaps made, only when the picture is next read.</summary>
sealed unsafe class GlTarget : GlTexture
{
    readonly GlState state;
    readonly int samples;
    readonly List<uint> renderbuffers = [];
    /// <summary>
    /// Zero means not created; sampledFramebuffer stays zero for a target with one sample.
    /// </summary>
    uint plainFramebuffer;
    uint sampledFramebuffer;

    public GlTarget(GL gl, RenderTarget target, GlState state, int maxSamples) : base(gl, target)
    {
        this.state = state;
        // A depth target draws directly into its texture, so it keeps to one sample. For the
        // others a request of 8 with a maximum of 4 gives 4.
        samples = target.Format == TextureFormat.Depth ? 1 : Math.Min(target.Samples, maxSamples);
        // The null pointer reserves the storage without filling it.
        Store(target, PixelType.UnsignedByte, null);
    }

    /// <summary>Made on demand: a target that only compute shaders write never needs one.</summary>
    public uint DrawFramebuffer(RenderTarget target)
    {
        if (plainFramebuffer == 0) CreateFramebuffers(target);
        return samples > 1 ? sampledFramebuffer : plainFramebuffer;
    }

    public uint ReadFramebuffer(RenderTarget target)
    {
        // Called for its effect: the framebuffers must exist before Refresh can copy between them
        // and before the plain one is returned.
        DrawFramebuffer(target);
        Refresh(target);
        return plainFramebuffer;
    }

    public override void Refresh(Texture texture)
    {
        if (!TakeChange(texture)) return;
        // Must come before the mipmaps, which are made from the first level that this copy fills.
        // There is nothing to copy while no sampled framebuffer exists.
        if (sampledFramebuffer != 0) state.Blit(sampledFramebuffer, plainFramebuffer, texture.Width, texture.Height);
        if (!texture.HasMipmaps) return;
        BindForChange();
        Gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    /// <summary>Replaces an area by the same area of an RGBA8 picture as large as the target.</summary>
    public void Write(PixelArea area, nint picture, int pictureWidth)
    {
        BindForChange();
        // Makes OpenGL step by whole picture rows, though the area may be narrower. An area at (2,
        // 3) in a picture 100 wide starts at pixel 3 × 100 + 2 = 302. The row length is reset
        // afterwards because other uploads rely on 0.
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, pictureWidth);
        Gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, area.X, area.Y, (uint)area.Width, (uint)area.Height,
            PixelFormat.Rgba, PixelType.UnsignedByte, (Color32*)picture + area.Y * pictureWidth + area.X);
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    protected override void Delete()
    {
        // Deleting a bound framebuffer would make OpenGL fall back to 0 unseen by GlState, whose
        // record would then hold a dead name that a new framebuffer could receive.
        state.BindFramebuffer(0);
        // OpenGL ignores zeros here, so framebuffers that were never created need no check.
        Gl.DeleteFramebuffers([plainFramebuffer, sampledFramebuffer]);
        renderbuffers.ForEach(Gl.DeleteRenderbuffer);
        base.Delete();
    }

    void CreateFramebuffers(RenderTarget target)
    {
        state.BindFramebuffer(plainFramebuffer = Gl.GenFramebuffer());
        if (target.Format == TextureFormat.Depth)
        {
            Gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Name, 0);
            // There is no colour attachment to draw to or read from.
            Gl.DrawBuffer(DrawBufferMode.None);
            Gl.ReadBuffer(ReadBufferMode.None);
        }
        else
        {
            Gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Name, 0);
            if (samples > 1)
            {
                // This framebuffer stays bound, so the depth attachment below joins the samples;
                // with one sample it joins the plain framebuffer.
                state.BindFramebuffer(sampledFramebuffer = Gl.GenFramebuffer());
                Attach(target, FramebufferAttachment.ColorAttachment0, FormatOf(target));
            }
            // From 24 bits upwards the buffer includes a stencil, 1 to 23 bits give 16-bit depth
            // without one, and 0 gives neither.
            if (target.DepthBits >= 24)
                Attach(target, FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8);
            else if (target.DepthBits > 0)
                Attach(target, FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent16);
        }
        if (Gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) is not GLEnum.FramebufferComplete and var status)
            Log.Error($"[Graphics] Nothing can be drawn into {target}: {status}.");
    }

    void Attach(RenderTarget target, FramebufferAttachment attachment, InternalFormat format)
    {
        uint buffer = Gl.GenRenderbuffer();
        renderbuffers.Add(buffer);
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // Zero samples asks for ordinary storage. Colour and depth buffers get the same count,
        // which a complete framebuffer requires.
        Gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, samples > 1 ? (uint)samples : 0, format, (uint)target.Width, (uint)target.Height);
        Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
