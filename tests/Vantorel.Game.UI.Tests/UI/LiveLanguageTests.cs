/*
 * Checks that texts built from a key and an argument follow Localization.CurrentLanguage with no
 * call that fills them again. The argument has to be translated too: the coin's name turns from
 * Coins into Monedas and Монеты inside its sentence.
 */
using Vantorel.Frontend.Endless;
using Vantorel.Popups;

namespace Vantorel.Tests.UI;

/// <summary>Texts that screens put together in code, from a key and what fills it, while a new language is chosen.</summary>
public class LiveLanguageTests : UiTest
{
    [Fact]
    public void Open_screens_speak_a_new_language_at_once_with_the_names_they_were_filled_with()
    {
        _ = Popups;
        Assert.True(ItemDatabase.TryGetItem(ItemIds.Coin, out var coin));
        var message = Messages.NotEnough(coin).messageText!;
        var endless = Stage<EndlessPanel>("extends: Screens/Home/EndlessPanel");
        endless.LoadLevel();
        // Reads both labels afresh on each call, while NotEnough and LoadLevel ran just once, in
        // English.
        string[] Read() => [message.PlainText, endless.stageContent!.PlainText];
        var english = Read();

        try
        {
            Localization.CurrentLanguage = "Spanish";
            var spanish = Read();
            Localization.CurrentLanguage = "Russian";
            var russian = Read();

            Assert.Equal(
                [
                    "Not enough Coins. | STAGE 1",
                    "Cantidad insuficiente: Monedas. | ETAPA 1",
                    "Не хватает: Монеты. | ЭТАП 1",
                ],
                new[] { english, spanish, russian }.Select(read => string.Join(" | ", read))
            );
        }
        finally
        {
            // The language is static, so it is put back even when an assertion fails; otherwise
            // later tests could start in Russian.
            Localization.CurrentLanguage = "English";
        }
    }
}
