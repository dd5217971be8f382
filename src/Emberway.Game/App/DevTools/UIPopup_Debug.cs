/*
 * Lets a tester grant or take currencies and items, jump to a level and flip cheats. The two
 * dropdowns are filled by OnPageInit from the config dictionaries, and the button callbacks use
 * the chosen position to look up the same dictionaries, so both sides depend on one enumeration
 * order. AmountFor turns the button kind, the typed text and the present holding into a signed
 * change, or null when nothing should happen.
 */
using System.Globalization;

namespace Emberway.Game.App;

/// <summary>The developer panel: hands out anything, moves the campaign, switches cheats and wipes the save.</summary>
public sealed partial class UIPopup_Debug : UIPopupBase
{
    public enum Change
    {
        Add,
        Subtract,
        RemoveAll,
    }

    public void BtnCurrencyCallback(Change type)
    {
        // The dropdown holds a position, not an id, so the row is found by counting through the
        // dictionary as OnPageInit did.
        var currency = (CurrencyType)CurrencyDataConfig.CurrencyConfigDict.Values.ElementAt(currencyDropdown.Value).id;
        if (currency != CurrencyType.Default && AmountFor(type, currencyInputField, Holdings.Of(currency)) is { } amount)
        {
            FrequentSaveData.instance.AddCurrency(currency, amount);
        }
    }

    public void BtnItemCallback(Change type)
    {
        var id = ItemDataConfig.ItemConfigDict.Values.ElementAt(itemDropdown.Value).id;
        var held = BagSaveData.instance.GetItemSaveData(id).count;
        if (AmountFor(type, itemInputField, held) is { } amount)
        {
            // The change is kept between -held and the room left below int.MaxValue: holding 30
            // and subtracting 50 gives -30. RemoveAll uses the integer count itself, because a
            // float cannot hold every whole number above 16,777,216. The cast drops a fraction, so
            // 1.9 adds 1.
            BagSaveData.instance.AddItem(id,
                (int)Math.Clamp(type == Change.RemoveAll ? -held : (double)amount, -held, int.MaxValue - held));
        }
    }

    public void BtnJumpToLevelCallback()
    {
        // Text that is not a whole number, or an id with no level config, leaves the save as it
        // was.
        if (int.TryParse(jumpLevelInputField.Text, CultureInfo.InvariantCulture, out var id)
            && LevelDataConfig.LevelConfigDict.ContainsKey(id))
        {
            BattleSaveData.instance.Data.levelId = id;
            Holdings.SaveHeroes();
        }
    }

    public static void HpInfiniteOnToggle() => DebugConfig.IsFullHp = true;
    public static void HpInfiniteOffToggle() => DebugConfig.IsFullHp = false;

    public static void EnergyInfiniteOnToggle() => DebugConfig.IsFullEnergy = true;
    public static void EnergyInfiniteOffToggle() => DebugConfig.IsFullEnergy = false;

    public static void SimpleModeOnToggle() => DebugConfig.IsSimple = true;
    public static void SimpleModeOffToggle() => DebugConfig.IsSimple = false;

    public static void OneHitKillOnToggle() => DebugConfig.IsOneHitKill = true;
    public static void OneHitKillOffToggle() => DebugConfig.IsOneHitKill = false;

    public static void ClearSave() => NetworkManager.GetInstance().PostGameSave(true);

    protected override void OnPageInit()
    {
        base.OnPageInit();
        currencyDropdown.Options =
            [.. CurrencyDataConfig.CurrencyConfigDict.Values.Select(row => $"{row.id}-{row.name}")];
        itemDropdown.Options = [.. ItemDataConfig.ItemConfigDict.Values.Select(row => $"{row.id}-{row.name}")];
        currencyInputField.Text = "1000000";
        itemInputField.Text = "1000";
        userIdText.Text = "UID:" + Global.Uid;
    }

    /// <summary>
    /// The result is added to the holding, so taking away is negative. RemoveAll comes first
    /// because it ignores the text field.
    /// </summary>
    private static float? AmountFor(Change type, TextField field, float held)
    {
        if (type == Change.RemoveAll)
        {
            return -held;
        }

        // Only positive numbers pass, since the button alone decides the sign. The finite check
        // stops input such as 1e40, which parses to infinity.
        var isAmount = float.TryParse(field.Text, CultureInfo.InvariantCulture, out var value) && value > 0
            && float.IsFinite(value);
        return !isAmount ? null : type == Change.Add ? value : -value;
    }
}
