using Gorvant.Physics.Blocks;

namespace Gorvant.Combat.Decorators;

/// <summary>Takes a fire off a block.</summary>
public static class SFireDecoratorSystem
{
    public static void remove_fire(SFragile block) => block.GetComponent<FireDecorator>()?.DestroyDecorator(false);
}
