/*
 * Draws a ring on the sky and turns pointer rays into hover, press and drag events on it. OnFrame
 * sets the ring's elevation and the sine limits mMin and mMax, which Raycast then compares with
 * the ray's direction. Raycast also drives the state: PointAtBand starts a hover or press, Drag
 * follows the azimuth, and Leave and Release end them. While the ring is hovered, the static
 * QVPanAndZoomRecognizer.supress holds back the pan and zoom gesture, so each way out of a hover
 * has to clear it.
 */
using QV.UI;
using Velmora.Engine.Graphics;
using Velmora.Engine.UI;

/// <summary>
/// A thin ring around the viewer along the sun's daily path, which the pointer can hover, press and drag along.
/// </summary>
public class RingRaycaster : Raycaster
{
    const int kSegments = 128;
    const float kWidthPerSecond = 4;
    const float kIdleWidth = 0.6f, kHoverWidth = 0.7f, kPressedWidth = 1;

    /// <summary>Sine of the elevation beyond which the azimuth is too touchy to drag by.</summary>
    const float kDragLimit = 0.7f;

    /// <summary>Sine of the lowest elevation at which the ring can be taken hold of.</summary>
    const float kHorizon = -0.07f;

    static readonly int kWidth = ShaderProperty.IdOf("_Width");
    static readonly int kOffsetRadius = ShaderProperty.IdOf("_OffsetRadius");

    public event Action? onPointerEnter, onPointerExit, onPointerClick, onPointerDown, onPointerUp, onPointerDragged;

    /// <summary>Elevation of the centre line above the object's horizontal plane.</summary>
    public float offsetDegrees;
    /// <summary>
    /// Half the height of the band that takes the pointer, far wider than the drawn one so that a
    /// thin line is easy to hit.
    /// </summary>
    public float colliderRadiusDegrees = 5;
    public float meshRadiusDegrees = 0.25f;
    /// <summary>
    /// A press keeps mHover true even when the pointer leaves the band, so a drag can stray from
    /// the ring.
    /// </summary>
    public bool mHover, mClick;
    public bool isSuppressed;
    public int sortOrder = 1;

    float mMin, mMax;
    Material? mMaterial;
    float mVisibility;

    /// <summary>
    /// NaN until the first press, and kept after release, unlike dragAzimuth and dragDelta, which
    /// return to NaN.
    /// </summary>
    public float clickAzimuth { get; private set; } = float.NaN;
    public float dragAzimuth { get; private set; } = float.NaN;

    /// <summary>Degrees dragged since the press, -180 to 180.</summary>
    public float dragDelta { get; private set; } = float.NaN;

    public override int sortOrderPriority => sortOrder;

    /// <summary>A closed band of unit radius and height, which the shader bends to the ring's elevation.</summary>
    public static Mesh MakeRingMesh()
    {
        List<Vector3> positions = [];
        List<Vector2> uvs = [];
        List<int> indices = [];
        // The loop includes kSegments, so the last pair of vertices repeats the first position
        // with u = 1 and the texture does not run backwards across the seam.
        for (int i = 0; i <= kSegments; i++)
        {
            float along = (float)i / kSegments;
            (float sin, float cos) = MathF.SinCos(MathF.Tau * along);
            positions.AddRange([new(cos, 1, sin), new(cos, 0, sin)]);
            uvs.AddRange([new(along, 1), new(along, -1)]);
        }
        for (int i = 0; i < 2 * kSegments; i += 2) indices.AddRange([i, i + 1, i + 2, i + 3, i + 2, i + 1]);

        Mesh mesh = new("Ring");
        mesh.SetPositions(positions);
        mesh.SetUvs(uvs);
        mesh.SetIndices(indices);
        // The shader moves the vertices, so bounds taken from the positions would not match what
        // is drawn and the ring could be culled.
        mesh.Bounds = new(Vector3.Zero, new Vector3(1e7f));
        return mesh;
    }

    public override void Raycast(PointerEvent pointer, List<PointerHit> results)
    {
        Camera? camera = eventCamera;
        isSuppressed = QVPanAndZoomRecognizer.inDragGesture || camera is null;
        if (isSuppressed) return;

        float renderScale = QVState.global.settings.qualitySettings.dpiScaleFactor.value;
        Vector3 world = camera!.RayThroughPixel(pointer.Position * renderScale).Direction;
        Vector3 local = Transform.InverseTransformDirection(world);
        // Measured in the ring's own plane: 0 along local -x, 90 along +z, 180 along +x.
        float azimuth = MathF.Atan2(local.Z, -local.X) * Scalar.RadToDeg;

        // Needs no hit on the band, only a ray within about 44 degrees of the ring's plane, since
        // asin 0.7 is 44.4.
        if (mClick && MathF.Abs(local.Y) < kDragLimit) Drag(azimuth);
        // The band is tested in the ring's tilted frame but the horizon in the world's, about 4
        // degrees below level.
        if (local.Y >= mMin && local.Y < mMax && world.Y > kHorizon) PointAtBand(pointer, azimuth);
        else if (mHover && !mClick) Leave();
        if (mClick && !pointer.IsEligibleForClick) Release();

        if (mHover) results.Add(new(this, null, Index: results.Count));
        else QVPanAndZoomRecognizer.supress = false;
    }

    protected override void OnCreated()
    {
        if (Get<MeshRenderer>() is not { } renderer) return;
        renderer.Mesh = MakeRingMesh();
        mMaterial = renderer.InstantiateMaterial();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        QVPanAndZoomRecognizer.supress = mHover = mClick = false;
    }

    protected override void OnFrame()
    {
        if (mMaterial is not null) ShapeRing(mMaterial);
        // Comes after ShapeRing, which may change offsetDegrees. An offset of 0 with a radius of 5
        // gives limits of about -0.087 and 0.087.
        mMin = Edge(-colliderRadiusDegrees).Sin;
        mMax = Edge(colliderRadiusDegrees).Sin;
    }

    (float Sin, float Cos) Edge(float degrees) => MathF.SinCos((offsetDegrees + degrees) * Scalar.DegToRad);

    void ShapeRing(Material material)
    {
        float step = kWidthPerSecond * Clock.UnscaledDeltaTime;
        // Growth is capped by the state, so a release while hovering drops from 1 to 0.7 at once,
        // whereas leaving shrinks gradually to 0.6.
        mVisibility = mHover
            ? MathF.Min(mVisibility + step, mClick ? kPressedWidth : kHoverWidth)
            : MathF.Max(mVisibility - step, kIdleWidth);
        material.SetFloat(kWidth, mVisibility);

        offsetDegrees = MathF.Asin(Astronomy.tilt) * Scalar.RadToDeg;
        var (lower, upper) = (Edge(-meshRadiusDegrees), Edge(meshRadiusDegrees));
        material.SetVector(kOffsetRadius, new Vector4(lower.Sin, upper.Sin, lower.Cos, upper.Cos));
    }

    void Drag(float azimuth)
    {
        onPointerDragged?.Invoke();
        dragAzimuth = azimuth;
        // The difference of two azimuths can pass half a turn: from 170 to -170 is -340, which
        // becomes 20.
        float turned = azimuth - clickAzimuth;
        dragDelta = turned > 180 ? turned - 360 : turned < -180 ? turned + 360 : turned;
    }

    void PointAtBand(PointerEvent pointer, float azimuth)
    {
        if (!mHover)
        {
            mHover = true;
            onPointerEnter?.Invoke();
            QVPanAndZoomRecognizer.supress = true;
        }
        if (!pointer.IsEligibleForClick || mClick) return;

        mClick = true;
        onPointerClick?.Invoke();
        onPointerDown?.Invoke();
        (clickAzimuth, dragDelta) = (azimuth, 0);
    }

    void Leave()
    {
        mHover = false;
        onPointerExit?.Invoke();
    }

    void Release()
    {
        mClick = false;
        onPointerUp?.Invoke();
        dragAzimuth = dragDelta = float.NaN;
    }
}
