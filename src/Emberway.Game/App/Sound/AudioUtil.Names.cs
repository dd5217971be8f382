/*
 * Holds the sound names that callers hand to AudioUtil as audioName. They are lookup keys, not
 * texts for display: SoundManager searches for them in the database of the given category, and a
 * name it does not find there yields no sound, only a warning in the log. A value may therefore
 * change only together with its sound.
 */
namespace Emberway.Game.App;

public static partial class AudioUtil
{
    /// <summary>
    /// PlayBGM also compares this with the name of the playing clip, so clip and sound must share
    /// it for a repeated call to resume the track rather than restart it.
    /// </summary>
    public const string BGM_BUSINESS = "bgm_商业";
    public const string BGM_MAIN_VIEW = "bgm_外围";
    public const string BGM_BATTLE = "bgm_战斗";
    public const string GENERAL_OPEN_UI = "打开界面";
    public const string GENERAL_CLOSE_UI = "关闭界面";
    public const string GENERAL_OPEN_DOOR = "开门";
    public const string GENERAL_CLOSE_DOOR = "关门";
    public const string GENERAL_RECOVER = "冒险恢复";
    public const string GENERAL_READY_BATTLE = "准备战斗";
    public const string GENERAL_SUCCESSFUL = "胜利";
    public const string GENERAL_FAILED = "失败";
    public const string GENERAL_CAR = "开车";
    public const string GENERAL_CARD = "抽卡";
    public const string GENERAL_NEW_HERO = "新英雄";
    public const string GENERAL_CLICK = "点击";
    public const string GENERAL_WEAR = "穿装备";
    public const string GENERAL_DISARM = "脱装备";
    public const string GENERAL_AWARD = "获得奖励";
    public const string GENERAL_ENHANCE = "装备强化";
    public const string GENERAL_HERO_LV_UP = "角色升级";
    public const string GENERAL_BUY = "购买";
    public const string GENERAL_EVOLUTION = "进化";
    /// <summary>
    /// PlayOnce tells sounds apart by this text alone, whatever the category, so two constants with
    /// equal text would silence each other within a frame.
    /// </summary>
    public const string MATCH_SOUND_EXCHANGE = "互换棋子";
    public const string MATCH_SOUND_TIP = "提示";
    public const string MATCH_SOUND_ELIMINATE = "消除";
    public const string OTHER_SOUND_BULLET_HIT = "子弹命中";
    public const string OTHER_SOUND_BULLET_MISS = "子弹未命中";
    public const string OTHER_SOUND_SHOOT = "子弹射出";
    public const string OTHER_SOUND_DEAD = "怪物死亡";
    public const string OTHER_SOUND_BOOM = "手雷";
    public const string OTHER_SOUND_SKILL = "放技能";
    public const string OTHER_SOUND_FULL_ENERGY = "满怒气";
    public const string OTHER_SOUND_FOOTSTEP = "脚步声";
    public const string OTHER_SOUND_LIGHTNING_BOOM = "闪电手雷";
}
