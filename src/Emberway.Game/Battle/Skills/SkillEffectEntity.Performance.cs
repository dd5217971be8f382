/*
 * Turns the durations of the effect row into a schedule of visuals, sound and landing moments.
 * SkillPerformance gets the lead-in from PlayLeadIn, gives PlayVisuals the start time of each hit
 * and sets a ticker that reports the hit's index when it lands. Tickers, tweens and visuals are
 * kept in three lists, through which CancelPerformance can stop them. The length of the cast goes
 * into Battle.SkillAniWaitTime, which other effects raise too.
 */
namespace Emberway.Game.Battle;

public sealed partial class SkillEffectEntity
{
    private const float HopSeconds = 0.2f;
    private const float HopHeight = 20;
    private const float ShortestPerformance = 0.2f;

    private readonly List<Ticker> _attackDisposable = [];
    private readonly List<VisualLoan> _effectGos = [];
    private readonly List<Tween> _tweens = [];

    /// <summary>
    /// Table times are in milliseconds, so 300 gives 0.3. Without a running visual the travel takes
    /// no time, whatever delay the row holds.
    /// </summary>
    private float TravelSeconds => _row.effectRunningName == SkillVisuals.None ? 0 : _row.effectRunningDelay / 1000f;

    private float ImpactSeconds => _row.effectEndName == SkillVisuals.None ? 0 : _row.effectEndDelay / 1000f;

    /// <summary>Lays the whole timeline out at once: the lead-in, then for each hit its visuals and the moment it lands.</summary>
    public void SkillPerformance(Vector2 startPos, List<Vector2> endPosList, Action<int> underAttackAction)
    {
        _effectGos.Clear();
        _tweens.Clear();
        // Only finished tickers are dropped. Hits of an earlier cast that are still on their way
        // keep theirs, so they land and can still be cancelled.
        _attackDisposable.RemoveAll(timer => !timer.IsActive);
        Battle.ShowEffectBg();
        var leadIn = PlayLeadIn();
        if (Voice() is { } voice)
        {
            AudioUtil.Play(AudioUtil.SoundCategory.SkillSound, voice, leadIn);
        }

        var (hits, lastHit) = (_row.effectStartCount, leadIn);
        foreach (var hit in Enumerable.Range(0, hits))
        {
            var start = leadIn + _row.effectStartDuration / 1000f * hit;
            // A single hit plays at every end position. With several, hit n plays at position n,
            // or at the last one when the list is shorter: for positions A and B, hits 0, 1, 2 go
            // to A, B, B. An empty list plays nothing, yet the hit still lands.
            foreach (var endPos in hits == 1 ? endPosList : endPosList.Take(hit + 1).TakeLast(1))
            {
                PlayVisuals(startPos, endPos, start);
            }

            // With a lead-in of 0.2 s, 150 ms between hits, 300 ms of travel and 100 ms of impact,
            // hit 2 starts at 0.5 s and lands at 0.9 s.
            lastHit = start + TravelSeconds + ImpactSeconds;
            _attackDisposable.Add(Ticker.After(lastHit, () => underAttackAction(hit)));
        }

        Battle.HideEffectBg(lastHit);
        var total = lastHit == 0 ? ShortestPerformance : lastHit;
        Log.Info("总延迟：" + total.ToText());
        // The effects of a skill start side by side, so the longest one sets the wait.
        Battle.SkillAniWaitTime = Math.Max(Battle.SkillAniWaitTime, total);
    }

    /// <summary>The caster's hop and, for a rage skill, the charge. A charge that must first be loaded delays nothing.</summary>
    private float PlayLeadIn()
    {
        // Supplies have no source and talents no casting gesture, so their first hit starts at
        // once.
        if (_source is not { SkillType: not SkillType.TalentSkill, Owner: var caster })
        {
            return 0;
        }

        var rest = caster.RoleTrans.Position.Y;
        _tweens.Add(caster.RoleTrans.MoveYTo(rest + (caster.Camp == Camp.Us ? HopHeight : -HopHeight), HopSeconds));
        // Delayed by the length of the first move, so the caster returns to the height read before
        // the hop.
        _tweens.Add(caster.RoleTrans.MoveYTo(rest, HopSeconds).SetDelay(HopSeconds).SetId($"{caster.ID}skill"));

        var leadIn = HopSeconds;
        if (_source.SkillType == SkillType.RageSkill)
        {
            SkillPerformanceUtil.PlayChargeParticle(caster.ColorType, caster.GetPosition(), HopSeconds, (charge, seconds) =>
            {
                if (charge is not null)
                {
                    _effectGos.Add(new VisualLoan(charge));
                    // Changes the captured variable, which counts only if the callback runs before
                    // the return below: a charge of 0.5 s then makes the lead-in 0.7 s. A later
                    // charge is still listed for cancelling.
                    leadIn += seconds;
                }
            });
        }

        return leadIn;
    }

    private void PlayVisuals(Vector2 startPos, Vector2 endPos, float delay)
    {
        if (_row.effectStartName != SkillVisuals.None)
        {
            var type = (SkillEffectStartType)_row.effectStartType;
            SkillPerformanceUtil.PlayStartEffect(type, _row.effectStartName, startPos, endPos, delay, _effectGos.Add);
        }

        if (_row.effectRunningName != SkillVisuals.None)
        {
            var (type, camp) = ((SkillEffectRunningType)_row.effectRunningType, _source?.Owner.Camp ?? Camp.Us);
            SkillPerformanceUtil.PlayRunningEffect(
                type, _row.effectRunningName, startPos, endPos, TravelSeconds, delay, camp, _effectGos.Add);
        }

        if (_row.effectEndName != SkillVisuals.None)
        {
            // The end visual waits for the running one to arrive; without a running visual it
            // starts together with the hit.
            var (type, arrival) = ((SkillEffectEndType)_row.effectEndType, delay + TravelSeconds);
            SkillPerformanceUtil.PlayEndEffect(type, _row.effectEndName, startPos, endPos, arrival, _effectGos.Add);
        }
    }

    private AudioClip? Voice() => SkillVisuals.Voice(_row.sound, ResourceUtil.GetSkillVoice);

    /// <summary>
    /// Stopping the tickers keeps pending hits from attaching their buffs. Visuals are cancelled
    /// through their loans, which leave alone a visual that has since been lent again.
    /// </summary>
    private void CancelPerformance()
    {
        _attackDisposable.ForEach(timer => timer.Stop());
        _tweens.ForEach(tween => tween.Kill());
        _effectGos.ForEach(visual => visual.Cancel());
        _attackDisposable.Clear();
        _tweens.Clear();
        _effectGos.Clear();
        Battle.HideEffectBg(0);
    }
}
