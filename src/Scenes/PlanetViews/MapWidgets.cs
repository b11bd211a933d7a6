using QV.UI;
using Velmora.Engine.Graphics;
using Velmora.Engine.UI;
using Velmora.Scenes.Screens;

namespace Velmora.Scenes.PlanetViews;

/// <summary>Controls that lie flat on the land.</summary>
static class MapWidgets
{
    static readonly Color Hovered = Color.Hex(0x24508A);

    /// <summary>Its x and y are the parent's x and z.</summary>
    public static SceneObject Canvas(SceneObject parent, string name, Camera camera)
    {
        var canvas = parent.Child(name, Vector3.Zero, Quaternion.Euler(90, 0, 0));
        canvas.Add(new Canvas { Space = CanvasSpace.World, Camera = camera });
        canvas.Add(new QVUIGraphicRaycaster { sortOrder = 2 });
        canvas.Add<OpacityGroup>();
        canvas.Add<FadeWithPicture>();
        return canvas;
    }

    public static Image Picture(SceneObject parent, string name, Sprite shape, Vector2 size, Color color)
    {
        var picture = parent.Child(name);
        picture.Layout.SizeDelta = size;
        return picture.Add(new Image { Sprite = shape, Color = color });
    }

    /// <summary>A round face with a rim, which catches the pointer.</summary>
    public static Image Disc(SceneObject parent, string name, float size)
    {
        var face = Picture(parent, name, VectorSprite.Disc, new Vector2(size), Theme.Accent);
        face.CatchesPointer = true;
        Picture(face.Owner, "Rim", VectorSprite.Ring(size / 24), new Vector2(size), Color.White.WithAlpha(0.8f));
        return face;
    }

    public static QVButton Button(SceneObject parent, Sprite icon, float size)
    {
        var face = Disc(parent, "Button", size);
        Picture(face.Owner, "Icon", icon, new Vector2(size), Color.White);
        face.Owner.Add<PointerDispatcher>();
        var button = face.Owner.Add<QVButton>();
        button.states.colorStates.Add(new()
        {
            imageTargets = [face],
            buttonStateColors = new() { nonActive = Theme.Glass, nonActiveFocused = Hovered, onClick = Theme.Accent },
        });
        return button;
    }

    /// <summary>
    /// A drag that starts on the handle is followed over the whole of its plane, and never reaches the view's gestures.
    /// </summary>
    public static void Drags(Image handle, Action<PointerEvent> onDrag)
    {
        var rest = handle.Color;
        handle.CatchesPointer = true;
        handle.Owner.Add<PointerDispatcher>()
            .On(PointerEventKind.Enter, _ => handle.Color = Color.Lerp(rest, Color.White, 0.3f))
            .On(PointerEventKind.Exit, _ => handle.Color = rest)
            .On(PointerEventKind.Down, handle.Owner.Add<QVDragWithoutThreshold>().OnPointerDown)
            .On(PointerEventKind.Drag, onDrag);
    }
}
