/*
 * Pins down which members FieldJson saves, in what order, and how it treats JSON that lacks them
 * or names others.
 */
using Engine.Content;
using Engine.Scenes;

namespace Engine.Tests.Content;

public class FieldJsonTests
{
    public enum Tier
    {
        Low,
        High,
    }

    public class BaseRecord
    {
        public int first = 1;
    }

    public class Record : BaseRecord
    {
        public Tier tier = Tier.High;
        [SerializeField] private string _label = "a";
        /// <summary>
        /// Stays out of the JSON, as do the NonSerialized field and the property; the private
        /// _label is written because of its SerializeField.
        /// </summary>
        public readonly int fixedValue = 9;
        [NonSerialized] public int transientValue = 3;
        public int Computed { get; set; } = 4;

        public string Label => _label;
    }

    [Fact]
    public void Saved_fields_are_written_base_first_in_declaration_order_with_enums_as_numbers()
    {
        Assert.Equal("""{"first":1,"tier":1,"_label":"a"}""", FieldJson.ToJson(new Record()));
    }

    [Fact]
    public void Reading_fills_a_new_object_and_keeps_defaults_for_absent_fields()
    {
        // Computed stays 4 although the JSON says 8, since properties are not read, and the
        // unknown key is passed over without an error.
        var record = Assert.IsType<Record>(FieldJson.FromJson("""{"_label":"b","Computed":8,"unknown":1}""", typeof(Record)));

        Assert.Equal(("b", Tier.High, 1, 4), (record.Label, record.tier, record.first, record.Computed));
    }
}
