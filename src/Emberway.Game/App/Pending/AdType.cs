/*
 * Names the ad kind that AdComponent.IsLoaded is asked about.
 */
namespace Emberway.Game.App;

public enum AdType { Reward }
