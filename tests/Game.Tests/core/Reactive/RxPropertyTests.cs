/*
 * Pins down when RxProperty calls its listeners. A write notifies only if the new value differs
 * from the current one, and ForceInvoke notifies regardless. The tests subscribe counters or
 * lists, write values and compare what was heard, including duplicate listeners and a listener
 * that writes back.
 */
using System.Numerics;
using Client.Common;

namespace Game.Tests.core.Reactive;

public class RxPropertyTests
{
    private sealed record Pair(int A, object? B);

    /// <summary>
    /// NaN equals itself under Equals, though not under the == operator. The two vectors differ by
    /// about a millionth in one field, which counts because there is no tolerance. DateTime
    /// equality compares ticks and ignores Kind.
    /// </summary>
    public static TheoryData<object, object, bool> Changes => new()
    {
        { 0, 0, false },
        { 0, 5, true },
        { float.NaN, float.NaN, false },
        { "abc", "abc", false },
        { new Vector3(1, 2, 3), new Vector3(1, 2, 3.000001f), true },
        { new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Local), false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Notifies_only_when_the_value_differs_by_its_type_equality(object start, object next, bool notifies)
    {
        // The rows arrive boxed as object, so the generic helper is closed over the runtime type
        // to test RxProperty<int>, RxProperty<float> and so on.
        var method = typeof(RxPropertyTests).GetMethod(nameof(CountNotifications), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(start.GetType());
        Assert.Equal(notifies ? 1 : 0, method.Invoke(null, [start, next]));
    }

    private static int CountNotifications<T>(T start, T next)
    {
        // The start value is set before subscribing, so that write is not counted.
        var property = new RxProperty<T> { Value = start };
        var calls = 0;
        property.Subscribe(_ => calls++);
        property.Value = next;
        return calls;
    }

    [Fact]
    public void Records_compare_field_by_field_and_objects_by_identity()
    {
        var shared = new object();
        var records = new RxProperty<Pair> { Value = new Pair(1, shared) };
        var calls = 0;
        records.Subscribe(_ => calls++);
        records.Value = new Pair(1, shared);
        Assert.Equal(0, calls);
        records.Value = new Pair(1, new object());
        Assert.Equal(1, calls);

        // Each empty list is a new object, and List<int> has no value equality, so the counter
        // goes from 1 to 2.
        var objects = new RxProperty<List<int>> { Value = [] };
        objects.Subscribe(_ => calls++);
        objects.Value = [];
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Duplicates_run_twice_and_one_unsubscribe_removes_one()
    {
        var property = new RxProperty<int>();
        var seen = new List<int>();
        void Listener(int value) => seen.Add(value);
        property.Subscribe(Listener);
        property.Subscribe(Listener);

        property.Value = 5;
        // Each use of Listener makes a delegate, but they are equal by target and method, so
        // Unsubscribe finds a match. The third Unsubscribe finds none and does nothing.
        property.Unsubscribe(Listener);
        property.Value = 6;
        property.Unsubscribe(Listener);
        property.Unsubscribe(Listener);
        property.Value = 7;

        Assert.Equal([5, 5, 6], seen);
    }

    [Fact]
    public void ForceInvoke_resends_the_current_value_and_new_listeners_hear_no_replay()
    {
        var property = new RxProperty<int> { Value = 3 };
        property.ForceInvoke();
        var seen = new List<int>();
        property.Subscribe(seen.Add);
        property.ForceInvoke();
        Assert.Equal([3], seen);
    }

    [Fact]
    public void A_reentrant_write_notifies_the_newer_value_before_the_rest_hear_the_older()
    {
        var property = new RxProperty<int>();
        var seen = new List<string>();
        property.Subscribe(v =>
        {
            seen.Add($"first {v}");
            // The guard ends the recursion. The nested write runs a full pass with 2 before the
            // outer pass goes on to the second listener with the 1 it began with.
            if (v == 1)
                property.Value = 2;
        });
        property.Subscribe(v => seen.Add($"second {v}"));

        property.Value = 1;

        Assert.Equal(["first 1", "first 2", "second 2", "second 1"], seen);
    }
}
