/*
 * Checks two small value types through tables of inputs: a property that notifies listeners when
 * its value changes, and a float range that clamps and interpolates.
 */
using Quorvane.Utils;

namespace Quorvane.Tests.Ui;

[Collection(nameof(ValueTests))]
public sealed class ValueTests
{
    /// <summary>
    /// Each write is compared with the value held at that moment, not with all earlier ones: in the
    /// first row the return to 1 is heard again.
    /// </summary>
    [Theory]
    [InlineData(0, "1 1 2 2 1", "1 2 1")]
    [InlineData(5, "5 5", "")]          // writing the value it holds raises nothing
    [InlineData(0, "", "")]             // creating raises nothing
    public void A_reactive_property_tells_listeners_only_of_a_different_value(int initial, string writes, string heard)
    {
        var property = new ReactiveProperty<int>(initial);
        var seen = new List<int>();
        property.OnChanged += v =>
        {
            Assert.Equal(v, property.Value); // stored before listeners hear of it
            seen.Add(v);
        };

        foreach (var v in writes.Split(' ', StringSplitOptions.RemoveEmptyEntries)) property.Value = int.Parse(v, System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(heard, string.Join(' ', seen));
    }

    [Fact]
    public void A_reactive_text_compares_by_value_and_handles_none()
    {
        var property = new ReactiveProperty<string?>(null);
        var seen = new List<string?>();
        property.OnChanged += seen.Add;

        property.Value = null;
        // Built at run time, so it is a different object from the literal below; comparing
        // references would raise a second "aa".
        property.Value = new string('a', 2);
        property.Value = "aa";
        property.Value = null;

        Assert.Equal(["aa", null], seen);
    }

    /// <summary>
    /// The fraction is limited to 0..1 first: 0.5 gives 2 + 0.5 * (6 - 2) = 4, while 3 counts as 1
    /// and gives 6.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 4f)]
    [InlineData(1f, 6f)]
    [InlineData(3f, 6f)]
    public void A_range_evaluates_fractions_within_its_ends(float t, float expected) =>
        Assert.Equal(expected, new RangeFloat(2, 6).Evaluate(t));

    [Theory]
    [InlineData(7f, 6f)]
    [InlineData(1f, 2f)]
    [InlineData(3.5f, 3.5f)]
    public void A_range_clamps_into_its_span(float v, float expected)
    {
        var range = new RangeFloat(2, 6);
        Assert.Equal(expected, range.Clamp(v));
        // Range is the width, 6 - 2.
        Assert.Equal(4f, range.Range);
    }
}
