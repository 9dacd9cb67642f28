/*
 * Tells box, sphere and hull shapes apart by name.
 */
namespace Gorvant.Engine;

public enum ShapeKind
{
    Box,
    Sphere,
    Hull,
}
