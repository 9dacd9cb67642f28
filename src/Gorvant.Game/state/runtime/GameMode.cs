/*
 * Level runtime data starts at this type's single value, zero, its default.
 */
namespace Gorvant.State.Runtime;

public enum GameMode
{
    NotSet = 0,
}
