/*
 * Covers the components that carry state properties to scene objects, and the text forms in which
 * state is stored and shown. Each test builds scene objects under a HeadlessHost, adds bindings to
 * them, writes to a property and then reads the target. Problems found while binding are not
 * thrown at the caller but collected in host.Errors, which is why many tests end by counting or
 * reading those. The nested Target receives written values, while OwnState and Labels are
 * components that carry properties of their own.
 */
using QV.DataBinding;
using Velmora.Engine.Animation;
using Velmora.Engine.UI;
using static QV.DataBinding.QVPropertyReference;

namespace Velmora.Game.Tests;

public sealed class BindingTests : IDisposable
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// Read anew at each use, so that after QVState.Rebuild the tests work with the current tree
    /// and not with one kept from before.
    /// </summary>
    static QVState.Global State => QVState.global;
    static QVObservableProperty<int> Card => State.game.onboarding.cardIndex;

    public void Dispose() => host.Dispose();

    sealed class Target : SceneBehaviour
    {
        /// <summary>
        /// Starts at -1 so that a binding's first write of 0 can be told from no write at all.
        /// </summary>
        public float number = -1;

        public bool Flag { get; set; }

        public void Take(float value) => number = value;
    }

    sealed class OwnState : QVStateInstance
    {
        public QVObservableProperty<Vector3> place = new();
        public QVObservableProperty<Color32> tint = new();
        public QVObservableProperty<DayOfWeek> day = new();
        /// <summary>
        /// Caps what is written at 1, which shows whether a restored value passes through the same
        /// function as an ordinary write.
        /// </summary>
        public QVObservableProperty<float> share = new(requested => Math.Min(requested, 1));
    }

    sealed class Labels : QVStateInstance
    {
        /// <summary>
        /// The cast selects the constructor that takes a value, since a bare null would fit the one
        /// that takes a function as well.
        /// </summary>
        public QVObservableProperty<string?> caption = new((string?)null);
        public QVObservableProperty<DayOfWeek> day = new();
    }

    [Fact]
    public void BindingsWriteForAsLongAsTheyAreEnabled()
    {
        var target = new SceneObject("Target").Add<Target>();
        var holder = new SceneObject("Bindings");
        holder.Add(new QVDataBinding { propertyBinding = new(Card), bindingTarget = new(target, nameof(Target.Take)) });
        holder.Add(new QVToggleBinding
        {
            propertyReference = new(new(Card), CompareFunction.GEQUAL, 2),
            bindingTarget = new(target, nameof(Target.Flag)),
        });
        // Adding a binding writes the current value at once: card 0 replaces the -1, and 0 >= 2
        // leaves the flag false.
        Assert.Equal((0, false), (target.number, target.Flag));

        Card.value = 2;
        holder.Active = false;
        Card.value = 1;
        // The change to 1 came while the holder was inactive, so the target still shows 2.
        Assert.Equal((2, true), (target.number, target.Flag));

        holder.Active = true;
        // Activating the holder again brings the target up to date without any new write to the
        // property.
        Assert.Equal((1, false), (target.number, target.Flag));
    }

    [Fact]
    public void BrokenBindingsAreSilentButCanBeFound()
    {
        var root = new SceneObject("Screen");
        var target = new QVBindingTarget(root.Add<Target>(), nameof(Target.number));
        // Four bindings that cannot work: an unknown path, a source that does not suit the target,
        // no target, and a member name in the wrong case. None of them logs anything when added.
        root.Add(new QVDataBinding { propertyBinding = new("no/such/path"), bindingTarget = target });
        root.Add(new QVDataBinding { propertyBinding = new(State.settings.view.uiZoom), bindingTarget = target });
        root.Add(new QVDataBinding { propertyBinding = new(Card) });
        root.Add(new QVEnumBinding { propertyBinding = new(State.settings.pilot), enumValue = "guest" });
        Assert.Empty(host.Errors);

        // The card index is an int and the field a float. A field needs the exact type, whereas
        // the method Take in the first test accepts the same int.
        root.Add(new QVDataBinding { propertyBinding = new(Card), bindingTarget = target });
        Assert.Contains("No member number of type Int32 found in Target", Assert.Single(host.Errors).Message);
        // The search reports the four silent bindings as well as the one that logged.
        Assert.Equal(5, IQVBinding.FindProblems(root).Count());
    }

    /// <summary>
    /// A number is taken even if no member has it, as -3 shows, and 2 gives the member with that
    /// value.
    /// </summary>
    [Theory]
    [InlineData("GUEST", QVState.Settings.EPilot.GUEST)]
    [InlineData("2", QVState.Settings.EPilot.AUTO)]
    [InlineData("-3", (QVState.Settings.EPilot)(-3))]
    public void AnEnumerationBindingTakesAMembersNameOrANumber(string text, QVState.Settings.EPilot expected)
    {
        var binding = new SceneObject("Screen").Add(new QVEnumBinding { propertyBinding = new(State.settings.pilot), enumValue = text });
        binding.SetEnum();
        Assert.Equal((expected, null), (State.settings.pilot.value, binding.BindingProblem));
    }

    /// <summary>
    /// Stricter than Enum.Parse, which would trim the space and combine the comma-separated names.
    /// Case must match too.
    /// </summary>
    [Theory]
    [InlineData("guest")]
    [InlineData(" AUTO")]
    [InlineData("GUEST, AUTO")]
    [InlineData("")]
    public void AnEnumerationBindingRefusesWhatNamesNoMember(string text)
    {
        var binding = new SceneObject("Screen").Add(new QVEnumBinding { propertyBinding = new(State.settings.pilot), enumValue = text });
        var before = State.settings.pilot.value;
        Assert.Throws<ArgumentException>(binding.SetEnum);
        // The refusal comes before any write, so the property keeps its value.
        Assert.Equal(before, State.settings.pilot.value);
        Assert.NotNull(binding.BindingProblem);
    }

    /// <summary>
    /// One source drives three kinds of binding. With the value 5 the right edge moves to -(5 * 2 +
    /// 10) = -20, the clamped Y scale stops at 1 while X and Z are 0, and the animator parameter
    /// receives the plain 5.
    /// </summary>
    [Fact]
    public void NumbersDriveRectanglesTransformsAndAnimations()
    {
        var source = State.game.display.guidanceX;
        var driven = new SceneObject("Driven");
        var animator = driven.Add<AnimationController>();
        driven.Add(new QVRectTransformBinding
        {
            propertyBinding = new(source),
            targetRectTransform = driven.Layout,
            target = QVRectTransformBinding.Target.RIGHT,
            offset = 10,
            scale = 2,
        });
        driven.Add(new QVTransformBinding
        {
            propertyBinding = new(source),
            degreeOfFreedom = QVTransformBinding.DoF.Scale,
            axis = QVTransformBinding.Axis.Y,
            clamp = true,
        });
        driven.Add(new QVAnimatorBinding
        {
            propertyBinding = new(source),
            animator = animator,
            parameterName = "x",
            parameterType = QVAnimatorBinding.kFloatParameter,
        });
        source.value = 5;

        Assert.Equal((-20, Vector3.UnitY, 5), (driven.Layout.OffsetMax.X, driven.Transform.LocalScale, animator.GetFloat("x")));
    }

    [Fact]
    public void TransformBindingsLookTheirPropertyUpAtEveryBind()
    {
        var driven = new SceneObject("Driven");
        driven.Add(new QVTransformBinding { propertyBinding = new("game/display/guidanceX") });
        // The binding is inactive during the rebuild and the write, so the 3 can only arrive
        // through the lookup made on activation. Without other settings it drives the X position.
        driven.Active = false;
        QVState.Rebuild();
        State.game.display.guidanceX.value = 3;
        driven.Active = true;
        Assert.Equal(new Vector3(3, 0, 0), driven.Transform.LocalPosition);
    }

    [Fact]
    public void ARectangleBindingTakesOnlyFloatsAndAnAbsentValueIsNoneOfThem()
    {
        var driven = new SceneObject("Driven");
        var own = driven.Add<Labels>();
        // The paths are relative to the Labels component given with them. One leads to a null
        // string and the other to an enumeration.
        foreach (string path in (string[])["caption", "day"])
            driven.Add(new QVRectTransformBinding { propertyBinding = new(path, own), targetRectTransform = driven.Layout });
        // The text before the first colon is the exception's type name. Null is refused like the
        // enumeration and not read as 0, so each binding logs one error.
        Assert.Equal(
            ["InvalidCastException", "InvalidCastException"],
            host.Errors.Select(error => error.Message.Split(':')[0]));
    }

    [Fact]
    public void AComponentsOwnStateSurvivesAsText()
    {
        var original = new OwnState();
        (original.place.value, original.tint.value, original.day.value) =
            (new(1, 2.5f, -3), new(255, 128, 0, 255), DayOfWeek.Friday);
        original.OnSerializing();
        // One entry per property in the order of declaration, with a point for decimals and the
        // member's name for an enumeration.
        Assert.Equal(["1,2.5,-3", "255,128,0,255", "Friday", "0"], original.mSerializedProperties!.Select(pair => pair.value));

        // The unknown name stands first to show that the entries after it are still restored. The
        // second entry for share overrides the stored 0, and its 7 is cut to 1 by the property's
        // own function.
        var copy = new SceneObject("Copy").Add(
            new OwnState { mSerializedProperties = [new("gone", "1"), .. original.mSerializedProperties!, new("share", "7")] });
        Assert.Equal((original.place.value, original.tint.value, DayOfWeek.Friday, 1),
            (copy.place.value, copy.tint.value, copy.day.value, copy.share.value));
        Assert.Equal("[Deserialize] Property gone not found", Assert.Single(host.Errors).Message);
    }

    /// <summary>
    /// Friday has the number 5, yet the digit is refused here, although QVEnumBinding accepts
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData("Friday", true)]
    [InlineData("5", false)]
    [InlineData("42", false)]
    [InlineData("-3", false)]
    [InlineData(" Friday", false)]
    [InlineData("Friday, Monday", false)]
    [InlineData("friday", false)]
    public void AStoredChoiceIsRestoredOnlyByItsMembersOwnName(string text, bool named)
    {
        // The share follows the day, so its value tells whether the restore went on past the day.
        // The list is cleared only after a complete restore.
        var copy = new SceneObject("Copy").Add(new OwnState { mSerializedProperties = [new("day", text), new("share", "0.5")] });

        // A text that names no member ends the restore where it stands.
        Assert.Equal(named ? (DayOfWeek.Friday, 0.5f, false) : (DayOfWeek.Sunday, 0, true),
            (copy.day.value, copy.share.value, copy.mSerializedProperties is not null));
        Assert.Equal(named ? 0 : 1, host.Errors.Count());
    }

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds. With no scores recorded the average reads
    /// as 0 of 0 and is not an error.
    /// </summary>
    [Theory]
    [InlineData(QVStatisticsField.EStatisticsDetail.TotalFlightTime, "1:02:05")]
    [InlineData(QVStatisticsField.EStatisticsDetail.BestFinalScore, "612,358")]
    [InlineData(QVStatisticsField.EStatisticsDetail.AverageFullScore, "0 of 0")]
    public void StatisticsLinesAreFormatted(QVStatisticsField.EStatisticsDetail detail, string shown)
    {
        (State.statistics.flightTimeSecondsTotal.value, State.statistics.bestScoreFinal.value) = (3725, 612_358);

        Assert.Equal(
            shown, new SceneObject("Line").Add(new QVStatisticsField { statisticsDetail = { value = detail } }).value.value);
    }

    /// <summary>
    /// The sign of the distance picks the word and the number is shown without it: -1350.5 is
    /// short, 12 is right. A detail without a value has an empty unit, which leaves the trailing
    /// space.
    /// </summary>
    [Theory]
    [InlineData(QVScoreField.EScoreDetail.TouchdownZone, "1,350.50 ft short")]
    [InlineData(QVScoreField.EScoreDetail.Centerline, "12.00 ft right")]
    [InlineData(QVScoreField.EScoreDetail.HacGlideslope, "n/a ")]
    public void DebriefLinesSayWhichWayTheLandingWasOff(QVScoreField.EScoreDetail detail, string shown)
    {
        var touchdown = State.score.MaingearTouchdownDetails;
        (touchdown.DistanceToTouchdownZone, touchdown.DistanceToCenterline) = (-1350.5f, 12);
        var line = new SceneObject("Line").Add(new QVScoreField { scoreDetail = { value = detail } });

        Assert.Equal(shown, $"{line.value} {line.unit}");
    }
}
