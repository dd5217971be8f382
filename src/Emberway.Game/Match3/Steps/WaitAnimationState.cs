namespace Emberway.Game.Match3;

/// <summary>The battle's turn. A request waits while a skill animates; energy in flight only lengthens such a hold.</summary>
public sealed class WaitAnimationState : BoardState<WaitAnimationState>
{
    private float _nextTime;
    private double _nowTime;

    public override void Clear() => (Timer, _nextTime, _nowTime) = (0, 0, 0);

    protected override void OnUpdate(Fsm<Checkerboard> fsm, float elapseSeconds, float realElapseSeconds)
    {
        var battle = BattleManager.GetInstance();
        var longest = Math.Max(battle.SkillAniWaitTime, battle.BulletWaitTime);
        if (_nextTime < longest)
        {
            (_nowTime, _nextTime) = (Time.Elapsed, longest);
        }

        if (battle.SkillAniWaitTime == 0 || Time.Elapsed > _nowTime + _nextTime)
        {
            battle.SkillAniWaitTime = 0;
            base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        }
    }
}
