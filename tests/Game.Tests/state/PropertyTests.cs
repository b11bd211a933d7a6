/*
 * Pins down how the property classes notify, convert and refuse. Most tests attach the recorders
 * Typed and Untyped, write to a property and compare the exact sequence gathered in heard. That
 * sequence includes the call each listener receives on subscribing. Plain, computed and derived
 * properties are covered, the derived ones together with the source they watch.
 */
using QV.DataBinding;

namespace Velmora.Game.Tests;

public class PropertyTests
{
    /// <summary>
    /// Starts empty in every test, because xUnit creates a new instance of the class for each.
    /// </summary>
    readonly List<string> heard = [];

    void Typed(object sender, int value) => heard.Add($"typed {value}");

    void Untyped(object sender, object? value) => heard.Add($"untyped {value}");

    [Fact]
    public void ListenersHearTheCurrentValueAndThenOnlyChangesUntypedFirst()
    {
        // The limit of 100 applies to writes but not to the initial value, so the first listeners
        // hear 150.
        var property = new QVObservableProperty<int>(150, requested => Math.Min(requested, 100));
        property.OnChange += Typed;
        ((IQVObservableProperty)property).OnChange += Untyped;
        property.value = 250;
        // The earlier 250 was already stored as 100, so this write is no change and nobody is
        // called.
        property.value = 100;
        property.OnChange -= Typed;
        property.value = 7;

        Assert.Equal(["typed 150", "untyped 150", "untyped 100", "typed 100", "untyped 7"], heard);
    }

    [Fact]
    public void TypedListenersHearWhatAnUntypedOneWroteMeanwhile()
    {
        var property = new QVObservableProperty<int>();
        ((IQVObservableProperty)property).OnChange += (_, value) => property.value = Math.Min((int)value!, 5);
        property.OnChange += Typed;
        // The untyped listener hears 9 and writes 5, which runs a complete inner round and gives
        // the first "typed 5". The outer round then passes on the current 5 and not the 9 it began
        // with.
        property.value = 9;

        Assert.Equal(["typed 0", "typed 5", "typed 5"], heard);
    }

    [Fact]
    public void NaNIsNoChangeForAFloatButAlwaysForAVector()
    {
        // The initializer's write comes after construction, so hasChanged tells whether NaN over
        // NaN counted as a change.
        var number = new QVObservableProperty<float>(float.NaN) { value = float.NaN };
        var vector = new QVObservableProperty<Vector3>(new Vector3(float.NaN)) { value = new Vector3(float.NaN) };

        Assert.Equal((false, true), (number.hasChanged, vector.hasChanged));
    }

    [Fact]
    public void BoxedIntegersAndEnumerationsConvertAndNothingElseDoes()
    {
        IQVProperty day = new QVObservableProperty<DayOfWeek>(), count = new QVProperty<int>();
        (day.value, count.value) = (2, DayOfWeek.Friday);

        Assert.Equal([DayOfWeek.Tuesday, 5, true], new[] { day.value, count.value, day.boolValue });
        Assert.Throws<InvalidCastException>(() => count.value = 1f);
        Assert.Throws<NullReferenceException>(() => count.value = null);
        Assert.Throws<InvalidOperationException>(() => new QVProperty<float>().boolValue);
        // Counts evaluations: the refused writes must not run the function, and even a value of
        // the wrong type meets the same refusal.
        int computed = 0;
        IQVProperty stars = new QVComputedProperty<int>(() => ++computed);
        Assert.Throws<NotImplementedException>(() => ((QVComputedProperty<int>)stars).value = 2);
        Assert.Throws<NotImplementedException>(() => stars.value = "three");
        Assert.Equal(0, computed);
    }

    [Fact]
    public void ADerivedPropertyListensOnlyWhileItIsListenedTo()
    {
        var source = new QVObservableProperty<int>(12);
        var tens = new QVDerivedProperty<int>(() => [source], () => source / 10);
        tens.OnChange += Typed;
        // 13 / 10 is still 1, yet it is heard again: a derived property passes on each change of
        // its source without comparing results.
        source.value = 13;
        source.value = 25;
        tens.OnChange -= Typed;
        source.value = 40;

        Assert.Equal(["typed 1", "typed 1", "typed 2"], heard);
        // Dropping the last listener also detaches the derived property from its source. Its value
        // is still worked out when read, hence 4 from 40.
        Assert.Null(source.listeners.untyped);
        Assert.Equal(4, tens.value);
        Assert.Contains(
            "No setter defined for QVDerivedProperty 4", Assert.Throws<InvalidOperationException>(() => tens.value = 1).Message);
    }

    [Fact]
    public void ARefusedWriteCorrectsTheControlThatMadeIt()
    {
        var source = new QVObservableProperty<int>(requested => Math.Min(requested, 0));
        var mirror = new QVDerivedProperty<int>(() => [source], () => source, requested => source.value = requested);
        mirror.OnChange += Typed;
        mirror.value = 0;
        // The source turns 3 into 0, which is no change for it, so it stays silent. The mirror
        // itself reports 0 so that the control can fall back, whereas the accepted write of 0
        // reports nothing.
        mirror.value = 3;

        Assert.Equal(["typed 0", "typed 0"], heard);
    }

    [Fact]
    public void AFailingListenerOfADerivedPropertyDoesNotTroubleTheWriter()
    {
        using var host = new HeadlessHost();
        var source = new QVObservableProperty<int>();
        var mirror = new QVDerivedProperty<int>(() => [source], () => source);
        // Does not throw on subscribing, when the value is still 0, but only once the source
        // becomes 1.
        mirror.OnChange += (_, value) => ArgumentOutOfRangeException.ThrowIfEqual(value, 1);
        source.value = 1;

        Assert.Equal(1, mirror.value);
        Assert.StartsWith($"[QVDerivedProperty] index {mirror.index} error:", Assert.Single(host.Errors).Message);
    }

    [Fact]
    public void WritingToTypedListenersAllocatesNothing()
    {
        var property = new QVObservableProperty<DayOfWeek>(day => day);
        int changes = 0;
        property.OnChange += (_, _) => changes++;
        // A first write before measuring, so that one-time allocations are not counted.
        property.value = DayOfWeek.Monday;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
            property.value = (DayOfWeek)(i % 7);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // One call on subscribing, one for Monday and 1000 from the loop, where each day differs
        // from the one before.
        Assert.Equal(1002, changes);
    }
}
