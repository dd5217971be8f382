/*
 * Passes load requests on to the current run's asset store and keeps what a battle needs in caches
 * that belong to the run. InitAssets has to come first, because IsHaveParticle and IsHaveGemRig
 * answer from the name sets it builds and say false while these are empty. LoadBattleAssets then
 * fills the caches through BattlePreload, and ClearBattleRes empties those that depend on the
 * skills in play, leaving prefabs and gem looks for the next battle.
 */
namespace Emberway.Game.App;

/// <summary>The doorway to the asset store, and the caches that a battle reads. A cached null is a known absence.</summary>
public static class AssetsUtils
{
    public const string FLASH_PREFAB_PATH = "Assets/AssetsBundle/Match3/flash_new.prefab";
    public const string SKILL_EFFECT_PERFORMANCE = "Assets/AssetsBundle/Battle/SkillEffect/skillEffectPerformance.prefab";

    /// <summary>
    /// BattlePreload uses only the addresses, and these, not the short names, are the keys in
    /// BattlePrefabDict.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> GEM_PREFAB_PATH = new OrderedDictionary<string, string>
    {
        ["BoomGem"] = "Assets/AssetsBundle/Match3/GemPrefabs/BoomGem.prefab",
        ["ColorGem"] = "Assets/AssetsBundle/Match3/GemPrefabs/ColorGem.prefab",
        ["SameColorGem"] = "Assets/AssetsBundle/Match3/GemPrefabs/SameColorGem.prefab",
    };

    /// <summary>
    /// These properties return the live caches, so a caller's change is seen by everyone. While a
    /// preload runs, a null may also mean that the asset was asked for and has not arrived.
    /// </summary>
    public static Dictionary<string, Template?> BattlePrefabDict => State.Prefabs;
    /// <summary>
    /// The gem caches hold no nulls: a pair found here has a rig, and one without may have a
    /// picture in GemSpriteDict.
    /// </summary>
    public static Dictionary<(GemType, ColorType), RigData> GemRigDict => State.GemRigs;
    public static Dictionary<(GemType, ColorType), Picture> GemSpriteDict => State.GemSprites;
    public static Dictionary<string, AudioClip?> BattleAudioClipDict => State.Voices;
    public static Dictionary<string, ParticleData?> BattleParticleDict => State.Particles;
    public static Dictionary<string, RigData?> BattleRigDict => State.Rigs;

    private static Caches State => Run.State<Caches>();

    public static LoadHandle LoadAsset<T>(string assetPath, Action<T?> callback) where T : class, IAsset<T> =>
        Run.Current.Assets.Load(assetPath, callback);

    public static LoadHandle LoadTemplate(string assetPath, Action<Template?> callback) =>
        Run.Current.Assets.LoadTemplate(assetPath, callback);

    /// <summary>A scene is always added to what is there, and is active at once.</summary>
    public static LoadHandle LoadScene(string scenePath) => Run.Current.Assets.LoadScene(scenePath);

    /// <summary>Indexes the addresses whose presence decides between two kinds of visual.</summary>
    public static void InitAssets()
    {
        // The sets are snapshots, so names that the store gains later are unknown until this runs
        // again.
        State.ParticleKeys = NamesBelow("Battle/SkillEffect/Particles");
        State.UiKeys = NamesBelow("UI/Prefabs");
        State.GemRigKeys = NamesBelow("Match3/Rigs");
    }

    /// <summary>
    /// The key is first made into a full path and then into the store's form of name, since the set
    /// holds names in that form. LoadEffect in BattlePreload relies on the answer to choose between
    /// particle and rig.
    /// </summary>
    public static bool IsHaveParticle(string key) =>
        State.ParticleKeys.Contains(AssetLibrary.NameOf(ResourceUtil.GetSkillPerformanceParticlePath(key)));

    /// <summary>
    /// Here the key is already a path, so it needs only the last conversion.
    /// </summary>
    public static bool IsHaveGemRig(string key) => State.GemRigKeys.Contains(AssetLibrary.NameOf(key));

    /// <summary>Calls back once all has arrived, which is inside the call if nothing needed loading.</summary>
    public static void LoadBattleAssets(Action callback) => new BattlePreload(callback).Start();

    /// <summary>
    /// Call this when no preload is under way, because an asset that arrives later writes its entry
    /// back.
    /// </summary>
    public static void ClearBattleRes()
    {
        BattleAudioClipDict.Clear();
        BattleParticleDict.Clear();
        BattleRigDict.Clear();
    }

    /// <summary>
    /// The comparison is ordinal, so case must match exactly.
    /// </summary>
    private static HashSet<string> NamesBelow(string folder) =>
        [.. Run.Current.Assets.Names.Where(name => name.StartsWith(folder, StringComparison.Ordinal))];

    /// <summary>
    /// Held as one state object of the run, so that all the caches begin and end together.
    /// </summary>
    private sealed class Caches
    {
        public Dictionary<string, Template?> Prefabs { get; } = [];
        public Dictionary<(GemType, ColorType), RigData> GemRigs { get; } = [];
        public Dictionary<(GemType, ColorType), Picture> GemSprites { get; } = [];
        public Dictionary<string, AudioClip?> Voices { get; } = [];
        public Dictionary<string, ParticleData?> Particles { get; } = [];
        public Dictionary<string, RigData?> Rigs { get; } = [];
        public HashSet<string> ParticleKeys { get; set; } = [];
        public HashSet<string> UiKeys { get; set; } = [];
        public HashSet<string> GemRigKeys { get; set; } = [];
    }
}
