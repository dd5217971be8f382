/*
 * Shows the configured heroes in three sections by quality. Build makes empty sections and the
 * cell factory, Init sorts the heroes, and the first OnShow starts AddNextCell, which schedules
 * itself again until there are as many cells as heroes. _cells and _allHeroes run in parallel, and
 * both the refresh in OnShow and the index given to the detail popup rely on that, so the heroes
 * must not be reordered once cells exist.
 */
namespace Emberway.Game.Heroes;

/// <summary>The gallery: every hero there is, fully grown, and in shadow until first met.</summary>
public sealed class UIChildPictorial : IUIChild
{
    private readonly List<HeroCellBase> _cells = [];
    private List<HeroConfig> _allHeroes = [];
    private ScrollView scrollRect = null!;
    private Node contentS = null!, contentA = null!, contentB = null!;
    private Func<HeroCellBase> cellPrefab = null!;
    /// <summary>
    /// Turns true when the first showing starts the chain of AddNextCell, and stays true so that
    /// later showings do not start a second one.
    /// </summary>
    private bool _isFirstShow;

    public Node Build(float cardWidth)
    {
        cellPrefab = () => new HeroCellBase(cardWidth) { isPictorial = true };
        var sections = Column(gap: 14,
            Space(0, 4),
            Skin.Section("S级英雄", 660), Cards("contentS").As(out contentS),
            Skin.Section("A级英雄", 660), Cards("contentA").As(out contentA),
            Skin.Section("B级英雄", 660), Cards("contentB").As(out contentB),
            Space(0, 4));
        return Group("gallery", Skin.Well().Fill(),
            new ScrollView("scrollRect", sections).Fill(6).As(out scrollRect));

        static GridLayout Cards(string name) => Grid(columns: 4, gap: 12).Gathered(0, 1).Named(name);
    }

    /// <summary>
    /// Cells are appended in this order, so it also decides the order within a section: by colour,
    /// then from the highest id down.
    /// </summary>
    public void Init() => _allHeroes =
    [
        .. HeroDataConfig.HeroConfigDict.Values
            .OrderByDescending(hero => hero.quality).ThenBy(hero => hero.color).ThenByDescending(hero => hero.id),
    ];

    public void OnShow()
    {
        scrollRect.Progress = 0;
        // Zip stops at the cells built so far; the rest get their hero in AddNextCell.
        foreach (var (cell, hero) in _cells.Zip(_allHeroes))
        {
            cell.UpdatePictorialMask(hero);
        }

        if (!_isFirstShow)
        {
            _isFirstShow = true;
            AddNextCell();
        }
    }

    public void OnUpdate(float dt) { }

    public void OnHide() { }

    public void OnCellBtnCallback(int idx) =>
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_HeroDetail,
            new UIPopup_HeroDetail.HeroDetailUIData(_allHeroes.ConvertAll(hero => hero.id), idx, null,
                isPictorial: true));

    // One card a frame, so that opening the gallery never stalls.
    private void AddNextCell()
    {
        if (_cells.Count == _allHeroes.Count)
        {
            return;
        }

        // The number of cells built is the index of the next hero, so it must be read here and in
        // the callback below before the new cell is added.
        var hero = _allHeroes[_cells.Count];
        var section = (HeroQuality)hero.quality switch
        {
            HeroQuality.Normal => contentB,
            HeroQuality.Rare => contentA,
            _ => contentS,
        };
        var cell = section.Add(cellPrefab().Named($"hero{hero.id}"));
        cell.UpdateContentMaxLv(hero, _cells.Count, OnCellBtnCallback);
        _cells.Add(cell);
        Ticker.NextFrame(AddNextCell).OwnedBy(scrollRect);
    }
}
