namespace Emberway.Game.Data;

/// <summary>
/// Tells the player once when saving stops, for a full disk at once and for anything else when the retry fails too,
/// and again when a save gets through. Meanwhile the store keeps the last good file and goes on trying, so nothing
/// done in between is lost once the trouble is gone.
/// </summary>
internal sealed class DiskFullNotice
{
    private const string FullText = "硬盘空间已满，进度无法保存。请清理出一些空间，游戏会继续保存。";
    private const string UnwritableText = "存档文件无法写入，进度无法保存。游戏会继续尝试保存。";
    private const string SavedAgainText = "进度已重新保存";

    // A passing hitch, such as a scanner holding the file, is over by the first retry.
    private const int FailuresThatLast = 2;

    private bool _isTold;
    private int _failures;

    public void Heard(Exception? failure)
    {
        _failures = failure is null ? 0 : _failures + 1;
        if (failure is null && _isTold)
        {
            _isTold = false;
            UITip_Normal.Show(Words.Of(SavedAgainText));
        }

        // Until the player can read it, the next retry tells.
        else if (failure is not null && (SaveStore.IsDiskFull(failure) || _failures >= FailuresThatLast) && !_isTold
                 && RulesDialog.CanNotice)
        {
            _isTold = true;
            RulesDialog.Notice(SaveStore.IsDiskFull(failure) ? FullText : UnwritableText);
        }
    }
}
