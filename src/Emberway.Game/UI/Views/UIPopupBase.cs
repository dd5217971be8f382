namespace Emberway.Game.UI;

/// <summary>A screen that fades in while its panel pops.</summary>
public abstract class UIPopupBase : UIPresentedBase
{
    private const float HiddenScale = 0.9f;

    // A panel pops and a place fades as one sheet: its pieces never show through each other, and a frame of the fade
    // lays one picture rather than every piece of the screen.
    protected override void OnPageInit()
    {
        base.OnPageInit();
        if (Children[0] is PopupFrame frame)
        {
            frame.Panel.PosesWhole = true;
        }
        else if (Children[0] is Image { Touchable: true } place)
        {
            place.PosesWhole = true;
        }
    }

    protected override void OnPageStartShow() => Sound(AudioUtil.GENERAL_OPEN_UI, AudioUtil.GENERAL_OPEN_DOOR);

    protected override void OnPageStartHide() => Sound(AudioUtil.GENERAL_CLOSE_UI, AudioUtil.GENERAL_CLOSE_DOOR);

    protected override void Pose(float shown)
    {
        Alpha = Ease.OutQuad.Apply(shown);
        (Children[0] as PopupFrame)?.Panel.Scaled(float.Lerp(HiddenScale, 1, Ease.OutBack.Apply(shown)));
    }

    // A panel swishes; a place of its own, with a picture for a ground, has a door. Tips come and go in silence.
    private void Sound(string panel, string place)
    {
        if (Children[0] is PopupFrame or Image { Touchable: true })
        {
            AudioUtil.Play(AudioUtil.SoundCategory.General, Children[0] is PopupFrame ? panel : place);
        }
    }
}
