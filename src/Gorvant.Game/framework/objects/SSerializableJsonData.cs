namespace Gorvant.Framework.Objects;

/// <summary>
/// Base of every object record of a level document: the object's level id, the id of the object
/// it hangs from, its template name (under the block templates) and its name.
/// </summary>
public class SSerializableJsonData
{
    public uint id;

    /// <summary>0 when the object hangs from nothing.</summary>
    public uint parent_id;

    public string prefabName = "";
    public string name = "";

    /// <summary>Configures the object built from this record's template. The template name is not copied.</summary>
    public virtual void deserialize(SSerializable obj)
    {
        obj.id = id;
        obj.parent_id = parent_id;
        if (!string.IsNullOrEmpty(name))
        {
            obj.SceneObject.Name = name;
        }
    }
}
