/*
 * Checks the time span and date helpers and the typed accessors layered over a preference store
 * that holds integers and strings. Preference tests write through one accessor and often read the
 * raw slot back, so the stored format itself is fixed, not only the round trip. Culture builds
 * number formats by hand and InCulture runs an action under one of them, which shows that stored
 * numbers and dates do not depend on the current culture. Missing keys, unparsable text and
 * out-of-range values have their own expected results.
 */
using System.Globalization;
using Platform.Preferences;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Tests;

public class DateAndPreferenceTests
{
    /// <summary>
    /// The numeric values matter here: Bronze is 0, Silver 1 and Gold 2, and the store holds these
    /// numbers.
    /// </summary>
    private enum Tier
    {
        Bronze,
        Silver,
        Gold,
    }

    // The game runs in globalization-invariant mode, so the cultures that matter here are made by hand.
    private static CultureInfo Culture(string name)
    {
        // The invariant culture is read-only, so its number format can be changed only on a clone.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var numbers = culture.NumberFormat;
        // A name without a case, such as "dot", keeps the invariant format.
        switch (name)
        {
            case "comma":
                numbers.NumberDecimalSeparator = ",";
                // With the point as group separator, parsing "1234.5" under this culture gives
                // 12345 instead of failing, so a culture-dependent read would show up as a wrong
                // value.
                numbers.NumberGroupSeparator = ".";
                break;
            case "minus":
                numbers.NegativeSign = "\u2212";
                numbers.NumberDecimalSeparator = ",";
                numbers.NumberGroupSeparator = "\u00a0";
                break;
        }
        return culture;
    }

    /// <summary>
    /// Runs the action under the named culture and restores the previous one even when the action
    /// throws, so that a failed assertion does not change the culture for later code.
    /// </summary>
    private static T InCulture<T>(string name, Func<T> action)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = Culture(name);
        try
        {
            return action();
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Units are cut and not rounded: 59.9 seconds show as 59s. 27 hours are 1 day and 3 hours,
    /// with the day not padded, and a negative span such as -3 h -7 min shows its magnitude.
    /// </summary>
    [Theory]
    [InlineData(0, 59, 59.9, "59m 59s")]
    [InlineData(0, 1, 0.0, "01m 00s")]
    [InlineData(1, 0, 0.0, "01h 00m")]
    [InlineData(27, 0, 0.0, "1d 03h")]
    [InlineData(288, 0, 0.0, "12d 00h")]
    [InlineData(0, 0, 0.0, "00m 00s")]
    [InlineData(0, 0, 0.5, "00m 00s")]
    [InlineData(-3, -7, 0.0, "03h 07m")]
    public void The_countdown_shows_the_two_most_relevant_units(int hours, int minutes, double seconds, string expected) =>
        Assert.Equal(expected, (TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(minutes) + TimeSpan.FromSeconds(seconds)).ToStringWithMostRelevantPairDHMS());

    [Fact]
    public void The_relevant_text_runs_down_to_seconds_and_the_hms_text_hides_days()
    {
        // Half a second is cut to zero, which is written as a single digit, while 5 seconds are
        // padded to 05s.
        Assert.Equal("0s", TimeSpan.FromSeconds(0.5).ToStringRelevantDHMS());
        Assert.Equal("05s", TimeSpan.FromSeconds(5).ToStringRelevantDHMS());
        Assert.Equal("01m 00s", TimeSpan.FromSeconds(60).ToStringRelevantDHMS());
        Assert.Equal("1d 02h 03m 04s", new TimeSpan(1, 2, 3, 4).ToStringRelevantDHMS());
        // 25 hours are 1 day and 1 hour; the day is dropped without a trace.
        Assert.Equal("01:00:00", TimeSpan.FromHours(25).ToStringHMS());
        Assert.Equal(TimeSpan.FromSeconds(3), TimeSpanExtensions.Max(TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(-5)));
        Assert.Equal(TimeSpan.FromSeconds(-5), TimeSpanExtensions.Min(TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(-5)));
    }

    [Fact]
    public void Unix_seconds_round_to_the_millisecond_and_ranges_include_both_ends()
    {
        var epoch = DateTimeExtensions.Epoch;
        Assert.Equal(DateTimeKind.Utc, epoch.Kind);
        Assert.Equal(0.0, epoch.DateTimeToUnixTimeStamp());
        Assert.Equal(epoch, DateTimeExtensions.UnixTimeStampToDateTime(0));
        // 1.0625 s is 1062.5 ms, exactly halfway, and rounds away from zero to 1063. Rounding to
        // even would give 1062; the negative value mirrors this.
        Assert.Equal(epoch.AddMilliseconds(1063), DateTimeExtensions.UnixTimeStampToDateTime(1.0625));
        Assert.Equal(epoch.AddMilliseconds(-1063), DateTimeExtensions.UnixTimeStampToDateTime(-1.0625));
        // 1e12 seconds lie far beyond the year 9999, where DateTime ends; NaN is refused with the
        // same exception.
        Assert.Equal("value", Assert.Throws<ArgumentOutOfRangeException>(() => DateTimeExtensions.UnixTimeStampToDateTime(1e12)).ParamName);
        Assert.Equal("value", Assert.Throws<ArgumentOutOfRangeException>(() => DateTimeExtensions.UnixTimeStampToDateTime(double.NaN)).ParamName);

        var start = new DateTime(2024, 3, 1);
        var end = new DateTime(2024, 3, 31);
        Assert.True(start.IsBetween(start, end));
        Assert.True(end.IsBetween(start, end));
        // The end is inclusive to the tick, so a single tick more falls outside.
        Assert.False(end.AddTicks(1).IsBetween(start, end));
        Assert.Equal(TimeSpan.FromDays(1), new DateTime(1970, 1, 2).TimeSpanSinceEpoch());
        Assert.Equal(29, new DateTime(2024, 2, 10).DaysInMonth());
        Assert.Equal("07-03-2024", InCulture("dot", () => new DateTime(2024, 3, 7).ToStringDMY()));
        Assert.Equal(DateTimeKind.Local, DateTimeExtensions.GetCurrentDateTimeByKind(DateTimeKind.Local).Kind);
        // Unspecified names neither the local nor the UTC clock, so there is no current time to
        // return.
        Assert.Equal("dateTimeKind",
            Assert.Throws<ArgumentOutOfRangeException>(() => DateTimeExtensions.GetCurrentDateTimeByKind(DateTimeKind.Unspecified)).ParamName);
    }

    [Fact]
    public void Flags_and_enumerations_live_in_the_integer_slot()
    {
        var prefs = new InMemoryPreferences();
        prefs.SetBool("flag", true);
        Assert.Equal(1, prefs.GetInt("flag"));
        prefs.SetInt("other", 2);
        // A stored 2 also reads as true, so a reader must not count on true being stored as 1.
        Assert.True(prefs.GetBool("other"));
        Assert.False(prefs.GetBool("absent"));
        Assert.True(prefs.GetBool("absent", true));

        prefs.SetEnum("tier", Tier.Gold);
        Assert.Equal(2, prefs.GetInt("tier"));
        Assert.Equal(Tier.Gold, prefs.GetEnum<Tier>("tier"));
        Assert.Equal(Tier.Bronze, prefs.GetEnum<Tier>("absent"));
        Assert.Equal(Tier.Silver, prefs.GetEnum("absent", Tier.Silver));
        // 7 matches no declared tier. It comes back as it is and neither throws nor falls back to
        // a default.
        prefs.SetInt("tier", 7);
        Assert.Equal(7, (int)prefs.GetEnum<Tier>("tier"));
    }

    [Fact]
    public void Long_integers_read_back_their_default_only_when_one_is_given()
    {
        var prefs = new InMemoryPreferences();
        Assert.Equal(5, prefs.GetLong("absent", 5));
        // Without a default a missing key fails like unparsable text, so callers must pass a
        // default for keys that may be absent.
        Assert.Throws<FormatException>(() => prefs.GetLong("absent"));
        Assert.Throws<FormatException>(() => prefs.GetDouble("absent"));

        prefs.SetLong("n", -42);
        Assert.Equal("-42", prefs.GetString("n"));
        Assert.Equal(-42, prefs.GetLong("n"));
        prefs.SetLong("big", long.MaxValue);
        Assert.Equal(long.MaxValue, prefs.GetLong("big", 0));
        // Twenty digits do not fit in a long, and the overflow is raised instead of being hidden.
        prefs.SetString("huge", "99999999999999999999");
        Assert.Throws<OverflowException>(() => prefs.GetLong("huge"));
        // A culture whose minus sign is not the hyphen-minus wrote its own sign in earlier versions.
        prefs.SetString("n", "\u221242");
        Assert.Equal(-42, InCulture("minus", () => prefs.GetLong("n")));
    }

    [Fact]
    public void Doubles_are_stored_invariantly_with_fifteen_digits()
    {
        var prefs = new InMemoryPreferences();
        InCulture("comma", () =>
        {
            prefs.SetDouble("d", 1234.5);
            // 1e15 needs sixteen digits, one more than is kept, so it is written in exponent form;
            // one third keeps fifteen threes.
            prefs.SetDouble("e", 1e15);
            prefs.SetDouble("third", 1.0 / 3.0);
            return 0;
        });
        Assert.Equal("1234.5", prefs.GetString("d"));
        Assert.Equal("1E+15", prefs.GetString("e"));
        Assert.Equal("0.333333333333333", prefs.GetString("third"));
        Assert.Equal(1234.5, InCulture("minus", () => prefs.GetDouble("d")));
        Assert.Equal(2.5, prefs.GetDouble("absent", 2.5));
    }

    [Fact]
    public void A_date_round_trips_to_the_millisecond_as_utc_and_a_negative_one_reads_as_the_default()
    {
        var prefs = new InMemoryPreferences();
        // 4567 ticks are 0.4567 ms, a part below the stored precision, so the value read back
        // lacks it.
        var date = new DateTime(2026, 12, 27, 10, 41, 7, 123, DateTimeKind.Utc).AddTicks(4567);
        prefs.SetDateTime("start", date);
        var read = prefs.GetDateTime("start", DateTime.MinValue);
        Assert.Equal(DateTimeKind.Utc, read.Kind);
        Assert.Equal(new DateTime(2026, 12, 27, 10, 41, 7, 123, DateTimeKind.Utc), read);

        var fallback = new DateTime(2000, 1, 1);
        // A negative number stands for no date and yields the fallback, whereas the absent key
        // below throws although a fallback is given.
        prefs.SetString("unset", "-1");
        Assert.Equal(fallback, prefs.GetDateTime("unset", fallback));
        Assert.Throws<FormatException>(() => prefs.GetDateTime("absent", fallback));
        // A value past the representable dates is limited to StoredTime.Latest and does not throw.
        prefs.SetString("far", "1E+20");
        Assert.Equal(Platform.Core.StoredTime.Latest, prefs.GetDateTime("far", fallback));
    }

    [Theory]
    [InlineData("comma", "dot")]
    [InlineData("dot", "comma")]
    [InlineData("minus", "minus")]
    public void A_date_written_under_one_culture_reads_back_under_another(string writer, string reader)
    {
        var prefs = new InMemoryPreferences();
        // The 250 ms put a fraction into the stored seconds, so a decimal separator has to survive
        // the change of culture.
        var date = new DateTime(2026, 5, 4, 3, 2, 1, 250, DateTimeKind.Utc);
        // The 0 is there only because InCulture needs a function with a result.
        InCulture(writer, () => { prefs.SetDateTime("d", date); return 0; });
        Assert.Equal(date, InCulture(reader, () => prefs.GetDateTime("d", DateTime.MinValue)));
    }

    [Theory]
    [InlineData("dot")]
    [InlineData("comma")]
    public void A_date_that_an_earlier_version_stored_with_a_decimal_comma_reads_back(string reader)
    {
        var prefs = new InMemoryPreferences();
        // The text an earlier version wrote under a comma culture: Unix seconds with a decimal comma.
        prefs.SetString("d", "1777863721,25");
        // The comma must count as a decimal mark under both readers. Taken as a group separator,
        // as the invariant format has it, the text would mean 177786372125 seconds.
        Assert.Equal(DateTimeExtensions.Epoch.AddMilliseconds(1777863721250),
            InCulture(reader, () => prefs.GetDateTime("d", DateTime.MinValue)));
    }
}
