/*
 * Fills a popup with the current state of one role. OnPageStartShow takes the role from the UI
 * data, draws once what is read only at opening (colour, name, stars, base attack and defence) and
 * then calls UpdateRoleInfo for health, stat changes, skills and buffs. OnUpdate repeats that
 * second part on a timer. Both paths test IsRoleGone first and hide the popup instead of drawing.
 */
namespace Emberway.Game.Battle;

/// <summary>All about one role of the running battle, for as long as a finger rests on it.</summary>
public sealed partial class UITip_RoleInfo : UIPopupBase
{
    private const float RefreshSeconds = 0.5f;
    private const string RoundsColor = "#00C4FD";

    private Role _role = null!;
    private float _timer;

    private static TextManager Texts => TextManager.instance;

    /// <summary>
    /// The battle is tested first, so the role is not read once the battle has ended. Being
    /// destroyed counts only for an enemy; a destroyed role of the other camp keeps its tip until
    /// it is released.
    /// </summary>
    private bool IsRoleGone =>
        !BattleManager.GetInstance().IsGaming || _role.IsReleased || _role is { Camp: Camp.Enemy, IsDestroy: true };

    public override void OnUpdate()
    {
        if (IsRoleGone)
        {
            HideUI();
        }
        else if ((_timer += Time.RealDelta) > RefreshSeconds)
        {
            // The surplus is dropped, not carried over: with frames of 0.2 s the refresh comes at
            // 0.6 s, then at 1.2 s.
            _timer = 0;
            UpdateRoleInfo();
        }
    }

    public void UpdateRoleInfo()
    {
        hpText.Text = $"{Global.serializeNumber(_role.CurHp)}\n————\n{Global.serializeNumber(_role.OriginHp)}";
        ShowChange(atkAddText, _role.CurAtk - _role.OriginAtk);
        ShowChange(defAddText, _role.CurDef - _role.OriginDef);
        // The rage skill comes first. Entries with ID 0 must go before ShowSkill, because a
        // skill's name is looked up in the table by its ID.
        _skills.ShowEach(_role.TalentSkills.Prepend(_role.RageSkill).Where(skill => skill.ID != 0), SkillPanel, ShowSkill);

        // Only a duration of exactly 0 is left out. Negative ones pass, and ShowBuff words them as
        // permanent.
        var buffs = _role.Buffs.FindAll(buff => buff is { Icon: not ("" or SkillVisuals.None), DurationOfRounds: not 0 });
        buffParentGroup.Active = buffs.Count > 0;
        buffParentGroup.ShowEach(buffs, BuffLine, ShowBuff);
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        _role = RequireUIData<RoleInfoUIContext>().role;
        if (IsRoleGone)
        {
            HideUI();
            return;
        }

        ResourceUtil.GetGemSprite(GemType.Normal, _role.ColorType, picture => colorImg.Picture = picture);
        nameText.Text = $"{Texts.GetText(_role.Name)} {Captions.Level(_role.Level)}";
        starGroup.Show(_role.Star);
        (atkText.Text, defText.Text) = (Global.serializeNumber(_role.OriginAtk), Global.serializeNumber(_role.OriginDef));
        UpdateRoleInfo();
    }

    private static void ShowChange(Label label, int change) =>
        (label.Active, label.Text, label.Color) =
            (change != 0, (change > 0 ? "+" : "") + Global.serializeNumber(change), change > 0 ? Skin.Gain : Skin.Loss);

    private static void ShowBuff(Node line, BaseBuff buff)
    {
        var icon = line.Get<Image>("Image");
        ResourceUtil.GetUISprite(ResourceUtil.UIPathEnum.BuffIcon, buff.Icon, picture => icon.Picture = picture);
        line.Get<Label>("Text").Text = Captions.Aside(buff.Des, buff.DurationOfRounds < 0
            ? $"<color={RoundsColor}>{Texts.GetText("永久")}</color>"
            : Captions.PlainCaptioned("剩余回合", $"<color={RoundsColor}>{buff.CurRounds}</color>"));
    }

    private void ShowSkill(Node panel, SkillEntity skill)
    {
        // The tip is given a skill's level as " (LV:2)" in every language.
        panel.Get<Label>("head/skillNameText").Text = $"{Texts.GetText(skill.Name)} (LV:{skill.Level})";
        // Compared by reference, so only the panel of the rage skill itself shows rage.
        panel.Get<Label>("head/rageText").Text = skill == _role.RageSkill ? $"{_role.CurRage}/{_role.OriginRage}" : "";
        panel.Get<Label>("skillDesText").Text = skill.Des;
    }

    public sealed class RoleInfoUIContext(Role role) : UIContext
    {
        public Role role { get; } = role;
    }
}
