/*
 * Carries a shot from a removed gem to the enemies it was aimed at. CreateBullet takes an instance
 * from the pool and Init fixes its colour, combo and attack values; the caller must then place
 * BulletTrans before it calls Fire, which starts from there. The end of the flight runs
 * RemoveSelf, which lands the hit, gives the bullet back to the pool and takes it off the battle's
 * list. A battle that ends earlier calls DestroySelf instead, so nothing is hit and no rage is
 * gained.
 */
namespace Emberway.Game.Battle;

/// <summary>What a removed gem fires: it flies straight up and carries the attack of all heroes of its colour.</summary>
public sealed class Bullet : IReference
{
    private const int RageForHit = 10;
    private const int RageForMiss = 20;

    private ColorType _colorType;
    private List<Enemy> _attackEnemies = [];
    private List<int> _attacks = [];
    private int _combo;
    private ParticleEffect? _tail;

    public Image BulletTrans { get; } = Battle.battlePanel.Add(new Image("bullet"));

    private static BattleManager Battle => BattleManager.GetInstance();

    private static ParticleManager Particles => ParticleManager.GetInstance();

    public static Bullet CreateBullet(ColorType colorType, int combo)
    {
        var bullet = ReferencePool.Acquire<Bullet>();
        bullet.Init(colorType, combo);
        return bullet;
    }

    public void Fire(List<Enemy> enemies)
    {
        _attackEnemies = enemies;
        var start = BulletTrans.WorldPosition;
        var height = (enemies is [var first, ..] ? first.Position : Battle.enemyPanel.WorldPosition).Y;
        // The time is the distance as a share of the screen height, which keeps the speed
        // constant: half a screen takes 0.5.
        BulletTrans.MoveWorldTo(start with { Y = height }, (height - start.Y) / Screen.Height)
            .SetEase(Ease.Linear).OnComplete(RemoveSelf);
        AudioUtil.Play(AudioUtil.SoundCategory.OtherSound, AudioUtil.OTHER_SOUND_SHOOT);
    }

    /// <summary>The arrival.</summary>
    public void RemoveSelf()
    {
        // Landing comes first because it needs the position and targets that DestroySelf gives up.
        if (Battle.IsGaming)
        {
            Land();
        }

        DestroySelf();
        Battle.RemoveBullet(this);
    }

    /// <summary>
    /// Must not touch the battle's bullet list, because EndGame calls this while walking it.
    /// </summary>
    public void DestroySelf()
    {
        BulletTrans.KillTweens();
        (BulletTrans.Position, BulletTrans.Active, BulletTrans.Picture) = (Config.COLLECT_OBJECT_POS, false, null);
        Particles.CollectParticle(nameof(ParticleManager.ParticleName.BulletTail), _tail!);
        ReferencePool.Release(this);
    }

    public void Clear() => (_attacks, _attackEnemies, _tail) = ([], [], null);

    private void Init(ColorType colorType, int combo)
    {
        (_colorType, _combo, _attacks) = (colorType, Math.Max(1, combo), Battle.GetHeroAttacks(colorType));
        BulletTrans.Active = true;
        ResourceUtil.GetBulletSprite(colorType, picture =>
        {
            BulletTrans.Picture = picture;
            BulletTrans.SetNativeSize();
        });
        // The effect is lent within this call, so _tail is set before CreateBullet returns.
        Particles.CreateParticle(
            ParticleManager.ParticleName.BulletTail, BulletTrans, (tail, _) => _tail = tail, new() { ColorType = colorType });
    }

    private void Land()
    {
        var isHit = false;
        foreach (var enemy in _attackEnemies.Where(enemy => !enemy.IsDestroy))
        {
            // The count covers all enemies aimed at: if one of two dies during the flight, the
            // other still gets 2.
            enemy.UnderAttack(_attacks, _attackEnemies.Count, _colorType, _combo);
            enemy.AddRage(RageForHit, showDelay: 0);
            isHit = true;
        }

        var point = BulletTrans.WorldPosition;
        var spark = isHit ? ParticleManager.ParticleName.UnderAttack1 : ParticleManager.ParticleName.UnderAttack2;
        Particles.CreateParticle(spark, Battle.battlePanel, null, new() { pos1 = point });
        Battle.AddRage(Camp.Us, isHit ? RageForHit : RageForMiss, _colorType, point);
        AudioUtil.Play(AudioUtil.SoundCategory.OtherSound,
            isHit ? AudioUtil.OTHER_SOUND_BULLET_HIT : AudioUtil.OTHER_SOUND_BULLET_MISS);
    }
}
