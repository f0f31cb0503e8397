using System.Globalization;

namespace Ostrel.Attributes;

// Marks that tell an editor how to present a field; at run time they only carry their arguments.

public enum ButtonMethodDrawOrder
{
    BeforeInspector = 0,
    AfterInspector = 1,
}

/// <summary>A method offered as a button, drawn before or after the regular fields.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ButtonMethodAttribute(ButtonMethodDrawOrder drawOrder) : Attribute
{
    public readonly ButtonMethodDrawOrder DrawOrder = drawOrder;
}

/// <summary>A field holding a layer, chosen from the named layers.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerAttribute : Attribute;

/// <summary>A field holding a sprite sorting layer.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SpriteLayerAttribute : Attribute;

/// <summary>A field holding an object tag.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TagAttribute : Attribute;

/// <summary>A field holding a scene, chosen from the project's scenes.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneAttribute : Attribute;

/// <summary>A range field edited between <see cref="Min"/> and <see cref="Max"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute(float min, float max) : Attribute
{
    public readonly float Min = min;
    public readonly float Max = max;
}

/// <summary>A separator line before the field, with an optional title and extra space.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class SeparatorAttribute : Attribute
{
    public readonly string Title;
    public readonly bool WithOffset;

    public SeparatorAttribute()
        : this(string.Empty, false)
    {
    }

    public SeparatorAttribute(string title, bool withOffset = false)
    {
        Title = title;
        WithOffset = withOffset;
    }
}

/// <summary>A field shown only while another field has one of the compare values (or, inverted, none of them).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConditionalFieldAttribute : Attribute
{
    public readonly string FieldToCheck;
    public readonly bool Inverse;
    public readonly List<string> CompareValues;

    public ConditionalFieldAttribute(string fieldToCheck, bool inverse = false, params object[] compareValues)
    {
        FieldToCheck = fieldToCheck;
        Inverse = inverse;
        CompareValues = new List<string>(compareValues.Length);
        foreach (var value in compareValues)
        {
            ArgumentNullException.ThrowIfNull(value, nameof(compareValues));
            CompareValues.Add(value.ToString()!.ToUpper(CultureInfo.CurrentCulture));
        }
    }
}

/// <summary>A field whose value is chosen among the constants of <see cref="SelectFromType"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConstantsSelectionAttribute(Type type) : Attribute
{
    public readonly Type SelectFromType = type;
}

/// <summary>A field whose value is chosen among the listed values.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DefinedValuesAttribute(params object[] definedValues) : Attribute
{
    public readonly object[] ValuesArray = definedValues;
}
