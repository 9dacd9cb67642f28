namespace Gorvant.Engine;

// A component opts into each callback by implementing its interface; the scene visits only
// the components that did.

/// <summary>Called once, when the component first lives in an active object of a scene.</summary>
public interface ICreated
{
    void Created();
}

/// <summary>Called whenever the component becomes enabled in an active object.</summary>
public interface IEnabled
{
    void OnEnable();
}

/// <summary>Called whenever the component stops being enabled in an active object, and before it is destroyed.</summary>
public interface IDisabled
{
    void OnDisable();
}

/// <summary>Called once, at the start of the first frame in which the component is enabled.</summary>
public interface IFirstFrame
{
    void FirstFrame();
}

/// <summary>Called every frame while the component is enabled.</summary>
public interface IFrame
{
    void Frame();
}

/// <summary>Called every fixed step while the component is enabled.</summary>
public interface IFixedStep
{
    void FixedStep();
}

/// <summary>Called every frame after all frame callbacks, tweens and routines.</summary>
public interface ILateFrame
{
    void LateFrame();
}

/// <summary>Called when the component or its object is destroyed.</summary>
public interface IDestroyed
{
    void Destroyed();
}
