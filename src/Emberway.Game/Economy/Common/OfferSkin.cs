namespace Emberway.Game.Economy;

/// <summary>Small pieces that several offers are built from.</summary>
internal static class OfferSkin
{
    public const float PanelWidth = 722;
    public const float TallPanelHeight = 1220;

    public static readonly TextStyle Price = TextStyle.Heading;

    /// <summary>A red flag for a discount or a bonus. Its child is "Text".</summary>
    public static Image Tag(string name, string source = "", float width = 120, float height = 40) =>
        new Image(name, "UI/Skin/tag").Sized(width, height)
            .With(Skin.Text("Text", source, (TextStyle.Body with { Size = height * 0.55f }).OnStrip(height)).Fill(10, 2, 20, 2));

    /// <summary>Darkens a card whose goods have been taken.</summary>
    public static Node TakenCover() =>
        new Box("Mask", Skin.Night.WithAlpha(0.62f), radius: 14).Fill(3).With(Skin.Icon("check", "check", 56).TopLeft(8, 8));

    /// <summary>A button for a rewarded video.</summary>
    public static Button AdButton(string name, string source, Action onClick, Tone tone, float width) =>
        Skin.Button(name, source, onClick, tone, width).Set(button => button.Label!.Fill(84, 5, 24, 16))
            .With(Skin.Icon("icon", "video", 56).Left(24, 5));

    /// <summary>A dark pill with a currency's icon and an amount.</summary>
    public static Button Counter(string name, string icon, float width, out Label amount, Action? onClick = null) =>
        new Button(name, null, onClick) { GivesWay = onClick is not null }.Sized(width, 56).With(
            Skin.Pill("pill", width - 10, 44).Right(),
            Skin.Icon("icon", icon, 52).Left(),
            Skin.Text("text", "0").Fill(54, 8, 10, 8).As(out amount));

    /// <summary>A list of rows from the top down.</summary>
    public static ScrollView List(string name, LayoutGroup rows) => new(name, rows.Set(group => group.Padding = 8));

    /// <summary>"Caption: value", the way all countdowns are worded.</summary>
    public static string Captioned(string source, string value) => Captions.Captioned(source, value);

    /// <summary>"Caption:left/all", with the plain colon that the allowances keep in simplified Chinese.</summary>
    public static string Allowance(string source, int left, int all) => Captions.PlainCaptioned(source, $"{left}/{all}");

    /// <summary>Gives amber to the first of the buttons that can be used and teal to the rest: one thing to do a page.</summary>
    public static void FeatureFirst(params IEnumerable<Button> buttons)
    {
        var isFeatured = false;
        foreach (var button in buttons)
        {
            var isFirst = !isFeatured && button is { Active: true, Enabled: true };
            button.Toned(isFirst ? Tone.Primary : Tone.Secondary);
            isFeatured |= isFirst;
        }
    }

    extension(Button button)
    {
        /// <summary>Shows a translated label and switches the button on or off.</summary>
        public void Offer(string source, bool isEnabled = true) =>
            (button.Label!.Text, button.Enabled) = (Words.Of(source), isEnabled);

        public void ShowAward(ConfigHelper.ParsedAwardConfig award, bool isGot = false) =>
            UIUtil.SetItemInfo(button, award, isGot);
    }

    extension(Node node)
    {
        /// <summary>Switches the notification dot among the node's children.</summary>
        public void ShowDot(bool isLit) => node.Get<Image>("redPoint").Active = isLit;
    }
}
