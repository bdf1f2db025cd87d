/*
 * Follows a language choice from the stored preference through LocalizationController to the
 * selected locale and on to label text. Locales are offered, and a stored code is written, before
 * LocalizationController.Instance is first read, because the stored choice is applied at creation.
 * The label tests put a LocalizedSmartSetter on a scene object with and without the LocalizedLabel
 * it fills.
 */
using Engine.Core;
using Engine.Localization;
using Engine.Storage;
using Modules.Localization;

namespace Quendale.Tests.Framework;

public sealed class LocalizationTests : FrameworkTest
{
    private static void OfferLocales(params string[] codes) => LocaleSystem.Current.SetLocales(codes.Select(c => new Locale(c, c)));

    [Theory]
    [InlineData(null, "en", "en", "")]
    [InlineData("fr", "fr", "fr", "")]
    [InlineData("xx", "en", "xx", "Locale xx not found!")]
    [InlineData("FR", "en", "FR", "Locale FR not found!")]
    public void The_stored_language_is_applied_at_creation_and_kept_even_when_unavailable(string? stored, string selected, string kept, string warning)
    {
        OfferLocales("en", "fr", "vi");
        if (stored != null)
        {
            Preferences.SetString(LocalizationController.LOCALIATION_COUNTRY_CODE, stored);
        }

        var controller = LocalizationController.Instance!;

        // For "xx" and "FR" the selected locale and the stored code differ: "en" is used while the
        // preference keeps the unavailable code. With nothing stored, "en" is selected and also
        // saved.
        Assert.Equal(selected, controller.GetLocalCountryCode());
        // The preference name is spelled out here, so a changed constant, which would orphan the
        // stored choices, fails the test.
        Assert.Equal(kept, Preferences.GetString("DataPlayer.LOCALIATION_COUNTRY_CODE"));
        Assert.Equal(warning.Length == 0 ? [] : [warning], Warnings);
    }

    [Fact]
    public void The_selected_code_is_compared_exactly_and_the_first_locale_can_be_chosen()
    {
        OfferLocales("vi", "en", "fr");
        var controller = LocalizationController.Instance!;
        controller.SetLocalLanguage("fr");

        Assert.True(controller.IsLocalCode("fr"));
        Assert.False(controller.IsLocalCode("FR"));
        Assert.False(controller.IsLocalCode("fr "));

        // The result is "vi", at index 0 of the offered locales, although "fr" was selected just
        // before.
        controller.AutoLocalLanguage();
        Assert.Equal("vi", controller.GetLocalCountryCode());
    }

    [Fact]
    public void Without_any_locale_the_code_is_empty_and_a_table_read_finds_no_column()
    {
        var controller = LocalizationController.Instance!;

        Assert.Equal("", controller.GetLocalCountryCode());
        // The empty code must not match the blank second header cell of "key,,en"; the read gives
        // no entries and logs an error.
        Assert.Empty(LocalizedCsvReader.ReadLocalizedCsv("key,,en\nhello,,Hello", controller.GetLocalCountryCode()));
        Assert.Contains(Errors, e => e.StartsWith("Không tìm thấy cột quốc gia ''", StringComparison.Ordinal));
    }

    [Fact]
    public void A_language_change_re_renders_a_label_with_the_arguments_it_was_given()
    {
        OfferLocales("en", "fr");
        LocaleSystem.Current.SetTable("en", new Dictionary<string, string> { ["players"] = "{0} {0:plural:player|players}" });
        LocaleSystem.Current.SetTable("fr", new Dictionary<string, string> { ["players"] = "{0} joueurs" });
        var row = new SceneObject("Players");
        var label = row.AddComponent<LocalizedLabel>();
        label.Key = "players";
        var setter = row.AddComponent<LocalizedSmartSetter>();

        setter.Set(3);
        Assert.Equal("3 players", label.Text);

        // Set is not called again: the setter has to keep the 3 and format it with the new
        // locale's pattern.
        LocalizationController.Instance!.SetLocalLanguage("fr");
        Assert.Equal("3 joueurs", label.Text);
    }

    [Fact]
    public void A_setter_without_its_label_logs_an_error_and_does_nothing()
    {
        var setter = new SceneObject("Lonely").AddComponent<LocalizedSmartSetter>();

        setter.Set(1);
        setter.Refresh();

        // Set and Refresh together leave a single error line, which carries the scene object's
        // name.
        Assert.Contains("Lonely", Assert.Single(Errors), StringComparison.Ordinal);
    }
}
