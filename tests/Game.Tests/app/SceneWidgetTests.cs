/*
 * Tests scene components by adding them to the probe or to objects made in the test, stepping the
 * headless host, and reading the transform, material or text they changed. The components do their
 * work during a step, so each change to a setting or field is followed by one before the check.
 * Placed and Turned make the source objects, and AssertTurned compares rotations.
 */
using QV.DataBinding;
using TAVO;
using Velmora.Engine.Graphics;
using Velmora.Engine.UI;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;

namespace Velmora.Game.Tests;

/// <summary>The small components that scenes place where they need them, each doing its one job.</summary>
public sealed class SceneWidgetTests : HostedTest
{
    readonly SceneObject probe;

    /// <summary>
    /// Created here because a field initializer would run before the HostedTest constructor.
    /// </summary>
    public SceneWidgetTests() => probe = new("probe");

    [Fact]
    public void ThePositionCopyFollowsTheSelectedSiteOrTheOrbiterUntilDisabled()
    {
        var site = QVState.global.settings.newFlight.approach.site;
        site.value = ESite.EAFB;
        // Site i stands at (i, 10i, 100i), so no two share a coordinate. EAFB must pick index 0
        // and KSC index 2.
        Transform[] sites = [.. Enumerable.Range(1, 3).Select(i => Placed($"site {i}", new Vector3(i, 10 * i, 100 * i)))];
        Transform orbiter = Placed("orbiter", new Vector3(-7, 8, -9));
        var copy = probe.Add(new CopyPosition { orbiter = orbiter, landingSites = sites, reference = CopyPosition.EReference.LANDING_SITE });

        host.Step();
        Assert.Equal(sites[0].LocalPosition, probe.Transform.LocalPosition);
        site.value = ESite.KSC;
        host.Step();
        Assert.Equal(sites[2].LocalPosition, probe.Transform.LocalPosition);

        copy.reference = CopyPosition.EReference.ORBITER;
        host.Step();
        Assert.Equal(orbiter.LocalPosition, probe.Transform.LocalPosition);

        copy.enabled = false;
        // Moved after disabling, so the probe must keep the orbiter's old position.
        orbiter.LocalPosition = Vector3.One;
        host.Step();
        Assert.Equal(new Vector3(-7, 8, -9), probe.Transform.LocalPosition);
    }

    [Fact]
    public void RotationsReachTheMaterialsAndTheFollower()
    {
        // Two unlike rotations, so mixing up scenery and deck would fail.
        Quaternion scenery = Quaternion.Euler(10, 20, 30), deck = Quaternion.Euler(-40, 5, 0);
        Transform sceneryObject = Turned("scenery", scenery), deckObject = Turned("deck", deck);
        Material environment = new("Engine/Unlit"), sky = new("Engine/Unlit");
        probe.Add(new EnvironmentRotation { environmentMaterial = environment, sceneryRotation = sceneryObject, flightdeckRotation = deckObject });
        // This component is handed no source transform, so it sits on the object whose rotation it
        // sends to the material.
        sceneryObject.Owner.Add(new SceneryRotation { sceneryMaterial = sky });
        probe.Add(new TrackRotation { TrackingObject = deckObject });

        host.Step();
        // The absolute dot product of unit quaternions is the cosine of half the angle between
        // them, so the 1e-6 tolerance allows about 0.16 degrees.
        AssertTurned(scenery, environment.GetVector("_SceneryRotation"));
        AssertTurned(deck, environment.GetVector("_FlightdeckRotation"));
        AssertTurned(scenery, sky.GetVector("_SceneryRotation"));
        AssertTurned(deck, probe.Transform.Rotation.AsVector4());
    }

    [Fact]
    public void TheSceneryTiltsItsSkyByItsLatitudeAndSkipsADomeItLacks()
    {
        Transform sky = new SceneObject("sky").Transform;
        // Sky is the only dome assigned, and the step must still run through.
        probe.Add(new SceneryDescriptor { Latitude = 34.9f, Sky = sky });
        host.Step();
        Assert.Equal(34.9f, sky.LocalEulerAngles.X, 1e-3f);
        Assert.Equal(0, sky.LocalEulerAngles.Y, 1e-3f);
    }

    [Fact]
    public void TheBriefingShowsTheManualSpeedbrakeText()
    {
        Text text = probe.Add<Text>();
        probe.Add(new Briefing { text = text });
        host.Step();
        Assert.Equal(Translation.Get("ENUM_BRIEFINGTEXT_MANUAL_SPEEDBRAKE"), text.Value);
        // Catches a missing translation: if the lookup returned the key itself, the check above
        // would still match.
        Assert.DoesNotContain("ENUM_", text.Value);
    }

    static Transform Placed(string name, Vector3 position)
    {
        Transform transform = new SceneObject(name).Transform;
        transform.LocalPosition = position;
        return transform;
    }

    static Transform Turned(string name, Quaternion rotation)
    {
        Transform transform = new SceneObject(name).Transform;
        transform.Rotation = rotation;
        return transform;
    }

    // A rotation and its negation are the same turn.
    static void AssertTurned(Quaternion expected, Vector4 seen) =>
        Assert.InRange(MathF.Abs(Vector4.Dot(expected.AsVector4(), seen)), 1 - 1e-6f, 1 + 1e-6f);
}
