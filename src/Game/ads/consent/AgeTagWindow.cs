/*
 * Turns three dropdowns into a birth date and unlocks the close buttons once that date is real and
 * past. SetUp locks the buttons, fills the lists and waits for the age rules, which may supply a
 * default date. SetAge then judges what the lists show and keeps the result in parsedDate, which
 * the consent windows read when they close.
 */
using System.Globalization;
using Vantor.Ads;

namespace Sentrix;

/// <summary>The three lists of a birth date. The consent window cannot be closed until they show a real day in the past.</summary>
public sealed class AgeTagWindow : Component
{
    const string pattern = "dd-MM-yyyy";
    const string DefaultDatePattern = "dd.MM.yyyy";
    const int YearsListed = 151;

    public required Dropdown day;
    public required Dropdown month;
    public required Dropdown year;
    public required Entity errorText;
    public required Button[] privacyCloseBtn;

    /// <summary>The last real date that the lists showed.</summary>
    public DateTime parsedDate;

#pragma warning disable CS0067 // The window has no opening or closing of its own: it comes and goes with its panel.
    public static event Action? WindowShown;
    public static event Action? WindowClosed;
#pragma warning restore CS0067

    /// <summary>Each list begins with an empty option, on which it also stands while it shows its placeholder.</summary>
    public bool HasDate() => day.Index > 0 && month.Index > 0 && year.Index > 0;

    public void SetAge()
    {
        if (!HasDate())
        {
            DisablePrivacyButtons();
            return;
        }

        // The month goes in by index because its option text is translated. 31, 2 and 2001 make
        // "31-02-2001", which does not parse, so parsedDate keeps its earlier value.
        bool exists = TryRead($"{day.Selected}-{month.Index:D2}-{year.Selected}", pattern, out DateTime date);
        if (exists) parsedDate = date;

        // Today does not pass, as the comparison is strict and has no time of day.
        bool valid = exists && date < TimeManager.Now.Date;
        errorText.Active = !valid;
        SetButtons(valid);
    }

    public void EnablePrivacyButtons() => SetButtons(true);

    public void DisablePrivacyButtons() => SetButtons(false);

    protected override void OnStart() => StartSequence(SetUp());

    static bool TryRead(string? text, string format, out DateTime date) =>
        DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    static void Fill(Dropdown list, int count, Func<int, string> option)
    {
        list.ClearOptions();
        list.AddOptions(Enumerable.Range(1, count).Select(option).Prepend(""));
    }

    void SetButtons(bool interactable)
    {
        foreach (Button button in privacyCloseBtn) button.Interactable = interactable;
    }

    IEnumerable<Wait> SetUp()
    {
        DisablePrivacyButtons();
        int thisYear = TimeManager.Now.Year;
        Fill(day, 31, number => $"{number:D2}");
        Fill(month, 12, number => Translations.Get("month_" + number));
        // Years run backwards from index 1, which is this year, to index 151, which is 150 years
        // ago.
        Fill(year, YearsListed, number => $"{thisYear + 1 - number}");
        yield return Wait.Until(() => AgeTagManager.currentConfig is not null);

        if (AgeTagManager.currentConfig is { AutoComplete: true } config
            && TryRead(config.DefaultDate, DefaultDatePattern, out DateTime date))
        {
            day.Index = date.Day;
            month.Index = date.Month;
            // Inverts the formula that filled the list: in 2024 the year 2000 gets index 25, and
            // option 25 reads 2024 + 1 - 25 = 2000.
            year.Index = thisYear - date.Year + 1;
        }
        else
        {
            day.Caption?.Value = Translations.Get("consent_day");
            month.Caption?.Value = Translations.Get("consent_month");
            year.Caption?.Value = Translations.Get("consent_year");
        }
    }
}
