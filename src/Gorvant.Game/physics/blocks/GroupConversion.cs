using Gorvant.Engine;
using Gorvant.Framework.Utils;
using Gorvant.Physics.Conversion;

namespace Gorvant.Physics.Blocks;

/// <summary>The conversion's step for a whole block object, which knows the block's group; the conversion itself knows only colliders and bodies.</summary>
public static class GroupConversion
{
    extension(DotsSystem)
    {
        /// <summary>Strips the scene-physics parts of an object about to become an entity: its group, its body when asked, and its colliders.</summary>
        public static void convert_physics_components(SceneObject go, bool destroy_body)
        {
            CU.destroy(go.GetComponent<SGroup>());
            if (destroy_body)
            {
                go.GetComponent<BodyComponent>()?.DestroyImmediate();
            }

            if (go.GetComponent<MeshRenderer>() is not null)
            {
                DotsSystem.convert_colliders(go);
            }
            else
            {
                DotsSystem.remove_colliders(go);
            }
        }
    }
}
