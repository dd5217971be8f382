namespace Emberway.Game.Data;

/// <summary>
/// Tells the player once when saving stops for a full disk, and again when a save gets through. Meanwhile the store
/// keeps the last good file and goes on trying, so nothing done in between is lost once there is room.
/// </summary>
internal sealed class DiskFullNotice
{
    private const string FullText = "硬盘空间已满，进度无法保存。请清理出一些空间，游戏会继续保存。";
    private const string SavedAgainText = "进度已重新保存";

    private bool _isTold;

    public void Heard(Exception? failure)
    {
        if (failure is null && _isTold)
        {
            _isTold = false;
            UITip_Normal.Show(Words.Of(SavedAgainText));
        }

        // The dialog may hold another screen's question, whose answer must not be lost: the next retry tells.
        else if (failure is not null && SaveStore.IsDiskFull(failure) && !_isTold
                 && !UIManager.GetInstance().InShow(UIConst.UIPopup_UniversalDialog))
        {
            _isTold = true;
            RulesDialog.Notice(FullText);
        }
    }
}
