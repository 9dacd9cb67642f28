namespace Gorvant.Framework.Objects;

/// <summary>A version stamp record.</summary>
public sealed class SVersion
{
    public const uint ID = 0x14D69967;

    public int version;
    public string version_str = "";
}
