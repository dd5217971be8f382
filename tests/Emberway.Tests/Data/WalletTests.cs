/*
 * Loads damaged wallets into a running game and checks that neither loading, adding nor paying
 * leaves an impossible amount. `Store` writes the chosen amounts into a save and replaces the
 * current one, so each case goes through the game's own loading before anything is added or paid.
 */
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;

namespace Emberway.Tests.Data;

/// <summary>An amount held is a number from nothing to the largest float, whatever the save held and was added.</summary>
public sealed class WalletTests
{
    private const CurrencyType Tags = CurrencyType.RecruitMaterialsNormal;

    private static readonly CurrencyType[] Kept = [CurrencyType.Money, CurrencyType.Bullion, Tags];

    /// <summary>
    /// Half of the draws are ordinary amounts, a third are the extremes and special values listed,
    /// and the rest are arbitrary floats.
    /// </summary>
    private static readonly Gen<float> Amounts = Gen.Frequency(
        (3, Gen.Float[0, 1e6f]),
        (2, Gen.OneOf(float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.MaxValue, -float.MaxValue, -1f, -0f)),
        (1, Gen.Float));

    private static FrequentSaveData Wallet => FrequentSaveData.instance;

    [Fact]
    public void Every_amount_held_stays_a_number_within_bounds()
    {
        using var game = TestGame.AtMainView();
        // Each sample stores one amount per kept currency and then makes up to six additions. All
        // samples share one game and its static wallet, so they must run on a single thread.
        Gen.Select(Amounts.Array[Kept.Length], Gen.Select(Gen.OneOf(Kept), Amounts).Array[0, 6]).Sample((stored, added) =>
        {
            Store(game, stored);
            AssertBounded("as loaded");
            foreach (var (currency, amount) in added)
            {
                Wallet.AddCurrency(currency, amount);
                AssertBounded($"after adding {amount} to {currency}");
            }
        }, iter: 150, threads: 1, seed: "0tk3oZcGW7m3");
    }

    [Theory]
    [InlineData(float.NaN, 0)]
    [InlineData(float.NegativeInfinity, 0)]
    [InlineData(-30f, 0)]
    [InlineData(9f, 0)]
    [InlineData(10f, 1)]
    public void A_draw_is_paid_only_with_what_is_really_held(float stored, int drawn)
    {
        using var game = TestGame.AtMainView();
        // Amounts go by their position in `Kept`, so the third one is the recruit tags.
        Store(game, [0, 0, stored]);

        var heroes = RecruitPayment.Pay(new RecruitDraw(RecruitType.Normal, ColorType.Red), 1, isFree: false, (Tags, 10));

        Assert.Equal(drawn, heroes.Count);
        // Holds for both outcomes: 9 is too little and stays, while 10 pays the price and leaves
        // 0.
        Assert.True(Wallet.GetCurrency(Tags) is >= 0 and < 10);
    }

    private static void AssertBounded(string when)
    {
        foreach (var (type, amount) in Wallet.Data.currencyDict)
        {
            Assert.True(float.IsFinite(amount) && amount >= 0, $"{(CurrencyType)type} holds {amount} {when}");
        }
    }

    // As a save that another build or an editor left.
    private static void Store(TestGame game, float[] amounts)
    {
        var wallet = JsonNode.Parse(Wallet.ToJson())!;
        foreach (var (currency, amount) in Kept.Zip(amounts))
        {
            // The game's own writer is used because plain JSON has no number for NaN or the
            // infinities.
            wallet["currencyDict"]![$"{(int)currency}"] = JsonNode.Parse(Json.Write(amount));
        }

        var file = new JsonObject { [SaveFile.KeyOf(nameof(FrequentSaveData))] = wallet.ToJsonString() };
        _ = game.Run;
        SaveFile.Replace(Encoding.UTF8.GetBytes(file.ToJsonString()));
    }
}
