/*
 * Turns one step of the guide table into the guide object that GuideManager runs. CreateGuide
 * picks by kind and hands Follow and Touch to helpers, which look at the target type in data[0].
 * GuideManager.AddGuide drops a null result, so the steps after it move up one index.
 */
namespace Emberway.Game.Progression;

public enum GuideType
{
    Defalut,
    Dialog,
    Follow,
    Touch,
    Battle,
    ShowUI,
}

public static class GuideFactroy
{
    /// <returns>Nothing for a kind of step that does not exist. Data that a kind cannot read is an exception.</returns>
    public static GuideBase? CreateGuide(string guideType, IReadOnlyList<string> data) =>
        StepData.Named<GuideType>(guideType) switch
        {
            null => null,
            GuideType.Dialog => new DialogGuide(data),
            GuideType.Battle => new BattleGuide(data),
            GuideType.ShowUI => new ShowUIGuide(data),
            GuideType.Follow => CreateFollow(data),
            GuideType.Touch => CreateTouch(data),
            var other => Unimplemented($"{other}"),
        };

    private static FollowGuide CreateFollow(IReadOnlyList<string> data)
    {
        if (StepData.Named<FollowTargetType>(data[0]) is { } target)
        {
            // The result is discarded: a named target is only logged, and the step still joins the
            // guide, whereas an unimplemented touch yields null.
            Unimplemented($"Follow - {target}");
        }

        return new FollowGuide();
    }

    private static GuideBase? CreateTouch(IReadOnlyList<string> data) => StepData.Named<TouchTargetType>(data[0]) switch
    {
        null => null,
        TouchTargetType.UI => new UITouchGuide(data),
        TouchTargetType.TapObject => new TapObjectTouchGuide(data),
        var other => Unimplemented($"Touch - {other}"),
    };

    private static GuideBase? Unimplemented(string kind)
    {
        Log.Error("没有实现该ID的引导:" + kind);
        return null;
    }
}
