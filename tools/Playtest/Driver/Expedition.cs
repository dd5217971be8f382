namespace Emberway.Playtest.Driver;

/// <summary>The steps that stories about the boss and the survival run have in common.</summary>
public static class Expedition
{
    /// <summary>Prepares a save: one top hero of each colour at that level, as the team, on fast auto battle.</summary>
    public static void HireVeterans(int level)
    {
        Fighting.FieldTeam(level, 1, 2, 3, 4, 5);
        var save = BattleSaveData.instance.Data;
        (save.IsAutoBattle, save.BattleTimeScale) = (true, 4);
    }

    extension(TestGame game)
    {
        public void OpenLair()
        {
            game.Tap("UIVIEW_Main/tabs/Adventure");
            game.Tap("btn_boss");
            game.WaitFor(UIConst.UIPopup_Boss);
        }

        public void OpenMaze()
        {
            game.Tap("UIVIEW_Main/tabs/Adventure");
            game.Tap("btn_survival");
            game.WaitFor(UIConst.UIPopup_Survival);
        }

        /// <summary>Taps a cell of the layer ahead.</summary>
        public void OpenCell(int gridIdx)
        {
            var map = game.Get<SurvivalGridView>("UIPopup_Survival/gridView");
            var ahead = SurvivalSaveData.instance.GetCurLayerId() + 1;
            var (index, _) = map.Items.Index()
                .First(cell => cell.Item.Config.LayerId == ahead && cell.Item.Config.GridIdx == gridIdx);
            game.Tap($"UIPopup_Survival/cell{index}/button");
            game.WaitFor(UIConst.UIPopup_SurvivalSelect);
        }

        /// <summary>From the popup of a fight cell into its battle.</summary>
        public void FightOpenCell()
        {
            game.Tap("UIPopup_SurvivalSelect/enemyBtn");
            game.Tap("UIPopup_TeamConfig/autoBtn");
            game.StartFight();
        }

        public void PickSupply(int slot = 0)
        {
            game.Tap($"UIPopup_SurvivalSupply/slot{slot}");
            game.Tap("UIPopup_SurvivalSupply/selectBtn");
            game.Wait(0.5f);
        }
    }

    /// <summary>The cells that the player may enter next.</summary>
    public static IEnumerable<SurvivalDataConfig.ParsedSurvivalConfig> CellsAhead()
    {
        var ahead = SurvivalSaveData.instance.GetCurLayerId() + 1;
        return Enumerable.Range(0, SurvivalGridView.CellsPerLayer).Where(place => SurvivalRun.CanEnter(ahead, place))
            .Select(place => SurvivalDataConfig.GetParsedSurvivalConfig(ahead, place))
            .Where(cell => cell.GridId != (int)SurvivalCellKind.None);
    }
}
