/*
 * Checks the registry that maps the short "$type" names in content to classes. Name and class must
 * match one to one, and classes that content could not construct are refused at registration or,
 * when met as a nested value, reported while loading.
 */
using Engine.Content;

namespace Engine.Tests.Content;

public class TypeRegistryTests
{
    /// <summary>
    /// The primary constructor is the only one, so there is no parameterless constructor for
    /// content to call.
    /// </summary>
    public sealed class NeedsArgument(int value)
    {
        public int Value = value;
    }

    [Fact]
    public void A_short_name_stands_for_one_class_and_a_class_has_one_short_name()
    {
        // Repeating the same pair is allowed; the two throws below come from a taken name and from
        // a second name for the same class.
        var types = new TypeRegistry().Register<FreePrice>("FreePrice").Register<FreePrice>("FreePrice");

        Assert.Throws<InvalidOperationException>(() => types.Register<CurrencyPrice>("FreePrice"));
        Assert.Throws<InvalidOperationException>(() => types.Register<FreePrice>("Free"));
        Assert.True(types.TryResolve("FreePrice", out var type));
        Assert.Equal(typeof(FreePrice), type);
        // Names are matched by exact case.
        Assert.False(types.TryResolve("freeprice", out _));
    }

    [Theory]
    [InlineData(typeof(IPrice))]
    [InlineData(typeof(Engine.Scenes.Component))]
    [InlineData(typeof(NeedsArgument))]
    public void Only_concrete_classes_that_content_can_make_are_registered(Type type)
    {
        Assert.Throws<ArgumentException>(() => new TypeRegistry().Register(type, "X"));
    }

    [Fact]
    public void A_nested_class_without_a_parameterless_constructor_is_reported()
    {
        using var temp = new TempContent().Write("holder.json", """{ "$type": "Holder", "inner": { "Value": 1 } }""");
        var types = ContentFixtures.Types().Register<Holder>("Holder");
        var library = new ContentLibrary(temp.Root, types);

        // NeedsArgument was not registered, so the fault first shows when the field is read. It
        // must come back as the one error in the list, not as an exception out of LoadAll.
        var error = Assert.Single(library.Assets.LoadAll());

        Assert.Equal(("inner", "NeedsArgument has no parameterless constructor, so content cannot make one"), (error.Path, error.Message));
    }

    public sealed class Holder
    {
        public NeedsArgument? inner;
    }
}
