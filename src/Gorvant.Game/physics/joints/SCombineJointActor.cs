using Gorvant.Engine;

namespace Gorvant.Physics.Joints;

/// <summary>A joint actor that finds and frees its bodies but makes no joint: the bodies are combined some other way.</summary>
public class SCombineJointActor : JointActor
{
    public override JointComponent? create_joint() => null;
}
