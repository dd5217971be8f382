/*
 * Gives the settlement its own UIContext type, built from two flags and three integers.
 */
namespace Emberway.Game.App;
public class SettlementUIData : UIContext { public SettlementUIData(bool a, bool b, int c, int d, int e) { } }
