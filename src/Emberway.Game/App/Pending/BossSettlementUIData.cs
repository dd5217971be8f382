/*
 * Gives the boss settlement its own UIContext type, built from four integers.
 */
namespace Emberway.Game.App;
public class BossSettlementUIData : UIContext { public BossSettlementUIData(int a, int c, int d, int e) { } }
