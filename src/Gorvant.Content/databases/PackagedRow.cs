namespace Gorvant.Content;

/// <summary>One (id, json) row of a packaged database, as the record it is written from.</summary>
public sealed record PackagedRow(string table, uint id, object record);
