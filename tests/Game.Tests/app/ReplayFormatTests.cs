/*
 * Pins the JSON form of stored replays: key names and their order, the text of chosen values, and
 * what reading does with missing or unknown keys. The key and value tests serialize Sample and use
 * Written to walk to one node by path, while the reading tests deserialize and compare objects,
 * one of them through gzip. The key frame test needs no JSON and checks how two animation key
 * frames are blended.
 */
using System.IO.Compression;
using System.Text.Json;
using static SerializableReplay;

namespace Velmora.Game.Tests.App;

public class ReplayFormatTests
{
    const string Frame = "replayData/0", Vehicle = Frame + "/vehicleConfig", KeyFrame = "shots/0/endParams";

    /// <summary>
    /// Builds a new replay on each access, so a test can alter its own copy. The start time is odd
    /// and so large that doubles there are 128 apart, so passing through a double would change it.
    /// The first frame is left at default, with nothing filled in.
    /// </summary>
    static SerializableReplay Sample => new()
    {
        replayMetadata = new() { startTime = 639_040_968_000_000_001 },
        replayData = [default, new() { particleActions = [new() { wheelDataIndex = 2 }], time = 1f / 3 }],
        shots = [new() { endParams = { orbiterRotation = new(1, 2, 3, 4) } }],
    };

    /// <summary>
    /// Each row lists the keys at a path in written order, and an empty path means the root. The
    /// sequence comparison fails on a renamed, added, removed or reordered key, so a new stored
    /// field needs its key added here in its place.
    /// </summary>
    [Theory]
    [InlineData("", "replayMetadata replayData shots")]
    [InlineData("replayMetadata", "startTime runwayName TouchdownTime GearDeploymentTime ChuteDeploymentTime ChuteJettisonTime")]
    [InlineData(Frame, "time worldAirflow chuteWind hudConfig pfdConfig vehicleConfig audioFrame particleActions wingtipData "
        + "navData pellaneState flightdeck")]
    [InlineData(Vehicle, "LeftElevonDeflection RightElevonDeflection LeftRudderDeflection RightRudderDeflection VehiclePosition "
        + "VehicleRotation VehicleVelocity Airspeed VehicleAngularVelocity LeftMainGear RightMainGear NoseGear "
        + "NoseWheelRotation Chute PPOVCameraRotation PPOVCameraOffset")]
    [InlineData(Vehicle + "/VehiclePosition", "x y z")]
    [InlineData(Vehicle + "/VehicleRotation", "x y z w")]
    [InlineData(Vehicle + "/NoseGear", "deployment position rotation compression")]
    [InlineData(Vehicle + "/Chute", "data position rotation")]
    [InlineData(Frame + "/hudConfig", "showBoresight showHorizon showPitchScales showRunwayOverlay showTaemPhase showCss "
        + "showAirspeedTape showAltitudeTape showDigitalAirspeed showDigitalAltitude showRolloutSpeed showFlareIndicator "
        + "showOGSIndicator showGuidance showNormalAcceleration showGearStatus showVelocityVector showSpeedbrake "
        + "showGlideslopeIndicator pitch roll velocityVector taemPhase gearStatus velocityVectorIsCaged speedbrakeCommand "
        + "speedbrakeActual altitude altitudeIsRadar rolloutSpeedIsGroundSpeed airspeed groundspeed flareAngle guidance "
        + "normalAcceleration glideslopeIndicator runwayHud0 runwayHud1 runwayHud2 runwayHud3 runwayHud4 runwayHud5")]
    [InlineData(Frame + "/hudConfig/showCss", "_mode")]
    [InlineData(Frame + "/pfdConfig", "Heading Pitch Roll AdfHeading AdfOffset Velocity Alpha Altitude VerticalSpeed Acceleration "
        + "DeltaIncline XTrack DAP Throttle KEAS Beta glideslopeError groundtrackError bankError AltASL AltitudeDot "
        + "AltitudeDoubleDot Mach")]
    [InlineData(Frame + "/wingtipData", "leftAoa rightAoa leftAirflow rightAirflow")]
    [InlineData(Frame + "/navData", "position keas")]
    [InlineData(Frame + "/flightdeck", "speedbrakeLever stick")]
    [InlineData(Frame + "/pellaneState",
        "shot fieldOfView spotplaneDistance lookLeftRight lookUpDown headForward headRight flybyCameraPosition")]
    [InlineData("shots/0", "name camera startFrame endFrame playbackSpeed startParams endParams")]
    [InlineData(KeyFrame, "startTime focalLength spotplaneDistance spotplaneRotation cameraOffset cameraRotation orbiterRotation "
        + "orbitPhase startTimeCurve focalLengthCurve spotplaneDistanceCurve spotPlaneRotationCurve cameraOffsetCurve "
        + "cameraRotationCurve orbiterRotationCurve orbitPhaseCurve")]
    public void TheKeysOfStoredFilesStayAsTheyAre(string path, string keys) =>
        Assert.Equal(keys.Split(' '), Written(path).EnumerateObject().Select(member => member.Name));

    /// <summary>
    /// Compares raw text, so spacing and number form count. The start time must keep all 18 digits,
    /// and the default frame must write its particle actions and audio entries as empty lists, not
    /// null.
    /// </summary>
    [Theory]
    [InlineData("replayMetadata/startTime", "639040968000000001")]
    [InlineData("replayMetadata/runwayName", "\"\"")]
    [InlineData(Frame + "/particleActions", "[]")]
    [InlineData(Frame + "/audioFrame", """{"Entries":[]}""")]
    [InlineData("replayData/1/particleActions", """[{"type":0,"wheelDataIndex":2,"value":{"x":0,"y":0,"z":0,"w":0}}]""")]
    [InlineData(KeyFrame + "/orbiterRotation", """{"value":{"x":1,"y":2,"z":3,"w":4}}""")]
    public void ValuesHaveTheirStoredForm(string path, string text) => Assert.Equal(text, Written(path).GetRawText());

    [Fact]
    public void AwkwardNumbersReadBackExactly()
    {
        var written = Sample;
        // JSON has no number literal for NaN or infinity, so writer and reader must agree on a
        // form for them.
        written.replayData[0].worldAirflow = new(float.NaN, float.NegativeInfinity, float.Epsilon);
        // These need double precision: as a float, -1e-300 would become zero.
        written.replayData[0].vehicleConfig.VehiclePosition = new(Math.PI * 2e6, 0.1, -1e-300);

        var read = DeserializeFromGZippedJson(written.SerializeToGZippedJson(CompressionLevel.Optimal));

        Assert.Equal(written.replayMetadata.startTime, read.replayMetadata.startTime);
        // Equals lets NaN match itself, whereas == would be false even after a perfect round trip.
        Assert.True(written.replayData[0].worldAirflow.Equals(read.replayData[0].worldAirflow));
        Assert.Equal(written.replayData[0].vehicleConfig.VehiclePosition, read.replayData[0].vehicleConfig.VehiclePosition);
        Assert.Equal(1f / 3, read.replayData[1].time);
        Assert.Equal(new(1, 2, 3, 4), read.shots[0].endParams.orbiterRotation);
    }

    [Fact]
    public void MissingKeysKeepTheirDefaultsAndUnknownOnesAreIgnored()
    {
        // The shot sets only endFrame, so the name "Shot" and speed 1 checked below must come from
        // defaults. The unknown keys are "extra" at the root and "later" inside a frame.
        var read = DeserializeFromJson("""{"extra":[{}],"replayData":[{"later":1,"time":4}],"shots":[{"endFrame":9}]}""");

        Assert.Equal(4, read.replayData[0].time);
        Assert.Empty(read.replayData[0].particleActions);
        Assert.Equal(("Shot", 9, 1f), (read.shots[0].name, read.shots[0].endFrame, read.shots[0].playbackSpeed));
    }

    /// <summary>
    /// At t = 0.25 over 0 to 64, linear gives 16, t cubed gives 1, 1 - 0.75 cubed = 37/64 gives 37,
    /// and 4 times t cubed gives 4.
    /// </summary>
    [Theory]
    [InlineData(AnimationParameters.ECurve.LINEAR, 16)]
    [InlineData(AnimationParameters.ECurve.EASE_IN, 1)]
    [InlineData(AnimationParameters.ECurve.EASE_OUT, 37)]
    [InlineData(AnimationParameters.ECurve.EASE_IN_OUT, 4)]
    public void AKeyFrameIsLeftAlongItsOwnCurves(AnimationParameters.ECurve curve, float focalLength)
    {
        // Only the first key frame names a curve, and only for focal length, so orbitPhase must
        // stay linear at 16.
        var blend = AnimationParameters.Lerp(
            new() { focalLength = 0, focalLengthCurve = curve }, new() { focalLength = 64, orbitPhase = 64 }, 0.25f);
        Assert.Equal((focalLength, 16), (blend.focalLength, blend.orbitPhase));
    }

    /// <summary>
    /// Walks the parsed sample one segment at a time, taking a numeric segment as an array index. A
    /// missing key or index throws, which fails the test.
    /// </summary>
    static JsonElement Written(string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries).Aggregate(
        JsonElement.Parse(Sample.SerializeToJson()), (node, key) => int.TryParse(key, out int i) ? node[i] : node.GetProperty(key));
}
