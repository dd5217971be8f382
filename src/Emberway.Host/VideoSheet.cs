namespace Emberway.Host;

/// <summary>Stands in for a rewarded video: the truck drives by while a few seconds run out.</summary>
public sealed class VideoSheet : HostSheet
{
    public const float Seconds = 4;

    private ProgressBar _bar = null!;

    protected override Node Build() =>
        Skin.Popup(title: "广告时间", width: 660, onClose: () => Close(accepted: false), content:
            Column(gap: 18,
                new Image("film", "UI/Places/roadside-city") { Fit = ImageFit.Cover, ClipsChildren = true }.Sized(580, 420).With(
                    new Rig("truck", "UI/Places/truck") { TimeBase = TimeBase.Real }.Scaled(0.62f).At(0, -50)),
                Skin.Text("notice", "这里没有真正的广告，看完即可领取奖励。", TextStyle.Label).Sized(560, 60),
                // A clock and its time, as every countdown of the game reads, where a bare number said nothing.
                Row(gap: 10, Skin.Icon("clock", "clock", 48), Skin.Bar("countdown", 502, 40).As(out _bar))));

    protected override void Start() =>
        Tween.Value(Seconds, 0, Seconds, left => (_bar.Value, _bar.Label!.Text) =
                (1 - left / Seconds, TimeUtil.TimeFormatToMinSeconds((long)MathF.Ceiling(left), isWord: false)))
            .SetEase(Ease.Linear).SetTarget(this).OnRealTime().OnComplete(() => Close(accepted: true));
}
