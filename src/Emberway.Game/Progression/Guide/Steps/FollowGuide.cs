namespace Emberway.Game.Progression;

public enum FollowTargetType
{
    Default,
}

/// <summary>A kind that the script may name but that has nothing to follow. It frees the player instead of blocking.</summary>
public sealed class FollowGuide() : GuideBase(GuideType.Follow)
{
    public override IEnumerator Wait()
    {
        FailAsEndless();
        yield break;
    }
}
