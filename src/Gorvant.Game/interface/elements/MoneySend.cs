using Gorvant.Engine;
using Gorvant.Framework.Commands;

namespace Gorvant.Interface.Elements;

/// <summary>
/// A stream of coin icons asked of the router by a screen below it: from the number at
/// <see cref="total_t"/> to the counter at <see cref="target_t"/>. The router registers the handler.
/// </summary>
public readonly record struct MoneySend(Transform total_t, Transform target_t, float money_send_time, float money_send_delay, bool quick) : ICommandRecord
{
    static readonly Dictionary<uint, Action<MoneySend>> handlers = new();

    public static void register(uint type_hash, Action<MoneySend> handler) => handlers.Add(type_hash, handler);

    void ICommandRecord.send(uint type_hash)
    {
        if (handlers.TryGetValue(type_hash, out var handler))
        {
            handler(this);
        }
    }
}
