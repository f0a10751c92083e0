using System.Globalization;
using Vantorel.Core.Languages;

namespace Vantorel.Tests.Core;

public class TextFormatTests
{
    private const string Russian = "{0} {0:|самоцвет|самоцвета|самоцветов}";
    private const string Spanish = "{0} {0:|gema|gemas}";

    [Theory]
    [InlineData(1, "1 самоцвет", "1 gema")]
    [InlineData(2, "2 самоцвета", "2 gemas")]
    [InlineData(5, "5 самоцветов", "5 gemas")]
    [InlineData(11, "11 самоцветов", "11 gemas")]
    [InlineData(21, "21 самоцвет", "21 gemas")]
    [InlineData(22, "22 самоцвета", "22 gemas")]
    [InlineData(25, "25 самоцветов", "25 gemas")]
    [InlineData(111, "111 самоцветов", "111 gemas")]
    [InlineData(0, "0 самоцветов", "0 gemas")]
    [InlineData(14, "14 самоцветов", "14 gemas")]
    [InlineData(104, "104 самоцвета", "104 gemas")]
    public void A_counted_word_takes_the_form_its_number_asks_for(int count, string russian, string spanish)
    {
        Assert.Equal(russian, string.Format(Of(PluralRule.OneFewMany), Russian, count));
        Assert.Equal(spanish, string.Format(Of(PluralRule.OneOther), Spanish, count));
    }

    [Theory]
    [InlineData("{0:#,##0} {0:|coin|coins}", 20000, PluralRule.OneOther, "20.000 coins")]
    [InlineData("{0} {0:|gem|gems}", "1", PluralRule.OneOther, "1 gem")] // a number that comes already written
    [InlineData("{0} {0:|gem|gems}", 1.5f, PluralRule.OneOther, "1,5 gems")]
    [InlineData("{0} {0:|core|cores}", 5, PluralRule.OneFewMany, "5 cores")] // too few forms: the last serves
    [InlineData(Russian, 1.5f, PluralRule.OneFewMany, "1,5 самоцвета")] // a fraction takes the second form
    [InlineData(Russian, 2.0, PluralRule.OneFewMany, "2 самоцвета")]
    [InlineData(Russian, "1.001", PluralRule.OneFewMany, "1.001 самоцвет")] // grouped as this language groups
    [InlineData(Russian, "1,5", PluralRule.OneFewMany, "1,5 самоцвета")]
    [InlineData(Russian, "1,00", PluralRule.OneFewMany, "1,00 самоцвета")] // written to the cent, still a fraction
    [InlineData("{0} {0:|gem|gems}", "1,0", PluralRule.OneOther, "1,0 gems")]
    [InlineData("{0} {0:|gem|gems}", 1f, PluralRule.OneOther, "1 gem")] // a whole float is written whole
    [InlineData(Russian, "21.000", PluralRule.OneFewMany, "21.000 самоцветов")] // a group mark is no fraction
    [InlineData(Russian, "12K", PluralRule.OneFewMany, "12K самоцветов")] // no number: the last form
    public void Numbers_keep_the_languages_writing_beside_the_forms(
        string format,
        object count,
        PluralRule rule,
        string text
    ) => Assert.Equal(text, string.Format(Of(rule), format, count));

    private static TextFormat Of(PluralRule rule) =>
        new(
            new CultureInfo(CultureInfo.InvariantCulture.Name)
            {
                NumberFormat = new NumberFormatInfo { NumberGroupSeparator = ".", NumberDecimalSeparator = "," },
            },
            rule
        );
}
