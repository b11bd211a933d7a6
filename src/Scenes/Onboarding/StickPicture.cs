/*
 * Draws the demonstrated controls at the bottom of the given area and hands their moving parts to
 * a DemonstratedStick, which gets the tilt indicator as its source. The mask and the controls'
 * layout are exposed so that the onboarding's controller can work on them.
 */
using SkiaSharp;
using Velmora.Engine.Graphics;
using Velmora.Engine.UI;
using Velmora.Scenes.Screens;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Onboarding;

/// <summary>The arrow keys and the on-screen stick side by side in a pool of shade, moving as if someone were flying.</summary>
sealed class StickPicture
{
    const float Width = 260, Height = 134, ControlsHeight = 90;
    const float KeySize = 40, KeyPitch = 45, KnobSize = 34;

    public StickPicture(SceneObject area, PhoneAutoRotate indicator)
    {
        SceneObject stage = area.Fading().Child("Controls").Layout.At(Anchor.Bottom, Width, Height).Owner;
        Mask = stage.Area("Mask").Add(new QVImageMask { image = new TextureSprite(SoftSides()) });
        Mask.Owner.Child("Shade").Add(new QVMaskedImage { Sprite = VectorSprite.Fade(Anchor.Bottom, Anchor.Top), Color = Night.WithAlpha(0.7f) })
            .Along(Anchor.Centre, Height + 2 * Gap);

        // The tablet's layout drops the lower edge and enlarges the controls; about this pivot they stay on their base line.
        Controls = stage.Area("Sticks").Layout;
        Controls.Pivot = new(0.5f, 0.66f);
        SceneObject row = Controls.Owner.Child("Row").Layout.Along(Anchor.Top, ControlsHeight, Inset).Owner;

        SceneObject well = row.Icon(VectorSprite.Disc, Glass, Anchor.Right, ControlsHeight).Owner;
        well.Picture("Rim", VectorSprite.Ring(1.5f), Primary.WithAlpha(0.45f));
        // The knob may travel (90 - 34) / 2 = 28 from the middle, which brings its edge just to
        // the well's rim.
        row.Add(new DemonstratedStick
        {
            indicator = indicator,
            knob = well.Icon(VectorSprite.Disc, Primary.WithAlpha(0.85f), Anchor.Centre, KnobSize).Layout,
            travel = (ControlsHeight - KnobSize) / 2,
            left = Key(row, Icons.Left, 0, 0),
            down = Key(row, Icons.Down, 1, 0),
            right = Key(row, Icons.Right, 2, 0),
            up = Key(row, Icons.Up, 1, 1),
        });
    }

    public QVImageMask Mask { get; }
    public LayoutRect Controls { get; }

    /// <summary>Gives the key's highlight.</summary>
    static Image Key(SceneObject keys, Sprite arrow, int column, int line)
    {
        SceneObject key = keys.Picture("Key", Box, Glass).At(Anchor.BottomLeft, KeySize, KeySize, column * KeyPitch, line * KeyPitch + 3).Owner;
        key.Picture("Rim", BoxEdge, Primary.WithAlpha(0.45f));
        // Starts fully transparent; the caller passes this image on as the part that shows the key
        // pressed.
        Image highlight = key.Picture("Pressed", Box, Accent.WithAlpha(0));
        key.Icon(arrow, Primary, Anchor.Centre, 24);
        return highlight;
    }

    static ImageTexture SoftSides() => ImageTexture.Paint(64, 4, canvas =>
    {
        // The gradient spans half the texture's 64 pixels and is mirrored: opaque from 0.7 * 32 =
        // 22.4 to 41.6, fading to nothing at both sides.
        using var fade = SKShader.CreateLinearGradient(
            new(0, 0), new(32, 0), [SKColors.Transparent, SKColors.White], [0, 0.7f], SKShaderTileMode.Mirror);
        using var paint = new SKPaint { Shader = fade };
        canvas.DrawPaint(paint);
    });
}
