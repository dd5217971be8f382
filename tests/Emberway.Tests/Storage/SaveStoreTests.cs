/*
 * Checks that a save on disk survives damage and failed writes, and how Json reads into and writes
 * an object. BareRun supplies the data folder and the clock for retries. Tests write through one
 * SaveStore and look through a newly opened one, so that they see what is on disk and not what the
 * writing store remembers.
 */
using System.Text.Json;

namespace Emberway.Tests.Storage;

public sealed class SaveStoreTests : IDisposable
{
    private readonly BareRun _run = new();

    private static string Folder => Run.Current.Options.DataFolder;
    private static string FilePath => Path.Combine(Folder, SaveStore.FileName);

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("""{"level":"3""")]
    [InlineData("null")]
    [InlineData("""{"level":null}""")]
    [InlineData("""{"level":"three"}""")]
    public void A_damaged_file_is_kept_aside_and_the_previous_version_takes_over(string damage)
    {
        // Two writes leave 2 in the file and 1 as the previous version, which is the one to come
        // back.
        Write("1", "2");
        File.WriteAllText(FilePath, damage);

        Assert.Equal("1", Open().Find("level"));

        Write("4", "5");
        Assert.Equal("5", Open().Find("level"));
        // The file was opened several times since, yet there is one damaged copy with its content
        // unchanged.
        Assert.Equal(damage, File.ReadAllText(Assert.Single(Directory.GetFiles(Folder, "*damaged*"))));
    }

    [Fact]
    public void With_no_good_version_there_is_no_save_and_every_damaged_file_is_kept()
    {
        File.WriteAllText(FilePath, "first");
        Assert.True(Open().IsEmpty);
        Write("1");
        File.WriteAllText(FilePath, "second");
        Assert.True(Open().IsEmpty);

        // Sorting by name gives the order in which the files were set aside, so the second did not
        // overwrite the first.
        Assert.Equal(["first", "second"], Directory.GetFiles(Folder, "*damaged*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_and_is_tried_again()
    {
        Write("1");
        // A folder where the store puts its temporary file makes each write fail before the real
        // file is touched.
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");
        var store = Open();
        store.Set("level", "2");
        store.Write();
        _run.Wait(3);
        Assert.Equal(2, _run.TakeErrors().Count);
        Assert.Equal("1", Open().Find("level"));

        obstacle.Delete();
        // Nothing is set or written again here: the first store is still retrying by itself and
        // now gets through.
        _run.Wait(3);
        Assert.Equal("2", Open().Find("level"));
    }

    [Fact]
    public void A_copy_with_a_bad_entry_replaces_nothing()
    {
        Write("1");
        var store = Open();
        // The good level comes before the bad entry, so a store that applied entries while
        // checking them would already hold 2.
        Assert.ThrowsAny<JsonException>(() => store.Replace("""{"level":"2","other":"oops"}"""u8.ToArray()));
        Assert.Equal("1", store.Find("level"));
    }

    [Fact]
    public void Json_fills_in_what_the_constructor_made_and_keeps_order_and_digits()
    {
        var read = Json.Read<Sample>(
            """{"Unknown":1,"Ticks":639000000000000001,"List":[2],"Array":[2],"Map":{"-3":1e1,"2":0.1},"Text":null,"Model":{"Data":4,"Count":9}}""");
        // Removing one key and adding another tests the order: a plain Dictionary would reuse the
        // freed slot and put 1 before 2.
        read.Map.Remove(-3);
        read.Map[1] = 1;

        // Kept is absent from the input and stays 7, List is added to while Array is replaced, and
        // the Count of 9 is not taken over. Ticks has more digits than a double can hold, so it
        // must not pass through one.
        Assert.Equal(
            """{"Kept":7,"List":[1,2],"Array":[2],"Map":{"9":9,"2":0.1,"1":1},"Text":null,"Ticks":639000000000000001,"Model":{"Data":4,"Count":0}}""",
            Json.Write(read));
    }

    /// <summary>
    /// Each entry has to read as an int whatever its key, which is why "three" counts as damage
    /// although it is valid JSON.
    /// </summary>
    private static SaveStore Open() => new(Folder, (_, text) => Json.Read<int>(text));

    /// <summary>
    /// Waits for each version to reach the disk, so that the last is the current file and the one
    /// before it the fallback.
    /// </summary>
    private static void Write(params string[] versions)
    {
        var store = Open();
        foreach (var version in versions)
        {
            store.Set("level", version);
            store.WriteAndWait();
        }
    }

    public sealed class Sample
    {
        public int Kept = 7;
        public List<int> List = [1];
        public int[] Array = [1];
        public OrderedDictionary<int, float> Map = new() { [9] = 9 };
        public string? Text = "";

        public long Ticks { get; set; }
        public CDataModelInt Model { get; set; } = -1;
    }
}
