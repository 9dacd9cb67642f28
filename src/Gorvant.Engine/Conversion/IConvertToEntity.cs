namespace Gorvant.Engine;

/// <summary>
/// An authoring component that adds its records to the entity its object becomes. Called once,
/// during conversion, whether or not the component is enabled: each decides what a disabled
/// component converts to.
/// </summary>
public interface IConvertToEntity
{
    void Convert(Entity entity, EntityConversion conversion);
}
