namespace Velmora.Engine;

/// <summary>An object's pose and its place in the tree. World values are worked out when first read after a change.</summary>
public sealed class Transform
{
    readonly List<Transform> children = [];
    Vector3 localPosition, localScale = Vector3.One, worldScale;
    Quaternion localRotation = Quaternion.Identity, worldRotation;
    Matrix4 localToWorld;
    bool stale = true;
    int version;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Invalidate(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = value.Normalized; Invalidate(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Invalidate(); } }
    public Vector3 LocalEulerAngles { get => localRotation.EulerAngles; set => LocalRotation = Quaternion.Euler(value); }

    public Vector3 Position
    {
        get => LocalToWorld.Position;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 EulerAngles { get => Rotation.EulerAngles; set => Rotation = Quaternion.Euler(value); }

    /// <summary>The product of the scales from the root down; exact unless a turned child has an unevenly scaled parent.</summary>
    public Vector3 WorldScale { get { Refresh(); return worldScale; } }

    public Vector3 Right => Rotation * Vector3.UnitX;
    public Vector3 Up => Rotation * Vector3.UnitY;
    public Vector3 Forward => Rotation * Vector3.UnitZ;

    public Matrix4 LocalToWorld { get { Refresh(); return localToWorld; } }
    public Matrix4 WorldToLocal => LocalToWorld.Inverted;

    /// <summary>Differs from its last reading whenever the world pose may have changed since.</summary>
    public int Version { get { Refresh(); return version; } }

    /// <summary>The place among the parent's children, or among the scene's roots. Values past the end mean last.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this)) return;
            Siblings.Insert(Scalar.Clamp(value, 0, Siblings.Count), this);
        }
    }

    List<Transform> Siblings => Parent?.children ?? Scene.RootList;

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up) => Rotation = Quaternion.LookRotation(target - Position, up);

    public Vector3 TransformPoint(Vector3 point) => LocalToWorld.TransformPoint(point);

    public Vector3 TransformVector(Vector3 vector) => LocalToWorld.TransformVector(vector);

    /// <summary>Turns only: scale and position play no part.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    public Vector3 InverseTransformPoint(Vector3 point) => Unturned((Parent?.InverseTransformPoint(point) ?? point) - localPosition);

    public Vector3 InverseTransformVector(Vector3 vector) => Unturned(Parent?.InverseTransformVector(vector) ?? vector);

    public Vector3 InverseTransformDirection(Vector3 direction) => Rotation.Inverted * direction;

    /// <summary>Becomes the last child of <paramref name="parent"/>, or the last root.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        if (parent?.IsAtOrBelow(this) == true) throw new InvalidOperationException($"{Owner} cannot become its own descendant");
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Detach();
        Attach(parent);
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            LocalScale = Divided(scale, parent?.WorldScale ?? Vector3.One);
        }
        Owner.RefreshActivity();
    }

    public bool IsAtOrBelow(Transform ancestor) => this == ancestor || Parent?.IsAtOrBelow(ancestor) == true;

    /// <summary>The descendant, active or not, at a path of names such as "gear/left".</summary>
    public Transform? Find(string path)
    {
        Transform? found = this;
        foreach (string name in path.Split('/')) found = found?.children.Find(child => child.Owner.Name == name);
        return found;
    }

    public override string ToString() => Owner.Path;

    internal void Attach(Transform? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        Invalidate();
    }

    internal void Detach() => Siblings.Remove(this);

    Vector3 Unturned(Vector3 inParent) => Divided(localRotation.Inverted * inParent, localScale);

    /// <summary>An axis scaled to nothing gives zero.</summary>
    static Vector3 Divided(Vector3 v, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, v / scale);

    void Invalidate()
    {
        // Descendants of a stale transform are stale already.
        if (stale) return;
        stale = true;
        foreach (Transform child in children) child.Invalidate();
    }

    void Refresh()
    {
        if (!stale) return;
        (localToWorld, worldRotation, worldScale) = (Matrix4.Pose(localPosition, localRotation, localScale), localRotation, localScale);
        if (Parent is not null)
        {
            Parent.Refresh();
            localToWorld = Parent.localToWorld * localToWorld;
            worldRotation = Parent.worldRotation * localRotation;
            worldScale *= Parent.worldScale;
        }
        stale = false;
        version++;
    }
}
