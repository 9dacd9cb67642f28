namespace Gorvant.Engine;

/// <summary>
/// Flashes the point light on its object each time it is enabled: from <see cref="StartIntensity"/>
/// down to nothing over <see cref="FadeTime"/> scaled seconds, for the light of a blast or a muzzle.
/// </summary>
public sealed class FadingLight : Component, IEnabled, IFrame
{
    public float StartIntensity = 4;
    public float FadeTime = 0.3f;

    float age;

    public void OnEnable()
    {
        age = 0;
        Apply();
    }

    public void Frame()
    {
        age += SceneHost.Clock.DeltaTime;
        Apply();
    }

    void Apply()
    {
        if (GetComponent<PointLight>() is not { } light)
        {
            return;
        }

        float left = FadeTime > 0 ? 1 - Math.Clamp(age / FadeTime, 0, 1) : 0;
        light.Intensity = StartIntensity * left * left;
        light.Enabled = light.Intensity > 0.001f;
    }
}
