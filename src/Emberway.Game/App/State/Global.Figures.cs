namespace Emberway.Game.App;

public static partial class Global
{
    /// <summary>Shows a role's whole figure: as an idling rig or, if it has none, as a picture.</summary>
    /// <param name="isRigCallback">Told whether the rig was used.</param>
    public static void SetRigOrSetImg(string name, Image image, Rig graphic, Action<bool>? isRigCallback = null) =>
        ResourceUtil.GetRoleStandSkeleton(name, rig =>
        {
            (graphic.Active, image.Active) = (rig is not null, rig is null);
            if (rig is null)
            {
                ResourceUtil.GetRoleStandSprite(name, picture => image.Picture = picture);
            }
            else if (graphic.Data != rig)
            {
                graphic.Show(rig);
                if (!graphic.FitsRect)
                {
                    graphic.Size = rig.Size;
                }
            }

            isRigCallback?.Invoke(rig is not null);
        });
}
