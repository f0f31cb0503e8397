using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Client.Common;

/// <summary>
/// A dictionary stored as two parallel lists, keys and values, which is what content files hold; the dictionary
/// is rebuilt from the lists after loading and the lists rewritten from it before saving.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class SerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    [JsonProperty] public List<TKey> keyData = [];
    [JsonProperty] public List<TValue> valueData = [];

    public SerializedDictionary()
    {
    }

    public SerializedDictionary(IDictionary<TKey, TValue> dictionary) : base(dictionary)
    {
    }

    public void Serialize()
    {
        keyData.Clear();
        valueData.Clear();
        foreach (var (key, value) in this)
        {
            keyData.Add(key);
            valueData.Add(value);
        }
    }

    /// <summary>Pairs entry by entry: a repeated key keeps its last value; pairs past the shorter list are dropped.</summary>
    public void Deserialize()
    {
        Clear();
        for (var i = 0; i < keyData.Count && i < valueData.Count; i++)
            this[keyData[i]] = valueData[i];
    }

    [OnSerializing]
    internal void OnSerializingMethod(StreamingContext context) => Serialize();

    [OnDeserialized]
    internal void OnDeserializedMethod(StreamingContext context) => Deserialize();
}
