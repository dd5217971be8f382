/*
 * Checks that progress survives a lost device, a lost server and damaged files. Every test starts
 * whole games on folders below a temporary root or on a folder of their own, and compares what a
 * later or restarted game holds with what was there before. The root is deleted after each test,
 * once the games and servers declared with using in the test have been disposed.
 */
using Emberway.Host;
using Emberway.Server;

namespace Emberway.Tests.Services;

public sealed class CloudCopyTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("emberway-");

    [Theory]
    [InlineData("purchase")]
    [InlineData("quit")]
    public void A_second_folder_with_the_same_account_restores_what_was_uploaded_after_a(string occasion)
    {
        using var server = new EmbeddedServer(Folder("server"), TimeProvider.System);
        float bullion;
        using (var first =
            TestGame.AtMainView(level: 12, setup: new GameSetup { Server = server.Url, DataFolder = Folder("first") }))
        {
            first.Host.DeliverPurchase(PayItemId.Gold60, order: "A");
            // In the quit case no frame passes after the delivery, so order A is not yet complete
            // and only the 7 bullion added below is new. Quitting itself has to upload that.
            first.Step(occasion == "purchase" ? 30 : 0);
            if (occasion == "quit")
            {
                FrequentSaveData.instance.AddCurrency(CurrencyType.Bullion, 7);
                first.Run.Quit();
            }

            bullion = first.Bullion;
        }

        // Only the account file is copied, and before the second game starts. The second folder
        // has no save, so level 12 and the bullion can come only from the server.
        File.Copy(Path.Combine(Folder("first"), HostAccount.FileName), Path.Combine(Folder("second"), HostAccount.FileName));
        using var second = TestGame.NewGame(setup: new GameSetup { Server = server.Url, DataFolder = Folder("second") });

        Assert.Equal((12, bullion), (BattleSaveData.instance.Data.levelId, second.Bullion));
        Assert.Equal(occasion == "purchase", BusinessSaveData.instance.IsCompleteOrder("A"));
    }

    [Fact]
    public void A_server_that_goes_away_costs_no_progress()
    {
        using var game = TestGame.AtMainView();
        var start = game.Bullion;
        game.Log.ExpectsErrors = true;
        Run.Service<EmbeddedServer>().Dispose();

        game.Host.DeliverPurchase(PayItemId.Gold60, order: "A");
        game.Wait(seconds: 25);
        var bullion = game.Bullion;
        // Shows that the missing server was really noticed; the crash that follows then leaves
        // only what had been stored locally.
        Assert.NotEmpty(game.Log.TakeErrors());
        game.CrashAndRestart();

        Assert.True(bullion > start);
        Assert.Equal(bullion, game.Bullion);
    }

    [Theory]
    [InlineData(ReportStore.FileName)]
    [InlineData(HostAccount.FileName)]
    public void A_damaged_file_is_set_aside_and_the_game_starts(string file)
    {
        var garbage = new string('x', 5000);
        File.WriteAllText(Path.Combine(_root.FullName, file), garbage);

        using var game = TestGame.AtMainView(setup: new GameSetup { DataFolder = _root.FullName });

        // The pattern also matches a new file under the usual name, so the kept one is recognised
        // by its length of 5000.
        Assert.Single(_root.GetFiles(file + "*", SearchOption.AllDirectories), kept => kept.Length == garbage.Length);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(game.DataFolder, HostAccount.FileName)));
        }
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("another schema")]
    public void A_database_that_cannot_be_used_is_set_aside_and_the_game_starts(string kind)
    {
        var path = Path.Combine(_root.FullName, ReportStore.FileName);
        if (kind == "a folder")
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            // Without pooling, disposing the connection closes the file, so the game does not find
            // it still open. The result is a valid database whose accounts table has other columns
            // than a fresh one.
            using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
            database.Open();
            using var command = new Microsoft.Data.Sqlite.SqliteCommand("CREATE TABLE accounts (name TEXT)", database);
            command.ExecuteNonQuery();
        }

        using var game = TestGame.AtMainView(setup: new GameSetup { DataFolder = _root.FullName });

        // One entry is the new database and the other is the unusable one, kept under the same
        // name in another folder. File.Exists is false for a folder, so the next check shows that
        // a file took its place.
        Assert.Equal(2, _root.GetFileSystemInfos(ReportStore.FileName, SearchOption.AllDirectories).Length);
        Assert.True(File.Exists(path));
    }

    public void Dispose() => _root.Delete(recursive: true);

    private string Folder(string name) => _root.CreateSubdirectory(name).FullName;
}
