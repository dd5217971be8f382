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

        /// <summary>From the choice of the team into its battle.</summary>
        public void StartFight()
        {
            game.Tap("UIPopup_TeamConfig/battleBtn");
            game.WaitUntil(() => game.IsFighting);
        }

        /// <summary>From the campaign page, through the level's card and the team, into the battle.</summary>
        public void StartNextLevel()
        {
            game.Tap("UIVIEW_Main/battleBtn");
            game.Tap("UIPopup_LevelInfo/continueBtn");
            game.StartFight();
        }

        /// <summary>Starts the next level and waits for the first turn.</summary>
        public void EnterNextLevel()
        {
            game.StartNextLevel();

            // Fast auto battle can take each turn within the frame that offers it.
            game.WaitUntil(() => game.IsPlayersTurn || (game.IsFighting && Battle.IsAutoBattle));
        }

        /// <summary>Makes the first move that the board offers, if it waits for one.</summary>
        public void SwapAnyMatch()
        {
            if (!game.IsFighting || !Board.WaitsForInput || Board.GetIMatchInGuide() is not ({ } first, { } second))
            {
                return;
            }

            // A special gem goes off when another is dragged onto it, not the other way round.
            var (from, to) = first is SpecialGem ? (second, first) : (first, second);
            game.Drag(from.GemTrans.WorldPosition, to.GemTrans.WorldPosition, seconds: 0.1f);
        }

        /// <summary>Casts a skill if one is ready, and otherwise makes a move.</summary>
        public void TakeTurn()
        {
            if (Battle.GetRoles(Camp.Us).Find(hero => hero.IsRageFull) is { } ready)
            {
                game.TapAt(ready.GetPosition());
            }
            else
            {
                game.SwapAnyMatch();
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
            var needed = stars.FirstOrDefault(row => row.maxLv >= level) ?? stars.Last();
            (hero.level, hero.star) = (level, Math.Max(hero.star, needed.star));
        }

        save.SetCurTeam([.. heroIds]);
    }
}
