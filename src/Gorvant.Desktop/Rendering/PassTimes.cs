namespace Gorvant.Desktop;

/// <summary>
/// Milliseconds of each pass of the last picture a <see cref="Renderer"/> drew while it was
/// asked to time its passes: the processor's sorting of the list, then each pass up to the
/// card's finish of it.
/// </summary>
public sealed class PassTimes
{
    public double Sorting;
    public double ShadowClear;
    public readonly double[] Cascades = new double[ShadowMap.Cascades];
    public double Sky;
    public double Opaque;
    public double Transparent;
    public double Sprites;
    public double Particles;
    public double Overlay;

    /// <summary>From the end of the picture to the swap and the card's finish, set by the window that swaps.</summary>
    public double Swap;

    /// <summary>How many cascades were drawn afresh for this picture; the others kept their last depth.</summary>
    public int CascadesRedrawn;

    public double Shadows => ShadowClear + Cascades.Sum();

    public double Total => Sorting + Shadows + Sky + Opaque + Transparent + Sprites + Particles + Overlay + Swap;

    public void Clear()
    {
        Sorting = ShadowClear = Sky = Opaque = Transparent = Sprites = Particles = Overlay = Swap = 0;
        Array.Clear(Cascades);
        CascadesRedrawn = 0;
    }

    public void Book(PassSlot pass, double ms)
    {
        switch (pass)
        {
            case PassSlot.Sorting:
                Sorting += ms;
                break;
            case PassSlot.ShadowClear:
                ShadowClear += ms;
                break;
            case PassSlot.Sky:
                Sky += ms;
                break;
            case PassSlot.Opaque:
                Opaque += ms;
                break;
            case PassSlot.Transparent:
                Transparent += ms;
                break;
            case PassSlot.Sprites:
                Sprites += ms;
                break;
            case PassSlot.Particles:
                Particles += ms;
                break;
            case PassSlot.Overlay:
                Overlay += ms;
                break;
            case PassSlot.Swap:
                Swap += ms;
                break;
            default:
                Cascades[pass - PassSlot.Cascade0] += ms;
                break;
        }
    }

    public void Scale(double factor)
    {
        Sorting *= factor;
        ShadowClear *= factor;
        for (int i = 0; i < Cascades.Length; i++)
        {
            Cascades[i] *= factor;
        }

        Sky *= factor;
        Opaque *= factor;
        Transparent *= factor;
        Sprites *= factor;
        Particles *= factor;
        Overlay *= factor;
        Swap *= factor;
    }

    public void Add(PassTimes other)
    {
        Sorting += other.Sorting;
        ShadowClear += other.ShadowClear;
        for (int i = 0; i < Cascades.Length; i++)
        {
            Cascades[i] += other.Cascades[i];
        }

        Sky += other.Sky;
        Opaque += other.Opaque;
        Transparent += other.Transparent;
        Sprites += other.Sprites;
        Particles += other.Particles;
        Overlay += other.Overlay;
        Swap += other.Swap;
        CascadesRedrawn += other.CascadesRedrawn;
    }
}

/// <summary>The passes a <see cref="PassTimes"/> books; the cascades last, one slot each.</summary>
public enum PassSlot
{
    Sorting,
    ShadowClear,
    Sky,
    Opaque,
    Transparent,
    Sprites,
    Particles,
    Overlay,
    Swap,
    Cascade0,
}
