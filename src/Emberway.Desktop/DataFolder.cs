namespace Emberway.Desktop;

/// <summary>The player's folder, held by one game at a time. The system lets go of the lock however the process ends.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockFile = "game.lock";
    private const int RoomForASave = 64 << 10;

    private readonly FileStream _lock;

    public DataFolder(string path)
    {
        FullPath = Path.GetFullPath(path);
        var lockPath = Path.Combine(FullPath, LockFile);
        try
        {
            Directory.CreateDirectory(FullPath);

            // Even a full disk takes an empty file, and the player would play on with nothing saved.
            using var probe = File.Create(Path.Combine(FullPath, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose);
            probe.Write(new byte[RoomForASave]);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new CannotStartException(
                $"Emberway cannot start: the data folder {FullPath} cannot be written, or its disk is full.",
                $"余烬公路无法启动：数据文件夹 {FullPath} 无法写入，或者硬盘已满。",
                $"餘燼公路無法啟動：資料夾 {FullPath} 無法寫入，或者硬碟已滿。");
        }

        try
        {
            _lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new CannotStartException(
                $"Emberway cannot start: another Emberway is already running on the data folder {FullPath}.",
                $"余烬公路无法启动：另一个余烬公路正在使用数据文件夹 {FullPath}。",
                $"餘燼公路無法啟動：另一個餘燼公路正在使用資料夾 {FullPath}。");
        }
    }

    public static string Default =>
        Path.Combine(Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Emberway");

    public string FullPath { get; }

    public void Dispose() => _lock.Dispose();
}
