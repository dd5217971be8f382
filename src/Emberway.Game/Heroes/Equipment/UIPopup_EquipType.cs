/*
 * Shows the worn piece above a list of candidates for the same slot. OnPageFill takes the hero,
 * slot and piece from the opener's data and fills both parts. A row's button puts its piece on the
 * hero by itself and then calls CellCallBack, which closes the popup and tells the opener.
 */
namespace Emberway.Game.Heroes;

/// <summary>What a hero wears in one slot, and everything that could go there instead.</summary>
public sealed class UIPopup_EquipType : UIPopupBase
{
    private EquipSummary showPanel = null!;
    private Node noEquipPanel = null!, _emptyNote = null!;
    private EquipTypeScrollView scrollView = null!;
    private EquipTypeUIData _uiData = null!;

    /// <summary>
    /// The piece is already on the hero when this runs. The popup closes without a redraw, as
    /// _uiData.EquipId is read-only and still names the piece worn before.
    /// </summary>
    public void CellCallBack(int equipId)
    {
        HideUI();
        _uiData.UICallback?.Invoke();
    }

    public void UpdateUI()
    {
        (showPanel.Active, noEquipPanel.Active) = (_uiData.EquipId != 0, _uiData.EquipId == 0);
        if (showPanel.Active)
        {
            showPanel.Show(Holdings.Equipment(_uiData.EquipId), _uiData.HeroId, isWorn: true);
        }

        // Candidates leaves out what this hero wears but keeps pieces on other heroes, the
        // strongest first.
        scrollView.UpdateData(Outfitting.Candidates(_uiData.HeroId, _uiData.EquipType)
            .Select(piece => new EquipTypeItemData(piece.id, _uiData.EquipType)));
        // Counts the view's items after the update, which spares a second run of the lazy query.
        _emptyNote.Active = scrollView.Items.Count == 0;
    }

    protected override Node Build() =>
        Skin.Sheet("更换装备", 710, 1080, HideUI,
            Skin.Section("当前装备", 620).Top(6),
            Skin.Card("current").Sized(626, 144).Top(52).With(
                new EquipSummary(textWidth: 440).As(out showPanel),
                Skin.Text("noEquipPanel", "未穿戴装备", TextStyle.Label with { Size = 26 }).Fill(20).As(out noEquipPanel)),
            Skin.Section("可更换", 620).Top(204),
            Skin.Well().Fill(0, 250, 0, 8),
            new EquipTypeScrollView("scrollView").Fill(0, 256, 0, 14).As(out scrollView),
            HeroSkin.EmptyNote("crate", "没有可更换的装备").At(0, -120).As(out _emptyNote));

    protected override void OnPageFill()
    {
        _uiData = RequireUIData<EquipTypeUIData>();
        // Rows read the hero's id from the context to work out power, so it is set before UpdateUI
        // fills them.
        scrollView.SetContext(_uiData.HeroId, CellCallBack);
        UpdateUI();
        scrollView.JumpTo(0, Alignment.Upper);
    }

    public sealed class EquipTypeUIData : UIContext
    {
        /// <summary>
        /// A null uiCallback is allowed: the popup then closes and tells no one.
        /// </summary>
        public EquipTypeUIData(int heroId, EquipType equipType, int equipId, Action? uiCallback) =>
            (HeroId, EquipType, EquipId, UICallback) = (heroId, equipType, equipId, uiCallback);

        public int HeroId { get; }
        public EquipType EquipType { get; }

        /// <summary>The piece worn now; 0 for an empty slot.</summary>
        public int EquipId { get; }
    }
}
