namespace Gorvant.Game.Tests.Physics;

/// <summary>The classic block's calls are one set for the process: the tests that fill them in run one at a time.</summary>
[CollectionDefinition(NAME)]
public sealed class ClassicBlockCallsCollection
{
    public const string NAME = "classic block calls";
}
