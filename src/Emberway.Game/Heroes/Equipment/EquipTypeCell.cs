namespace Emberway.Game.Heroes;

public sealed record EquipTypeItemData(int EquipId, EquipType EquipType);

public sealed class EquipTypeContext : BaseScrollContext
{
    public int HeroId { get; set; }
    public Action<int>? CellCallBack { get; set; }
}

public sealed class EquipTypeScrollView(string name)
    : BaseVirtualScrollView<EquipTypeItemData, EquipTypeContext>(name, () => new EquipTypeCell())
{
    public void SetContext(int heroId, Action<int> cellCallBack) =>
        (Context.HeroId, Context.CellCallBack) = (heroId, cellCallBack);
}

/// <summary>A piece that a hero could change to, with the card of whoever wears it now.</summary>
public sealed class EquipTypeCell : RecycledCell<EquipTypeItemData, EquipTypeContext>
{
    private readonly EquipSummary _summary;
    private readonly HeroCard heroGo;
    private EquipTypeItemData _itemData = null!;

    public EquipTypeCell() =>
        this.Sized(626, 144).With(
            // Darker than other rows, so that the quality colours of the names can be read.
            Skin.Card().Fill().Set(card => card.Color = new Color(0.62f, 0.62f, 0.66f)),
            // The name ends clear of the wearer's card and the rank badge that stands out of its corner.
            new EquipSummary(textWidth: 196).As(out _summary),
            new HeroCard(100).At(92, 2).As(out heroGo),
            Skin.Button("exchangeBtn", "更换", BtnCallBack, Tone.Secondary, 150, 76).Right(14, 2));

    public override void UpdateContent(EquipTypeItemData itemData)
    {
        _itemData = itemData;
        var piece = Holdings.Equipment(itemData.EquipId);
        _summary.Show(piece, Context.HeroId, isWorn: false);
        heroGo.Active = piece.useHeroId != 0;
        if (heroGo.Active)
        {
            var wearer = Holdings.Hero(piece.useHeroId);
            heroGo.Show(wearer.Config, $"LV.{wearer.level}", wearer.star);
        }
    }

    public void BtnCallBack()
    {
        BattleSaveData.instance.PutOnEquip(Context.HeroId, _itemData.EquipId);
        AudioUtil.Play(AudioUtil.SoundCategory.General, "穿装备");
        UpdateContent(_itemData);
        Context.CellCallBack?.Invoke(_itemData.EquipId);
    }
}
