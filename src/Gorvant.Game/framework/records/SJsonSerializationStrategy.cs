namespace Gorvant.Framework.Records;

/// <summary>Where record texts are kept under a key; the record's own fields are read back over it.</summary>
public abstract class SJsonSerializationStrategy
{
    public abstract void serialize(string key, string data);

    public abstract string deserialize(string key);

    public void deserialize_and_overwrite(string key, object object_to_overwrite) => SAux.from_json_overwrite(deserialize(key), object_to_overwrite);
}
