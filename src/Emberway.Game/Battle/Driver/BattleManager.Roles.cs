namespace Emberway.Game.Battle;

public sealed partial class BattleManager
{
    /// <summary>The living of a camp, in a list of the caller's own.</summary>
    public List<Role> GetRoles(Camp camp) =>
        [.. (camp == Camp.Enemy ? _enemies.AsEnumerable<Role>() : _heroes).Where(role => !role.IsDestroy)];

    public Role? GetRandomRole(Camp camp) => GetRoles(camp) is { Count: > 0 } living ? Rng.Pick(living) : null;

    public Role? GetOtherRandomRole(Role me) => GetRandomRole(Opposite(me.Camp));

    public Role? GetUsMinHpRole(Role me) => FindMinHpPercentRole(GetRoles(me.Camp));

    public static Role? FindMinHpPercentRole(IEnumerable<Role> list) =>
        list.Where(role => !role.IsDestroy).MinBy(role => (float)role.CurHp / role.OriginHp);

    public static Camp Opposite(Camp camp) => camp == Camp.Us ? Camp.Enemy : Camp.Us;

    /// <summary>The role itself, then its living neighbours: enemies by their columns, heroes by their places.</summary>
    public List<Role> GetNearRoles(Role me)
    {
        var near = me is Enemy enemy
            ? _enemies.Where(other => Reaches(other, enemy) || Reaches(enemy, other))
            : _heroes.Where<Role>((_, place) => Math.Abs(place - _heroes.IndexOf((Hero)me)) == 1);
        return [me, .. near.Where(role => !role.IsDestroy)];

        static bool Reaches(Enemy left, Enemy right) => left.Col < right.Col && right.Col <= left.Col + left.Width + 1;
    }

    /// <summary>Fallen heroes count too.</summary>
    public List<int> GetHeroAttacks(ColorType colorType) =>
        [.. _heroes.Where(hero => hero.ColorType == colorType).Select(hero => hero.CurAtk)];
}
