/*
 * Builds the wind's controls for one runway: a rose turned to true directions, and an arrow and
 * windsock that turn together. The canvas has its y along the runway, so the rose is turned by the
 * heading while the wind hangs beside it. One selector holds the moving parts, and dragging the
 * arrow feeds it both direction and speed. The rose and the arrow are painted by the two methods
 * at the end.
 */
using QV.DataBinding;
using SkiaSharp;
using Velmora.Engine.Graphics;
using Velmora.Engine.UI;
using Velmora.Scenes.Screens;
using Velmora.Scenes.Sites;
using static QV.DataBinding.QVState.Game.Display.EPlanetDisplayState;
using static Velmora.Scenes.PlanetViews.MapWidgets;

namespace Velmora.Scenes.PlanetViews;

/// <summary>A compass rose around the approach, with an arrow for the wind and a windsock. Sizes are metres.</summary>
static class WindDial
{
    const float Radius = 13_000;

    /// <summary>The view swings around this point, so it lies in the middle of the approach.</summary>
    static readonly Vector3 Centre = new(0, -7000, 0);

    /// <summary>At this scale the arrow's tip grows just as far as the pointer is dragged.</summary>
    const float ArrowScale = Radius * 0.4f / 1200;
    const float WindsockScale = 1500;

    static readonly TextStyle Letters = new(28, FontWeight.Medium);
    static readonly Sprite Rose = new VectorSprite(PaintRose);
    static readonly Sprite Arrow = new VectorSprite(PaintArrow);

    public static void Build(SceneObject map, float runwayHeading, Camera camera)
    {
        var canvas = Canvas(map, "Wind dial", camera);
        var centre = canvas.Child("Centre", Centre);
        var dial = centre.ChildWhile("On the weather screen", QVState.global.game.display.planetDisplayState, WEATHER_SELECTION);
        // Up on the canvas is along the runway, and a positive angle turns anticlockwise. At a
        // heading of 90 the N lies to the left, and the E, at -90 + 90 = 0, points straight along
        // the runway.
        AddCompass(dial.Child("North", Vector3.Zero, Quaternion.Euler(0, 0, runwayHeading)));

        // A sibling of the rose, not its child, so this object's own rotation is measured from the
        // runway and not from north.
        var wind = dial.Child("Wind direction");
        var knob = wind.Child("Knob");
        var arrow = AddArrow(knob);
        // Sits on the canvas, above the weather condition, so it is not part of what that
        // condition shows and hides.
        var selector = canvas.Add(new QVWindDirectionSelector
        {
            WindCenter = centre.Transform,
            windRotation = wind.Transform,
            windKnob = knob.Transform,
            windKnobImage = arrow.Layout,
            animator = AddWindsock(wind),
            distance = Radius,
        });
        Drags(arrow, pointer =>
        {
            selector.OnDirectionDrag(pointer);
            selector.OnSpeedDrag(pointer);
        });
    }

    static void AddCompass(SceneObject north)
    {
        Picture(north, "Rose", Rose, new Vector2(2 * Radius), Color.White.WithAlpha(0.85f));
        foreach (var (quarter, letter) in "NESW".Index())
        {
            // Quarters run clockwise, hence the minus: E is quarter 1, turned by -90 from up to
            // the right. The letters stand 10,400 m from the centre.
            var label = north.Child($"{letter}", Quaternion.Euler(0, 0, -90 * quarter) * Vector3.Up * 0.8f * Radius);
            label.Layout.SizeDelta = new Vector2(40);
            label.Transform.LocalScale = new Vector3(Radius / 180);
            label.Add(new Text { Value = $"{letter}", Style = Letters, Alignment = Anchor.Centre, HasShadow = true });
        }
    }

    /// <summary>It points inwards from a fixed tail just outside the rose.</summary>
    static Image AddArrow(SceneObject knob)
    {
        // The tail stands 500 arrow units, about 2167 m, beyond the knob. Turned by -90, its x
        // axis points back to the centre, so with the pivot at the left a wider picture grows
        // inwards.
        var tail = knob.Child("Tail", Vector3.Up * 500 * ArrowScale, Quaternion.Euler(0, 0, -90));
        tail.Transform.LocalScale = new Vector3(ArrowScale);
        var arrow = Picture(tail, "Wind arrow", Arrow, Vector2.One, Theme.Accent);
        arrow.Layout.Pivot = Anchor.Left;
        return arrow;
    }

    static WindSockAnimator AddWindsock(SceneObject wind)
    {
        // Undoes the canvas's tilt of 90 degrees, so that the windsock stands upright and the
        // wind's rotation turns it about the vertical.
        var foot = wind.Child("Windsock", Vector3.Zero, Quaternion.Euler(-90, 0, 0));
        foot.Transform.LocalScale = new Vector3(WindsockScale);
        return Windsock.Build(foot, new Material("Map/Model"));
    }

    static void PaintRose(SKCanvas canvas, SKRect area, SKPaint paint)
    {
        // The radius is a line's width short of the edge, so the circle is not clipped. At a width
        // of 300 that is 149.
        float width = area.Width / 300, radius = area.Width / 2 - width;
        canvas.Translate(area.MidX, area.MidY);
        canvas.DrawCircle(0, 0, radius, VectorSprite.Stroke(paint, width));
        for (int degrees = 0; degrees < 360; degrees += 10)
        {
            // Every third mark is longer. The turns add up, and 36 of them bring the canvas back
            // round.
            canvas.DrawLine(0, radius, 0, radius * (degrees % 30 == 0 ? 0.92f : 0.96f), paint);
            canvas.RotateDegrees(10);
        }
    }

    static void PaintArrow(SKCanvas canvas, SKRect area, SKPaint paint)
    {
        // The inset leaves room for the rim's outer half. Head and shaft are then measured from
        // the reduced height, so a longer arrow stretches only its shaft: at a height of 240 the
        // inset is 10, the head 165 long and the shaft 110 thick.
        float rim = area.Height / 24;
        area.Inflate(-rim, -rim);
        float neck = area.Right - 0.75f * area.Height, shaft = area.Height / 4;
        SKPoint[] outline =
        [
            new(area.Left, area.MidY - shaft), new(neck, area.MidY - shaft), new(neck, area.Top), new(area.Right, area.MidY),
            new(neck, area.Bottom), new(neck, area.MidY + shaft), new(area.Left, area.MidY + shaft),
        ];
        using var builder = new SKPathBuilder();
        builder.AddPoly(outline);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
        // The fill is already drawn, so the paint can be reused for a white rim that keeps its
        // opacity.
        paint.Color = SKColors.White.WithAlpha(paint.Color.Alpha);
        canvas.DrawPath(path, VectorSprite.Stroke(paint, rim));
    }
}
