/*
 * Gives a gem its colour, its swap and its removal, which special gems extend through PlayRemoval.
 * A life starts in Init, which recolours the view and parks it off the board. Exchange trades
 * cells first and then asks the board for matches, trading back if nothing comes of it. RemoveSelf
 * frees the cell at once, while the view stays until its burst completes and InVisibleSelf returns
 * the gem to the pool.
 */
namespace Emberway.Game.Match3;

/// <summary>The normal gem. Removed by a match or an effect, it fires one bullet of its colour.</summary>
public class ColorGem : Gem
{
    private const string ShootEvent = "sheji";
    private const float SwapBackDelay = 0.2f;

    /// <summary>
    /// Whether this type and colour has a rig of its own; without one the gem shows a still picture
    /// and a plain removal plays no burst.
    /// </summary>
    private bool _isHaveRig;

    public ColorGem(Checkerboard board, ColorType color) : this(board, color, GemType.Normal) { }

    protected ColorGem(Checkerboard board, ColorType color, GemType gemType) : base(board, gemType)
    {
        ColorTypeValue = color;
        // The prefab is looked up by class name unless a subclass overrides TemplateName.
        var template = AssetsUtils.BattlePrefabDict[AssetsUtils.GEM_PREFAB_PATH[TemplateName]]!;
        GemTrans = template.Instantiate<GemView>(Match3Manager.GetInstance().gemPanel);
    }

    public ColorType ColorTypeValue { get; private set; }
    public sealed override GemView GemTrans { get; }

    protected virtual string TemplateName => GetType().Name;

    public override void Init(ColorType color)
    {
        base.Init(color);
        ChangeColor(color);
        GemTrans.Position = Config.COLLECT_OBJECT_POS;
    }

    public virtual void ChangeColor(ColorType color)
    {
        (ColorTypeValue, IsChecked) = (color, false);
        _isHaveRig = AssetsUtils.GemRigDict.TryGetValue((gemType, color), out var rig);
        GemTrans.ShowRig(_isHaveRig);
        if (!_isHaveRig && AssetsUtils.GemSpriteDict.TryGetValue((gemType, color), out var sprite))
        {
            GemTrans.Image.Picture = sprite;
        }

        // This also drops the handlers of the gem's last removal, which would fire a second bullet.
        GemTrans.Rig.Initialize(rig ?? AssetsUtils.GemRigDict.GetValueOrDefault((GemType.Normal, color)));
    }

    /// <summary>Takes a colour that neither it nor a neighbour has, when there is one.</summary>
    public void ChangeRandomColor()
    {
        var colors = Enum.GetValues<ColorType>();
        colors.Shuffle();
        // A neighbour that is empty or off the board counts as Default, which is excluded anyway.
        // If nothing is left, the gem keeps its colour.
        var taken = Neighbours().Select(GetNearColor).Append(ColorTypeValue).Append(ColorType.Default);
        if (colors.Except(taken).ToList() is [var free, ..])
        {
            ChangeColor(free);
        }
    }

    public override void Exchange(Gem otherGem)
    {
        // The cells must change hands before the checks, which look at the board as it stands.
        TradeCells(otherGem, delay: 0);
        var matchesHere = board.CheckOneGem(row, column);
        var matchesThere = board.CheckOneGem(otherGem.row, otherGem.column);
        // A special gem swapped to where it makes no match is set off by itself.
        var armsOther = !matchesThere && otherGem is SpecialGem;
        if (armsOther)
        {
            otherGem.IsReadyDestroy = true;
            board.AddSpecifyEliminateGem(otherGem);
        }

        if (matchesHere || matchesThere || armsOther)
        {
            board.EnterMatchState();
        }
        else
        {
            // The cells are traded back at once, but the pictures wait 0.2 seconds, so the 0.1
            // second slide of the failed swap is seen first.
            TradeCells(otherGem, SwapBackDelay);
        }

        AudioUtil.Play(AudioUtil.SoundCategory.MatchSound, AudioUtil.MATCH_SOUND_EXCHANGE);
    }

    public sealed override void RemoveSelf(bool isClear)
    {
        base.RemoveSelf(isClear);
        if (isClear)
        {
            InVisibleSelf();
        }
        else
        {
            PlayRemoval();
        }
    }

    protected virtual void PlayRemoval()
    {
        if (_isHaveRig)
        {
            var manager = Match3Manager.GetInstance();
            // The longest burst counts, at half its length: bursts of 0.6 and 0.8 seconds raise
            // the wait to 0.4.
            manager.GemAniWaitTime = Math.Max(manager.GemAniWaitTime, PlayBurst(InVisibleSelf) / 2);
        }
        else
        {
            InVisibleSelf();
        }

        AudioUtil.Play(AudioUtil.SoundCategory.MatchSound, AudioUtil.MATCH_SOUND_ELIMINATE);
    }

    /// <summary>Plays the animation that fires the bullet, and gives its length in seconds.</summary>
    protected float PlayBurst(Action completed)
    {
        var rig = GemTrans.Rig;
        GemTrans.ShowRig(true);
        GemTrans.BringToFront();
        // These handlers stay on the pooled rig until ChangeColor initializes it again.
        rig.EventReached += OnRigEvent;
        rig.Completed += completed;
        return rig.Play().Duration / rig.Speed;
    }

    protected BoardCell[] Neighbours() => [Location.Left, Location.Right, Location.Above, Location.Below];

    private ColorType GetNearColor(BoardCell cell) => board.ColoredAt(cell)?.ColorTypeValue ?? ColorType.Default;

    private void TradeCells(Gem other, float delay)
    {
        // MoveTo overwrites the location, so it is saved first. Each gem then writes itself over
        // the other's entry, which leaves no cell to empty.
        var own = Location;
        MoveTo(other.row, other.column, delay);
        other.MoveTo(own.Row, own.Column, delay);
    }

    private void OnRigEvent(string name)
    {
        var battle = BattleManager.GetInstance();
        // A burst can outlast its battle, so the gem fires only in the battle it was initialized
        // for.
        if (name == ShootEvent && battle.IsGaming && BattleId == battle.BattleID)
        {
            battle.CreateBullet(ColorTypeValue, GemTrans.WorldPosition, column, Combo);
        }
    }
}
