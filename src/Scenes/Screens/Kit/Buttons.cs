using QV.Input;
using QV.UI;
using Velmora.Engine.UI;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>Buttons, wherever they stand. The rows of a screen are built from these.</summary>
public static class Buttons
{
    const float KeyHeight = 32;

    extension(SceneObject owner)
    {
        /// <summary>Makes the object a button with a rounded face. A hovered button is drawn after its siblings.</summary>
        public QVButton MakeButton(QVButtonStateColors face, Deed? deed = null, Sprite? shape = null)
        {
            owner.Add<PointerDispatcher>();
            QVButton button = owner.Add<QVButton>();
            button.OnClick += ClickSound.Click;
            if (deed is not null) owner.Add(deed.Create());
            owner.Add<QVDummyRaycastTarget>();
            button.Tint(owner.Picture("Face", shape ?? Box, face.nonActive), face);
            return button;
        }

        public QVButton IconButton(string name, Sprite icon, Deed? deed, QVButtonStateColors? face = null,
            QVButtonStateColors? ink = null)
        {
            QVButton button = owner.Area(name).MakeButton(face ?? BareFace, deed);
            button.icon = button.Tint(button.Owner.Icon(icon, Primary, Anchor.Centre), ink ?? Ink);
            return button;
        }

        public QVButton TextButton(string key, Deed? deed)
        {
            QVButton button = owner.Area(key).MakeButton(CardFace, deed);
            button.text = button.Tint(button.Owner.Words(key, Label, Primary, Anchor.Centre).Within(left: Gap, right: Gap), Ink);
            return button;
        }

        /// <summary>The one obvious button of a screen, which the Enter key clicks too.</summary>
        public QVButton MainButton(string key, Deed? deed)
        {
            QVButton button = owner.Area(key).MakeButton(MainFace, deed).ClickedBy(QVInput.Logical.EButton.UI_PRIMARY_ACTION);
            button.text =
                button.Tint(button.Owner.Words(key, Strong with { Weight = FontWeight.Bold }, Night, Anchor.Centre), MainInk);
            button.Owner.EnterKey();
            return button;
        }

        public void EnterKey() => owner.KeyCap(Translation.Get("KEY_ENTER"), Night.WithAlpha(0.8f), Anchor.Right, -Inset);

        /// <summary>The picture of a key, as wide as its name needs.</summary>
        public LayoutRect KeyCap(string name, Color color, Vector2 anchor, float x = 0)
        {
            TextStyle style = new(16, FontWeight.SemiBold);
            Image cap = owner.Picture("Key", VectorSprite.Outline(7, 1.5f), color.WithAlpha(color.A * 0.5f));
            cap.Owner.Readout(style, color, Anchor.Centre).Value = name;
            return cap.At(anchor, Math.Max(Text.Measure(name, style).X + 18, KeyHeight), KeyHeight, x).Layout;
        }

        /// <summary>Key caps side by side from <paramref name="x"/>, one for each word. Gives where they end.</summary>
        public float KeyCaps(string names, Color color, float x = 0)
        {
            foreach (string name in names.Split(' ')) x += owner.KeyCap(name, color, Anchor.Left, x).SizeDelta.X + 6;
            return x;
        }
    }

    extension(QVButton button)
    {
        /// <summary>Lets a text or an image take its colour from the button's state.</summary>
        public T Tint<T>(T graphic, QVButtonStateColors colors) where T : Graphic
        {
            button.states.colorStates.Add(new()
            {
                buttonStateColors = colors,
                textTargets = graphic is Text text ? [text] : [],
                imageTargets = graphic is Image image ? [image] : [],
            });
            return graphic;
        }

        public QVButton ClickedBy(QVInput.Logical.EButton key)
        {
            button.Owner.Add(new ButtonShortcut { button = key });
            return button;
        }
    }
}
