using static TAVO.ClippingBoundary;

namespace TAVO;

/// <summary>
/// Cuts triangles to an upright window and hands on the pieces, which keep their winding. A bound at or below
/// <paramref name="offAtOrBelow"/>, or one that is not a number, is switched off.
/// </summary>
sealed class Clipper(Action<triangle> draw, float offAtOrBelow = Clipper.MIN_CLIP)
{
    /// <summary>The head-up display's bound that is switched off.</summary>
    public const float MIN_CLIP = -1e9f;

    /// <summary>Each in its boundary's own frame, where it is a lower bound on x.</summary>
    readonly float[] _clippingBounds = [MIN_CLIP, MIN_CLIP, MIN_CLIP, MIN_CLIP];

    public void SetClip(ClippingBoundary boundary, float value) => _clippingBounds[(int)boundary] = boundary switch
    {
        X_MIN or Y_MIN => value,
        X_MAX or Y_MAX => -value,
        _ => throw new SystemException("illegal ClippingBoundary"),
    };

    public void SetClip(Vector2 min, Vector2 max)
    {
        SetClip(X_MIN, min.X);
        SetClip(X_MAX, max.X);
        SetClip(Y_MIN, min.Y);
        SetClip(Y_MAX, max.Y);
    }

    /// <summary>Switches one boundary off, or all of them for <see cref="NONE"/>.</summary>
    public void ClearClip(ClippingBoundary boundary)
    {
        if (boundary == NONE)
            Array.Fill(_clippingBounds, MIN_CLIP);
        else
            _clippingBounds[(int)boundary] = MIN_CLIP;
    }

    public void Draw(in quad q)
    {
        _ClipTriangle(q.triangle0, X_MIN);
        _ClipTriangle(q.triangle1, X_MIN);
    }

    void _ClipTriangle(in triangle t, ClippingBoundary boundary)
    {
        if (boundary == NONE)
            draw(t);
        else if (_clippingBounds[(int)boundary] is var bound && bound > offAtOrBelow)
            Cut(t, boundary, bound);
        else
            _ClipTriangle(t, boundary + 1);
    }

    void Cut(in triangle t, ClippingBoundary boundary, float bound)
    {
        var (p, q, r) = t.ClipMap(boundary).forClipping;
        if (r.pos.X < bound)
            return;

        switch (pOutside: p.pos.X < bound, qOutside: q.pos.X < bound)
        {
            case (true, true):
                Keep(Crossing(p, r), Crossing(q, r), r);
                break;
            case (true, false):
                Keep(Crossing(p, q), q, r);
                Keep(Crossing(p, r), Crossing(p, q), r);
                break;
            case (false, true):
                Keep(Crossing(q, r), r, p);
                Keep(Crossing(q, p), Crossing(q, r), p);
                break;
            default:
                _ClipTriangle(t, boundary + 1);
                break;
        }

        vertex Crossing(vertex outside, vertex inside) =>
            vertex.Lerp(outside, inside, (outside.pos.X - bound) / (outside.pos.X - inside.pos.X));

        void Keep(vertex a, vertex b, vertex c) => _ClipTriangle(new triangle(a, b, c).ClipMap(boundary), boundary + 1);
    }
}
