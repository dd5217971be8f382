/*
 * Names the kinds of recruiting; an unset value reads as Normal.
 */
namespace Emberway.Game.App;

public enum RecruitType { Normal, GivenColor, GivenHero }
