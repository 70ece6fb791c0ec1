using System.Text;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Localisation;
using SkiaSharp;

namespace Rosewood.Desktop.Tests;

/// <summary>
/// The language menu in the window, driven by --script: from English through the other ten languages, each picked as
/// a player would (the badge, then the language), and each time the chapter list and the settings must read in the
/// language picked, Arabic shaped as it is read right to left. With ROSEWOOD_LANGUAGE_SHOTS set to a folder the
/// screenshots are kept there (tools/stage/language_sheet.sh makes the contact sheets of docs/ from them).
/// </summary>
[Collection(nameof(WindowSmokeTests))]
public class LanguageWindowTests
{
    static readonly string[] Languages = ["local_en", "local_it", "local_fr", "local_tr", "local_ru", "local_de", "local_pt", "local_es", "local_ar", "local_pl", "local_sr"];

    /// <summary>The text of <paramref name="key"/> as the window shows it in <paramref name="language"/>.</summary>
    static string Shown(string language, string key)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        TextManager.Read(File.ReadAllText(Path.Combine(ContentPaths.Root, "Languages", language + ".po")), table);
        var text = table.TryGetValue(key, out var t) && t.Length > 0 ? t : key;
        return language == "local_ar" ? ArabicShaper.Shape(text) : text;
    }

    [SkippableFact]
    public void Each_of_the_eleven_languages_picked_in_the_menu_shows_the_list_and_the_settings_in_that_language()
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-languages-");
        var keep = Environment.GetEnvironmentVariable("ROSEWOOD_LANGUAGE_SHOTS");
        var shots = string.IsNullOrEmpty(keep) ? temp.FullName : Path.GetFullPath(keep);
        Directory.CreateDirectory(shots);
        try
        {
            // A first start: the loading screen, the age question, the list in English.
            List<string> script = ["wait-for Continue 30", "tap Continue", "wait-for Confirm 20", "tap Confirm"];
            foreach (var language in Languages)
            {
                var code = TextManager.CodeOf(language);
                if (language != TextManager.English)
                {
                    // The badge opens the language menu; a pick reloads the scene, and the loading screen lifts by itself.
                    script.AddRange(["tap LanguageButton", $"wait-for Language_{code} 20", $"tap Language_{code}"]);
                }
                // The first tile's label: it is on screen only once the list of this language is shown.
                script.AddRange([$"wait-for \"{Shown(language, "Chapter1")}\" 90", "wait-still", "shot " + Path.Combine(shots, "menu-" + code + ".png")]);
                script.AddRange(["tap SettingsButton", $"wait-for \"{Shown(language, "Settings")}\" 20", $"wait-for \"{Shown(language, "Privacy policy")}\" 5"]);
                script.AddRange(["wait-still", "shot " + Path.Combine(shots, "settings-" + code + ".png")]);
                script.AddRange(["key Escape", $"wait-for \"{Shown(language, "Chapter1")}\" 20"]);
            }
            script.Add("quit");
            var file = Path.Combine(temp.FullName, "languages.txt");
            File.WriteAllLines(file, script);

            // A player who has answered the rate question: it would come up over the list at every third start.
            var data = Path.Combine(temp.FullName, "data");
            var profile = KeyValueStore.Open(data);
            profile.SetInt(ProgressKeys.Rated, 1);
            Assert.True(profile.Save());

            var (exitCode, output) = VirtualScreen.RunGame(["--data-dir", data, "--script", file, "--seconds", "900"], TimeSpan.FromSeconds(920));
            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");

            foreach (var code in Languages.Select(TextManager.CodeOf))
                foreach (var screen in new[] { "menu-", "settings-" })
                {
                    using var picture = SKBitmap.Decode(Path.Combine(shots, screen + code + ".png"));
                    Assert.Equal((540, 960), (picture.Width, picture.Height));
                }
            // Arabic is shaped: its joined forms are not the letters as typed, so the waits above matched the shaped text.
            Assert.NotEqual(Shown("local_ar", "Chapter1"), Shown("local_ar", "Chapter1").Normalize(NormalizationForm.FormKC));
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }
}
