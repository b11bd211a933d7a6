/*
 * Checks the look of interface widgets over time: score counting, zoom, flash, slide, fade,
 * parallax, masking and render textures. A typical test builds its widget through the inherited
 * Show, which assembles it before it comes alive and then steps two frames, so effects added
 * inside the builder have already run a little. The test then steps the host by frames or seconds
 * and compares transforms, colours or pixels with values worked out by hand. Tolerances absorb the
 * rounding of time to whole frames.
 */
using QV.UI;
using Velmora.Engine.Graphics;
using Velmora.Engine.Input;
using Velmora.Engine.UI;
using Velmora.Scenes.Screens;
using static QV.DataBinding.QVState;
using static Velmora.Scenes.Screens.Branches;

namespace Velmora.Game.Tests.UI;

public sealed class EffectTests : WidgetTest
{
    [Fact]
    public void APerfectLandingCountsUpToItsScoreUnderARaisedMiddleStar()
    {
        (score.Grading.value, score.NumericalScore.value) = (Statistics.EGrade.PERFECT_LANDING, 1_104_907);
        // Show has stepped only two frames by the time the score text is read, so the count must
        // still be on its way to the total. One more second has to finish it.
        ScoreInfo info = Show(new Row(DebriefScreens.ResultHeight, DebriefScreens.Result)).GetInChildren<ScoreInfo>()!;
        Assert.NotEqual("1,104,907", info.scoreText.Value);

        Host.StepSeconds(1);
        Assert.Equal(("Perfect landing", "1,104,907"), (info.infoText.Value, info.scoreText.Value));
        Assert.Equal((1.4f, false), (info.filledStar2.Transform.LocalScale.X, info.outlineStar3.Owner.Active));
        Assert.Equal(8, info.filledStar2.Transform.LocalPosition.Y - info.filledStar1.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// The sign picks the suffix and zero counts as positive. For -117.8837 the fraction 0.8837 ×
    /// 60 gives 53.022 minutes, and 0.022 × 60 gives 1.3 seconds, shown as 01.
    /// </summary>
    [Theory]
    [InlineData(28.5, "28°30′00″ N")]
    [InlineData(0, "0°00′00″ N")]
    [InlineData(-117.8837, "117°53′01″ S")]
    public void AnglesReadAsDegreesMinutesAndSeconds(double angle, string text) =>
        Assert.Equal(text, OrbitInfo.DMS(angle, "N", "S"));

    [Fact]
    public void AButtonGrowsUnderThePointerAndShrinksWhenPressed()
    {
        Transform button = Show(area =>
        {
            SceneObject face = area.TextButton("RESUME", null).At(Anchor.Centre, 200, 100).Owner;
            return face.Add(new QVZoomEffect { zoomTarget = face.Layout }).Transform;
        });
        Mouse.ReportMove(Window.Size / 2);
        Host.StepSeconds(0.2f);
        Assert.Equal(1.08f, button.LocalScale.X, 1e-4f);
        // Hold steps a single frame after the press, so the pressed scale has to apply at once,
        // unlike the hover, which is given 0.2 s.
        Hold(Window.Size / 2);
        Assert.Equal(0.92f, button.LocalScale.X, 1e-4f);
    }

    /// <summary>
    /// The alpha follows (1 + cos 2πs) / 2 for a share s of the period: at 0.375 the cosine is
    /// -0.707, which leaves 0.146. The scale rests at 1 at half time and peaks at 1.2 on both sides
    /// of it.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.655f, 1)]
    [InlineData(0.375f, 0.146f, 1.2f)]
    [InlineData(0.5f, 0, 1)]
    [InlineData(0.625f, 0.146f, 1.2f)]
    public void AFlashDipsOnceAndAPulseBeatsTwiceInAPeriod(float share, float alpha, float scale)
    {
        const int FramesInPeriod = 200;
        Image image = Show(area => area.Picture("Lamp", null, Color.White));
        // Measuring the period in frame times makes each share a whole number of frames, such as
        // 0.375 × 200 = 75, so the samples fall on the intended phase.
        float period = FramesInPeriod * Clock.UnscaledDeltaTime;
        image.Owner.Add(new QVFlash { imageTarget = image, period = period });
        image.Owner.Add(new QvPulse { zoomTarget = image.Transform, period = period });
        Host.Step((int)(share * FramesInPeriod));
        Assert.Equal(alpha, image.Color.A, 0.002f);
        Assert.Equal(scale, image.Transform.LocalScale.X, 0.002f);

        // Switching the object off in the middle of a period must put back the full alpha and
        // scale, or the widget would return dimmed or swollen.
        image.Owner.Active = false;
        Assert.Equal((1, Vector3.One), (image.Color.A, image.Transform.LocalScale));
    }

    [Fact]
    public void AnElementSlidesInAtEveryEnableAndIsPutInPlaceWhenCutOff()
    {
        Transform slide = Show(area => area.Area("Panel").Add(new QVScrollOnEnable
        {
            startOffset = new(0, -100, 0),
            endOffset = new(0, 20, 0),
            duration = 1,
        }).Transform);
        Host.StepSeconds(0.3f);
        Assert.InRange(slide.LocalPosition.Y, -60, 0);

        // Cutting the slide off jumps to endOffset, not to zero or the point reached. Enabling
        // again starts over from startOffset, so one frame later the panel is still within five
        // units of -100.
        slide.Owner.Active = false;
        Assert.Equal(new Vector3(0, 20, 0), slide.LocalPosition);
        slide.Owner.Active = true;
        Host.Step();
        Assert.InRange(slide.LocalPosition.Y, -100, -95);
    }

    [Fact]
    public void ASelectedButtonSwellsTowardItsZoomAndShrinksBackSteadily()
    {
        QVButton button = Show(area => area.TextButton("RESUME", null).At(Anchor.Centre, 200, 100).Owner.Require<QVButton>());
        button.Owner.Add(new QVZoomWhenSelected { target = button.Transform, zoomFactor = 2, halfTime = 1, resetTime = 1 });
        button.selected = true;
        Host.StepSeconds(1);
        // Despite its name, halfTime acts as an exponential time constant: after 1 s the remaining
        // gap to the zoom of 2 is e^-1 = 0.37, not a half.
        Assert.Equal(2 - MathF.Exp(-1), button.Transform.LocalScale.X, 0.02f);

        button.selected = false;
        Host.StepSeconds(0.3f);
        // The way back is linear, one unit of scale in a resetTime of 1 s: 1.63 - 0.3 = 1.33.
        // Another 0.5 s would lead to 0.83, so the scale has to stop at exactly one.
        Assert.Equal(1.33f, button.Transform.LocalScale.X, 0.02f);
        Host.StepSeconds(0.5f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void APictureWaitsTwoSecondsThenFadesInOverFourWhileZooming()
    {
        RawImage picture = Show(area => area.Add(new RawImage { Color = Color.Clear }));
        picture.Owner.Add<QVSimpleZoom>();
        Host.StepSeconds(1.9f);
        Assert.Equal((Color.Clear, Vector3.One), (picture.Color, picture.Transform.LocalScale));

        // This reaches 4 s in total, two of them into the fade of four, hence half the alpha. The
        // scale expected there is 1 + 0.5 × 0.33 = 1.165.
        Host.StepSeconds(2.1f);
        Assert.Equal(0.5f, picture.Color.A, 0.02f);
        Assert.Equal(1 + 0.5f * (1 - MathF.Exp(-0.4f)), picture.Transform.LocalScale.X, 0.01f);
        Host.StepSeconds(2.1f);
        Assert.Equal(Color.White, picture.Color);
    }

    [Fact]
    public void ABackgroundLagsHalfAsFarAsItsCardIsScrolled()
    {
        Transform background = Show(area => area.Add<QVParallaxScrollReference>().Owner
            .Child("Card").Child("Background").Add<QVParallaxScrollEffect>().Transform);
        // Moving the card by 100 shifts the background by -50 within it, so on screen the
        // background travels only 50.
        background.Parent!.LocalPosition = new(100, 0, 0);
        Host.Step();
        Assert.Equal(-50, background.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void ScaledControlsStillCoverTheWindow()
    {
        Image content = Show(area => area.Add<OsdScaler>().Owner.Picture("Content", null, Color.White));
        game.device.value = QV.DataBinding.QVState.Game.EDevice.TABLET;
        Host.Step();
        Assert.Equal(0.875f, OsdScaler.scaleFactor);
        // At a factor of 0.875 the content must span 1920 by 1080 units to fill the 1680 by 945
        // pixel window. Adding the size error to the distance of the corner from the origin checks
        // both at once.
        Assert.InRange(Vector2.Distance(content.ScreenRect.Size, Window.Size) + content.ScreenRect.Min.Length(), 0, 0.01f);
    }

    [Fact]
    public void AMaskedImageShowsOnlyInsideItsMask()
    {
        ImageTexture disc =
            ImageTexture.Paint(64, 64, canvas => canvas.DrawCircle(32, 32, 32, new() { Color = SkiaSharp.SKColors.White }));
        Show(area =>
        {
            SceneObject mask = area.Add(new QVImageMask { image = new(disc) }).At(Anchor.BottomLeft, 200, 100).Owner;
            // The negative right margin stretches the image 100 units past its 200 wide mask,
            // which gives the third sample something to cut off.
            return mask.Area("Image").Add(new QVMaskedImage { Color = new(1, 0, 0) }).Within(right: -100);
        });
        InterfaceLayer.Paint();
        // The disc is stretched to an ellipse of 200 by 100. The first point is its centre, the
        // second lies in the mask's rectangle but outside the ellipse, and the third is on the
        // image beyond the mask.
        Assert.Equal([new(1, 0, 0), Color.Clear, Color.Clear],
            [InterfaceLayer.ColorAt(100, 50), InterfaceLayer.ColorAt(8, 8), InterfaceLayer.ColorAt(250, 50)]);
    }

    [Fact]
    public void ARenderTextureFollowsItsImagesSizeAndOutlivesItsUseByAFrame()
    {
        Camera camera = new SceneObject("Camera").Add<Camera>();
        RawImage image = Show(area =>
            area.Add(new QVAutoRenderTexture { renderCamera = camera }).Owner.Add<RawImage>().At(Anchor.Centre, 300, 200));
        RenderTarget first = camera.Target!;
        Host.Step();
        Assert.Same(first, image.Texture);

        image.At(Anchor.Centre, 301, 200);
        Host.Step();
        // The old target must survive the frame in which its replacement appears, and be gone one
        // frame later.
        Assert.Equal((301, true), (camera.Target!.Width, first.IsAlive));
        Host.Step();
        Assert.False(first.IsAlive);
    }
}
