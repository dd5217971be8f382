/*
 * Checks that constructing the game over a data folder it cannot use throws a refusal worded for
 * each language, with xUnit giving every case a fresh instance and so its own temporary root.
 */
using Emberway.Desktop;

namespace Emberway.Tests.Desktop;

public sealed class RefusalTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("emberway-").FullName;

    // Without a display, a window made first would be refused for the display instead.
    [Theory]
    [InlineData("held", "another Emberway", "另一个余烬公路", "另一個餘燼公路")]
    [InlineData("a file", "cannot be written", "无法写入", "無法寫入")]
    public void A_folder_that_cannot_be_used_is_refused_in_each_language_before_any_window(
        string trouble, string en, string cn, string tw)
    {
        var folder = Path.Combine(_root, "data");
        // Held until the method returns, so before Dispose deletes the root; using accepts the
        // null of the other case.
        using var holder = trouble == "held" ? new DataFolder(folder) : null;
        if (trouble == "a file")
        {
            // An empty file at this path keeps a directory from being made there.
            File.WriteAllText(folder, "");
        }

        var refusal = Assert.Throws<CannotStartException>(() => new DesktopGame(new LaunchOptions(folder)));

        Assert.Equal((true, true, true), (refusal.In("en").Contains(en), refusal.In("cn").Contains(cn), refusal.In("tw").Contains(tw)));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
