/*
 * Checks that Phrase picks the right plural form from the number put into a text, using the
 * shipped texts in English, Spanish and Russian. InLanguage switches the global
 * Localization.CurrentLanguage, runs the reading and puts English back. A phrase therefore has to
 * be turned into a string inside the function passed to it.
 */
using Vantorel.UI.Items;

namespace Vantorel.Tests.Core;

/// <summary>The shipped texts give a counted word the form that its number asks for, in every language.</summary>
public class CountedTextTests : GameTest
{
    /// <summary>
    /// The numbers 1, 2, 5 and 21 tell the rules apart. English and Spanish use the plural for 21,
    /// while Russian goes by the ending: 21 is like 1 (день), 2 has its own form (дня) and 5
    /// another (дней). ToArray makes the four strings while the language is still switched.
    /// </summary>
    [Theory]
    [InlineData(
        "English",
        "Mission/daily_win_endless_desc",
        "Clear 1 endless stage",
        "Clear 2 endless stages",
        "Clear 5 endless stages",
        "Clear 21 endless stages"
    )]
    [InlineData(
        "Spanish",
        "Mission/daily_win_endless_desc",
        "Supera 1 etapa sin fin",
        "Supera 2 etapas sin fin",
        "Supera 5 etapas sin fin",
        "Supera 21 etapas sin fin"
    )]
    [InlineData(
        "Russian",
        "Mission/daily_win_endless_desc",
        "Пройдите 1 бесконечный этап",
        "Пройдите 2 бесконечных этапа",
        "Пройдите 5 бесконечных этапов",
        "Пройдите 21 бесконечный этап"
    )]
    [InlineData("English", "LocalShop/sub_n_day", "1 day", "2 days", "5 days", "21 days")]
    [InlineData("Spanish", "LocalShop/sub_n_day", "1 día", "2 días", "5 días", "21 días")]
    [InlineData("Russian", "LocalShop/sub_n_day", "1 день", "2 дня", "5 дней", "21 день")]
    [InlineData(
        "English",
        "Mission/daily_upgrade_drone_desc",
        "Upgrade a drone 1 time",
        "Upgrade a drone 2 times",
        "Upgrade a drone 5 times",
        "Upgrade a drone 21 times"
    )]
    [InlineData(
        "Russian",
        "Mission/daily_upgrade_drone_desc",
        "Улучшите дрона 1 раз",
        "Улучшите дрона 2 раза",
        "Улучшите дрона 5 раз",
        "Улучшите дрона 21 раз"
    )]
    [InlineData(
        "Russian",
        "Card/stipend_desc",
        "1 самоцвет каждый день",
        "2 самоцвета каждый день",
        "5 самоцветов каждый день",
        "21 самоцвет каждый день"
    )]
    public void A_counted_word_agrees_with_1_2_5_and_21(
        string language,
        string key,
        string one,
        string two,
        string five,
        string twentyOne
    ) =>
        Assert.Equal(
            [one, two, five, twentyOne],
            InLanguage(language, () => new[] { 1, 2, 5, 21 }.Select(n => Phrase.Key(key, n).ToString()).ToArray())
        );

    /// <summary>
    /// The number arrives as text with separators, a comma, a point or a no-break space by
    /// language, and must still be read as a whole. In Russian 1 001 takes the form for one and 21
    /// 000 the form for many; reading just the 21 would pick the wrong word. Phrase.Of takes a
    /// function, so the grouping is done under the switched language.
    /// </summary>
    [Theory]
    [InlineData("English", 1_001, "Shoot down 1,001 enemies")]
    [InlineData("Spanish", 1_001, "Derriba 1.001 enemigos")]
    [InlineData("Russian", 1_001, "Сбейте 1\u00A0001 врага")]
    [InlineData("Russian", 21_000, "Сбейте 21\u00A0000 врагов")]
    public void A_number_filled_in_already_grouped_still_chooses_the_form(string language, int total, string text) =>
        Assert.Equal(
            text,
            InLanguage(
                language,
                () => Phrase.Key("Mission/ach_enemies_desc", Phrase.Of(() => total.GetGroupedString())).ToString()
            )
        );

    /// <summary>
    /// Here "$5" fills the first blank and 3 the second. The word for days must follow the 3 (дня);
    /// going by the 5 would give дней.
    /// </summary>
    [Fact]
    public void The_second_blank_of_a_text_counts_its_own_word() =>
        Assert.Equal(
            "Тратьте $5 каждый день, 3 дня подряд. Пропустите день, и серия закончится.",
            InLanguage("Russian", () => Phrase.Key("GameEvent/desc_spend_per_day", "$5", 3).ToString())
        );

    /// <summary>
    /// The read function must return finished text, because a lazy result would be evaluated after
    /// the language has gone back.
    /// </summary>
    private static T InLanguage<T>(string language, Func<T> read)
    {
        try
        {
            Localization.CurrentLanguage = language;
            return read();
        }
        finally
        {
            // The language is global, so it is reset even when the reading throws; otherwise later
            // tests would start in the wrong one.
            Localization.CurrentLanguage = "English";
        }
    }
}
