namespace Emberway.Game.Heroes;

/// <summary>A hero card that can be tapped: in a list of owned heroes, or in the gallery.</summary>
public class HeroCellBase : RecycledCell<HeroItemData, HeroCellContext>
{
    private const int PicturesPerCard = 4;

    private readonly Node pictorialMask;
    private int _pictorialIdx;
    private Action<int>? _pictorialCallback;
    private int _loadingCounter;

    public HeroCellBase(float width = HeroCard.DrawnWidth)
    {
        cardGroup = new HeroCard(width).Hidden().With(
            new Box("pictorialMask", Skin.Night.WithAlpha(0.66f), radius: 14).Fill(2).Hidden().As(out pictorialMask)
                .With(Skin.Icon("lock", "lock", 52).At(0, 14)));
        this.Sized(width, width * HeroCard.DrawnHeight / HeroCard.DrawnWidth)
            .With(Skin.Tappable("button", ClickMeCallback).Fill().With(cardGroup));
    }

    public bool isPictorial { get; init; }
    public HeroItemData? ItemData { get; private set; }

    /// <summary>The hero shown; none on an empty card.</summary>
    public BattleSaveData.HeroData? SaveData { get; private set; }

    protected HeroCard cardGroup { get; }

    public override void UpdateContent(HeroItemData itemData)
    {
        // A card that is only brought up to date stays in view, or every tap would make the whole grid blink.
        cardGroup.Active &= SaveData?.id == itemData.SaveId;
        ItemData = itemData;
        SaveData = itemData.SaveId == 0 ? null : Holdings.Hero(itemData.SaveId);
        if (SaveData is { } hero)
        {
            _loadingCounter += PicturesPerCard;
            cardGroup.Show(hero.Config, $"{hero.level}", hero.star, LoadingCounterLogic);
        }
    }

    /// <summary>Shows a hero of the gallery, fully grown.</summary>
    public void UpdateContentMaxLv(HeroConfig config, int idx, Action<int> callback)
    {
        (_pictorialIdx, _pictorialCallback) = (idx, callback);
        cardGroup.Active = true;
        cardGroup.Show(config, $"{HeroGrowth.LevelCap(config.maxStar)}", config.maxStar);
        UpdatePictorialMask(config);
    }

    public void UpdatePictorialMask(HeroConfig config)
    {
        pictorialMask.Active = !BattleSaveData.instance.Data.pictorials.Contains(config.id);
        cardGroup.BlankTint = Color.White;
    }

    public void UpdateStars(int star) => cardGroup.ShowStars(star);

    public virtual void ClickMeCallback()
    {
        if (isPictorial)
        {
            _pictorialCallback?.Invoke(_pictorialIdx);
        }
        else
        {
            ShowDetail();
        }
    }

    protected void ShowDetail()
    {
        if (SaveData is not null)
        {
            List<int> heroIds = [.. Context.ItemDataList.Select(item => item.SaveId)];
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_HeroDetail,
                new UIPopup_HeroDetail.HeroDetailUIData(heroIds, ItemData!.Index, Context.CallBack, isPictorial: false));
        }
    }

    // The card stays hidden until its last picture is there, so it never shows half of two heroes.
    private void LoadingCounterLogic() => cardGroup.Active |= --_loadingCounter == 0 && SaveData is not null;
}
