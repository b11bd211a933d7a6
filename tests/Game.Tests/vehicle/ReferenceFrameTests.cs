/*
 * Checks how FixedReferenceFrame ties planet-fixed positions in doubles to scene positions in
 * floats. Each test sets an origin on the shared frame, places nodes, and compares their
 * transforms with their fixed positions in one direction or the other. GeodeticToEcef takes
 * longitude before latitude, unlike the named fields of GeodeticPosition.
 */
using com.tavo.Geodesy;
using static com.tavo.Geodesy.FixedPositionNode.EFixedReference;

namespace Velmora.Game.Tests.Vehicle;

public sealed class ReferenceFrameTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the host exists before the frame is added to a
    /// scene object.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly FixedReferenceFrame frame = new SceneObject("Frame").Add(new FixedReferenceFrame
    {
        geoidAsset = new GeoidAsset { semiMajorAxis = Geoid.WGS84.a, semiMinorAxis = Geoid.WGS84.b },
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void SceneAxesAreEastUpAndNorthAtTheOrigin()
    {
        var tower = new SceneObject("Tower").Add(new FixedPositionNode
        {
            initialPosition = new GeodeticPosition { latitude = 0.001, longitude = 60.002, altitude = 50 },
        });
        host.Step();
        // The origin is set after the tower has been placed, so the tower's transform has to
        // follow a later change of origin.
        frame.fixedOrigin = frame.geoid.GeodeticToEcef(60, 0, 0);

        // On the equator a degree of longitude is 111.32 km and one of latitude 110.57 km.
        Assert.True(Vector3.Distance(new(222.64f, 50, 110.57f), tower.Transform.Position) < 0.02f);
        Assert.True(double3.Distance(tower.fixedPosition, frame.FixedPositionForSceneTransform(tower.Transform)) < 0.001);
        // A locked node refuses a new position and a second Initialize, and its message names the
        // scene object.
        var refusal = Assert.Throws<ArgumentException>(() => tower.fixedPosition = default);
        Assert.Equal("Can't set position of locked node Tower", refusal.Message);
        Assert.Throws<ArgumentException>(tower.Initialize);
    }

    [Fact]
    public void RecentringLosesNoMotionHoweverSmall()
    {
        var start = frame.geoid.GeodeticToEcef(-80, 28, 0);
        var body = new SceneObject("Body").Add(new FixedPositionNode { reference = PHYSICS });
        var follower = new SceneObject("Follower").Add(new FixedPositionNode { proxy = body });
        frame.fixedOrigin = frame.physicsOrigin = start;
        body.fixedPosition = start;
        host.Step();

        // A thousand steps of 1 mm add up to 1 m. Near 6.4 million metres a float can only step by
        // half a metre, so each millimetre would vanish unless the origin gathers it in doubles
        // while the body returns to exactly zero.
        for (int step = 0; step < 1000; step++)
        {
            body.Transform.Position += new Vector3(0.001f, 0, 0);
            frame.RecenterPhysics(body);
        }
        Assert.Equal(Vector3.Zero, body.Transform.Position);
        Assert.Equal(1, (follower.fixedPosition - start).x, 1e-5);
        Assert.Equal(0, follower.Transform.Position.Length(), 1e-6);

        // Setting the origin to the start again makes the gathered metre show in the follower's
        // transform, with no host step between.
        frame.fixedOrigin = start;
        Assert.Equal(1, follower.Transform.Position.Length(), 1e-4);
        // Recentring refuses the follower, and a node that takes its pose from a proxy cannot have
        // its rotation written.
        Assert.Throws<ArgumentException>(() => frame.RecenterPhysics(follower));
        Assert.Throws<ArgumentException>(() => follower.fixedRotation = Quaternion.Identity);
    }

    [Fact]
    public void AFixedPositionProxyReadsThePoseOfItsNodeAsItMoves()
    {
        var start = frame.geoid.GeodeticToEcef(-80, 28, 0);
        frame.fixedOrigin = start;
        var marker = new SceneObject("Marker").Add(new FixedPositionNode());
        var proxy = new SceneObject("Proxy").Add(new QVFixedPositionProxy { fixedNode = marker });
        host.Step();

        var north = frame.geoid.GeodeticToEcef(-80, 28.01, 120);
        var heading = Quaternion.Euler(0, 40, 0);
        (marker.fixedPosition, marker.fixedRotation) = (north, heading);
        // No host step lies between the write and these reads, so the proxy must read its node
        // live and not keep a pose from the last frame.
        Assert.True(double3.Distance(north, proxy.fixedPosition) < 0.001);
        Assert.True(Quaternion.Angle(heading, proxy.fixedRotation) < 0.01f);
    }

    [Fact]
    public void OriginCannotBeThePlanetsCentreOrNoNumber()
    {
        frame.fixedOrigin = new double3(0, 0, 1);
        // The default is the planet's centre, where no direction is up, yet a point one metre away
        // is accepted. The last assertion shows that a refused value leaves the earlier origin in
        // place.
        Assert.Throws<ArgumentException>(() => frame.fixedOrigin = default);
        Assert.Throws<ArgumentException>(() => frame.physicsOrigin = new double3(double.NaN, 1, 1));
        Assert.Equal(new double3(0, 0, 1), frame.fixedOrigin);
    }
}
