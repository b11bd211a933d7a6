using QV.DataBinding;
using QV.UI;
using Velmora.Engine.UI;
using static QV.DataBinding.QVPropertyReference;

namespace Velmora.Scenes.Screens;

/// <summary>What widgets are made of. Each of these adds a child that fills its parent, until it is placed otherwise.</summary>
public static class Elements
{
    extension(SceneObject parent)
    {
        public SceneObject Area(string name) => parent.Child(name).Layout.Fill().Owner;

        public Image Picture(string name, Sprite? sprite, Color color) =>
            parent.Area(name).Add(new Image { Sprite = sprite, Color = color });

        public Image Icon(Sprite icon, Color color, Vector2 anchor, float size = 28, float x = 0, float y = 0) =>
            parent.Picture("Icon", icon, color).At(anchor, size, size, x, y);

        /// <summary>A text that something else fills.</summary>
        public Text Readout(TextStyle style, Color color, Vector2? alignment = null) =>
            parent.Area("Text")
                .Add(new Text { Style = style, Color = color, Alignment = alignment ?? Anchor.Left, MinimumScale = 0.8f });

        /// <summary>A text from the translation table.</summary>
        public Text Words(string key, TextStyle style, Color color, Vector2? alignment = null)
        {
            Text text = parent.Readout(style, color, alignment);
            text.Owner.Add(new QVLocalizedText { key = key, tmpText = text });
            return text;
        }

        /// <summary>A dark plate for controls and text to stand on over the world.</summary>
        public SceneObject Plate(string name, Vector2 anchor, float width, float height, float x = 0, float y = 0)
        {
            SceneObject plate = parent.Picture(name, Theme.Box, Theme.Glass).At(anchor, width, height, x, y).Owner;
            plate.Picture("Edge", Theme.BoxEdge, Theme.Hairline);
            return plate;
        }

        /// <summary>A line across the top or the bottom.</summary>
        public Image Rule(Vector2 edge) => parent.Picture("Rule", null, Theme.Hairline).Along(edge, 1.25f);

        /// <summary>An area that is active only while a property has a value. Chain them for several conditions.</summary>
        public SceneObject While(IQVProperty property, object? value = null, CompareFunction compare = CompareFunction.EQUAL)
        {
            SceneObject area = parent.Area($"While {QVState.PathOf(property)} {compare} {value ?? true}");
            area.Active = false;
            parent.BindFlag(property, value, compare, area, nameof(SceneObject.Active));
            return area;
        }

        /// <summary>
        /// While this object is active, a bool member of the target says how the property compares with the value.
        /// </summary>
        public void BindFlag(IQVProperty property, object? value, CompareFunction compare, object target, string member) =>
            parent.Add(new QVToggleBinding
            {
                propertyReference = new(new(property), compare, Convert.ToDouble(value ?? true)),
                bindingTarget = new(target, member),
            });

        /// <summary>While this object is active, a member of the target follows the property.</summary>
        public void Bind(IQVProperty property, object target, string member, QVStateInstance? root = null) =>
            parent.Add(new QVDataBinding { propertyBinding = new(property, root), bindingTarget = new(target, member) });
    }

    /// <summary>Lets an area fade in whenever it is activated, and out again after <paramref name="seconds"/>.</summary>
    public static SceneObject Fading(this SceneObject area, float seconds = float.PositiveInfinity)
    {
        area.Add<OpacityGroup>();
        area.Add(new FadeInAndOut { holdTime = seconds });
        return area;
    }

    extension<T>(T element) where T : SceneBehaviour
    {
        public T At(Vector2 anchor, float width, float height, float x = 0, float y = 0)
        {
            element.Owner.Layout.Pin(anchor, new(width, height), new(x, y));
            return element;
        }

        public T Within(float left = 0, float top = 0, float right = 0, float bottom = 0)
        {
            element.Owner.Layout.Fill(left, top, right, bottom);
            return element;
        }

        /// <summary>A band across the parent, <paramref name="distance"/> from its top or bottom edge.</summary>
        public T Along(Vector2 edge, float height, float distance = 0, float left = 0, float right = 0)
        {
            float bottom = edge.Y == 1 ? -distance - height : distance - edge.Y * height;
            element.Owner.Layout.Span(new(0, edge.Y), new(1, edge.Y), new(left, bottom), new(-right, bottom + height));
            return element;
        }
    }

    extension(Text text)
    {
        public Text Wrapped()
        {
            text.Wraps = true;
            return text;
        }

        /// <summary>For text that stands directly over the world.</summary>
        public Text Shadowed()
        {
            text.HasShadow = true;
            return text;
        }

        public Text Showing(IQVProperty property, QVStateInstance? root = null)
        {
            text.Owner.Bind(property, text, nameof(Text.Value), root);
            return text;
        }

        /// <summary>Shows the text whose key is <paramref name="keyFormat"/> with the name of the property's value.</summary>
        public Text Describing(IQVProperty property, string keyFormat)
        {
            text.Owner.Bind(property, text.Owner.Add(new EnumText { keyFormat = keyFormat }), nameof(EnumText.Show));
            return text;
        }
    }
}
