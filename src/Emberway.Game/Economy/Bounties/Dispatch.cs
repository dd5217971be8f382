namespace Emberway.Game.Economy;

/// <summary>The heroes picked for the slots of one mission. Nothing is saved until they are sent.</summary>
internal sealed class Dispatch(IReadOnlyList<BountyTaskSaveData.HeroSendData> slots)
{
    public IReadOnlyList<BountyTaskSaveData.HeroSendData> Slots => slots;

    /// <summary>Hero id to slot.</summary>
    public Dictionary<int, int> Picks { get; } = [];

    public bool IsFull => Picks.Count >= slots.Count;

    /// <summary>Free heroes first, and among them the strongest.</summary>
    public static IEnumerable<BattleSaveData.HeroData> Candidates() =>
        Holdings.Heroes.OrderBy(hero => IsOut(hero.id)).ThenByDescending(hero => hero.star).ThenBy(hero => hero.id);

    public static bool IsOut(int heroId) => BountyTaskSaveData.instance.IsHeroSend(heroId);

    /// <returns>0 for an empty slot.</returns>
    public int HeroIn(int slot) => Picks.FirstOrDefault(pick => pick.Value == slot).Key;

    /// <summary>Takes a picked hero out, or puts another into the first slot that suits.</summary>
    public void Toggle(BattleSaveData.HeroData hero)
    {
        if (IsOut(hero.id) || Picks.Remove(hero.id))
        {
            return;
        }

        var slot = EmptySlots().FirstOrDefault(slot => Fits(hero, slot), -1);
        if (slot < 0)
        {
            Log.Info(IsFull ? "上阵英雄数量已满" : "当前卡牌不满足条件");
            return;
        }

        Picks[hero.id] = slot;
    }

    /// <summary>Fills the empty slots with the weakest heroes that will do.</summary>
    public void FillUp()
    {
        if (IsFull)
        {
            Log.Info("上阵英雄数量已满");
            return;
        }

        var before = Picks.Count;
        Fill();
        if (!IsFull)
        {
            Log.Info(Picks.Count > before ? "满足条件的英雄数量不足" : "没有满足条件的英雄");
        }
    }

    /// <summary>The empty slots that stay empty when the others are filled as <see cref="FillUp"/> fills them.</summary>
    public IEnumerable<BountyTaskSaveData.HeroSendData> Unfillable()
    {
        var trial = new Dispatch(slots);
        foreach (var (hero, slot) in Picks)
        {
            trial.Picks[hero] = slot;
        }

        trial.Fill();
        return trial.EmptySlots().Select(slot => slots[slot]);
    }

    private void Fill()
    {
        foreach (var slot in EmptySlots())
        {
            var free = Candidates().Where(hero => !Picks.ContainsKey(hero.id) && !IsOut(hero.id));
            if (free.LastOrDefault(hero => Fits(hero, slot)) is { } weakest)
            {
                Picks[weakest.id] = slot;
            }
        }
    }

    private IEnumerable<int> EmptySlots() => Enumerable.Range(0, slots.Count).Where(slot => !Picks.ContainsValue(slot));

    private bool Fits(BattleSaveData.HeroData hero, int slot) =>
        hero.star >= slots[slot].starLimit
        && (slots[slot].colorLimit == 0 || slots[slot].colorLimit == (int)HeroDataConfig.GetHeroColor(hero.id));
}
