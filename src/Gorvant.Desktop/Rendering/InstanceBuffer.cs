using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// The one buffer of per-instance data for a frame. The renderer fills <see cref="this[int]"/> in
/// batch order, uploads it once, and each batch reads its own slice. Grows by doubling; main
/// thread only.
/// </summary>
public sealed unsafe class InstanceBuffer : IDisposable
{
    InstanceData[] data = new InstanceData[4096];
    int capacity;

    public uint Id { get; private set; }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public ref InstanceData this[int index] => ref data[index];

    public ref InstanceData Add()
    {
        if (Count == data.Length)
        {
            Array.Resize(ref data, data.Length * 2);
        }

        return ref data[Count++];
    }

    public void Upload()
    {
        if (Id == 0 || capacity < data.Length)
        {
            Recreate();
        }

        if (Count == 0)
        {
            return;
        }

        fixed (InstanceData* pointer = data)
        {
            Rlgl.UpdateVertexBuffer(Id, pointer, Count * sizeof(InstanceData), 0);
        }
    }

    public void Dispose()
    {
        if (Id != 0)
        {
            Rlgl.UnloadVertexBuffer(Id);
            Id = 0;
        }
    }

    void Recreate()
    {
        Dispose();
        capacity = data.Length;
        Id = Rlgl.LoadVertexBuffer(null, capacity * sizeof(InstanceData), true);
    }
}
