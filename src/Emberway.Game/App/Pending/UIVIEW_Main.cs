/*
 * The main view, with its tabs named by MainUITab.
 */
namespace Emberway.Game.App;

public class UIVIEW_Main : UIViewBase
{
    public enum MainUITab { Camp, Adventure, Battle, Detail, Bag }
    public void SelectTab(MainUITab tab) { }
    protected override Node Build() => new();
}
