/*
 * Draws and models the controls of a panel. Populate picks groups for each row and hands them to
 * Row, which writes the titles and sends each control through Place to the method for its kind;
 * Keys, Dial, Screen and GaugePage are placed directly by position. Most controls combine painting
 * on the panel's picture with raised shapes, and relief decides whether some of those shapes are
 * added or only painted. Positions and sizes are in millimetres with y downward, and Metres
 * converts them for shapes, whose y points up. Random settings come from chance in the order of
 * the calls, so an inserted control can change the look of later ones.
 */
using SkiaSharp;
using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Cockpit.Panels;

sealed partial class Panel
{
    public static readonly SKColor Green = new(0xFF58E08A), Amber = new(0xFFFFB840);
    public static readonly SKColor Red = new(0xFFD8453A), Cyan = new(0xFF3FE0E8);

    const float RowHeight = 66, GroupGap = 9, Margin = 13;
    const float TitleSize = 5.6f, LabelSize = 4.8f;
    const float BezelWidth = 15;

    /// <summary>
    /// Covers an area with plates of two rows each, taking groups from the list over and over as long as they fit.
    /// </summary>
    public Panel Populate(SKRect area, ControlGroup[] groups, int first = 0)
    {
        // Rows are at least RowHeight tall and stretch to fill the area, but a lower area still
        // gets one row. The list must not be empty and first must not be negative, since both go
        // into the index below.
        int rows = Math.Max((int)(area.Height / RowHeight), 1), next = first;
        float pitch = area.Height / rows;
        for (int row = 0; row < rows; row++)
        {
            var strip = SKRect.Create(area.Left, area.Top + row * pitch, area.Width, pitch);
            // An odd last row gets a plate of its own height, because the plate is cut off at the
            // area's bottom.
            if (row % 2 == 0)
                Plate(strip with { Bottom = MathF.Min(strip.Bottom + pitch, area.Bottom) });

            List<ControlGroup> chosen = [];
            // The last group needs no gap after it, so one gap is added back: a 700 mm row starts
            // with 683 mm of room.
            float room = area.Width - 2 * Margin + GroupGap;
            // Four misses in all, not in succession, end the row. Since next moves on after hits
            // and misses alike, the following row continues the list where this one stopped.
            for (int tried = 0; tried < 4; next++)
            {
                var group = groups[next % groups.Length];
                if (group.Width + GroupGap > room)
                {
                    tried++;
                    continue;
                }
                chosen.Add(group);
                room -= group.Width + GroupGap;
            }
            Row(strip, [.. chosen]);
        }
        return this;
    }

    public Panel Populate(ControlGroup[] groups, int first = 0) => Populate(Face, groups, first);

    /// <summary>Spreads groups evenly along a strip.</summary>
    public void Row(SKRect strip, params ControlGroup[] groups)
    {
        // Half of Margin and half a gap go to each end. Groups of 50 and 75 mm in a 180 mm strip
        // get a gap of 21, so they start at 17 and 88 and leave 17 at the right. Groups wider than
        // the strip make the gap negative and overlap.
        float gap = (strip.Width - Margin - groups.Sum(group => group.Width)) / groups.Length;
        float x = strip.Left + (Margin + gap) / 2;
        foreach (var group in groups)
        {
            // Buttons carry their labels on their caps, so their title can sit lower; the others
            // need space for a label in between.
            Heading(group.Title, x, x + group.Width, strip.MidY - (group.Kind == Control.Button ? 17 : 23));
            for (int i = 0; i < group.Items.Length; i++)
                Place(group.Kind, group.Items[i], x + (i + 0.5f) * group.Pitch, strip.MidY + 4);
            // Neighbouring toggles share a guard, so three toggles get four.
            for (int i = 0; i <= group.Items.Length && group.Kind == Control.Toggle; i++)
                Guard(x + i * group.Pitch, strip.MidY + 4);
            x += group.Width + gap;
        }
    }

    /// <summary>A block of keys or lamps that fills an area. The labels are given row by row, as for a group.</summary>
    public void Keys(SKRect area, SKColor lit, float rise, params string[] rows)
    {
        Fill(SKRect.Inflate(area, 2, 2), Ink, 2);
        for (int row = 0; row < rows.Length; row++)
        {
            // Each row divides the full width by its own number of labels, so rows may differ in
            // length.
            string[] labels = rows[row].Split(',');
            var size = new SKSize(area.Width / labels.Length, area.Height / rows.Length);
            for (int i = 0; i < labels.Length; i++)
            {
                var cell = SKRect.Create(area.Left + i * size.Width, area.Top + row * size.Height, size.Width, size.Height);
                Key(SKRect.Inflate(cell, -1, -1), labels[i], lit, rise);
            }
        }
    }

    /// <summary>A key with a legend of one or two words, one above the other.</summary>
    public void Key(SKRect area, string label, SKColor lit, float rise = 5, SKColor? color = null)
    {
        bool on = label.StartsWith('*');
        string[] words = label.TrimStart('*').Split(' ');
        // The tightest of three limits wins: height for all the words, width for the longest word,
        // and 9 mm. "MASTER ALARM" on a 37 by 27 key gives 9.3, 8.8 and 9, so 8.8 is used.
        float size =
            MathF.Min(MathF.Min(area.Height / (words.Length + 0.9f), 1.42f * area.Width / words.Max(word => word.Length)), 9);

        // A lit key has a face at a fifth of its lamp's colour and ignores the color argument.
        Fill(area, on ? new SKColor((byte)(lit.Red / 5), (byte)(lit.Green / 5), (byte)(lit.Blue / 5)) : color ?? Dark);
        for (int i = 0; i < words.Length; i++)
            Write(words[i], area.MidX, area.MidY + (i - (words.Length - 1) / 2f) * size * 1.1f, size, on ? lit : Legend);

        var cap = Hardware.Block(area.Width * Metres, area.Height * Metres, rise * Metres, 0.0008f);
        // A lit cap is modelled even on a painted panel; an unlit one is then left to the picture.
        if (relief != Relief.Painted || on)
            AddMapped(on ? cap.Lit() : cap, area);
    }

    /// <summary>A display unit with six keys under its square screen.</summary>
    /// <returns>The screen, in the cabin's axes.</returns>
    public Shape Screen(float x, float y, float size)
    {
        const float Rise = 0.012f, Chin = 14;
        var glass = Outline.Rectangle(size * Metres, size * Metres);
        var body = Outline.Rectangle((size + 2 * BezelWidth) * Metres, (size + 2 * BezelWidth + Chin) * Metres)
            .Moved(0, -Chin / 2 * Metres);
        // The chin hangs below the glass, so the case's middle is half a chin lower: plus in the
        // panel's y, minus in the shape's y above.
        Shadow(Around(x, y + Chin / 2, size + 2 * BezelWidth + 3, size + 2 * BezelWidth + Chin + 3), 8);
        // The case reaches 3 mm behind the surface, and the filter below drops the faces that lie
        // there.
        var bezel = Shape.Extrude(body.Rounded(0.009f, steps: 3), Rise + 0.003f, 0.003f, glass).Moved(0, 0, -Rise);
        Add(bezel.Where(face => face.Center.Z < 0).Painted(Finish.Charcoal), x, y);

        float keysY = y + size / 2 + (BezelWidth + Chin) / 2;
        var edgeKey = Hardware.Block(0.018f, 0.011f, Rise + 0.004f, 0.0015f).Painted(Finish.Trim);
        for (int key = 0; key < 6; key++)
            Add(edgeKey, x + (key - 2.5f) * 0.16f * size, keysY);
        // The glass is only returned, not added to the panel, so the caller has to put something
        // in the opening.
        return Shape.Rectangle(size * Metres, size * Metres).Moved(0, 0, -0.002f).Transformed(PoseAt(x, y));
    }

    /// <summary>A display unit that shows a fixed page of upright gauges, in two rows.</summary>
    public void GaugePage(float x, float y, float size, string title, params string[] gauges)
    {
        var page = Around(x, y, size, size);
        Screen(x, y, size);
        // This has to follow Screen, whose shadow is painted over the same area.
        Fill(page, new SKColor(0xFF080B10));
        Write(title, x, page.Top + 9, 7, Cyan);
        Line(page.Left, page.Bottom - 17, page.Right, page.Bottom - 17, Cyan, 0.8f);
        Write("SUBSYSTEM MENU", x, page.Bottom - 9, 5.5f, Cyan);

        // Expects an even number of gauges, two at the least. Six on a 186 mm page stand in
        // columns at 31, 93 and 155 mm, with the rows 74 mm apart.
        int columns = gauges.Length / 2;
        for (int i = 0; i < gauges.Length; i++)
        {
            var (left, top) = (page.Left + (i % columns + 0.5f) * size / columns, page.Top + 23 + i / columns * (size - 38) / 2);
            Write(gauges[i], left, top, 5.5f);
            for (int unit = -1; unit <= 1; unit++)
                Bar(Around(left + unit * 13, top + size * 0.19f, 6, size * 0.26f), Green);
        }
        AddMapped(Shape.Rectangle(size * Metres, size * Metres).Moved(0, 0, -0.002f).Lit(), page);
    }

    /// <summary>The square case of a round instrument.</summary>
    public void Dial(float x, float y, float radius, float rise)
    {
        float side = 2 * radius + 16;
        var hole = Outline.Circle(radius * Metres, sides: 32);
        var square = Outline.Rectangle(side * Metres, side * Metres).Rounded(0.014f, steps: 1);
        Shadow(Around(x, y, side, side), 16);
        Disc(x, y, radius + 2, Ink);
        Add(Shape.Extrude(square, rise * Metres, 0.002f, hole).Moved(0, 0, -rise * Metres).Painted(Finish.Black), x, y);
        // The screws sit 10 mm in from the case's edges, on its raised front.
        foreach (var corner in Outline.Rectangle(side - 20, side - 20))
            Add(Hardware.Screw.Moved(0, 0, -rise * Metres), x + corner.X, y + corner.Y);
    }

    /// <summary>A knob with its name above it and a scale round it.</summary>
    public void Knob(string label, float x, float y)
    {
        Write(label, x, y - 20, LabelSize);
        for (int degrees = 150; degrees <= 390; degrees += 40)
        {
            var way = Outline.Direction(degrees);
            Line(x + 13 * way.X, y + 13 * way.Y, x + 16 * way.X, y + 16 * way.Y, Legend, 0.7f);
        }
        // The upper bound is exclusive, so the knob turns by -80 to 80 degrees in steps of 40, the
        // same step as the scale's marks.
        Add(Hardware.Knob.Rotated(0, 0, 40 * chance.Next(-2, 3)), x, y, shadowRadius: 10);
    }

    void Place(Control kind, string label, float x, float y)
    {
        if (kind is not (Control.Button or Control.Knob))
            Write(label, x, y - 18, LabelSize);

        switch (kind)
        {
            case Control.Toggle:
                Toggle(x, y);
                break;
            case Control.Breaker:
                Disc(x, y, 7, chance.Next(6) == 0 ? Amber : Metal);
                Disc(x, y + 1.2f, 5.6f, Ink);
                Disc(x, y - 0.4f, 4.4f, Dark);
                break;
            case Control.Knob:
                Knob(label, x, y + 4);
                break;
            case Control.Button:
                Fill(Around(x, y, 23.5f, 23.5f), Ink, 1.5f);
                Key(Around(x, y, 20, 20), label, Green);
                break;
            case Control.Flag:
                Flag(Around(x, y, 14, 14));
                break;
            case Control.Meter:
                Fill(Around(x, y + 6, 22, 38), Ink, 2);
                Bar(Around(x + 3, y + 6, 5, 32), Legend);
                break;
        }
    }

    void Toggle(float x, float y)
    {
        Fill(Around(x, y, 17, 25), Ink.WithAlpha(70), 4);
        Disc(x, y, 5.4f, Ink);
        Disc(x, y, 4.4f, Metal);
        Disc(x, y, 2.6f, Dark);
        Write("OFF", x, y + 18, LabelSize);

        // One toggle in three points down, toward the "OFF" below it.
        bool down = chance.Next(3) == 0;
        if (relief == Relief.Painted)
            Line(x, y, x, y + (down ? 9 : -9), Metal, 4);
        else
            Add(down ? Hardware.Toggle.Rotated(0, 0, 180) : Hardware.Toggle, x, y);
    }

    void Guard(float x, float y)
    {
        Line(x + 1, y - 12, x + 1, y + 14, Ink.WithAlpha(110), 3);
        // Only full relief gets the hoop. The painted line has the same 25 mm length.
        if (relief == Relief.Full)
            Add(Hardware.Guard, x, y);
        else
            Line(x, y - 12.5f, x, y + 12.5f, Metal, 2.2f);
    }

    void Flag(SKRect window)
    {
        Fill(SKRect.Inflate(window, 3, 3), Ink, 2);
        Fill(window, Metal);
        // Two flags in three stay plain grey; the rest get stripes.
        if (chance.Next(3) > 0)
            return;

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(window);
        // Starting one window height too far left lets the slanted stripes cover the upper left
        // corner; the clip cuts off what sticks out, and restore lifts it on return.
        for (float x = window.Left - window.Height; x < window.Right; x += 6)
            Line(x, window.Bottom, x + window.Height, window.Top, Ink, 2);
    }

    void Bar(SKRect scale, SKColor color)
    {
        // Moving the top down by 15 to 50 percent leaves the bar between half and 85 percent full.
        Fill(scale with { Top = scale.Top + scale.Height * (0.15f + 0.35f * chance.NextSingle()) }, color);
        Stroke(scale, Legend, 0.5f);
        // The extra 1 mm keeps rounding from losing the fifth mark, at the bottom. The scale needs
        // a height above zero, or y would not advance.
        for (float y = scale.Top; y < scale.Bottom + 1; y += scale.Height / 4)
            Line(scale.Left - 3, y, scale.Left, y, Legend, 0.5f);
    }

    /// <summary>A title in a bracket that spans its group.</summary>
    void Heading(string title, float left, float right, float y)
    {
        using var font = Font(TitleSize);
        float middle = (left + right) / 2, clear = font.MeasureText(title) / 2 + 2;
        Write(title, middle, y, TitleSize);
        // A title that leaves less than 2 mm for the bracket's arms stands alone.
        if (middle - clear < left + 4)
            return;

        foreach (var (end, start) in (ReadOnlySpan<(float, float)>)[(left + 2, middle - clear), (right - 2, middle + clear)])
        {
            Line(end, y, start, y, Legend, 0.6f);
            Line(end, y, end, y + 3.5f, Legend, 0.6f);
        }
    }
}
