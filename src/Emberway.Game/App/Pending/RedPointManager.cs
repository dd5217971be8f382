/*
 * Takes update requests for the red points named in its enum.
 */
namespace Emberway.Game.App;

public class RedPointManager : MonoSingleton<RedPointManager> { public enum RedPointState { CrusadeAward, SevenTarget } public void UpdateResult(RedPointState state) { } }
