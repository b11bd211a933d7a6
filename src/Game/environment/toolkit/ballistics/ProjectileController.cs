/*
 * Takes each round from a Gun through FireProjectile, which pushes the carrier back and adds a
 * bullet to a shared list. Every fixed step moves the bullets, lets them strike bodies and drops
 * those past their age limit. Every frame rewrites one vertex array from the tracers in that list
 * and queues it as a single mesh. Positions are kept planet-fixed in double precision, so a move
 * of the scene origin does not displace bullets in flight.
 */
using com.tavo.Geodesy;
using com.tavo.Utils;
using Velmora.Engine.Graphics;
using Velmora.Engine.Physics;

namespace com.tavo.Physics;

/// <summary>Flies every gun's bullets under gravity and drag, and draws the tracers.</summary>
[Singleton]
public class ProjectileController : SceneBehaviour
{
    /// <summary>Seconds.</summary>
    public const float MAX_AGE = 3;
    /// <summary>
    /// Limits only the streaks drawn; bullets beyond it still fly and strike.
    /// </summary>
    public const int MAX_VISIBLE_BULLETS = 256;

    const int kTargetLayer = 14, kTracerLayer = 31;

    /// <summary>Half a streak's width for each metre of distance, which makes all look equally wide.</summary>
    const float kApparentHalfWidth = 0.001f;

    /// <summary>Pairs of Mach number and drag coefficient for a boat-tailed bullet; the flight uses a constant.</summary>
    public static readonly float[] mDragTable =
    [
        0, 0.23f, 0.4f, 0.229f, 0.5f, 0.2f, 0.6f, 0.171f, 0.7f, 0.164f, 0.8f, 0.144f, 0.825f, 0.141f,
        0.85f, 0.137f, 0.875f, 0.137f, 0.9f, 0.142f, 0.925f, 0.154f, 0.95f, 0.177f, 0.975f, 0.236f, 1, 0.306f,
        1.025f, 0.334f, 1.05f, 0.341f, 1.075f, 0.345f, 1.1f, 0.347f, 1.15f, 0.348f, 1.2f, 0.348f, 1.3f, 0.343f,
        1.4f, 0.336f, 1.5f, 0.328f, 1.6f, 0.321f, 1.8f, 0.304f, 2, 0.292f, 2.2f, 0.282f, 2.4f, 0.27f,
    ];

    public Material TracerProjectileMaterial = new("Toolkit/Tracer");
    public Mesh mMesh = null!;

    /// <summary>Newest first.</summary>
    readonly LinkedList<Bullet> mBullets = [];
    readonly Vector3[] mVertices = new Vector3[4 * MAX_VISIBLE_BULLETS];

    /// <summary>
    /// A live view of the list, not a copy, so it changes as bullets are fired and expire.
    /// </summary>
    public IReadOnlyCollection<Bullet> Bullets => mBullets;

    public static float GetCDForMachNumber(float mach) => 0.29f;

    public void FireProjectile(Gun gun, bool tracer)
    {
        CartridgeSpec cartridge = gun.gunSpec.cartridge;
        RigidBody carrier = gun.rigidBody;
        Vector3 breech = gun.gunTransform.Position, barrel = gun.gunTransform.Forward;
        // Grams to kilograms, and a diameter in millimetres to a radius in metres: 8 mm gives
        // 0.004 m.
        float mass = cartridge.weight * 0.001f, radius = cartridge.diameter * 0.0005f;
        // The breech's own velocity, including what the carrier's rotation adds at its distance
        // from the carrier's position.
        Vector3 carried = carrier.Velocity + Vector3.Cross(carrier.AngularVelocity, breech - carrier.Position);
        // Recoil equals the round's momentum relative to the gun: 10 g at 800 m/s pushes back with
        // 8 N·s.
        carrier.AddImpulseAt(barrel * (cartridge.muzzleVelocity * -mass), breech);
        // The air is computed once, for a fixed place and height, and the bullet keeps it for its
        // whole flight.
        mBullets.AddFirst(new Bullet
        {
            position = FixedReferenceFrame.INSTANCE.fixedOrigin + (breech + barrel * (gun.gunSpec.barrelLength * 0.001f)),
            velocity = barrel * cartridge.muzzleVelocity + carried,
            airData = AtmosphereNRLMSISE.ComputeAirData(
                Clock.UtcNow.ToLocalTime(), latitude: 34, longitude: -117, altitude: 1000, f107a: 150, f107: 150, ap: 4),
            mass = mass,
            surfaceArea = MathF.PI * radius * radius,
            tracer = tracer,
        });
    }

    protected override void OnCreated()
    {
        Singleton<ProjectileController>.INSTANCE = this;
        IEnumerable<int> quads = Enumerable.Range(0, MAX_VISIBLE_BULLETS);
        mMesh = new("Tracers");
        mMesh.SetPositions(mVertices);
        // Two triangles per quad that share the edge between corners 1 and 2, matching the corner
        // order WriteStreak fills.
        mMesh.SetIndices([.. quads.Select(quad => 4 * quad).SelectMany(b => (int[])[b, b + 2, b + 1, b + 3, b + 1, b + 2])]);
        mMesh.SetUvs([.. quads.SelectMany(_ => (Vector2[])[new(0, 0), new(0, 1), new(1, 0), new(1, 1)])]);
    }

    protected override void OnFixedStep()
    {
        for (LinkedListNode<Bullet>? node = mBullets.First, next; node is not null; node = next)
        {
            // Read before a possible removal, because a removed node loses its link and the loop
            // would stop early.
            next = node.Next;
            Fly(node.Value, Clock.FixedStep);
            if (node.Value.age > MAX_AGE) mBullets.Remove(node);
        }
    }

    protected override void OnFrame()
    {
        if (Camera.Main is not { } camera) return;
        Span<Vector3> free = mVertices;
        foreach (Bullet bullet in mBullets)
        {
            // With the newest first, it is the oldest tracers that go undrawn when the array is
            // full.
            if (free.IsEmpty) break;
            if (!bullet.tracer) continue;
            WriteStreak(bullet, camera.Transform.Position, free);
            free = free[4..];
        }
        // Collapses the unused quads to a point, so streaks from earlier frames disappear.
        free.Clear();
        mMesh.SetPositions(mVertices);
        Drawing.Queue(mMesh, Matrix4.Identity, TracerProjectileMaterial, kTracerLayer);
    }

    static void Fly(Bullet bullet, float dt)
    {
        float speed = bullet.velocity.Length();
        float dynamicPressure = 0.5f * bullet.airData.density * speed * speed;
        float drag = dynamicPressure * bullet.surfaceArea * GetCDForMachNumber(speed / bullet.airData.speedOfSound);
        // Drag acts against the velocity; the position below then advances with this updated
        // velocity.
        bullet.velocity += dt * (PhysicsWorld.Gravity - drag / bullet.mass * bullet.velocity.Normalized);
        // Must precede the move, since the ray starts at the old position and covers exactly the
        // distance about to be flown.
        Strike(bullet, bullet.velocity.Length() * dt);
        bullet.position += dt * bullet.velocity;
        bullet.age += dt;
    }

    /// <summary>Looks only as far as this step goes, so that a body is hit once. The bullet flies on.</summary>
    static void Strike(Bullet bullet, float reach)
    {
        if (!PhysicsWorld.Raycast(new(bullet.ScenePosition, bullet.velocity), out RayHit hit, reach, 1 << kTargetLayer)) return;
        // A hit on something without a rigid body has nothing to push.
        if (hit.Body is not { } body) return;
        body.AddImpulseAt(bullet.velocity * bullet.mass, hit.Point);
        Log.Info($"Projectile hit, impact energy {0.5f * bullet.mass * bullet.velocity.LengthSquared()}J");
    }

    /// <summary>The path of the last frame, as a ribbon that faces the eye.</summary>
    static void WriteStreak(Bullet bullet, Vector3 eye, Span<Vector3> corners)
    {
        // The age limit keeps a new streak from reaching behind the muzzle: at 800 m/s and age
        // 0.01 s it is 8 m long, however long the frame.
        Vector3 head = bullet.ScenePosition, tail = head - bullet.velocity * MathF.Min(bullet.age, Clock.DeltaTime);
        // Perpendicular to both path and line of sight; at 500 m the half width is 0.5 m.
        Vector3 side = Vector3.Cross(head - tail, head - eye).Normalized * (kApparentHalfWidth * Vector3.Distance(head, eye));
        (corners[0], corners[1], corners[2], corners[3]) = (head + side, head - side, tail + side, tail - side);
    }

    /// <summary>All in SI units and scene axes.</summary>
    public sealed class Bullet
    {
        /// <summary>The scene origin's planet-fixed position plus the scene position, with no rotation between them.</summary>
        public double3 position;
        public Vector3 velocity;
        public AirData airData;
        public float mass, surfaceArea;
        public bool tracer;
        public float age;

        /// <summary>
        /// Subtracts in double precision before narrowing, and on each read, because the origin can
        /// move.
        /// </summary>
        public Vector3 ScenePosition => (Vector3)(position - FixedReferenceFrame.INSTANCE.fixedOrigin);
    }
}
