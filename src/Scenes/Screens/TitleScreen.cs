/*
 * Lays out the title sequence on a given canvas: seven cards under one parent, a skip text, and a
 * separate hint for continuing. Build adds the cards first and then, on their parent, the
 * TitleSequence that gets the timing, the music source and the background. The splash screen uses
 * Wordmark too, so a change to that style shows in both places.
 */
using Velmora.Engine.Audio;
using Velmora.Engine.UI;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>The title cards. The sequence shows them at twice their size, and fades nothing but text.</summary>
public static class TitleScreen
{
    /// <summary>Seconds of the title music at which each card appears, and at which the last one is gone.</summary>
    static readonly float[] Timing = [4, 14, 24, 34, 44, 54, 66, 200];

    public static TextStyle Wordmark(float size) => new(size, FontWeight.Light, Tracking: 0.42f);

    public static void Build(SceneObject canvas, SoundSource? music)
    {
        RawImage background = canvas.Area("Title").Add(new RawImage { Color = Color.Clear });
        // The order in which cards are added has to match Timing: name, four lines, motto, corner.
        // TITLE_LINE_2 is the third card and so appears at 24 seconds.
        SceneObject cards = background.Owner.Area("Cards");
        NameCard(cards, "TITLE_SUBTITLE");
        for (int line = 1; line <= 4; line++) LineCard(cards, $"TITLE_LINE_{line}");
        NameCard(cards, "TITLE_MOTTO");
        CornerCard(cards);
        cards.Add(new TitleSequence
        {
            audioSource = music,
            timing = Timing,
            background = background,
            skipText = background.Owner.Words("TITLE_SKIP", Caption, Primary, Anchor.Right)
                .At(Anchor.TopRight, 480, 32, -Margin, -Inset),
        });

        // The hint hangs on the canvas rather than under Title, so hiding the title does not hide
        // it too.
        SceneObject hint = canvas.Area("Continue hint");
        hint.Add(new ContinueHint
        {
            text = hint.Words("TITLE_CONTINUE", Control with { Tracking = 0.06f }, Primary, Anchor.Centre).Shadowed()
                .At(Anchor.Bottom, 480, 40, y: 56),
        });
    }

    static void NameCard(SceneObject cards, string subtitle)
    {
        SceneObject card = cards.Area("Name");
        card.Words("WORDMARK", Wordmark(44), Primary, Anchor.Centre).Shadowed().At(Anchor.Centre, 420, 64, y: 30);
        card.Words(subtitle, new(9, FontWeight.Medium, Tracking: 0.42f), Primary, Anchor.Centre).Shadowed()
            .At(Anchor.Centre, 420, 20, y: -12);
    }

    static void LineCard(SceneObject cards, string key) =>
        cards.Area(key).Words(key, new(17, FontWeight.Light, Tracking: 0.04f), Primary, Anchor.Centre).Shadowed()
            .At(Anchor.Centre, 420, 56, y: 20);

    /// <summary>The sequence anchors its last card in the window's lower right corner.</summary>
    static void CornerCard(SceneObject cards)
    {
        // A card without size is a single point, so the BottomRight offsets count from where the
        // sequence puts it.
        SceneObject card = cards.Child("Corner");
        card.Layout.SizeDelta = Vector2.Zero;
        card.Words("WORDMARK", Wordmark(16), Primary, Anchor.Right).At(Anchor.BottomRight, 200, 24, -28, 26);
    }
}
