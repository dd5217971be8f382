namespace Emberway.Game.Heroes;

/// <summary>The weighted draw of one recruit type, with its two guarantees.</summary>
public sealed class RecruitDraw
{
    public const int PityCycle = 80;
    public const int Barkeeper = 202;

    /// <summary>The heroes that the tutorial's draws bring, in turn, to a player who lacks them.</summary>
    public static IReadOnlyList<int> TutorialHeroes { get; } = [109, 10];

    /// <summary>The pool of <see cref="RecruitType.GivenHero"/>: the barkeeper and her regulars.</summary>
    private static readonly int[] Regulars = [Barkeeper, 106, 107, 108, 109, 110, 6, 7, 8, 9, 10];

    private static readonly int[][] _qualityWeightRatio = [[1, 1, 1], [0, 1, 1], [0, 0, 1]];

    private readonly List<int>[] _recruitPool = [[], [], []];

    /// <param name="color">Narrows the pool of <see cref="RecruitType.GivenColor"/> only.</param>
    public RecruitDraw(RecruitType type, ColorType color)
    {
        Type = type;
        Row = RecruitDataConfig.RecruitConfigDict[(int)type + 1];
        Weights = RecruitDataConfig.ParseWeight(Row.qualityWeight);
        SetRecruitPool(color);
    }

    /// <summary>The least that one card can be.</summary>
    public enum RecruitQuality
    {
        Normal,
        AtLeastA,
        AtLeastS,
    }

    public RecruitType Type { get; }
    public RecruitConfig Row { get; }

    /// <summary>From the lowest quality to the highest.</summary>
    public IReadOnlyList<float> Weights { get; }

    public IReadOnlyList<int> BestHeroes => _recruitPool[^1];

    /// <summary>Draws since the last guaranteed S. A lucky S does not reset it.</summary>
    public int Counter => RecruitSaveData.instance.GetRecruitTimes(Type);

    /// <summary>Until the free draw; 0 or less once it is there.</summary>
    public static long SecondsToFreeDraw => Config.FREE_RECRUIT_TIME - (long)TimerSaveData.instance.SinceFreeRecruit.TotalSeconds;

    /// <summary>The floors of the cards of one draw. In a multi draw the A floor steps aside for the S floor.</summary>
    public static RecruitQuality[] Floors(int counter, int times)
    {
        var floors = new RecruitQuality[times];
        var pityCard = PityCycle - 1 - counter;
        if (times > 1)
        {
            floors[pityCard == times - 1 ? times - 2 : times - 1] = RecruitQuality.AtLeastA;
        }

        if (pityCard < times)
        {
            floors[pityCard] = RecruitQuality.AtLeastS;
        }

        return floors;
    }

    /// <summary>The pool that a roll between 0 and the total weight, both included, falls in.</summary>
    public static int PoolAt(float roll, IReadOnlyList<float> weights)
    {
        var (pool, reached) = (0, 0f);
        for (var i = 0; i < weights.Count && roll >= reached; i++)
        {
            reached += weights[i];
            pool = weights[i] > 0 ? i : pool;
        }

        return pool;
    }

    /// <summary>Whether every quality that these cards could come up as has a hero. Ask before charging.</summary>
    public bool CanDraw(int times) =>
        Floors(Counter, times).Select(WeightsUnder).All(weights =>
            _recruitPool[PoolAt(0, weights)].Count > 0
                && weights.Index().All(w => w.Item <= 0 || _recruitPool[w.Index].Count > 0));

    /// <summary>Draws heroes, who have been paid for, and gives them to the player.</summary>
    public List<int> Recruit(int times) =>
        [.. Floors(Counter, times).Select(floor => AddHero(OwedByTutorial() ?? GetHeroId(floor)))];

    /// <summary>While the tutorial runs, the hero that its last draw brought, of whom its lines speak.</summary>
    public static int? TutorialHost =>
        GuideManager.GetInstance().IsRunning
            ? TutorialHeroes.Cast<int?>().LastOrDefault(id => Holdings.Heroes.Exists(hero => hero.id == id))
            : null;

    private static int? OwedByTutorial() =>
        GuideManager.GetInstance().IsRunning
            ? TutorialHeroes.Cast<int?>().FirstOrDefault(id => !Holdings.Heroes.Exists(hero => hero.id == id))
            : null;

    private void SetRecruitPool(ColorType color)
    {
        foreach (var hero in HeroDataConfig.HeroConfigDict.Values.Where(IsInPool))
        {
            _recruitPool[hero.quality - 1].Add(hero.id);
        }

        bool IsInPool(HeroConfig hero) => Type switch
        {
            RecruitType.GivenColor => hero.color == (int)color,
            RecruitType.GivenHero => Regulars.Contains(hero.id),
            _ => true,
        };
    }

    private float[] WeightsUnder(RecruitQuality floor) =>
        [.. Weights.Zip(_qualityWeightRatio[(int)floor], (weight, ratio) => weight * ratio)];

    private int GetHeroId(RecruitQuality floor)
    {
        var weights = WeightsUnder(floor);
        return Rng.Pick(_recruitPool[PoolAt(Rng.Range(0f, weights.Sum()), weights)]);
    }

    private int AddHero(int id)
    {
        RecruitSaveData.instance.AddRecruitTimes(Type, 1);
        BattleSaveData.instance.AddNewHero(id);
        TaskUtils.UpdateValueAllService(TaskType.RecruitHero, 1);
        return id;
    }
}
