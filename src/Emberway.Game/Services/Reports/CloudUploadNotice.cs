namespace Emberway.Game.Services;

/// <summary>
/// Tells the player once when the cloud copy stops following the game, and again when an upload gets through. A
/// refusal is told at once, for the next upload will be refused too; a lost connection when it happens again.
/// </summary>
internal sealed class CloudUploadNotice
{
    private const string StoppedText = "存档无法上传，云存档已停止更新。进度仍保存在本设备上。";
    private const string UpdatedAgainText = "云存档已重新更新";

    private const int FailuresThatLast = 2;

    private bool _isTold;
    private int _failures;

    public void Heard(bool isSuccessful, bool isRefused)
    {
        _failures = isSuccessful ? 0 : _failures + 1;
        if (isSuccessful && _isTold)
        {
            _isTold = false;
            UITip_Normal.Show(Words.Of(UpdatedAgainText));
        }

        // Until the player can read it, the next failure tells.
        else if (!isSuccessful && (isRefused || _failures >= FailuresThatLast) && !_isTold && RulesDialog.CanNotice)
        {
            _isTold = true;
            RulesDialog.Notice(StoppedText);
        }
    }
}
