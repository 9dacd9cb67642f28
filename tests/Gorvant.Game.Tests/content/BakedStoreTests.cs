/*
 * Checks that pictures and sounds written by one BakedStore come back from another without being
 * made again. A writer records while things are made and saves them to a file; a reader loads the
 * folder and answers by key, calling the given maker only when the key is absent. Makers that
 * throw prove that a stored item was read. The last test reads the package's real file instead of
 * a temporary one.
 */
using Gorvant.Content;
using Gorvant.Engine;
using static Gorvant.Content.IconPainter;

namespace Gorvant.Game.Tests.Content;

/// <summary>The build's baked pictures and sounds, read back by the game in place of making them.</summary>
public sealed class BakedStoreTests : IDisposable
{
    /// <summary>
    /// Each test gets a folder of its own, so a file saved by one is never loaded by another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("gorvant-baked-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static readonly Color ink = Color.FromHex("1E2233");

    /// <summary>Three pictures of one name and size, as the shop's coloured and locked pictures of a skin are.</summary>
    static IconPainter[] Badges()
    {
        var badge = new IconPainter(ink)
            .Add(Circle(new(0.5f, 0.5f), 0.4f), Color.FromHex("E8383D"))
            .AddInner(Capsule(new(0.35f, 0.6f), new(0.45f, 0.7f), 0.05f), Color.White);
        // Only the main colour differs from the first badge. Name, size and shapes are equal, so a
        // key that left out colours would return the wrong picture.
        var recoloured = new IconPainter(ink)
            .Add(Circle(new(0.5f, 0.5f), 0.4f), Color.FromHex("3D7BD9"))
            .AddInner(Capsule(new(0.35f, 0.6f), new(0.45f, 0.7f), 0.05f), Color.White);
        return [badge, badge.Silhouette(Color.FromHex("E4E9F2")), recoloured];
    }

    static readonly SoundRecipe thump = new("thump", 7, new SoundLayer { Wave = Waveform.Noise, Length = 0.1f, Decay = 0.05f });

    static SoundClip Thump() => new(thump.Name, SoundBaker.BakeSamples(thump, 0));

    static Sprite Unexpected() => throw new InvalidOperationException("made again instead of read");

    [Fact]
    public void What_a_build_made_is_read_back_exactly_and_each_picture_under_its_own_key()
    {
        var writer = new BakedStore();
        // Recording has to be on before the first picture is painted, since what is made from here
        // on is what save writes.
        writer.record();
        var made = Badges().Select(painter => painter.Paint("badge", 64, writer)).ToArray();
        var sound = writer.clip(BakedStore.key("thump"), "thump", Thump);
        writer.save(Path.Combine(folder, BakedStore.FILE_NAME));

        var reader = new BakedStore();
        reader.load(folder);

        // Three badges and one sound. Two badges under one key would make this 3.
        Assert.Equal(4, reader.count);
        Assert.NotEqual(made[0].Pixels, made[1].Pixels);
        Assert.NotEqual(made[0].Pixels, made[2].Pixels);
        // The painters are built anew, so their keys must follow from the contents and not from
        // the objects that did the painting.
        var painters = Badges();
        for (int i = 0; i < painters.Length; i++)
        {
            var read = reader.picture(painters[i].Key("badge", 64), "badge", Unexpected);
            Assert.Equal((made[i].Width, made[i].Height), (read.Width, read.Height));
            Assert.Equal(made[i].Pixels, read.Pixels);
        }

        var heard = reader.clip(BakedStore.key("thump"), "thump", () => throw new InvalidOperationException("baked again instead of read"));
        Assert.Equal(sound.Samples, heard.Samples);
        Assert.Equal(sound.SampleRate, heard.SampleRate);
    }

    [Theory]
    [InlineData("another build")]
    [InlineData("cut short")]
    [InlineData("missing")]
    public void A_file_that_is_not_this_builds_whole_file_is_passed_by_and_everything_is_made_afresh(string fault)
    {
        string path = Path.Combine(folder, BakedStore.FILE_NAME);
        // A null leaves the store with the identity of the running build, so only the first case
        // writes a file that the reader must refuse.
        var writer = new BakedStore(fault == "another build" ? "another build" : null);
        writer.record();
        var painter = Badges()[0];
        var made = painter.Paint("badge", 32, writer);
        writer.save(path);
        if (fault == "cut short")
        {
            var bytes = File.ReadAllBytes(path);
            // The start of the file is intact and only its last 100 bytes are gone, so the damage
            // shows only if the reader checks that the file is whole.
            File.WriteAllBytes(path, bytes[..(bytes.Length - 100)]);
        }
        else if (fault == "missing")
        {
            File.Delete(path);
        }

        var reader = new BakedStore();
        reader.load(folder);

        // Nothing at all may be taken from a damaged file, not even the entries that could still
        // be read.
        Assert.Equal(0, reader.count);
        Assert.Equal(made.Pixels, painter.Paint("badge", 32, reader).Pixels);
    }

    [Fact]
    public void The_package_that_the_build_writes_is_read_by_this_build_and_holds_the_interface_and_every_sound()
    {
        var reader = new BakedStore();
        reader.load(GameProcess.PackageFolder);

        Assert.True(reader.count > 0, "the package's baked file is missing or of another build");
        // Collects the names of recipes without a stored clip, so a failure lists which sounds the
        // build left out.
        var painted = GameSounds.recipes().Where(recipe => !reader.has_clip(BakedStore.key("sound", recipe.Name, 0, SoundClip.DefaultRate))).Select(recipe => recipe.Name);
        Assert.Empty(painted);
        // No build bakes this key, so the maker has to run. The name "made" on the result shows
        // that it did, and that a loaded store still falls back for single missing items.
        var coin = reader.picture(new IconPainter(ink).Add(Circle(new(0.5f, 0.5f), 0.4f), Color.White).Key("not baked", 16), "not baked", () => Sprite.Solid("made", 1, 1, default));
        Assert.Equal("made", coin.Name);
    }
}
