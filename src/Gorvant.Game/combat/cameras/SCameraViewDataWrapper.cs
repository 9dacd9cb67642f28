namespace Gorvant.Combat.Cameras;

/// <summary>One named view's data as a shared object: the level record and the level object hold the same wrapper.</summary>
public sealed class SCameraViewDataWrapper
{
    public SCameraViewData camera_view;
}
