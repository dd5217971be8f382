namespace Emberway.Game.UI;

/// <summary>Joins a text field to a host's on-screen keyboard. No host of this game has one, so it opens nothing.</summary>
public sealed class MiniGameInput : Node, IPressHandler
{
    private readonly TextField input;

    public MiniGameInput(TextField field) => (input, Size) = (Add(field), field.Size);

    public sealed record KeyboardResult(string value);

    public bool isShowKeyboad { get; set; }

    public void OnPointerClick(Finger finger) => Log.Info("ooooo");

    public void ShowKeyboad() { }

    public void HideKeyboad() { }

    public void OnInput(KeyboardResult result)
    {
        Report("onInput", result);
        if (input.Interactive)
        {
            input.Text = result.value;
        }
    }

    public void OnConfirm(KeyboardResult result) => Report("onConfirm", result);

    public void OnComplete(KeyboardResult result) => Report("OnComplete", result);

    private static void Report(string callback, KeyboardResult result)
    {
        Log.Info(callback);
        Log.Info(result.value);
    }
}
