namespace Emberway.Playtest.Driver;

/// <summary>A player's hands in battle.</summary>
public static class Fighting
{
    private static BattleManager Battle => BattleManager.GetInstance();

    private static Checkerboard Board => Match3Manager.GetInstance().Checkerboard;

    extension(TestGame game)
    {
        public bool IsFighting => game.Run.Scene.FindActive<BattleManager>() is { IsGaming: true };

        public bool IsPlayersTurn => game.IsFighting && Board.WaitsForInput && Battle.SkillAniWaitTime == 0;

        /// <summary>From the campaign page, through the level's card and the team, to the first turn.</summary>
        public void EnterNextLevel()
        {
            game.Tap("UIVIEW_Main/battleBtn");
            game.Tap("UIPopup_LevelInfo/continueBtn");
            game.Tap("UIPopup_TeamConfig/battleBtn");
            game.WaitUntil(() => game.IsPlayersTurn);
        }

        /// <summary>Casts a skill if one is ready, and otherwise makes a move that the board offers.</summary>
        public void TakeTurn()
        {
            if (Battle.GetRoles(Camp.Us).Find(hero => hero.IsRageFull) is { } ready)
            {
                game.TapAt(ready.GetPosition());
            }
            else if (Board.GetIMatchInGuide() is ({ } first, { } second))
            {
                game.Drag(first.GemTrans.WorldPosition, second.GemTrans.WorldPosition, seconds: 0.1f);
            }
            else if (Enumerable.Range(0, Board.Row * Board.Column).Select(Board.GetGem).FirstOrDefault(gem => gem?.gemType > GemFactory.GemType.Normal) is { } special)
            {
                game.TapAt(special.GemTrans.WorldPosition);
            }

            game.Wait(seconds: 0.4f);
        }

        /// <summary>Plays by hand, unless auto battle is on, until the battle is over.</summary>
        public void FightToTheEnd(float seconds = 900)
        {
            for (var end = Time.RealElapsed + seconds; game.IsFighting; game.Step())
            {
                if (Time.RealElapsed > end)
                {
                    throw new PlaytestException($"The battle stalled in {Battle.State}, the board in {Board.CurStateType.Name}.");
                }

                if (game.IsPlayersTurn && !Battle.IsAutoBattle)
                {
                    game.TakeTurn();
                }
            }
        }
    }

    /// <summary>Puts those heroes into the team at that level, for a save that is being prepared.</summary>
    public static void FieldTeam(int level, params int[] heroIds)
    {
        var save = BattleSaveData.instance;
        foreach (var id in heroIds)
        {
            if (save.GetHeroData(id) is null)
            {
                save.AddNewHero(id);
            }

            var hero = save.RequireHero(id);
            var stars = HeroStarDataConfig.HeroStarConfigDict.Values;
            (hero.level, hero.star) = (level, Math.Max(hero.star, (stars.FirstOrDefault(row => row.maxLv >= level) ?? stars.Last()).star));
        }

        save.SetCurTeam([.. heroIds]);
    }
}
