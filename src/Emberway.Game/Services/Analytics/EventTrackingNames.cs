namespace Emberway.Game.Services;

public enum EventTrackingName
{
    app_entry,
    homepage_load,
    level_complete_info,
    icon_page,
}

/// <summary>Also the placement names that the host is told after a video.</summary>
public enum IconPageAdEventId
{
    ad_gjjl,
    ad_sqwz,
}

public enum IconPageCurrencyAction
{
    production,
    consumption,
}

public enum IconPageFromType
{
    direct,
    share,
    video,
    pay,
    other,
}
