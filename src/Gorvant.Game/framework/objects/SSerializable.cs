using Gorvant.Engine;

namespace Gorvant.Framework.Objects;

/// <summary>
/// Base of every object a level is built from: the id of its level record, the id of the object
/// it is attached to and the name of its template.
/// </summary>
public class SSerializable : Component, ISSerializable
{
    public uint id;

    /// <summary>0 when the object is attached to nothing.</summary>
    public uint parent_id;

    public bool dont_serialize;
    public string prefab_name = "";

    public virtual uint Id
    {
        get => id;
        set => id = value;
    }

    public virtual uint ParentId
    {
        get => parent_id;
        set => parent_id = value;
    }

    public virtual string StringId
    {
        get => prefab_name;
        set => prefab_name = value;
    }

    public virtual bool DontSerialize
    {
        get => dont_serialize;
        set => dont_serialize = value;
    }

    /// <summary>Whether its scene object is active itself.</summary>
    public bool active
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    /// <summary>Attaches <paramref name="kid"/> to this object, moving it under this transform with its world pose kept.</summary>
    public virtual void add_child(SSerializable kid)
    {
        kid.parent_id = id;
        if (kid.Transform.Parent != Transform)
        {
            kid.Transform.SetParent(Transform, keepWorldPose: true);
        }
    }
}
