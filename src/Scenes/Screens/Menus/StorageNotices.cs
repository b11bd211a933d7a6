using Velmora.Engine.UI;
using static StorageNotice;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>What the home screen says when this run's progress cannot be kept, or its settings were found damaged.</summary>
public static class StorageNotices
{
    const float IconColumn = 72, TitleTop = 20, TitleHeight = 32, TextTop = TitleTop + TitleHeight + Gap;
    const float ButtonWidth = 144, ButtonHeight = 48, TextBottom = ButtonHeight + 2 * Inset;

    public static Row[] Rows => [Notice(EProblem.UNSAVED), Notice(EProblem.SETTINGS_RESET)];

    /// <summary>A warning box with the problem, the path that it concerns, and a button that puts it away.</summary>
    static Row Notice(EProblem problem) => new(0, band =>
    {
        band.Picture("Box", Box, Warning.WithAlpha(0.12f));
        band.Picture("Edge", BoxEdge, Warning.WithAlpha(0.4f));
        band.Icon(Icons.Alert, Warning, Anchor.TopLeft, 28, Inset, -TitleTop - 2);
        band.Words(KeyOf(problem), Strong, Primary).Along(Anchor.Top, TitleHeight, TitleTop, IconColumn, Inset);
        Text text = band.Readout(Caption, Primary, Anchor.TopLeft).Wrapped()
            .Within(left: IconColumn, top: TextTop, right: Inset, bottom: TextBottom);

        StorageNotice notice = band.Parent!.Add(new StorageNotice
        {
            problem = problem,
            notice = band,
            text = text,
            frameHeight = TextTop + TextBottom,
            textWidth = RowWidth - IconColumn - Inset,
        });
        band.TextButton("STORAGE_DISMISS", new(() => new Dismissal { notice = notice }))
            .At(Anchor.BottomRight, ButtonWidth, ButtonHeight, -Inset, Inset);
    });
}
