/*
 * Saves flights as gzipped JSON in numbered slots of the data folder, loads them back, and checks
 * that bad or missing files change nothing in the game. Each test runs its steps through
 * FreshGame.Play, and with two steps the second game finds the files that the first one wrote.
 * SaveShortFlight makes a good file in slot 1, which the damage tests unpack, alter, pack and
 * write back. AssertRefused then performs the action and compares the game's state before and
 * after.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using QV.DataBinding;
using TAVO;
using Velmora.Engine.Graphics;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Game;
using static Velmora.Scenes.Screens.Branches;
using EReplay = QV.DataBinding.QVState.Settings.QVDebug.EReplay;

namespace Velmora.Play.Tests.Replays;

public class ReplayFileTests
{
    /// <summary>
    /// One tick past the plan's date, the smallest step a DateTime has, so a start time that is
    /// rounded on its way through the file fails the comparison after loading.
    /// </summary>
    static readonly FlightPlan AtEdwards = new("EAFB04R") { Start = FlightPlan.July.AddTicks(1) };

    /// <summary>
    /// Looked up at each use, so that the second game of a test does not work on the first one's
    /// model.
    /// </summary>
    static OrbiterImplementation Model => ApplicationMain.INSTANCE.orbiterImpl;

    static string FileOf(int slot) => Path.Combine(Application.DataFolder, $"Replay{slot}.json.gz");

    [Fact]
    public void ASavedLandingPlaysInAnotherGameAtAnotherSite() => FreshGame.Play(
        host =>
        {
            new Flight(host, AtEdwards).Until(_ => Flight.HasEnded);
            host.WaitForSidebar();
            host.Click("Open settings", "Debug", "6", "Save replay");
        },
        host =>
        {
            host.StartFlight(new("KSC15"));
            // Chosen because the recorded runway does not offer this camera, which makes the load
            // pick another.
            display.cameraMode.value = Display.ECameraMode.VAB;
            settings.view.autoEditReplay.value = QVState.EBooleanOffOn.OFF;
            settings.debug.replayNumber.value = EReplay.R6;
            settings.debug.loadReplay.PerformAction();
            host.StepSeconds(1);
            // Loading stops the flight in progress and leaves the replay paused on its first
            // frame.
            Assert.Equal((ESimState.REPLAY_PAUSED, 0f), (game.simState.value, Model.ReplayFrame()));
            Assert.Equal(("EAFB04R", AtEdwards.Start), (approach.runway.value.ToString(), newFlight.startTime.value));

            // Edwards has no rooftop: the replay is watched from the last camera that it offers.
            Assert.Equal(Display.ECameraMode.TOWER, display.cameraMode.value);
            Assert.NotNull(Camera.Main);

            settings.debug.replayNumber.value = EReplay.R1;
            settings.debug.saveReplay.PerformAction();
            // The loaded replay, saved again to slot 1, must give the same JSON as slot 6.
            // Comparing unpacked text leaves the compression out of it.
            Assert.Equal(Unzip(File.ReadAllBytes(FileOf(6))), Unzip(File.ReadAllBytes(FileOf(1))));

            // Starts nine tenths of the way in, so that only the last tenth has to play within the
            // 20 seconds.
            display.replayPosition.value = 0.9f;
            host.Click("Play");
            host.StepUntil(() => display.replayPosition == 1, withinSeconds: 20);
            Assert.InRange(Vector3.Distance(Model.Transform.Position, QV.Physics.QVSceneRunwayReference.current.Position), 0, 2300);

            host.Click("Done");
            host.WaitForSidebar();
            // The game must still be able to start a new flight from the state that the loaded
            // replay left behind.
            actions.restartFlight.PerformAction();
            host.WaitForFlight();
        });

    /// <summary>How long the save and the load take is measured by the workbench's bench, not here.</summary>
    [Fact]
    public void AFullApproachIsSavedAndLoadedWithEveryFrame() => FreshGame.Play(host =>
    {
        new Flight(host, new("KSC33", EGameType.FULL)).Until(_ => Flight.HasEnded);
        host.WaitForSidebar();
        // Counted before the load, which replaces the model's frames.
        int frames = Model.ReplayFrames!.Length;

        settings.debug.saveReplay.PerformAction();
        settings.debug.loadReplay.PerformAction();

        // Without this the equal frame count would prove nothing, since a load that did nothing
        // would leave the same frames in place.
        Assert.True(ApplicationMain.INSTANCE.mReplayWasLoaded);
        Assert.Equal(frames, Model.ReplayFrames!.Length);
    });

    [Fact]
    public void WithoutAFlightNothingIsSavedOrLoaded() => FreshGame.Play(
        host =>
        {
            byte[] good = SaveShortFlight(host);
            // A flight that has just restarted has no finished landing to save, and the refused
            // save must leave the earlier file as it was.
            actions.restartFlight.PerformAction();
            host.WaitForFlight();
            AssertRefused(host, settings.debug.saveReplay);
            Assert.Equal(good, File.ReadAllBytes(FileOf(1)));
        },
        host =>
        {
            host.ShowHome();
            AssertRefused(host, settings.debug.loadReplay);
        });

    [Fact]
    public void AnUnsoundFileLogsOneErrorAndChangesNothing() => FreshGame.Play(host =>
    {
        byte[] good = SaveShortFlight(host);
        string text = Unzip(good);
        // The list runs from a broken container (empty, cut in half, not compressed) through JSON
        // of the wrong shape to complete replays with one bad value: a start time outside the
        // range, a wheel index of 3 where the wheels are 0 to 2, a position without members, and
        // numbers that are not finite.
        byte[][] files =
        [
            [], good[..(good.Length / 2)], Encoding.UTF8.GetBytes(text), Zip("{}"), Zip("null"), Zip("[]"),
            Zip("""{"replayData":null}"""), Zip("""{"replayData":[{},{}]}"""),
            Altered(file => file["replayMetadata"]!["startTime"] = -1),
            Altered(file => file["replayMetadata"]!["startTime"] = DateTime.MaxValue.Ticks),
            Altered(file => file["replayData"]![3]!["particleActions"] = JsonNode.Parse("""[{"wheelDataIndex":3}]""")),
            Altered(file => file["replayData"]![3]!["vehicleConfig"]!["VehiclePosition"] = new JsonObject()),
            Altered(file => file["replayData"]![3]!["vehicleConfig"]!["VehiclePosition"]!["y"] = "NaN"),
            Altered(file => file["replayData"]![3]!["pellaneState"]!["lookUpDown"] = "Infinity"),
        ];
        foreach (byte[] file in files)
        {
            File.WriteAllBytes(FileOf(1), file);
            AssertRefused(host, settings.debug.loadReplay);
            // A refused load must not delete or rewrite the player's file.
            Assert.Equal(file, File.ReadAllBytes(FileOf(1)));
        }
        File.Delete(FileOf(1));
        AssertRefused(host, settings.debug.loadReplay);

        byte[] Altered(Action<JsonNode> change)
        {
            // Parsed anew for each change, so each file carries one fault only.
            var document = JsonNode.Parse(text)!;
            change(document);
            return Zip(document.ToJsonString());
        }
    });

    [Fact]
    public void ARandomlyDamagedFileIsRefusedOrPlays() => FreshGame.Play(host =>
    {
        string text = Unzip(SaveShortFlight(host));
        string[] oddities = ["0", "-1", "77", "1e9", "-3e38", "\"NaN\"", "\"Infinity\""];
        // The fixed seed gives the same hundred damaged files on every run, so a failure can be
        // repeated.
        var random = new Random(1);
        int played = 0;
        for (int trial = 0; trial < 100; trial++)
        {
            var document = JsonNode.Parse(text)!;
            var frames = document["replayData"]!.AsArray();
            JsonNode[] leaves = [.. Leaves(document["replayMetadata"]!), .. Leaves(frames[1]!), .. Leaves(frames[2]!)];
            // GetItems may draw the same leaf twice. Distinct drops the repeat, which would
            // otherwise be replaced or removed after it had already left its parent.
            foreach (var leaf in random.GetItems(leaves, 6).Distinct())
            {
                // Numbers get an odd value that is still valid JSON; any other leaf, such as a
                // text or a whole array, is removed with its name.
                if (leaf.GetValueKind() == System.Text.Json.JsonValueKind.Number)
                    leaf.ReplaceWith(JsonNode.Parse(oddities[random.Next(oddities.Length)]));
                else
                    leaf.Parent!.AsObject().Remove(leaf.GetPropertyName());
            }
            File.WriteAllBytes(FileOf(1), Zip(document.ToJsonString()));

            settings.debug.loadReplay.PerformAction();
            // One "Cannot load" entry means the file was refused, and the trial ends there.
            // Removing it keeps it out of the next trial's count.
            if (host.Logged.RemoveAll(entry => entry.ToString().Contains("Cannot load")) == 1) continue;
            played++;
            // Even and odd trials take the two values of the setting in turn, so accepted files
            // are played both ways.
            settings.view.autoEditReplay.value = (QVState.EBooleanOffOn)(trial % 2);
            display.cameraMode.value = Display.ECameraMode.PPOV;
            actions.enterReplay.PerformAction();
            host.Step(4);
        }
        // Both outcomes have to be common among the 100 trials. A loader that refused nearly
        // everything, or accepted nearly everything, would fail here.
        Assert.InRange(played, 15, 85);
    });

    /// <summary>
    /// Only objects are entered, so an array counts as one leaf: {"a":{"b":1},"c":[2,3]} yields 1
    /// and [2,3]. Every leaf inside an object therefore has a property name to be removed by.
    /// </summary>
    static IEnumerable<JsonNode> Leaves(JsonNode node) =>
        node is JsonObject record ? record.SelectMany(member => Leaves(member.Value!)) : [node];

    /// <summary>
    /// Sets the ended state directly instead of flying a landing, which keeps the recording short.
    /// No slot is chosen here, so the file is expected in slot 1, where a fresh game saves.
    /// </summary>
    static byte[] SaveShortFlight(HeadlessHost host)
    {
        host.StartFlight(new());
        game.simState.value = ESimState.SIMULATION_ENDED;
        settings.debug.saveReplay.PerformAction();
        return File.ReadAllBytes(FileOf(1));
    }

    static void AssertRefused(HeadlessHost host, QVAction action)
    {
        var before = Snapshot();
        action.PerformAction();
        // Exactly one error, and it must name the file, so the host's log has to be free of errors
        // before the call.
        Assert.Contains("Replay1.json.gz", Assert.Single(host.Errors).ToString());
        Assert.Equal(before, Snapshot());
        // Emptied so that the next refusal in the same game can again expect a single error.
        host.Logged.Clear();

        static object Snapshot() =>
            (game.simState.value, newFlight.startTime.value, Model.ReplayFrames, ApplicationMain.INSTANCE.mReplayWasLoaded);
    }

    static byte[] Zip(string text)
    {
        using var bytes = new MemoryStream();
        // The packer has to be closed before the bytes are taken, because gzip writes its last
        // block and checksum on closing. ToArray still works on the closed memory stream.
        using (var packer = new GZipStream(bytes, CompressionLevel.Fastest))
            packer.Write(Encoding.UTF8.GetBytes(text));
        return bytes.ToArray();
    }

    static string Unzip(byte[] file)
    {
        using var reader = new StreamReader(new GZipStream(new MemoryStream(file), CompressionMode.Decompress));
        return reader.ReadToEnd();
    }
}
