/*
 * Owns the target that the world's tagged cameras share and the command list that copies it to the
 * screen. Reinit only sets a flag; the next OnFrame calls UpdateRenderTexture, which makes the
 * target, points the cameras at it and records the copy. A changed scale setting calls
 * UpdateRenderTexture directly, while a resized window goes through Reinit. Other classes reach
 * the current target through INSTANCE.
 */
using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>
/// Has the world's cameras draw into one target, which may be smaller than the screen, and puts that on the screen through
/// its own camera. The screen is black until <see cref="Reinit"/>.
/// </summary>
public class BlitToScreen : SceneBehaviour
{
    const float SmallestScale = 0.5f;
    static readonly string[] WorldCameraTags = ["MainCamera", "FlightdeckCamera", "OnboardingCamera", "FxCamera"];

    /// <summary>The pass that copies the picture, and fades it.</summary>
    public Material? material;
    public Texture? mBlitRenderTexture;
    public CommandList? mCommandBuffer;
    /// <summary>Pixels, the longer side first.</summary>
    public Vector2 screenSize;
    /// <summary>The size of the last target made.</summary>
    public (int x, int y) textureSize;
    bool mReinit;

    public static BlitToScreen INSTANCE { get; private set; } = null!;

    public bool blackout { get; set; } = true;

    static QVObservableProperty<float> ScaleSetting => QVState.global.settings.qualitySettings.dpiScaleFactor;

    protected override void OnCreated()
    {
        INSTANCE = this;
        MeasureScreen();
    }

    protected override void OnEnabled()
    {
        Log.Info("[BlitToScreen] enable");
        ScaleSetting.OnChange += UpdateRenderTexture;
        Window.Resized += OnWindowResized;
    }

    protected override void OnDisabled()
    {
        Log.Info("[BlitToScreen] disable");
        ScaleSetting.OnChange -= UpdateRenderTexture;
        Window.Resized -= OnWindowResized;
    }

    protected override void OnFrame()
    {
        if (!mReinit)
            return;
        // Several calls of Reinit between two frames thus cost one new target.
        mReinit = false;
        UpdateRenderTexture(this, ScaleSetting.value);
    }

    /// <summary>Ends the blackout, and makes a new target in the next frame.</summary>
    public void Reinit()
    {
        blackout = false;
        mReinit = true;
    }

    public void UpdateRenderTexture(object sender, float dpiScale)
    {
        // In a blackout no target is made and the world's cameras are left as they are; only the
        // copied picture is black.
        if (blackout)
            mBlitRenderTexture = Texture.Black;
        else
            ReplaceTarget(Scalar.Clamp(dpiScale, SmallestScale, 1));

        var camera = Require<Camera>();
        if (mCommandBuffer is not null)
            camera.RemoveCommands(mCommandBuffer);
        // The list is recorded with one particular texture, so a new target needs a new list. The
        // old one is removed first, or both copies would run.
        mCommandBuffer = new CommandList("Blit to screen").Copy(mBlitRenderTexture!, material);
        camera.AddCommands(mCommandBuffer);
    }

    public void ConfigureCamerasToUseRenderTexture(RenderTarget target) => PointCamerasAt(target, WorldCameraTags);

    internal static void PointCamerasAt(RenderTarget target, params string[] tags)
    {
        // Inactive cameras are included, so that one switched on later already draws into the
        // shared target.
        foreach (var camera in Scene.FindAll<Camera>(includeInactive: true))
            if (tags.Contains(camera.Owner.Tag))
                camera.Target = target;
    }

    internal static RenderTarget NewWorldTarget(int width, int height) =>
        new(width, height) { Samples = 4, Filter = TextureFilter.Bilinear, Anisotropy = 0 };

    void ReplaceTarget(float scale)
    {
        // On a screen of 2400 by 1080, a setting of 0.3 arrives here clamped to 0.5 and gives 1200
        // by 540.
        textureSize = (Scalar.RoundToInt(scale * screenSize.X), Scalar.RoundToInt(scale * screenSize.Y));
        Log.Info($"[BlitToScreen] New blit texture: {textureSize.x}x{textureSize.y} screen: {screenSize.X}x{screenSize.Y} "
            + $"scale-factor: {scale}");
        var target = NewWorldTarget(textureSize.x, textureSize.y);
        // The cameras move to the new target before the old one is destroyed, so none is left
        // drawing into a destroyed one.
        ConfigureCamerasToUseRenderTexture(target);
        (mBlitRenderTexture as RenderTarget)?.Destroy();
        mBlitRenderTexture = target;
    }

    void MeasureScreen() =>
        screenSize = new Vector2(Math.Max(Window.Width, Window.Height), Math.Min(Window.Width, Window.Height));

    void OnWindowResized()
    {
        MeasureScreen();
        // In a blackout the new measurements are enough, as the Reinit that ends it will use them.
        if (!blackout)
            Reinit();
    }
}
