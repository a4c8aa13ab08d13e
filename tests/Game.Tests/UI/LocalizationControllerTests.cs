/*
 * Covers text lookup, language changes, device language mapping and the label components, using
 * the small English and Russian tables from LocalizedTest. Most tests switch language first and
 * then read texts, logged warnings or the number of change notices. Tests that need another table
 * add it to Settings before calling ChangeLanguage, so the controller has to find it at that
 * moment.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.UI;

public sealed class LocalizationControllerTests : LocalizedTest
{
    private int notices;

    /// <summary>
    /// A named method, so the same handler can be added and removed around just the calls being
    /// counted.
    /// </summary>
    private void Count() => notices++;

    /// <summary>
    /// The rows are a key present in Russian, one absent from it and one whose Russian text is
    /// empty; the last two take the English text, and no row may log a warning.
    /// </summary>
    [Theory]
    [InlineData("Hello", "Привет")]
    [InlineData("OnlyEnglish", "Only English")]
    [InlineData("EmptyInRussian", "Fallback")]
    public void LookupFallsBackToTheDefaultTable(string key, string expected)
    {
        Localization.ChangeLanguage(GameLanguage.Russian);
        Assert.Equal(expected, Localization.GetStringValue(key));
        Assert.DoesNotContain(Logs.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// A null or empty key counts as no key at all and gives empty text silently; only a real but
    /// unknown key is reported.
    /// </summary>
    [Theory]
    [InlineData("Missing", 1)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void LookupOfAnUnknownKeyGivesEmptyTextWithOneWarning(string? key, int warnings)
    {
        Localization.ChangeLanguage(GameLanguage.Russian);
        Assert.Equal("", Localization.GetStringValue(key));
        Assert.Equal(warnings, Logs.Lines.Count(l => l.Level == LogLevel.Warning && l.Message == "No localized value for the key " + key));
    }

    /// <summary>
    /// This controller has never received settings, so lookup must cope with having no tables and
    /// still report the key.
    /// </summary>
    [Fact]
    public void LookupBeforeAnySettingsGivesEmptyText()
    {
        var bare = new LocalizationController();
        Assert.Equal("", bare.GetStringValue("Hello"));
        Assert.True(Logs.Contains(LogLevel.Warning, "No localized value for the key Hello"));
    }

    [Fact]
    public void ChangingToTheCurrentLanguageRaisesTheNoticeAgain()
    {
        Localization.onLanguageChange += Count;
        Localization.ChangeLanguage(GameLanguage.English);
        Localization.ChangeLanguage(GameLanguage.English);
        Localization.onLanguageChange -= Count;
        Assert.Equal(2, notices);
    }

    [Fact]
    public void ALanguageWithoutATableIsRefusedAndNothingChanges()
    {
        Localization.ChangeLanguage(GameLanguage.Russian);
        // Subscribed after the switch to Russian, so the expected count of 0 concerns the refused
        // change alone.
        Localization.onLanguageChange += Count;
        Localization.ChangeLanguage(GameLanguage.Thai);
        Localization.onLanguageChange -= Count;
        Logs.Expect("Language Thai is not implemented.");
        Assert.Equal((0, GameLanguage.Russian), (notices, Localization.CurrentLanguage));
    }

    [Fact]
    public void ADuplicateKeyKeepsItsFirstTextAndTheLanguageStillChanges()
    {
        // The repeated key sits before another entry, so finding Später proves that loading went
        // on past the duplicate.
        Settings.data.Add(Table(GameLanguage.German, ("Hello", "Hallo"), ("Hello", "Servus"), ("Later", "Später")));
        Localization.onLanguageChange += Count;
        Localization.ChangeLanguage(GameLanguage.German);
        Localization.onLanguageChange -= Count;
        Assert.Equal((1, "Hallo", "Später"), (notices, Localization.GetStringValue("Hello"), Localization.GetStringValue("Later")));
        Assert.True(Logs.Contains(LogLevel.Warning, "duplicate key Hello"));
    }

    [Fact]
    public void TheFirstOfTwoTablesOfALanguageIsUsedAndBothAreListed()
    {
        Settings.data.Add(Table(GameLanguage.English, ("Hello", "Second")));
        // English is chosen again after the second table was added, giving the newcomer a chance
        // to win; the first must still be used, while the listing keeps both in table order.
        Localization.ChangeLanguage(GameLanguage.English);
        Assert.Equal("Hello", Localization.GetStringValue("Hello"));
        Assert.Equal([GameLanguage.English, GameLanguage.Russian, GameLanguage.English], Localization.GetAvaibleLanguages());
    }

    /// <summary>
    /// A variant in the name can be ignored, as with German (Switzerland), or decide the result, as
    /// with Chinese (Simplified); a name without a match gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("Russian", GameLanguage.Russian)]
    [InlineData("Norwegian Bokmål", GameLanguage.Norwegian)]
    [InlineData("Klingon", GameLanguage.Unknown)]
    [InlineData("Chinese (Simplified)", GameLanguage.ChineseSimplified)]
    [InlineData("German (Switzerland)", GameLanguage.German)]
    public void DeviceLanguagesMapToTheTablesNumbering(string englishName, GameLanguage expected) =>
        Assert.Equal(expected, DeviceLanguage.FromEnglishName(englishName));

    [Fact]
    public void LabelsFollowTheLanguageButAContainerKeepsTheTextsItWokeWith()
    {
        Localization.ChangeLanguage(GameLanguage.English);
        var label = new GameObject("Label", Canvas.Transform).AddComponent<RichText>();
        label.GameObject.AddComponent<LocalizedRichText>().key = "Hello";
        var plain = new GameObject("Plain", Canvas.Transform).AddComponent<PlainText>();
        var container = new GameObject("Container", Canvas.Transform);
        container.SetActive(false);
        // The second entry has no component: it must be logged as an error and must not stop the
        // first from getting its text.
        container.AddComponent<LocalizedComponentsContainer>().localizedObjs = [new() { component = plain, key = "Hello" }, new() { component = null, key = "Hello" }];
        container.SetActive(true);
        Logs.Expect("component location is not implemented");
        Tick();
        Assert.Equal(("Hello", "Hello"), (label.Text, plain.Text));

        Localization.ChangeLanguage(GameLanguage.Russian);
        // The single label follows the change to Russian, while the container wrote its texts on
        // waking and does not refresh them.
        Assert.Equal(("Привет", "Hello"), (label.Text, plain.Text));
    }

    [Fact]
    public void FormattedLabelsFillTheirPlaceholdersAndStayWhenValuesAreMissing()
    {
        Localization.ChangeLanguage(GameLanguage.English);
        var label = new GameObject("Score", Canvas.Transform).AddComponent<RichText>();
        var formatted = label.GameObject.AddComponent<LocalizedRichTextFormatted>();
        formatted.key = "Score";
        formatted.SetInTextValues([3, 10]);
        Assert.Equal("Score 3 of 10", label.Text);

        // One value cannot fill two placeholders, so the label keeps its previous text and a
        // warning is logged.
        formatted.SetInTextValues(5);
        Assert.Equal("Score 3 of 10", label.Text);
        Assert.True(Logs.Contains(LogLevel.Warning, "needs more values"));

        Localization.ChangeLanguage(GameLanguage.Russian);
        // The array has to fill the placeholders item by item, not count as one value.
        formatted.SetInTextValues(new object[] { 4, 9 });
        Assert.Equal("Счёт 4 из 9", label.Text);
    }
}
