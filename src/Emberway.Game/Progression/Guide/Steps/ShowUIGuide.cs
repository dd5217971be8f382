namespace Emberway.Game.Progression;

/// <summary>Hands the player a gift. It pays each time it runs, so it belongs at the end of its guide.</summary>
public sealed class ShowUIGuide(IReadOnlyList<string> data) : GuideBase(GuideType.ShowUI)
{
    private const float DelaySeconds = 0.2f;

    private readonly string _uiName = data[0];
    private readonly string _dataStr = data[1];

    public override IEnumerator StartUp()
    {
        // The wait comes first: the gift and the step beyond it must reach the save together.
        yield return Pause(DelaySeconds);
        if (_uiName == UIConst.UIPopup_Reward && _dataStr != "")
        {
            Rewards.Present(ConfigHelper.ParseAward(_dataStr));
        }

        Manager.NextStep();
    }
}
