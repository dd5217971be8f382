/*
 * Shares one flag telling whether a guide is running, false until set.
 */
namespace Emberway.Game.App;

public class GuideManager : MonoSingleton<GuideManager> { public bool IsRunning { get; set; } }
