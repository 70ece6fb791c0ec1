using System.Collections;
using Rosewood.Economy;
using Rosewood.Localisation;

namespace Rosewood.Menus;

/// <summary>
/// The language menu: a tap on a language stores the change flag and the language, and reloads the scene, so the
/// start-up runs again in the new language and its loading screen lifts by itself.
/// </summary>
public partial class MainMenuScript
{
    /// <summary>
    /// A language button: <paramref name="file"/> is the language's file name ("local_de"). The language in use
    /// only closes the menu; another one is stored and the scene reloads.
    /// </summary>
    public void PickLanguage(string file)
    {
        if (file == Progress.UsedLanguage && TextManager.setLng)
        {
            languagesMenu?.SetActive(false);
            return;
        }
        Klikjezik();
        TextManager.SetLanguage(file);
        ChangeLang();
        ChangeLanguagenew();
    }

    /// <summary>A language was tapped: the next start-up lifts its loading screen by itself.</summary>
    public void Klikjezik()
    {
        kliknajezik = 1;
        Progress.LanguageJustChanged = true;
        Progress.Flush();
    }

    /// <summary>Removes the chapter list's tiles, which are of the old language.</summary>
    public void ChangeLang() => StartCoroutine(ChangeLanguage());

    public IEnumerator ChangeLanguage()
    {
        if (ChapterHolder != null)
            for (var n = ChapterHolder.ChildCount - 1; n >= 0; n--) ChapterHolder.GetChild(n).Destroy();
        yield return null;
    }

    /// <summary>Reloads the first scene in the new language.</summary>
    public void ChangeLanguagenew() => Host.ReloadFirstScene();
}
