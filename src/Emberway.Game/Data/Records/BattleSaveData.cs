/*
 * Holds the owned heroes, their teams and the campaign position, and is the place where equipment
 * changes hands. A worn piece is recorded twice, as an id in the hero's equipments and as
 * useHeroId on the piece in BagSaveData, and PutOnEquip and TakeOffEquip update both sides. Hero
 * pieces live in FrequentSaveData, which AddNewHero credits for duplicates and UpHeroStar debits.
 * Changes that affect strength end in PowerChanged, which schedules the save and tells listeners.
 * Starting heroes come from a seed that ApplySeed feeds through AddNewHero.
 */
using System.Text.Json;

namespace Emberway.Game.Data;

/// <summary>The player's heroes and teams, and how far the campaign has come.</summary>
public sealed class BattleSaveData : BaseSaveData<BattleSaveData, BattleSaveData.SaveData>
{
    private const int EquipSlots = 4;

    public HeroData? GetHeroData(int id) => Data.heroPool.Find(hero => hero.id == id);

    /// <summary>A hero who is known to be owned.</summary>
    public HeroData RequireHero(int id) => GetHeroData(id) ?? throw new KeyNotFoundException($"Hero {id} is not owned.");

    public List<int> GetCurTeam() => GetTargetTeam(Data.selectTeamIdx);

    /// <summary>
    /// This is the saved list itself, not a copy, so editing it edits the team without scheduling a
    /// save.
    /// </summary>
    public List<int> GetTargetTeam(int idx) => Data.battleHeroTeams[idx];

    public void SetCurTeam(List<int> team)
    {
        Data.battleHeroTeams[Data.selectTeamIdx] = team;
        SaveDelay();
    }

    /// <inheritdoc cref="AddNewHero(int, int, bool, bool)"/>
    public bool AddNewHero(int heroId) => AddNewHero(heroId, HeroDataConfig.HeroConfigDict[heroId].initialStar);

    /// <returns>False when the hero was owned already and came as pieces instead.</returns>
    public bool AddNewHero(int heroId, int star, bool isFirstGet = false, bool isNew = true)
    {
        // Ids are unique in heroPool: a duplicate becomes pieces and leaves the owned hero's level
        // and star alone.
        if (GetHeroData(heroId) is not null)
        {
            FrequentSaveData.instance.AddHeroPiece(heroId, Config.ONE_HERO_PIECE_COUNT);
            return false;
        }

        Data.heroPool.Add(new HeroData { id = heroId, level = 1, star = star, isNew = isNew });
        // RemoveHero leaves pictorials as it is, so a hero who is lost and won again does not
        // count as a second unlock.
        if (!Data.pictorials.Contains(heroId))
        {
            Data.pictorials.Add(heroId);
            TaskUtils.UpdateValueAllService(TaskType.UnlockHero, 0);
        }

        SaveUtil.IsPostGameSave = true;
        PowerChanged();
        return true;
    }

    public void RemoveHero(int heroId)
    {
        // Teams refer to heroes by id, so the id must leave them too, or a team would name a hero
        // that GetHeroData no longer finds.
        Data.battleHeroTeams.ForEach(team => team.Remove(heroId));
        Data.heroPool.RemoveAll(hero => hero.id == heroId);
        PowerChanged();
    }

    /// <summary>What the hero wore in that slot goes where the new piece came from: another hero, or the bag.</summary>
    public void PutOnEquip(int heroId, int equipId)
    {
        var equip = BagSaveData.instance.RequireEquip(equipId);
        var slot = SlotOf(equip);
        var hero = RequireHero(heroId);
        // A piece already in this slot displaces nothing; otherwise a former owner on record would
        // be handed the very piece that is moving.
        var displacedId = hero.equipments[slot] == equipId ? 0 : hero.equipments[slot];
        var formerOwnerId = equip.useHeroId == heroId ? 0 : equip.useHeroId;
        // Worked example: hero 1 wears piece 10, hero 2 wears piece 20 in the same slot, and hero
        // 1 puts on 20. Then displacedId is 10 and formerOwnerId is 2, so piece 10 goes to hero 2
        // and piece 20 to hero 1. Had 20 been idle, formerOwnerId would be 0 and piece 10 would
        // become idle.
        if (displacedId != 0)
        {
            BagSaveData.instance.RequireEquip(displacedId).useHeroId = formerOwnerId;
        }

        if (formerOwnerId != 0)
        {
            RequireHero(formerOwnerId).equipments[slot] = displacedId;
        }

        equip.useHeroId = heroId;
        hero.equipments[slot] = equipId;
        PowerChanged();
    }

    public void TakeOffEquip(int equipId)
    {
        var equip = BagSaveData.instance.RequireEquip(equipId);
        if (equip.useHeroId == 0)
        {
            // The piece names no wearer, so there is no single hero to look up; every hero's slots
            // are searched and a leftover reference to it is cleared.
            Data.heroPool.ForEach(hero => hero.equipments.AsSpan().Replace(equipId, 0));
            SaveDelay();
            return;
        }

        RequireHero(equip.useHeroId).equipments[SlotOf(equip)] = 0;
        equip.useHeroId = 0;
        PowerChanged();
    }

    /// <summary>How many stars the hero's pieces buy now.</summary>
    public int GetHeroCanUpStarLv(int id, out int costPieceCount)
    {
        var (from, pieces) = (RequireHero(id).star, FrequentSaveData.instance.GetHeroPieceCount(id));
        var star = from;
        // Buys one star at a time until maxStar or until the pieces run out. If leaving stars 2, 3
        // and 4 takes 20, 25 and 40 pieces, a hero at star 2 with 50 pieces gains 2 stars for 45,
        // since the third would bring the total to 85.
        for (costPieceCount = 0; star < HeroDataConfig.HeroConfigDict[id].maxStar; star++)
        {
            var need = HeroStarDataConfig.HeroStarConfigDict[star].selfCardCount;
            if (costPieceCount + need > pieces)
            {
                break;
            }

            costPieceCount += need;
        }

        return star - from;
    }

    public HeroData UpHeroStar(int id)
    {
        var hero = RequireHero(id);
        var stars = GetHeroCanUpStarLv(id, out var cost);
        // With too few pieces the hero and the pieces stay as they are, yet the task update, with
        // 0 stars, and the power event still go out.
        if (stars > 0)
        {
            hero.star += stars;
            FrequentSaveData.instance.AddHeroPiece(id, -cost);
        }

        TaskUtils.UpdateValueAllService(TaskType.UpStarHero, stars);
        PowerChanged();
        return hero;
    }

    /// <summary>
    /// levelId is the next level to play, so its own chapter is unfinished: a next level in chapter
    /// 3 gives 2. Past the last level there is no row to look up, and the last chapter counts as
    /// complete.
    /// </summary>
    public int GetCompleteChapter() => Data.levelId > LevelDataConfig.LastLevel.id
        ? LevelDataConfig.LastLevel.chapter
        : LevelDataConfig.LevelConfigDict[Data.levelId].chapter - 1;

    public void InitPatchValue() => RequestSeed<SavePatch>("initHeroSavePatch", ApplySeed);

    // A new game asks for the seed here and again in LoadDone. The second helping is each starting hero's pieces.
    protected override void InitSaveData()
    {
        Data = new SaveData();
        InitPatchValue();
    }

    protected override void LoadDone()
    {
        // Brings the list to exactly BATTLE_MAX_TEAM teams: missing or null ones become empty, and
        // extra ones are dropped. GetTargetTeam can then index a team that was never filled.
        Data.battleHeroTeams =
            [.. Enumerable.Range(0, Config.BATTLE_MAX_TEAM).Select(i => Data.battleHeroTeams.ElementAtOrDefault(i) ?? [])];
        if (Data.heroPool.Count == 0)
        {
            InitPatchValue();
        }
    }

    /// <summary>
    /// Equipment types count from 1 and slots from 0, so type 1 sits in slot 0 and type 4 in the
    /// last of the EquipSlots.
    /// </summary>
    private static int SlotOf(BagSaveData.EquipData equip) => EquipmentDataConfig.EquipmentConfigDict[equip.configId].type - 1;

    private void PowerChanged()
    {
        SaveDelay();
        EventManager.OnPowerChanged.BroadCastEvent();
    }

    private void ApplySeed(SavePatch seed)
    {
        // The kind is tested first because GetPropertyCount throws on anything but an object.
        // Empty objects are skipped as well.
        foreach (var entry in seed.patchHeroData.Where(e => e.ValueKind == JsonValueKind.Object && e.GetPropertyCount() > 0))
        {
            // A count of 3 adds the hero once and then, through AddNewHero, two lots of pieces; a
            // count of 0 or less gives nothing.
            for (var left = entry.GetProperty("count").GetInt32(); left > 0; left--)
            {
                AddNewHero(entry.GetProperty("heroId").GetInt32());
            }
        }
    }

    public sealed class SaveData
    {
        public List<HeroData> heroPool = [];
        public List<List<int>> battleHeroTeams = [];
        public int selectTeamIdx;

        /// <summary>Every hero ever owned.</summary>
        public List<int> pictorials = [];

        /// <summary>The next level to play.</summary>
        public int levelId = 1;

        /// <summary>That level has not been lost yet.</summary>
        public bool isFirst = true;

        public bool IsAutoBattle;
        public int BattleTimeScale = 1;
    }

    public sealed class HeroData
    {
        public int id;
        public int level;
        public int star;

        /// <summary>Instance ids by equipment type minus one; 0 is an empty slot.</summary>
        public int[] equipments = new int[EquipSlots];

        // What a level reset gives back.
        public float costCoin;
        public float costExp;
        public float costMaterial;

        public bool isNew = true;
    }

    public sealed class SavePatch
    {
        /// <summary>
        /// Kept as raw JSON so that ApplySeed can pass over entries that are not heroes instead of
        /// failing on them.
        /// </summary>
        public required JsonElement[] patchHeroData { get; init; }
    }
}
