using Gorvant.Engine;
using Gorvant.Framework.Objects;

namespace Gorvant.Combat.Actors;

/// <summary>A figure of a level that only holds its pose clips; a timeline step stops them.</summary>
public sealed class NPC : SSerializable
{
    public ClipPlayer? anim;
}
