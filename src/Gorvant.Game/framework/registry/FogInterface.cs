namespace Gorvant.Framework.Registry;

public delegate void RemoveData(uint data_id);

public delegate void QueryData(uint data_id, out object? data);

/// <summary>The registry's dispatch entry for one id: the operations of the store that holds it.</summary>
public readonly record struct FogInterface(RemoveData remove, QueryData query);
