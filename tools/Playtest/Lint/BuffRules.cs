/*
 * Holds the rows of the buff table to what their kind asks of them. Check looks first at the
 * columns that mean the same for any kind, then hands the row to CheckKind if its buffType is
 * known. From there a buff that carries others goes to CheckCarrier, and any other to
 * CheckParameters. Expect records a fault and returns whether the rule held, so a broken rule
 * doesn't stop the run and its result can guard the next step.
 */
namespace Emberway.Playtest.Lint;

internal sealed class BuffRules(Content content) : RuleSet(content)
{
    private const int Positive = 1, Negative = 2;

    public override void Check()
    {
        foreach (var buff in Content.Buffs)
        {
            ExpectTexts(buff, "name", "des");
            ExpectVisualOrNone(buff, "performance");
            ExpectAssetOrNone(buff, "icon", "UI/Images/BuffIcons/");
            ExpectAssetOrNone(buff, "sound", "Battle/Audios/BuffVoices/");
            buff.ExpectRange("dispelDetermination", 0, Negative);
            buff.ExpectRange("colorDetermination", 0, Colors);
            buff.ExpectRange("activationOdds", 1, 100);
            buff.Expect(
                buff.Numbers("buffValueAdds").Length == buff.Numbers("buffParams").Length,
                "buffValueAdds",
                "must be as long as buffParams");

            // An unknown kind must stop here: BuffKinds would take it for a lasting one with a
            // single parameter and add misleading faults.
            var kind = buff.Int("buffType");
            if (buff.Expect(BuffKinds.IsKnown(kind), "buffType", "is no kind of buff"))
            {
                CheckKind(buff, kind);
            }
        }
    }

    private void CheckKind(Row buff, int kind)
    {
        var lasts = buff.Int("durationOfRounds") != 0;
        buff.Expect(!lasts || !BuffKinds.IsInstant(kind), "durationOfRounds", "must be 0: this kind acts at once");
        // The two carriers that NeedsRounds exempts pass with or without rounds.
        buff.Expect(
            lasts || !BuffKinds.NeedsRounds(kind), "durationOfRounds", "must not be 0: this kind acts while it lasts");
        if (BuffKinds.Carries(kind))
        {
            CheckCarrier(buff);
        }
        else
        {
            CheckParameters(buff, kind);
        }
    }

    private void CheckCarrier(Row buff)
    {
        // An id without a row comes back as null, and OfType drops it before the sum below.
        var carried = BuffKinds.CarriedIds(buff)
            .Select(id => buff.Refer("buffParams", Content.Buffs, id)).OfType<Row>();
        // Counts the parameters of the directly carried buffs: one with 2 and one with 1 make 3.
        ExpectValuesFor(buff, "des", carried.Sum(row => row.Numbers("buffParams").Length));
        buff.Expect(
            !BuffKinds.Carried(buff, Content.Buffs).Contains(buff), "buffParams", "the buff ends up carrying itself");
    }

    private static void CheckParameters(Row buff, int kind)
    {
        var count = BuffKinds.ParameterCount(kind);
        ExpectValuesFor(buff, "des", count);
        // The count is at least 1, so a row that gets past this has the first parameter that is
        // read below.
        if (!buff.Expect(buff.Numbers("buffParams").Length == count, "buffParams", $"this kind takes {count}"))
        {
            return;
        }

        var first = buff.Numbers("buffParams")[0];
        // Zero for other kinds switches off both sign rules. For a stat change of polarity 2, -5
        // passes while 0 and 5 fail.
        var statPolarity = BuffKinds.ChangesStat(kind) ? buff.Int("dispelDetermination") : 0;
        var problem = kind switch
        {
            BuffKinds.DamageByColor when first is < 1 or > Colors => "must start with a colour",
            BuffKinds.Dispel or BuffKinds.Resistance when first is not (Positive or Negative) =>
                "must start with 1 or 2",
            _ when statPolarity == Negative && first >= 0 => "a debuff lowers by a negative value",
            _ when statPolarity == Positive && first <= 0 => "a buff raises by a positive value",
            _ => "",
        };
        buff.Expect(problem == "", "buffParams", problem);
    }
}
