/*
 * Small component types for the entity tests: two hold one value, Marked holds none.
 */
namespace Gorvant.Engine.Tests.Entities;

struct Health
{
    public int Points;

    public Health(int points) => Points = points;
}

struct Speed
{
    public float Value;

    public Speed(float value) => Value = value;
}

struct Marked
{
}
