/*
 * Applies a saved record to a block: the base class goes first, the nested record then fills the
 * SFragile, and the composite layout comes last, only where the object has an SCompositeAuthoring.
 */
using System.Text.Json;
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Records;

namespace Gorvant.Physics.Blocks;

/// <summary>The level record of a classic block: its pose, its block settings and, for a composite, the layout as JSON text.</summary>
public class FragileBlockJsonData : SSerializableTransformJsonData
{
    public SFragileBlockJsonData fragile = new();
    public string composite_data = "";

    public class CompositeData
    {
        public SComposite data = new();
    }

    public override void deserialize(SSerializable b)
    {
        base.deserialize(b);
        if (b.GetComponent<SFragile>() is { } block)
        {
            fragile.deserialize(block);
        }

        if (string.IsNullOrEmpty(composite_data) || b.GetComponent<SCompositeAuthoring>() is not { } composite)
        {
            return;
        }

        var read = new CompositeData();
        try
        {
            SAux.from_json_overwrite(composite_data, read);
        }
        catch (JsonException exception)
        {
            Log.Error($"Block '{b.Name}' (id {id}): composite_data does not read: {exception.Message}");
            // Text that does not parse leaves the composite's layout and scale as they were before
            // this step.
            return;
        }

        composite.data = read.data ?? new SComposite();
        SCompositeSystem.fit(composite, null);
        // Written after the fit, so the record's scale stands whatever the fit left; a record
        // without a transform gives the default scale.
        b.Transform.LocalScale = (transform ?? new STransformData()).localScale;
    }
}
