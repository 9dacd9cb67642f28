using Gorvant.Combat.Effects;
using Gorvant.Engine;
using Gorvant.Framework.Limits;

namespace Gorvant.Game.Tests.Combat;

static class EffectFixtures
{
    /// <summary>
    /// An effect factory on <paramref name="managers"/> with the "general" budget that budgeted
    /// effects are held to, as the game scene has; returns the budget.
    /// </summary>
    public static PurifierList.PurifierData AddFactory(SceneObject managers, int maxCount = 6, int frameCount = 1)
    {
        var budget = new PurifierList.PurifierData { name = SEffectFactory.GENERAL, max_count = maxCount, frame_count = frameCount };
        var limits = managers.AddComponent<PurifierList>();
        limits.purifiers.Add(budget);
        managers.AddComponent<SEffectFactory>().purifier_list = limits;
        return budget;
    }
}
