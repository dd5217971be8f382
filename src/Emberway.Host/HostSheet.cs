namespace Emberway.Host;

/// <summary>A modal sheet of the host's, over everything that the game shows. It answers exactly once.</summary>
public abstract class HostSheet : Node
{
    private const int AboveTheGame = 10000;

    private Presenter _presenter = null!;
    private Action<bool>? _answer;

    public void Open(Action<bool> answer)
    {
        (_answer, SortOrder) = (answer, AboveTheGame);
        _presenter = new Presenter(Run.Current.Scene.Root.Add(this.Fill().With(Build())), shown => Alpha = shown);
        _presenter.HideFinished += Destroy;
        _presenter.Show();
    }

    protected abstract Node Build();

    protected void Close(bool accepted)
    {
        _presenter.Hide();
        _answer?.Invoke(accepted);
        _answer = null;
    }
}
