using Gorvant.Engine;

namespace Gorvant.Framework.Records;

/// <summary>Record texts in the engine's key-value store; each write is saved to disk at once.</summary>
public sealed class SJsonPrefsDataStrategy : SJsonSerializationStrategy
{
    public override void serialize(string key, string data)
    {
        var prefs = GameHost.Current.Prefs;
        prefs.Set(key, data);
        prefs.Save();
    }

    /// <summary>The stored text, empty when the key is absent.</summary>
    public override string deserialize(string key) => GameHost.Current.Prefs.Get(key);
}
