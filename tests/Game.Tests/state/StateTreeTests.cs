/*
 * Exercises the state tree as a whole: the rules that link its properties, lookup by path, and the
 * way a root fills its fields. Writes and expectations are given as text, which Parse turns into
 * properties of QVState.global and ValueOf into typed values. A randomized test checks that
 * derived properties announce the changes they depend on. Small nested roots show the filling and
 * registration without the real tree.
 */
using QV.DataBinding;
using TAVO;
using static QV.DataBinding.QVState.PropertyDescriptor;

namespace Velmora.Game.Tests;

public sealed class StateTreeTests : IDisposable
{
    /// <summary>
    /// Each prefix ends in a slash so that a property name can follow directly.
    /// </summary>
    const string Approach = "settings/newFlight/approach/", Autopilot = "settings/autopilot/", Display = "game/display/";
    /// <summary>
    /// Two writes in one text, separated by the space on which Parse splits.
    /// </summary>
    const string Flying = $"game/simState=SIMULATION_RUNNING {Display}planetDisplayState=GAME";

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The left text is written in order and the right one is checked after the last write. Order
    /// matters: stability=MANUAL after roll and pitch pulls both back to MANUAL, whereas pitch=AUTO
    /// after it pulls stability up to AUTO.
    /// </summary>
    [Theory]
    [InlineData($"{Approach}runway=KSC15", $"{Approach}site=KSC {Approach}kscRunway=KSC15 {Display}numCameraModes=9")]
    [InlineData($"{Approach}type=ORBIT", $"{Display}numCameraModes=3 game/isActiveOrbit=True settings/controls/input=ANALOG")]
    [InlineData($"{Approach}type=FULL {Approach}type=ORBIT {Approach}flightType=APPROACH", $"{Approach}type=FULL")]
    [InlineData($"{Approach}type=FULL game/onboarding/active=True", $"{Approach}type=FINAL {Display}showTutorialCamera=True")]
    [InlineData($"{Approach}entryPoint=MINIMUM", $"{Approach}entryPointSelected=NOMINAL")]
    [InlineData($"settings/veteranOptionsUnlocked=True {Approach}entryPoint=MINIMUM settings/pilot=GUEST",
        $"{Approach}entryPointSelected=MINIMUM {Approach}entryPoint=NOMINAL")]
    [InlineData($"{Autopilot}roll=AUTO {Autopilot}pitch=AUTO {Autopilot}stability=MANUAL",
        $"{Autopilot}roll=MANUAL {Autopilot}pitch=MANUAL")]
    [InlineData($"{Autopilot}stability=MANUAL {Autopilot}pitch=AUTO", $"{Autopilot}stability=AUTO {Autopilot}fullAuto=False")]
    [InlineData("settings/audio/effectVolume=NaN settings/audio/voiceVolume=-5",
        "settings/audio/effectVolume=100 settings/audio/voiceVolume=0")]
    [InlineData("settings/audio/otherAudioMode=MUTED", "settings/audio/musicSourceVolume=0")]
    [InlineData($"{Flying} settings/view/showRudderPedals=SHOW",
        "game/osd/showOsdPedals=True game/osd/showOsdSticks=False game/rotateDisplay=True")]
    [InlineData($"{Flying} settings/controls/inputType=ANALOG", "game/osd/showOsdSticks=True game/rotateDisplay=False")]
    [InlineData($"{Flying} {Approach}type=ORBIT", $"game/osd/showOsdSticks=False {Display}showExternalHud=False")]
    [InlineData($"{Flying} {Display}cameraMode=CHASE", "settings/view/newFlightCameraMode=CHASE")]
    [InlineData($"game/simState=REPLAY_RUNNING {Display}cameraMode=CHASE",
        $"settings/view/newFlightCameraMode=PPOV {Display}showReplayUi=True")]
    [InlineData(
        $"{Display}planetDisplayState=INTRO {Display}sidebarVisible=1", $"{Display}cameraMode=NONE {Display}sidebarOffset=-658")]
    [InlineData("score/Failure=BOUNCED", $"{Display}showDebriefFailure=False")]
    [InlineData("score/Failure=RUNWAY_OVERRUN", $"{Display}showDebriefFailure=True")]
    public void WritesByPathHaveTheirConsequences(string writes, string consequences)
    {
        TavoTime.SimulatedTime = 1;
        // Parse is lazy, so each path is looked up just before its own write.
        foreach (var (property, text) in Parse(writes))
            property.value = ValueOf(property.propertyType, text);

        // Values are compared as text, so expectations need the exact form, such as True with a
        // capital.
        Assert.All(Parse(consequences), expected => Assert.Equal(expected.Text, expected.Property.ToString()));
    }

    /// <summary>A source that a rule reads but does not list would leave its bound screens stale.</summary>
    [Fact]
    public void DerivedPropertiesKeepUpWithEverythingTheyRead()
    {
        var all = QVState.global.GetProperties();
        // Only stored booleans and enumerations are varied, because AnyValue can produce values
        // for just those.
        var switches =
            all.Values.Where(entry => !entry.isDerived && (entry.propertyType == typeof(bool) || entry.propertyType.IsEnum))
            .Where(entry => entry.property != QVState.global.game.onboarding.active).ToArray();
        // The fixed seed repeats the same writes in every run, so a failure can be reproduced.
        var random = new Random(1);
        foreach (var (path, derived) in all.Where(entry => entry.Value is { isDerived: true, property: IQVObservableProperty }))
        {
            for (int round = 0; round < 400; round++)
            {
                // Subscribing calls Listen at once, so heard holds the value from before the
                // writes and is never compared while unset.
                object? heard = null;
                void Listen(object sender, object? value) => heard = value;
                ((IQVObservableProperty)derived.property).OnChange += Listen;
                // Items are drawn with replacement, so a switch may be written twice within a
                // round.
                foreach (var entry in random.GetItems(switches, 8))
                    entry.property.value = AnyValue(entry.propertyType, random);
                ((IQVObservableProperty)derived.property).OnChange -= Listen;

                // If a rule read a source it does not list, heard would still hold the older value
                // while the fresh reading has moved on.
                Assert.True(Equals(heard, derived.propertyValue), $"{path} missed a change");
            }
        }
    }

    sealed class Branch
    {
        public QVProperty<int> stored = null!;
        /// <summary>
        /// The field's own attribute overrides the one on the enclosing branch, so this property is
        /// volatile beside a persistent one.
        /// </summary>
        [QVState.DevicePref(store: false)] public QVProperty<int> passing = null!;
        /// <summary>
        /// Keeps the function given here, while the null fields are filled in by the root. It is
        /// volatile although its branch is stored.
        /// </summary>
        public QVComputedProperty<int> computed = new(() => 1);
        public QVAction action = null!;
    }

    sealed class Root : QVState.Root
    {
        [QVState.DevicePref(secure: false)] public Branch branch = null!;
        public QVObservableProperty<string> name = null!;
    }

    /// <summary>
    /// Contains itself, so filling it would never end without a limit on the depth.
    /// </summary>
    sealed class Loop
    {
        public Loop again = null!;
    }

    sealed class EndlessRoot : QVState.Root
    {
        public Loop loop = null!;
    }

    [Fact]
    public void ARootFillsAndRegistersItsFieldsInOrder()
    {
        var root = new Root();

        // Branches are followed where they are declared, hence branch before name. The action is
        // missing here because GetAction serves actions separately.
        Assert.Equal(
            [("branch/stored", DevicePrefMode.PERSISTENT), ("branch/passing", DevicePrefMode.VOLATILE),
                ("branch/computed", DevicePrefMode.VOLATILE), ("name", DevicePrefMode.VOLATILE)],
            root.GetProperties().Select(entry => (entry.Key, entry.Value.devicePrefMode)));
        Assert.Same(root.branch.action, root.GetAction("branch/action"));
        // Paths are case-sensitive, and an unknown one gives null, not an exception.
        Assert.Null(root.GetProperty("Name"));
        Assert.Equal("Too many recursions", Assert.Throws<InvalidOperationException>(() => new EndlessRoot()).Message);
    }

    [Fact]
    public void TheScoreHistoryKeepsTheNewest25AndDropsRubbish()
    {
        var statistics = QVState.global.statistics;
        // Text that is no number and empty entries are dropped when a score is added, and the new
        // score goes to the front.
        statistics._averageScoreFull.value = "x,,10";
        statistics.AddAverageFull(11);
        for (int score = 1; score <= 30; score++)
            statistics.AddAverageFinal(score);

        Assert.Equal("11,10", statistics._averageScoreFull.value);
        // The mean of 11 and 10 is 10.5 and is reported as 10. The tuple is evaluated from left to
        // right, so count is set before it is read.
        Assert.Equal((10, 2), (statistics.GetAverageScoreFull(out int count), count));
        // Of the scores 1 to 30 the last 25 remain, 6 to 30, with a mean of 18.
        Assert.Equal((18, 25), (statistics.GetAverageScoreFinal(out count), count));
    }

    /// <summary>
    /// Neither a path nor a value may contain a space or an equals sign, and an unknown path fails
    /// at the null lookup.
    /// </summary>
    static IEnumerable<(IQVProperty Property, string Text)> Parse(string pairs) =>
        pairs.Split(' ').Select(pair => pair.Split('=')).Select(pair => (QVState.global.GetProperty(pair[0])!.property, pair[1]));

    /// <summary>
    /// A property declared as plain Enum needs its own case, because IsEnum is false for
    /// System.Enum itself. Its text is read as a KSC runway.
    /// </summary>
    static object ValueOf(Type type, string text) =>
        type == typeof(Enum) ? Enum.Parse<QVState.FlightConfiguration.Approach.EKscRunway>(text)
        : type.IsEnum ? Enum.Parse(type, text)
        : Convert.ChangeType(text, type, System.Globalization.CultureInfo.InvariantCulture);

    static object AnyValue(Type type, Random random) =>
        type.IsEnum ? random.GetItems(Enum.GetValues(type).Cast<object>().ToArray(), 1)[0] : random.Next(2) == 0;
}
