/*
 * Holds fixed names for building SQL; SDB joins the table name it is given into the statement
 * unquoted, so a table constant must stay a plain SQL identifier.
 */
namespace Gorvant.Framework.Store;

/// <summary>The record store's table names; fixed words, never outside input.</summary>
public static class SConsts
{
    public const string TABLE_LEVEL = "levels";
    public const string TABLE_META = "meta";
    public const string TABLE_DATA = "data";
    public const string TABLE_SESSION = "session";
    public const string TABLE_WORLD = "world";
    public const string TABLE_PLAYER = "player";
    public const string TABLE_STATE = "state";
    public const string CHUNKS = "parts";
    public const string RENDER = "render";
}
