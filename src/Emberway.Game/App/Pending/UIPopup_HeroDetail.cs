/*
 * Holds the popup's context, which packs its constructor values into one tuple.
 */
namespace Emberway.Game.App;

public static class UIPopup_HeroDetail
{
    public sealed class HeroDetailUIData(List<int> heroIds, int idx, Action? callback, bool isPictorial) : UIContext
    {
        /// <summary>
        /// A reader must cast back to the exact tuple type, in this order.
        /// </summary>
        public object Arguments => (heroIds, idx, callback, isPictorial);
    }
}
