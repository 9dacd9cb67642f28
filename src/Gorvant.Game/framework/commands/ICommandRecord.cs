namespace Gorvant.Framework.Commands;

/// <summary>
/// A record type that brings a command signature of its own: the code beside the record keeps the
/// handlers of that signature, and the record finds its handler there, so that the bus can send it
/// without knowing its type.
/// </summary>
public interface ICommandRecord
{
    /// <summary>Calls the handler registered under <paramref name="type_hash"/> for this record's signature with this record; a miss is dropped silently.</summary>
    void send(uint type_hash);
}
