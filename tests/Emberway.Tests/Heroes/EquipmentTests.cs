/*
 * Puts gear on heroes, trades it and strengthens it at the workbench, then checks the pieces, the
 * costs and the figures on screen. AtWorkbench builds the common scene: Cinder wears a fresh
 * shotgun and the enchant popup is open on it, with parts in cell0 and spare gear in the cells
 * after. Experience, parts and money are read back from the save singletons, in some tests after a
 * crash and restart to show that they were stored. Gear is tied to heroes by the ids in the hero's
 * equipments, where 0 is an empty slot.
 */
using CsCheck;
using Emberway.Playtest.Tour;
using static Emberway.Tests.Heroes.Crew;

namespace Emberway.Tests.Heroes;

public class EquipmentTests
{
    // Needs 150, 225, 300, 375 and 450 experience for its five levels.
    private const int Shotgun = 9;
    private const int NailBat = 1;
    private const int Bucket = 2;
    private const CurrencyType Parts = CurrencyType.WeaponAscensionMaterials;

    /// <summary>
    /// Slot 0 of a hero's equipments holds the weapon.
    /// </summary>
    private static BagSaveData.EquipData Weapon(int heroId = Cinder) =>
        BagSaveData.instance.RequireEquip(Hero(heroId).equipments[0]);

    private static TestGame AtWorkbench(float parts, Action? prepare = null)
    {
        var game = TestGame.AtMainView(prepare: () =>
        {
            EmptyTheBag();
            NewPiece(Shotgun, Cinder);
            Own(Parts, parts);
            Own(CurrencyType.Money, 50_000);
            // Runs last, so a test can add spares or override the parts and money set above.
            prepare?.Invoke();
        });
        game.OpenFirstHero();
        game.TapThrough("Weapon", "upgradeBtn");
        return game;
    }

    [Fact]
    public void The_wearers_card_in_the_gear_choice_is_lettered_large_enough_to_read()
    {
        using var game = TestGame.AtMainView(prepare: () =>
        {
            NewPiece(Shotgun);
            NewPiece(21, wearer: 102);
        });
        game.OpenFirstHero();
        game.TapThrough("autoEquipBtn", "Weapon", "exchangeBtn");
        foreach (var text in new[] { "levelText", "nameText" })
        {
            var label = game.FindAll($"UIPopup_EquipType/cardGroup/{text}").OfType<Label>().First();
            // Font size times the label's scale on screen: size 20 drawn at 0.8 gives 16, which
            // just passes. The limit of 15.9 leaves room for rounding.
            Assert.InRange(label.FontSize * label.WorldRect.Height / label.Height, 15.9f, 40);
        }
    }

    [Fact]
    public void Auto_equip_takes_the_best_for_the_colour_and_a_swap_trades_with_the_wearer()
    {
        using var game = TestGame.AtMainView(prepare: () =>
        {
            NewPiece(Shotgun);
            // The same weapon in red, so that colour alone decides which of the two is taken.
            NewPiece(Shotgun, color: ColorType.Red);
            NewPiece(21, wearer: 102);
        });
        game.OpenFirstHero();
        game.TapThrough("autoEquipBtn");
        Assert.Equal((int)ColorType.Red, Weapon().color);

        // The first cell offers the piece worn by hero 102. Taking it must hand Cinder's shotgun
        // over in exchange, so neither slot ends up empty.
        game.TapThrough("Weapon", "exchangeBtn", "UIPopup_EquipType/cell0/exchangeBtn");
        Assert.False(game.IsShowing(UIConst.UIPopup_ItemInfo));
        game.CrashOnceSaved();
        Assert.Equal((21, Shotgun), (Weapon().configId, Weapon(102).configId));

        game.OpenFirstHero();
        game.TapThrough("clearEquipBtn");
        Assert.Equal([0, 0, 0, 0], Hero().equipments);
    }

    [Fact]
    public void One_key_fill_takes_whole_parts_then_the_weakest_spares_and_the_result_is_saved_with_its_price()
    {
        using var game = AtWorkbench(parts: 1.5f, () =>
        {
            NewPiece(21);
            NewPiece(Bucket).exp = 40;
        });
        // With 1.5 parts only one whole part can be chosen, so the second tap adds nothing and the
        // cost stays at 1000.
        game.TapThrough("gridview/cell0", "gridview/cell0");
        Assert.Equal("1000", game.TextOf("costMoneyText"));
        game.TapThrough("oneKeyBtn", "UIPopup_EquipEnchant/confirmBtn");

        game.CrashOnceSaved();
        // The part gives 100 experience and the bucket 60, together 160, enough for the first
        // level at 150. At 10 money a point that costs 1600 of the 50,000, and half a part
        // remains.
        Assert.Equal((160, 0.5f, 48_400f), (Weapon().exp, Held(Parts), Held(CurrencyType.Money)));
        // The weaker spare was enough, so the bucket is gone and piece 21 is kept.
        Assert.Equal([Shotgun, 21], BagSaveData.instance.Data.Equips.Select(piece => piece.configId));
    }

    [Fact]
    public void A_choice_past_the_top_level_blocks_further_taps_and_stores_only_the_top_level()
    {
        using var game = AtWorkbench(parts: 5, () => NewPiece(NailBat).exp = 4000);
        // The bat alone carries more than the shotgun can take, so the tap on the parts that
        // follows must choose none.
        game.TapThrough("gridview/cell1", "gridview/cell0", "UIPopup_EquipEnchant/confirmBtn");

        // 150 + 225 + 300 + 375 + 450 = 1500 is the whole way to level 5; the surplus is dropped
        // and all five parts are still there.
        Assert.Equal((1500, 5f), (Weapon().exp, Held(Parts)));
        game.TapThrough("UIPopup_EquipEnchant/closeBtn");
        Assert.Equal("+5", game.TextOf("equipLevelText"));
        Assert.Null(game.Find("upgradeBtn"));
    }

    [Fact]
    public void Confirming_without_a_choice_or_without_the_money_does_nothing()
    {
        // One part costs 1000, so 999 is a single coin short.
        using var game = AtWorkbench(parts: 5, () => Own(CurrencyType.Money, 999));
        var powerChanges = 0;
        // Attached after the setup, so the gear put on there is not counted.
        EventManager.OnPowerChanged.AddEventHandler(() => powerChanges++);

        game.TapThrough("UIPopup_EquipEnchant/confirmBtn", "gridview/cell0", "UIPopup_EquipEnchant/confirmBtn",
            "cancelBtn");

        Assert.Equal((0, 0, 5f), (powerChanges, Weapon().exp, Held(Parts)));
        Assert.Equal("0", game.TextOf("costMoneyText"));
    }

    [Fact]
    public void The_details_and_the_workbench_agree_on_each_stat_or_say_which_figure_is_the_base()
    {
        using var game = TestGame.AtMainView(prepare: EmptyTheBag);
        var weapons = EquipmentDataConfig.EquipmentConfigDict.Values.Where(row => row.type == 1).Select(row => row.id).ToArray();
        // Zero is a choice of its own, since a plain range up to 3000 would hardly ever hit an
        // unused weapon.
        Gen.Select(Gen.Int[0, weapons.Length - 1], Gen.OneOf(Gen.Const(0), Gen.Int[1, 3000])).Sample((weapon, exp) =>
        {
            // A failed case leaves its popups open.
            foreach (var popup in UIManager.GetInstance().ShowingViews.OfType<UIPopupBase>().ToList())
            {
                // ToList made a copy, so hiding a popup cannot disturb the loop over the open
                // views.
                popup.HideUI();
            }

            game.Wait(0.5f);
            EmptyTheBag();
            // EmptyTheBag removes the pieces but not the hero's reference to one, so the slot is
            // cleared by hand.
            Hero().equipments[0] = 0;
            NewPiece(weapons[weapon], Cinder).exp = exp;
            var (figures, moment) = (new SameFigures(), new object());
            // Save data was changed behind the screens, so the hero page is left and entered again
            // before its figures are read.
            game.TapThrough("tabs/Camp");
            game.OpenFirstHero();
            game.TapThrough("Weapon");
            figures.Note(moment, "details", UIConst.UIPopup_ItemInfo, new Sight(game.Run.Scene));
            var details = Rows(game, UIConst.UIPopup_ItemInfo, "nameText", "valueText");
            // A weapon at its top level has no upgrade button, and then the details are the only
            // figures to note.
            if (game.Find("upgradeBtn") is { ActiveInScene: true })
            {
                game.TapThrough("upgradeBtn");
                figures.Note(moment, "workbench", UIConst.UIPopup_EquipEnchant, new Sight(game.Run.Scene));
                // The first row of the workbench has no counterpart in the details, so it is
                // skipped to line the stats up.
                var workbench = Rows(game, UIConst.UIPopup_EquipEnchant, "propertyName", "valueGroup/valueText").Skip(1);

                // Each stat has its unit on both.
                Assert.Equal(details.Select(row => row.Figure.EndsWith('%')), workbench.Select(row => row.Figure.EndsWith('%')));
            }

            Assert.Empty(figures.Problems);
        }, iter: 12, threads: 1);
    }

    [Fact]
    public void A_cost_that_the_player_cannot_pay_is_full_red_on_the_workbench_and_the_hero()
    {
        using var game = AtWorkbench(parts: 5, () => Own(CurrencyType.Money, 999));
        game.TapThrough("gridview/cell0");
        Assert.Equal(new Color(1, 0, 0), game.Get<Label>("costMoneyText").Color);

        game.TapThrough("UIPopup_EquipEnchant/closeBtn", "UIPopup_ItemInfo/closeBtn");
        Own(CurrencyType.Money, 0);
        // The money was taken away directly in the save data, so the hero popup is closed and
        // opened again to show its cost against an empty purse.
        game.TapThrough("UIPopup_HeroDetail/closeBtn");
        game.OpenFirstHero();
        Assert.Equal(new Color(1, 0, 0), game.Get<Label>("lvUpCostGroup/cash/text").Color);
    }

    /// <summary>
    /// Reads the visible stat rows in scene order. The two views name their labels differently, so
    /// the caller passes both paths.
    /// </summary>
    private static List<(string Caption, string Figure)> Rows(TestGame game, string view, string caption, string figure) =>
        [.. game.Find(view)!.Descendants().Where(node => node.Name is "property" && node.ActiveInScene)
            .Select(row => (row.Get<Label>(caption).Text, row.Get<Label>(figure).Text))];
}
