/*
 * Requests every prefab, gem look, effect and sound for the coming battle and calls back once,
 * after the last answer. Start walks from heroes and enemies to their skills, then to effects and
 * buffs, and each request goes through Counted, which raises _loadCount before asking and lowers
 * it on arrival. The battle's type, boss and enemy teams must be set on BattleManager beforehand.
 * An instance serves for one Start, since its count ends at zero.
 */
namespace Emberway.Game.App;

/// <summary>Fills the caches of <see cref="AssetsUtils"/> with all that the coming battle can show or play.</summary>
internal sealed class BattlePreload(Action callback)
{
    /// <summary>
    /// The configs write this in place of a name when there is no effect or sound.
    /// </summary>
    private const string None = "0";

    // The preload itself counts as one, so that an answer given inside its request cannot end it early.
    private int _loadCount = 1;

    public void Start()
    {
        LoadTemplate(AssetsUtils.FLASH_PREFAB_PATH);
        foreach (var address in AssetsUtils.GEM_PREFAB_PATH.Values)
        {
            LoadTemplate(address);
        }

        LoadTemplate(AssetsUtils.SKILL_EFFECT_PERFORMANCE);
        // Gem looks outlast ClearBattleRes, so rigs already in the cache mean that an earlier
        // preload asked for them.
        if (AssetsUtils.GemRigDict.Count == 0)
        {
            LoadGemLooks();
        }

        foreach (var (animation, size) in EnemyFigures())
        {
            // Warming is outside the count: nothing here waits for an answer from it.
            Run.Current.Assets.WarmRig(ResourceUtil.GetRoleStandSkeletonPath(animation), size);
        }

        // A skill id of 0 means none: most enemies have no rage skill.
        foreach (var skillId in TeamSkills().Concat(EnemySkills()).Where(id => id != 0))
        {
            LoadSkillRes(skillId);
        }

        // Gives up the preload's own share of the count. If all answers came at once, the count
        // goes from 1 to 0 here and the callback runs inside Start.
        CountDown();
    }

    /// <summary>
    /// Heroes may share skills, and repeats are let through because LoadOnce asks only once for
    /// each asset.
    /// </summary>
    private static IEnumerable<int> TeamSkills()
    {
        var team = BattleManager.GetInstance().BattleType == BattleType.Survival
            ? SurvivalSaveData.instance.Data.heroTeam
            : BattleSaveData.instance.GetCurTeam();
        return team.SelectMany(id => SkillsOf(HeroDataConfig.HeroConfigDict[id]));
    }

    private static IEnumerable<int> EnemySkills() => Enemies().SelectMany(SkillsOf);

    private static IEnumerable<EnemyConfig> Enemies()
    {
        var battle = BattleManager.GetInstance();
        // A boss battle has just the one enemy and ignores the formations. Otherwise an enemy in
        // several waves is taken once.
        var enemies = battle.BattleType == BattleType.Boss
            ? [battle.BossId]
            : battle.EnemyTeams.SelectMany(id => EnemyFormationDataConfig.EnemyFormationConfigDict[id].enemyIds).Distinct();
        return enemies.Select(id => EnemyDataConfig.EnemyConfigDict[id]);
    }

    /// <summary>Each enemy's figure, at the size it is drawn at; a boss's fits its frame and is made at the window's scale.</summary>
    private static IEnumerable<(string Animation, float Size)> EnemyFigures()
    {
        var battle = BattleManager.GetInstance();
        if (battle.BattleType == BattleType.Boss)
        {
            return [(Enemy.FigureOf(EnemyDataConfig.EnemyConfigDict[battle.BossId].animation, battle.BossColor), 1)];
        }

        // The lists enemyIds, colors and widths run in parallel, so index i must exist in all
        // three. Distinct compares figure and width together: the same figure at two widths is
        // warmed twice, at the same width once.
        return battle.EnemyTeams.Select(id => EnemyFormationDataConfig.EnemyFormationConfigDict[id])
            .SelectMany(wave => wave.enemyIds.Select((id, i) =>
                (Animation: Enemy.FigureOf(EnemyDataConfig.EnemyConfigDict[id].animation, (ColorType)wave.colors[i]), Width: wave.widths[i])))
            .Distinct()
            .Select(figure => (figure.Animation, EnemyView.LargestFigure(
                figure.Width * battle.UnitEnemyPanelWidth, Enemy.StandScale(figure.Width), DrawingWidth(figure.Animation))));
    }

    /// <summary>
    /// A rig that the store does not give counts as 0 wide.
    /// </summary>
    private static float DrawingWidth(string animation) =>
        Run.Current.Assets.Get<RigData>(ResourceUtil.GetRoleStandSkeletonPath(animation))?.Size.X ?? 0;

    /// <summary>
    /// The rage skill may be 0 here; Start filters that out.
    /// </summary>
    private static IEnumerable<int> SkillsOf(RoleConfig role) => role.talentSkillId.Prepend(role.rageSkillId);

    private void LoadTemplate(string address) =>
        LoadOnce(AssetsUtils.BattlePrefabDict, address, done => AssetsUtils.LoadTemplate(address, done));

    private void LoadGemLooks()
    {
        // Each kind is paired with each colour, so three kinds and five colours would make fifteen
        // requests.
        foreach (var gem in Enum.GetValues<GemType>().Where(gem => gem != GemType.Default))
        {
            foreach (var color in Enum.GetValues<ColorType>().Where(color => color != ColorType.Default))
            {
                LoadGemLook(gem, color);
            }
        }
    }

    /// <summary>
    /// The rig is preferred, and a picture is asked for only when there is no rig, so a pair ends
    /// up in at most one of the two caches.
    /// </summary>
    private void LoadGemLook(GemType gem, ColorType color) => ResourceUtil.GetGemRig(gem, color, Counted<RigData>(rig =>
    {
        if (rig is not null)
        {
            AssetsUtils.GemRigDict[(gem, color)] = rig;
            return;
        }

        // This request is counted before the rig's own answer is counted off. If the rig was the
        // last one open, the count goes from 1 to 2, back to 1, and reaches 0 only with the
        // picture.
        ResourceUtil.GetGemSprite(gem, color, Counted<Picture>(picture =>
        {
            if (picture is not null)
            {
                AssetsUtils.GemSpriteDict[(gem, color)] = picture;
            }
        }));
    }));

    /// <summary>
    /// A skill, effect or buff id missing from its config throws, and the preload then never calls
    /// back.
    /// </summary>
    private void LoadSkillRes(int skillId)
    {
        foreach (var effectId in SkillDataConfig.SkillConfigDict[skillId].effectIds)
        {
            var effect = SkillEffectDataConfig.SkillEffectConfigDict[effectId];
            LoadEffect(effect.effectStartName);
            LoadEffect(effect.effectRunningName);
            LoadEffect(effect.effectEndName);
            LoadVoice(effect.sound, ResourceUtil.GetSkillVoice);
            foreach (var buff in effect.buffs.Select(id => BuffDataConfig.BuffConfigDict[id]))
            {
                LoadVoice(buff.sound, ResourceUtil.GetBuffVoice);
                LoadEffect(buff.performance);
            }
        }
    }

    /// <summary>
    /// One name can stand for a particle or a rig, and the index built by AssetsUtils.InitAssets
    /// decides which.
    /// </summary>
    private void LoadEffect(string name)
    {
        if (name == None)
        {
            return;
        }

        if (AssetsUtils.IsHaveParticle(name))
        {
            var address = ResourceUtil.GetSkillPerformanceParticlePath(name);
            // Particles are cached under their full address but rigs under the bare name, so
            // readers must use the matching key.
            LoadOnce(AssetsUtils.BattleParticleDict, address, done => ResourceUtil.GetParticlePrefab(address, done));
        }
        else
        {
            LoadOnce(AssetsUtils.BattleRigDict, name, done => ResourceUtil.GetSkillEffectPerformance(name, done));
        }
    }

    /// <summary>
    /// Skill and buff sounds share one cache keyed by bare name, so a name already requested by
    /// either is not loaded again.
    /// </summary>
    private void LoadVoice(string? name, Action<string, Action<AudioClip?>> load)
    {
        if (name is not (null or "" or None))
        {
            LoadOnce(AssetsUtils.BattleAudioClipDict, name, done => load(name, done));
        }
    }

    // The empty entry keeps the next skill that shares the asset from asking for it again.
    private void LoadOnce<T>(Dictionary<string, T?> cache, string key, Action<Action<T?>> request) where T : class
    {
        if (cache.TryAdd(key, null))
        {
            // If the asset does not exist, the null that arrives replaces the null already there,
            // and the entry stays as a known absence.
            request(Counted<T>(asset => cache[key] = asset));
        }
    }

    /// <summary>
    /// Wraps a handler so that its answer is counted. The returned action must be called exactly
    /// once: a missing call leaves the preload waiting for ever, and a second would end it too
    /// soon.
    /// </summary>
    private Action<T?> Counted<T>(Action<T?> arrived) where T : class
    {
        // This runs while the request's arguments are being made, so the count is up before even
        // an immediate answer.
        _loadCount++;
        return asset =>
        {
            // Rigs take longest to prepare; starting now has them ready when they are first shown.
            (asset as RigData)?.Warm();
            // The handler comes before the countdown, so the asset is in its cache when the
            // callback runs, and any further request it makes is already counted.
            arrived(asset);
            CountDown();
        };
    }

    private void CountDown()
    {
        // Zero is reached only after Start has made all its requests and each has been answered.
        if (--_loadCount == 0)
        {
            callback();
        }
    }
}
