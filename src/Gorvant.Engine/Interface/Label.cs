namespace Gorvant.Engine;

/// <summary>
/// Text in the one display font, outlined, placed in its rectangle by <see cref="Alignment"/>.
/// The host measures and draws it; the rectangle does not grow to fit.
/// </summary>
public sealed class Label : Graphic
{
    public Label()
    {
        RaycastTarget = false;
    }

    public string Text = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize = 36;

    public TextAlignment Alignment = TextAlignment.Center;

    public Color OutlineColor = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 for none.</summary>
    public float OutlineWidth = 3;

    /// <summary>Whether markup in the text is read (<see cref="RichText"/>); off, it is drawn as written.</summary>
    public bool RichText = true;

    /// <summary>Finds inline sprites by name; the game's resources by default.</summary>
    public Func<string, Sprite?>? FindSprite;

    TextRun[] runs = [];
    int runCount;
    string? parsedText;
    float parsedSize;

    internal override void Paint(DrawList list, in PaintFrame frame)
    {
        var color = Color.WithAlpha(Color.A * frame.Alpha);
        if (color.A <= 0 || string.IsNullOrEmpty(Text))
        {
            return;
        }

        frame.Box(out var center, out var size, out float rotation);
        float scale = frame.VerticalScale;
        ref var item = ref list.Screen.AddRef();
        frame.ClipItem(ref item);
        item.Kind = ScreenItemKind.Text;
        item.Layer = frame.Layer;
        item.Center = center;
        item.Size = size;
        item.Rotation = rotation;
        item.Color = color;
        item.Text = Text;
        item.TextSize = FontSize * scale;
        item.Alignment = Alignment;
        item.OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * frame.Alpha);
        item.Outline = OutlineWidth * scale;
        if (RichText && RefreshRuns())
        {
            item.Runs = runs;
            item.RunCount = runCount;
        }
    }

    /// <summary>The runs of the text as last painted; empty for plain text.</summary>
    public ReadOnlySpan<TextRun> Runs
    {
        get
        {
            RefreshRuns();
            return runs.AsSpan(0, runCount);
        }
    }

    /// <summary>Parses the text again only when it or the font size changed; false when it holds no markup.</summary>
    bool RefreshRuns()
    {
        if (!ReferenceEquals(parsedText, Text) || parsedSize != FontSize)
        {
            parsedText = Text;
            parsedSize = FontSize;
            runCount = Engine.RichText.HasMarkup(Text)
                ? Engine.RichText.Parse(Text, FontSize, FindSprite ?? FindResourceSprite, ref runs)
                : 0;
        }

        return runCount > 0;
    }

    Sprite? FindResourceSprite(string name) => SceneHost.Resources.Load<Sprite>(name);
}
