namespace Gorvant.Engine;

/// <summary>Visits one entity of a query with its components by reference.</summary>
public delegate void EntityAction<T1>(Entity entity, ref T1 first);

/// <summary>Visits one entity of a query with its components by reference.</summary>
public delegate void EntityAction<T1, T2>(Entity entity, ref T1 first, ref T2 second);

/// <summary>Visits one entity of a query with its components by reference.</summary>
public delegate void EntityAction<T1, T2, T3>(Entity entity, ref T1 first, ref T2 second, ref T3 third);
