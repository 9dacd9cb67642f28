namespace Gorvant.Framework.Registry;

/// <summary>
/// An object that the registry keeps in a store of its own type rather than in the object map.
/// The store lives beside the type, with the registry's query for it.
/// </summary>
public interface IFogStored
{
    /// <summary>Puts this object in its store under <paramref name="id"/>; gives the store's dispatch entry when the id is to be recorded, none when it is not.</summary>
    FogInterface? store(uint id);
}
