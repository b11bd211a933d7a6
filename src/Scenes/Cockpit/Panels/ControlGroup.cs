namespace Velmora.Scenes.Cockpit.Panels;

enum Control
{
    Toggle,
    Breaker,
    Knob,

    /// <summary>A square push button. A label that starts with "*" is lit.</summary>
    Button,

    /// <summary>A small window that shows grey, or stripes while a valve travels.</summary>
    Flag,
    Meter,
}

/// <summary>Like controls side by side under one title.</summary>
/// <param name="Labels">One for each control, with commas between them.</param>
sealed record ControlGroup(Control Kind, string Title, string Labels)
{
    public string[] Items { get; } = Labels.Split(',');

    /// <summary>From one control to the next, millimetres.</summary>
    public float Pitch =>
        Kind switch { Control.Breaker => 22, Control.Knob => 50, Control.Meter => 30, Control.Button => 25, _ => 27 };

    public float Width => Items.Length * Pitch;
}
