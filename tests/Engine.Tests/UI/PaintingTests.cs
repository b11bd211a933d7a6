/*
 * Paints canvases and checks single pixels, rectangles and repainted regions. Draw steps the host,
 * then paints, and has to follow a change before its effect can be read. Boxes are placed in
 * canvas units, two pixels each in the 400 by 200 window, while ColorAt and ScreenRect use pixels
 * counted from the bottom left. The regions in Changed and Covered count y from the top instead.
 */
using Velmora.Engine.Graphics;
using Velmora.Engine.UI;

namespace Velmora.Engine.Tests.UI;

public sealed class PaintingTests : InterfaceTest
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    [Fact]
    public void RectanglesFollowTheirAnchorsWhenTheWindowChanges()
    {
        LayoutRect bar = Overlay.Child("Bar").Layout.Span(Anchor.TopLeft, Anchor.TopRight, new(10, -30), new(-10, 0));
        Image corner = Box(bar.Owner, 0, 0, 0, 0);
        corner.Layout.Pin(Anchor.Right, new(20, 10), new(-5, 0));
        Draw();
        // The bar spans units 10 to 190 across and 70 to 100 up. The corner ends 5 units before
        // its right edge, at 165 to 185, and is centred at height 85: pixels 330 to 370 and 160 to
        // 180.
        Assert.Equal(new Rect(330, 160, 40, 20), corner.ScreenRect);

        Host.Resize(900, 300);
        Draw();
        // A height of 300 makes a unit three pixels and the window 300 units wide, so the bar is
        // 300 - 20 = 280 wide.
        Assert.Equal(new Vector2(280, 30), bar.Size);
        Assert.Equal(new Rect(795, 240, 60, 30), corner.ScreenRect);
    }

    [Fact]
    public void LaterSiblingsCoverEarlierOnesAndGroupsFadeThem()
    {
        // In pixels the boxes span 0 to 100 and 50 to 150, so x = 70 lies in both and x = 20 only
        // in the lower.
        Image lower = Box(Overlay, 0, 0, 50, 50), upper = Box(Overlay, 25, 0, 50, 50);
        (lower.Color, upper.Color) = (Red, Blue);
        Draw();
        Assert.Equal(Blue, InterfaceLayer.ColorAt(70, 50));

        // First among the siblings means painted first, so the box called upper now lies
        // underneath.
        upper.Transform.SiblingIndex = 0;
        Draw();
        Assert.Equal(Red, InterfaceLayer.ColorAt(70, 50));

        upper.Owner.Add(new OpacityGroup { Opacity = 0.5f });
        lower.Owner.Active = false;
        Draw();
        Assert.Equal(0, InterfaceLayer.ColorAt(20, 50).A);
        Assert.Equal(0.5f, InterfaceLayer.ColorAt(70, 50).A, 0.01f);
    }

    [Fact]
    public void ClippedAndTurnedGraphicsPaintOnlyWhereTheyShow()
    {
        Image window = Box(Overlay, 0, 0, 40, 40);
        // The image itself no longer paints, but its rectangle still clips the child, at 80
        // pixels.
        window.enabled = false;
        window.Owner.Add<Clip>();
        Box(window.Owner, 20, 20, 60, 60);
        Box(Overlay, 100, 10, 40, 80).Transform.LocalEulerAngles = new(60, 0, 0);
        Box(Overlay, 150, 45, 40, 10).Transform.LocalEulerAngles = new(0, 0, 45);
        Draw();

        Assert.Equal([true, false, false], [Painted(60, 60), Painted(90, 60), Painted(60, 90)]);
        // Tilting by 60 degrees halves the height of 160 pixels around the centre at 100, leaving
        // 60 to 140.
        Assert.Equal([true, false], [Painted(240, 135), Painted(240, 145)]);
        // The bar turns about (340, 100), so its upper right end passes through (360, 120).
        // Unturned, it would reach only from 90 to 110 in height.
        Assert.Equal([true, false], [Painted(360, 120), Painted(360, 80)]);
    }

    [Fact]
    public void OnlyWhatChangedIsRepaintedAndAStillFrameAllocatesNothing()
    {
        Box(Overlay, 150, 0, 50, 100).Owner.Child("Label").Add(new Text { Value = "28°36′" });
        Image lamp = Box(Overlay, 2, 2, 10, 10);
        Draw();
        lamp.Color = Red;
        Draw();
        // The lamp covers pixels 4 to 24 from the bottom, which is 176 to 196 from the top.
        Assert.All(InterfaceLayer.Changed, region => Assert.True(region.X + region.Width <= 32 && region.Y >= 160));
        Assert.NotEmpty(InterfaceLayer.Changed);
        // The empty strip between the lamp and the box at 300 must not count as covered.
        Assert.DoesNotContain(InterfaceLayer.Covered, region => region.X < 160 && region.X + region.Width > 128);

        // One still frame passes before the measurement, so no work from the colour change is
        // counted. The counter sees this thread's allocations only.
        Draw();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Draw();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Empty(InterfaceLayer.Changed);
    }

    [Fact]
    public void TexturesStandUprightAndSlicedCornersKeepTheirSize()
    {
        Color32 red = new(255, 0, 0, 255), blue = new(0, 0, 255, 255);
        // The first 32 pixels are the four lower rows, as row 0 is at the bottom.
        ImageTexture redBelow = new(8, 8, [.. Enumerable.Range(0, 64).Select(i => i < 32 ? red : blue)], mipmaps: false);
        Box(Overlay, 0, 0, 40, 80).Sprite = new TextureSprite(redBelow);
        Box(Overlay, 50, 0, 40, 80).Sprite = new TextureSprite(redBelow, new(0, 0, 8, 8), new(0, 5, 0, 0));
        Draw();
        Assert.Equal([Red, Blue], [InterfaceLayer.ColorAt(40, 50), InterfaceLayer.ColorAt(40, 120)]);
        // Stretched evenly, red would reach up to 80 pixels as in the first box; blue at 50 shows
        // that the bottom border kept its size.
        Assert.Equal([Red, Blue], [InterfaceLayer.ColorAt(140, 3), InterfaceLayer.ColorAt(140, 50)]);
    }

    [Fact]
    public void TextWrapsAtSpacesAndShrinksToFit()
    {
        Text text = Overlay.Child("Text").Add(new Text { Value = "gear down and locked", Style = new(10, LineHeight: 1) });
        // Wide enough for "and locked" but not for the whole text, and high enough for two lines
        // of 10.
        text.Layout.SizeDelta = new(Text.Measure("and locked", text.Style).X + 1, 20);
        Assert.True(text.Overflows);

        text.Wraps = true;
        Assert.False(text.Overflows);
        Assert.Equal(20, text.Extent.Y);

        (text.Wraps, text.MinimumScale) = (false, 0.4f);
        Assert.False(text.Overflows);
        // A single line of 10 shrunk to between 0.4 and 0.6 of its size.
        Assert.InRange(text.Extent.Y, 4, 6);
    }

    [Fact]
    public void AWorldCanvasIsSeenInPerspectiveAndNotFromBehind()
    {
        new SceneObject("Camera") { Tag = "MainCamera" }.Add(new Camera { FieldOfView = 90 });
        SceneObject sign = new("Sign") { Transform = { Position = new(10, 0, 10) } };
        sign.Add(new Canvas { Space = CanvasSpace.World });
        sign.Add<Image>().Layout.SizeDelta = new(4, 4);
        Draw();
        // At distance 10 with a field of view of 90 degrees, 10 world units are 100 pixels. The
        // sign from 8 to 12 thus covers 280 to 320 across and 80 to 120 up.
        Assert.Equal([true, true, false], [Painted(282, 100), Painted(318, 118), Painted(322, 100)]);

        sign.Transform.Position = new(10, 0, -10);
        Draw();
        Assert.Empty(InterfaceLayer.Covered);
    }

    /// <summary>
    /// A pixel covered by half or less counts as unpainted.
    /// </summary>
    static bool Painted(int x, int y) => InterfaceLayer.ColorAt(x, y).A > 0.5f;

    void Draw()
    {
        Host.Step();
        InterfaceLayer.Paint();
    }
}
