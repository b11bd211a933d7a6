/*
 * Makes one pin per landing site in an overlay that shows while display.locationMarkers holds. A
 * pin follows its site's node in the view, and its button writes the site's id to approach.site.
 * The selected look is bound to that same state, so a choice made elsewhere also moves the
 * highlight.
 */
using QV.DataBinding;
using QV.UI;
using Velmora.Engine.UI;
using Velmora.Scenes.Sites;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>Pins on the globe that name the landing sites and choose one when clicked.</summary>
public static class SiteMarkers
{
    const float Stem = 44;

    public static void Build(LandingSites sites)
    {
        SceneObject markers = InterfaceScene.Overlay("Site markers", order: -1).While(display.locationMarkers);
        markers.Add<OpacityGroup>();
        markers.Add(new FadeInAndOut { fadeInTime = 1 });
        foreach (SiteNodes site in sites.Sites) Pin(markers.Child(site.Id.ToString()), site);
    }

    static void Pin(SceneObject pin, SiteNodes site)
    {
        // With no size, the bottom and centre anchors fall on the same point, so stem, ring and
        // disc meet at the site.
        pin.Layout.SizeDelta = Vector2.Zero;
        pin.Add(new FollowInView { target = site.Root.Transform });
        pin.Picture("Stem", null, Primary.WithAlpha(0.8f)).At(Anchor.Bottom, 1.5f, Stem);

        string key = Translation.KeyOf(site.Id);
        // The label is as wide as its translated text plus 16 on either side, and it sits where
        // the stem ends.
        QVButton button = pin.Child("Label").MakeButton(GlassFace)
            .At(Anchor.Bottom, Text.Measure(Translation.Get(key), Control).X + 32, 42, y: Stem);
        button.Tint(button.Owner.Picture("Edge", VectorSprite.Outline(Corner, 2), Accent), ChosenEdge);
        button.Owner.Words(key, Control, Primary, Anchor.Centre);
        button.Tint(pin.Icon(VectorSprite.Ring(2.5f), Accent, Anchor.Centre, 32), ChosenEdge);
        pin.Icon(VectorSprite.Disc, Primary, Anchor.Centre, 12);
        button.OnClick += () => approach.site.value = site.Id;
        pin.BindFlag(approach.site, site.Id, QVPropertyReference.CompareFunction.EQUAL, button, nameof(button.selected));
    }
}
