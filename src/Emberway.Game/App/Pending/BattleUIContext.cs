namespace Emberway.Game.App;

public class BattleUIContext : UIContext;
