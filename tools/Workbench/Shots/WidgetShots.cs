/*
 * Builds one sheet that shows the interface widgets in three columns: buttons, value editors, and
 * instruments with icons. Widgets first sets the flight values that the rows read, then assembles
 * the scene and steps it for a second. Buttons, Editors and Instruments each return an array of
 * rows, which Place stacks in a column. Where a button must appear hovered, pressed, selected or
 * disabled, In attaches a Pose that sets those flags when it starts.
 */
using QV.Input;
using QV.UI;
using Velmora.Engine.Desktop;
using Velmora.Engine.UI;
using Velmora.Scenes.Input;
using Velmora.Scenes.Screens;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Rows;

namespace Velmora.Workbench.Shots;

/// <summary>The widget kit on one sheet.</summary>
static class WidgetShots
{
    /// <summary>
    /// Applied to each column, while the 550 between columns is not scaled. A row width up to about
    /// 654 (550 / 0.84) therefore stays clear of the next column.
    /// </summary>
    const float Scale = 0.84f;

    /// <summary>
    /// The order matters: Buttons leaves out index 3, the selected state, for the main button. The
    /// first entry changes nothing and shows the button at rest. The pressed entry sets hover as
    /// well.
    /// </summary>
    static readonly Action<QVButton>[] States =
    [
        _ => { },
        button => button.hover = true,
        button => button.hover = button.pressed = true,
        button => button.selected = true,
        button => button.disabled = true,
    ];

    [Shot("widgets")]
    static void Widgets(OffscreenHost host)
    {
        // Orbit is the value that the DisabledWhen rows in Editors test for, so the sheet includes
        // rows in that condition. The fixed start time keeps the date picker the same from run to
        // run.
        approach.flightType.value = EFlightType.ORBIT;
        newFlight.startTime.value = new(2011, 7, 21, 9, 57, 0, DateTimeKind.Utc);
        Scene.Assemble(() =>
        {
            SceneObject sheet = InterfaceScene.Overlay("Widgets");
            sheet.Picture("Background", null, Theme.Night);
            Place(sheet, 0, Buttons());
            Place(sheet, 1, Editors());
            Place(sheet, 2, Instruments());
            InputScene.Build();
        });
        host.StepSeconds(1);
    }

    /// <summary>
    /// The main button gets four rows, one per state without selected. The command and plain button
    /// pair gets five rows, one per state. The icon buttons and the switches instead put all five
    /// states side by side in a single row.
    /// </summary>
    static Row[] Buttons() =>
    [
        Feature(Icons.Orbiter, "QUICK_FLIGHT", Deed.Back),
        .. States.Where((_, i) => i != 3).Select(state => In(state, MainButton("START_FLIGHT", Deed.Back))),
        .. States.Select(state =>
            Beside(In(state, Command(Icons.Wind, "WEATHER", Deed.Back)), In(state, Button("RESUME", Deed.Back)))),
        Beside([.. States.Select(state => In(state, new(56, cell => cell.IconButton("Settings", Icons.Settings, null))))]),
        Beside([.. States.Select(state =>
            In(state, new(56, cell => Switch(cell, newFlight.wind.lateChute).At(Anchor.Centre, 60, 34))))]),
        new(96, row => Navigator.Build(row.Area("Navigator"), new Screen("AUDIO") { OffersSettings = true }, new("SETTINGS"), Deed.Back)),
    ];

    /// <summary>
    /// The rows are bound to the game's own settings and flight values, so the sheet shows whatever
    /// those hold when it is drawn.
    /// </summary>
    static Row[] Editors() =>
    [
        Heading("AUTOPILOT_ASSISTANCE"),
        Choice(settings.autopilot.gear),
        Choice(settings.autopilot.roll).DisabledWhen(approach.flightType, EFlightType.ORBIT),
        WideChoice(settings.pilot),
        WideChoice(newFlight.failures.instruments).LockedUnless(display.showVeteranOptions),
        Toggle(settings.view.showCorridor),
        Slider(settings.audio.musicVolume, "{0:0} %", 1),
        Slider(approach.hacTurnAngle, "{0:0}°", 5).DisabledWhen(approach.flightType, EFlightType.ORBIT),
        List(settings.debug.veteranOptions),
        Notice(Icons.Alert, "LIMIT_CROSSWIND", Theme.Warning),
        Card(Keys("DO_ROLL"), Keys("DO_BRAKES")),
    ];

    /// <summary>
    /// The icon rows come from the public fields of Icons, so a new icon appears without a change
    /// here. Each such field must be static and hold a Sprite, or reading or casting it throws.
    /// Chunk cuts them into lines of nine: 20 icons give lines of 9, 9 and 2.
    /// </summary>
    static Row[] Instruments() =>
    [
        DateTimePicker(),
        Space(Theme.Gap),
        new(216, row =>
        {
            const QVInput.Physical.EAnalog None = QVInput.Physical.EAnalog.NULL;
            OnScreenControls.Stick(row, "STICK_RIGHT", None, None).At(Anchor.TopLeft, 168, 168);
            OnScreenControls.Lever(row, "LEVER_SPEEDBRAKE", None, springs: false).At(Anchor.Top, 56, 168, -40);
            OnScreenControls.Lever(row, "PEDAL_LEFT", None, springs: true).At(Anchor.Top, 56, 168, 80);
            FlightOverlays.Spinner(row.Area("Spinner").Layout.Pin(Anchor.TopRight, new(120, 168)).Owner);
        }),
        .. typeof(Icons).GetFields().Select(field => (Sprite)field.GetValue(null)!).Chunk(9).Select(IconLine),
    ];

    static Row IconLine(Sprite[] icons) => new(64, row =>
    {
        // Offsets run 12, 76, 140 and so on, up to 524 for the ninth icon, which leaves 24 between
        // icons 40 wide.
        for (int i = 0; i < icons.Length; i++) row.Icon(icons[i], Theme.Primary, Anchor.Left, 40, 12 + i * 64);
    });

    /// <summary>The state is set last, after a binding has had its say.</summary>
    static Row In(Action<QVButton> state, Row row) => row.And(area =>
        area.Add(new Pose(() => state(area.GetInChildren<QVButton>()!))));

    static void Place(SceneObject sheet, int index, Row[] rows)
    {
        SceneObject column = sheet.Child("Column");
        // With the pivot in the corner, scaling shrinks the column towards its top left, and the
        // pinned position holds.
        column.Layout.Pivot = Anchor.TopLeft;
        // The columns start at 36, 586 and 1136 across, for index 0, 1 and 2.
        column.Layout.Pin(Anchor.TopLeft, new(Theme.RowWidth, 0), new(36 + index * 550, -28));
        column.Transform.LocalScale = new(Scale);
        Row.Stack(column, rows, spacing: 12);
    }

    /// <summary>
    /// Delays an action until the behaviour starts, instead of running it while the row is being
    /// built. In uses it to look up a QVButton beneath the row, so a row given a state must contain
    /// one.
    /// </summary>
    sealed class Pose(Action strike) : SceneBehaviour
    {
        protected override void OnStarted() => strike();
    }
}
