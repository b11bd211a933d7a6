/*
 * Takes one camera through a whole render: hooks before it, the scene, hooks after it, image
 * effects, then its command lists. Camera.Current and the bound view are set for that time and put
 * back at the end, because a hook may itself render another camera. The draw list and the effect
 * texture are shared by all cameras.
 */
namespace Velmora.Engine.Graphics;

/// <summary>Renders one camera.</summary>
static class CameraPass
{
    static readonly DrawList Visible = new();
    static RenderTarget? effectSource;

    public static void Run(Camera camera)
    {
        if (camera.Target is { IsAlive: false })
            return;
        Camera? outer = Camera.Current;
        Camera.Current = camera;
        try
        {
            Notify<IBeforeRender>(camera, static (hook, _) => hook.OnBeforeRender());
            camera.AnnounceRender();
            // Bound after the hooks above, since they may have moved the camera.
            Drawing.BindView(camera);
            DrawScene(camera);
            Notify<IAfterRender>(camera, static (hook, _) => hook.OnAfterRender());
            Notify<IImageEffect>(camera, ApplyEffect);
            foreach (CommandList commands in camera.Commands)
                commands.Run(camera.Target);
        }
        finally
        {
            Camera.Current = outer;
            Drawing.BindView(outer);
        }
    }

    static void DrawScene(Camera camera)
    {
        if (!Drawing.IsDrawing)
            return;
        if (camera.Clear != CameraClear.Nothing)
            Drawing.Device.Clear(camera.Clear == CameraClear.Color ? camera.Background : null);
        Visible.Collect(camera);
        Visible.Draw(Drawing.Device);
    }

    static void ApplyEffect(IImageEffect effect, Camera camera)
    {
        PixelArea area = Drawing.AreaOf(camera.Target);
        // The texture is kept between effects and made anew only when the target's size differs
        // from the last one.
        if (effectSource is null || Drawing.AreaOf(effectSource) != area)
        {
            effectSource?.Destroy();
            effectSource = new RenderTarget(area.Width, area.Height, depthBits: 0) { Name = "Image effect source" };
        }
        // Each effect reads a copy, because it writes to the target itself; the next one then
        // copies that result.
        if (Drawing.IsDrawing)
            Drawing.Device.CopyPixels(camera.Target, effectSource);
        effect.OnImageRendered(effectSource, camera.Target);
    }

    static void Notify<T>(Camera camera, Action<T, Camera> call)
    {
        IReadOnlyList<SceneBehaviour> components = camera.Owner.Components;
        // An index, unlike an enumerator, survives a hook that adds or removes components.
        for (int i = 0; i < components.Count; i++)
        {
            // Caught for each component, so that one failing hook doesn't keep the others from
            // running.
            try
            {
                if (components[i] is T hook && components[i].IsActiveAndEnabled)
                    call(hook, camera);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
