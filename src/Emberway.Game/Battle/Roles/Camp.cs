/*
 * Tells a battle's two sides apart; Enemy's constructor picks Camp.Enemy itself.
 */
namespace Emberway.Game.Battle;

public enum Camp
{
    Us,
    Enemy,
}
