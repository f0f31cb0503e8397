/*
 * Checks that the editor attributes expose their constructor arguments, including the defaults of
 * SeparatorAttribute.
 */
using Ostrel.Attributes;

namespace Game.Tests.core.Utils;

public class EditorAttributesTests
{
    [Fact]
    public void Attributes_carry_their_arguments()
    {
        // Compare values are stored as upper-case text. The trailing enum value is just another
        // compare value here, so it becomes "BEFOREINSPECTOR". A null among the values is rejected
        // at construction.
        var conditional = new ConditionalFieldAttribute("mode", true, "fast", 3, ButtonMethodDrawOrder.BeforeInspector);
        Assert.Equal(["FAST", "3", "BEFOREINSPECTOR"], conditional.CompareValues);
        Assert.True(conditional.Inverse);
        Assert.Throws<ArgumentNullException>(() => new ConditionalFieldAttribute("mode", false, null!, "a"));

        Assert.Equal((string.Empty, false), (new SeparatorAttribute().Title, new SeparatorAttribute().WithOffset));
        Assert.Equal((0.5f, 2f), (new MinMaxRangeAttribute(0.5f, 2f).Min, new MinMaxRangeAttribute(0.5f, 2f).Max));
        Assert.Equal(ButtonMethodDrawOrder.BeforeInspector, new ButtonMethodAttribute(ButtonMethodDrawOrder.BeforeInspector).DrawOrder);
        Assert.Equal([1, 2], new DefinedValuesAttribute(1, 2).ValuesArray);
    }
}
