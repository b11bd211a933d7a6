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
        ScoreInfo info = Show(new Row(DebriefScreens.ResultHeight, DebriefScreens.Result)).GetInChildren<ScoreInfo>()!;
        Assert.NotEqual("1,104,907", info.scoreText.Value);

        Host.StepSeconds(1);
        Assert.Equal(("Perfect landing", "1,104,907"), (info.infoText.Value, info.scoreText.Value));
        Assert.Equal((1.4f, false), (info.filledStar2.Transform.LocalScale.X, info.outlineStar3.Owner.Active));
        Assert.Equal(8, info.filledStar2.Transform.LocalPosition.Y - info.filledStar1.Transform.LocalPosition.Y);
    }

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
        Hold(Window.Size / 2);
        Assert.Equal(0.92f, button.LocalScale.X, 1e-4f);
    }

    [Theory]
    [InlineData(0.2f, 0.655f, 1)]
    [InlineData(0.375f, 0.146f, 1.2f)]
    [InlineData(0.5f, 0, 1)]
    [InlineData(0.625f, 0.146f, 1.2f)]
    public void AFlashDipsOnceAndAPulseBeatsTwiceInAPeriod(float share, float alpha, float scale)
    {
        const int FramesInPeriod = 200;
        Image image = Show(area => area.Picture("Lamp", null, Color.White));
        float period = FramesInPeriod * Clock.UnscaledDeltaTime;
        image.Owner.Add(new QVFlash { imageTarget = image, period = period });
        image.Owner.Add(new QvPulse { zoomTarget = image.Transform, period = period });
        Host.Step((int)(share * FramesInPeriod));
        Assert.Equal(alpha, image.Color.A, 0.002f);
        Assert.Equal(scale, image.Transform.LocalScale.X, 0.002f);

        image.Owner.Active = false;
        Assert.Equal((1, Vector3.One), (image.Color.A, image.Transform.LocalScale));
    }

    [Fact]
    public void ABackgroundLagsHalfAsFarAsItsCardIsScrolled()
    {
        Transform background = Show(area => area.Add<QVParallaxScrollReference>().Owner
            .Child("Card").Child("Background").Add<QVParallaxScrollEffect>().Transform);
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
            return mask.Area("Image").Add(new QVMaskedImage { Color = new(1, 0, 0) }).Within(right: -100);
        });
        InterfaceLayer.Paint();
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
        Assert.Equal((301, true), (camera.Target!.Width, first.IsAlive));
        Host.Step();
        Assert.False(first.IsAlive);
    }
}
