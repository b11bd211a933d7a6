/*
 * Builds a menu row that shows a small 3D scene beside a label and a caption. Row makes a render
 * target, gives it to the RawImage on the left, and passes the same target to BuildStudio, whose
 * camera draws into it. The meshes are assembled from Shape primitives in one set of pad
 * coordinates. Most of the pad is a single mesh from Body, while one face button and one trigger
 * are objects of their own, so that the animation component receives a separate material and
 * transform for them.
 */
using Velmora.Engine.Graphics;
using Velmora.Engine.UI;
using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Screens;

/// <summary>A turning gamepad beside a few words on flying with one. The model lies flat, triggers towards +z, in centimetres.</summary>
static class GamepadCard
{
    const string Lighting = "Interface/Prop";
    /// <summary>
    /// The target gets 272 × 1.5 by 204 × 1.5, which is 408 by 306 pixels; both products are whole,
    /// so the casts to int lose nothing.
    /// </summary>
    const float PictureWidth = 272, Height = 204, PixelsPerUnit = 1.5f;
    /// <summary>
    /// The top ring of the housing ends at this height and the parts on its face are placed from
    /// it, so they rise and sink together.
    /// </summary>
    const float FaceHeight = 1.3f;

    static readonly Color Shell = Color.Hex(0xC9D3E2), Rubber = Color.Hex(0x2A3445);
    /// <summary>
    /// The loose trigger's object sits here and its mesh is built around that origin, so a rotation
    /// of the object swings it about this point. Body repeats the trigger at -X.
    /// </summary>
    static readonly Vector3 TriggerHinge = new(4.4f, 0.2f, 3.1f);
    static readonly Vector2 ButtonCluster = new(4.6f, 0.9f);

    /// <summary>The right half of the shell, from the front edge round the grip to the back edge.</summary>
    static readonly Vector2[] HalfOutline =
        [new(2.6f, 3.3f), new(6.6f, 3.9f), new(8, -1.5f), new(8.4f, -6.4f), new(5.2f, -6.6f), new(3.6f, -2.8f)];

    public static Row Row()
    {
        var picture = new RenderTarget((int)(PictureWidth * PixelsPerUnit), (int)(Height * PixelsPerUnit)) { Samples = 4 };
        return new(Height, row =>
        {
            row.Picture("Surface", Theme.Box, Theme.Surface);
            row.Area("Gamepad").Add(new RawImage { Texture = picture }).At(Anchor.Left, PictureWidth, Height);
            row.Words("GAMEPAD_CARD", Theme.Label, Theme.Primary).Along(Anchor.Top, 30, 28, PictureWidth + Theme.Gap, Theme.Inset);
            row.Words("GAMEPAD_CARD.text", Theme.Caption, Theme.Secondary, Anchor.TopLeft).Wrapped()
                .Within(PictureWidth + Theme.Gap, 66, Theme.Inset, Theme.Gap);
            BuildStudio(row.Child("Studio"), picture);
        });
    }

    static void BuildStudio(SceneObject studio, RenderTarget picture)
    {
        studio.Layer = Layers.Gamepad;
        // The mask admits this one layer, so the camera draws the studio and not the rest of the
        // scene. The clear background leaves the row's surface visible around the pad.
        studio.Child("Camera", new Vector3(0, 26.5f, -27), Quaternion.Euler(45, 0, 0)).Add(new Camera
        {
            FieldOfView = 28,
            Near = 1,
            Far = 500,
            CullingMask = 1 << Layers.Gamepad,
            Clear = CameraClear.Color,
            Background = Color.Clear,
            Target = picture,
        });

        SceneObject turntable = studio.Child("Turntable");
        // The fixed offset and turn belong to the pad, so a rotation written to the turntable adds
        // to them and does not replace them.
        SceneObject pad = turntable.Child("Pad", new Vector3(0.8f, 0, 0.8f), Quaternion.Euler(0, -45, 0));
        // Two materials from one shader: a change made to the lit one reaches the separate button
        // only.
        Material plastic = new(Lighting), lit = new(Lighting);
        Show(pad, Body(), plastic);
        Show(pad.Child("Gear button"), FaceButton(180), lit);
        SceneObject trigger = pad.Child("Trigger", TriggerHinge);
        Show(trigger, Trigger(), plastic);
        studio.Add(new CssInfoControllerAnim { controllerRoot = turntable.Transform, triggerButton = trigger.Transform, buttonMaterial = lit });
    }

    static void Show(SceneObject part, Shape shape, Material material) =>
        part.Add(new MeshRenderer { Mesh = shape.ToMesh(part.Name), Material = material });

    /// <summary>
    /// The stick, shoulder and small button are modelled on the right and mirrored. The cross joins
    /// after the mirroring, or it would appear on both sides. Bearing 180 and the right trigger are
    /// left out because BuildStudio adds them as objects.
    /// </summary>
    static Shape Body()
    {
        Shape stick = Shape.Lathe([new(1.25f, 0), new(1.1f, 0.25f), new(0.4f, 0.45f), new(0.4f, 0.9f), new(1, 1), new(1, 1.3f), new(0.8f, 1.4f), new(0, 1.25f)])
            .Moved(2.2f, FaceHeight, -1.2f);
        Shape shoulder = Shape.Box(2.8f, 0.7f, 1, 0.25f).Moved(4.4f, 0.75f, 3.4f);
        Shape small = Shape.Box(0.9f, 0.4f, 0.45f, 0.15f).Moved(1.1f, FaceHeight, 1.7f);
        Shape cross = (Shape.Box(2.8f, 0.7f, 0.9f, 0.15f) + Shape.Box(0.9f, 0.7f, 2.8f, 0.15f)).Moved(-ButtonCluster.X, FaceHeight, ButtonCluster.Y);
        return Housing().Colored(Shell)
            + ((stick + shoulder + small).WithMirrorImage() + cross).Colored(Rubber)
            + Trigger().Moved(-TriggerHinge.X, TriggerHinge.Y, TriggerHinge.Z)
            + (FaceButton(0) + FaceButton(90) + FaceButton(270)).Colored(Theme.Accent);
    }

    /// <summary>A pillow with the outline of the shell.</summary>
    static Shape Housing()
    {
        Vector2[] outline = HalfOutline.WithMirrorImage().Rounded(1.6f, steps: 6);
        (float Inset, float Height)[] rings =
            [(0.7f, -1.5f), (0.3f, -1.1f), (0.06f, -0.5f), (0, 0.1f), (0.1f, 0.7f), (0.35f, 1.12f), (0.7f, FaceHeight)];
        // The loft stacks rings along z, and the quarter turn about x takes (x, y, -h) to (x, h,
        // y). The ring of height 1.3 therefore starts at z = -1.3 and ends up as the top at y =
        // 1.3.
        return Shape.Loft([.. rings.Select(ring => outline.Grown(-ring.Inset).AtZ(-ring.Height))]).Rotated(90, 0, 0).Smoothed(60);
    }

    static Shape FaceButton(float bearing)
    {
        // The button stands 1.1 from the centre of the cluster. Its foot is sunk 0.1 into the
        // face, so no gap shows under it.
        Vector2 place = ButtonCluster + 1.1f * Outline.Direction(bearing);
        return Shape.Lathe([new(0.52f, 0), new(0.52f, 0.3f), new(0.38f, 0.45f), new(0, 0.5f)]).Moved(place.X, FaceHeight - 0.1f, place.Y);
    }

    static Shape Trigger() => Shape.Box(1.8f, 1.9f, 1, 0.35f).Rotated(-25, 0, 0).Moved(0, -0.8f, 0.8f).Colored(Rubber);
}
