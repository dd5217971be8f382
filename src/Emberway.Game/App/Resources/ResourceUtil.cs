/*
 * Turns names, numbers and enumeration values into asset addresses and passes them to AssetsUtils,
 * which answers through the callback. The picture and voice getters supply only the middle of an
 * address, and the private helpers Sprite, Voice and EffectRig add the root and the extension. The
 * two methods that return a path give it complete, as GetParticlePrefab expects it, since that one
 * passes its argument on untouched. Effect rigs and quality marks have a substitute picture or
 * rig, while gem rigs are looked up before they are loaded.
 */
using System.Globalization;

namespace Emberway.Game.App;

/// <summary>Where each kind of art, sound and screen lives. Every loader answers later, with the asset or with null.</summary>
public static partial class ResourceUtil
{
    /// <summary>
    /// Goes in front exactly once, in the method that completes the address, so the folder
    /// constants below must stay without it.
    /// </summary>
    private const string Root = AssetLibrary.AddressPrefix;
    private const string HeadIcons = "Battle/RoleHeadIcons/";
    private const string HeroCard = "Battle/HeroCard/";
    private const string ShortCard = "UI/Images/HeroBgShort/";
    private const string DefaultParticle = "activationPerformance_9999";

    /// <summary>A text is used as it is; a number or an enumeration value is written in decimal.</summary>
    public static void GetUISprite(UIPathEnum pathEnum, object value, Action<Picture?> callback) =>
        Sprite(PathDict[pathEnum] + (value as string ?? $"{Convert.ToInt32(value, CultureInfo.InvariantCulture)}"), callback);

    public static void LoadUIAsync(string uiName, Action<Template?> callback) =>
        AssetsUtils.LoadTemplate($"{Root}UI/Prefabs/{uiName}.prefab", callback);

    /// <summary>
    /// The D format writes the number of the enumeration value, not its name: a colour of value 3
    /// gives zidan_3. Members may therefore be renamed freely, but a changed number points to
    /// another file. The other getters that take a colour rely on the same rule.
    /// </summary>
    public static void GetBulletSprite(ColorType colorType, Action<Picture?> callback) =>
        Sprite($"Battle/Bullets/zidan_{colorType:D}", callback);

    /// <summary>
    /// The suffix goes between name and extension, so fileName must come without one: "a" gives
    /// a.png, or a_s.png when small.
    /// </summary>
    public static void GetRoleHeadSprite(string fileName, Action<Picture?> callback, bool isSmall = false) =>
        Sprite(HeadIcons + fileName + (isSmall ? "_s" : ""), callback);

    /// <summary>
    /// Shares the folder of the head icons and differs only by suffix, with the size before the c:
    /// "a" gives a_c, or a_s_c when small.
    /// </summary>
    public static void GetRecruitSprite(string fileName, Action<Picture?> callback, bool isSmall = false) =>
        Sprite(HeadIcons + fileName + (isSmall ? "_s_c" : "_c"), callback);

    /// <summary>All heroes share one voice.</summary>
    public static void GetHeroVoice(string fileName, Action<AudioClip?> callback) => Voice("HeroVoices/error", callback);

    public static void GetSkillVoice(string fileName, Action<AudioClip?> callback) => Voice("SkillVoices/" + fileName, callback);

    public static void GetBuffVoice(string fileName, Action<AudioClip?> callback) => Voice("BuffVoices/" + fileName, callback);

    public static void GetJskBgSprite(ColorType colorType, Action<Picture?> callback) =>
        Sprite($"{HeroCard}jsk_{colorType:D}bg", callback);

    public static void GetJskSprite(ColorType colorType, Action<Picture?> callback) =>
        Sprite($"{HeroCard}jsk_{colorType:D}", callback);

    public static void GetRecruitBgSprite(ColorType colorType, Action<Picture?> callback) =>
        Sprite($"{HeroCard}recruitBg_{colorType:D}", callback);

    public static void GetJskShortBgSprite(ColorType colorType, Action<Picture?> callback) =>
        Sprite($"{ShortCard}bg_short_{colorType:D}", callback);

    public static void GetJskShortSprite(ColorType colorType, Action<Picture?> callback) =>
        Sprite($"{ShortCard}jks_short_{colorType:D}", callback);

    public static void GetJskNoNameSprite(ColorType colorType, Action<Picture?> callback) =>
        Sprite($"{ShortCard}jksNoName_{colorType:D}", callback);

    public static void GetFrameSprite(ColorType colorType, Action<Picture?> callback) =>
        Sprite($"UI/Images/FrameBg/bg_{colorType:D}", callback);

    public static void GetBattleBg(string fileName, Action<Picture?> callback) =>
        Sprite("Battle/BackGrounds/" + fileName, callback);

    /// <summary>
    /// The name serves twice, as folder and as start of the file name: "a" gives
    /// Battle/RoleStands/a/a_SkeletonData.asset below the root.
    /// </summary>
    public static string GetRoleStandSkeletonPath(string name) => $"{Root}Battle/RoleStands/{name}/{name}_SkeletonData.asset";

    public static void GetRoleStandSkeleton(string name, Action<RigData?> callback) =>
        AssetsUtils.LoadAsset(GetRoleStandSkeletonPath(name), callback);

    public static void GetRoleStandSprite(string fileName, Action<Picture?> callback) =>
        Sprite("Battle/RoleStands/" + fileName, callback);

    /// <summary>
    /// Quality 3 gives Battle/HeroCard/quality_3, while 0 is diverted by QualityMark to
    /// Battle/HeroCard/piece.
    /// </summary>
    public static void GetHeroQualitySprite(int configQuality, Action<Picture?> callback) =>
        QualityMark(HeroCard + "quality_", configQuality, callback);

    public static void GetRecruitQualitySprite(int configQuality, Action<Picture?> callback) =>
        QualityMark(HeroCard + "RecruitQuality_", configQuality, callback);

    /// <summary>
    /// Takes its prefix from the shared table, so a change to ShowHeroBg there moves these pictures
    /// too. Quality 0 still leads to the piece in the HeroCard folder, outside the table's path.
    /// </summary>
    public static void GetHeroQualityBgSprite(int configQuality, Action<Picture?> callback) =>
        QualityMark(PathDict[UIPathEnum.ShowHeroBg], configQuality, callback);

    public static void GetHeroStar(int star, Action<Picture?> callback) => Sprite($"UI/Images/HeroDetail/star{star}", callback);

    /// <summary>The one loader that may answer inside the call: with null, for a gem that has no rig.</summary>
    public static void GetGemRig(GemType gemType, ColorType colorType, Action<RigData?> callback)
    {
        // The colour picks the folder and the gem type the file: colour 2 and type 1 give
        // gem_2/skeleton_1.asset.
        var address = $"{Root}Match3/Rigs/Gems/gem_{colorType:D}/skeleton_{gemType:D}.asset";
        // Asked before loading, so that a gem without a rig is an ordinary case and no load is
        // begun for it.
        if (AssetsUtils.IsHaveGemRig(address))
        {
            AssetsUtils.LoadAsset(address, callback);
        }
        else
        {
            // Runs before GetGemRig returns, so a caller must have ready whatever its callback
            // uses before it makes the call.
            callback(null);
        }
    }

    public static void GetGemSprite(GemType gemType, ColorType colorType, Action<Picture?> callback) =>
        Sprite($"Match3/GemImages/grid_{colorType:D}_{gemType:D}", callback);

    /// <summary>
    /// Null and the empty string both select the default particle, so the result always names a
    /// file. It is a complete address that can go straight to GetParticlePrefab.
    /// </summary>
    public static string GetSkillPerformanceParticlePath(string? effectName) =>
        $"{Root}Battle/SkillEffect/Particles/{(string.IsNullOrEmpty(effectName) ? DefaultParticle : effectName)}.prefab";

    public static void GetParticlePrefab(string path, Action<ParticleData?> callback) => AssetsUtils.LoadAsset(path, callback);

    /// <summary>
    /// Tries the named rig first and asks for the common hit effect only once the answer is null,
    /// so a missing rig costs a second load. The callback hears nothing of the first failure, but
    /// it still gets null if the common rig is missing too.
    /// </summary>
    public static void GetSkillEffectPerformance(string docName, Action<RigData?> callback) => EffectRig(docName, rig =>
    {
        if (rig is null)
        {
            EffectRig("hitPerformance_9999", callback);
        }
        else
        {
            callback(rig);
        }
    });

    /// <summary>
    /// Here the name is only the folder, and the file in it is called skeletonData for each effect,
    /// unlike the role stands, which repeat the name in the file.
    /// </summary>
    private static void EffectRig(string name, Action<RigData?> callback) =>
        AssetsUtils.LoadAsset($"{Root}Battle/SkillEffect/Rigs/{name}/skeletonData.asset", callback);

    // Quality 0 stands for a hero's pieces.
    private static void QualityMark(string prefix, int quality, Action<Picture?> callback) =>
        Sprite(quality == 0 ? HeroCard + "piece" : prefix + quality, callback);

    /// <summary>
    /// Expects a name relative to the root and without extension; a full address from one of the
    /// path methods would get both twice.
    /// </summary>
    private static void Sprite(string name, Action<Picture?> callback) => AssetsUtils.LoadAsset($"{Root}{name}.png", callback);

    private static void Voice(string name, Action<AudioClip?> callback) =>
        AssetsUtils.LoadAsset($"{Root}Battle/Audios/{name}.mp3", callback);
}
