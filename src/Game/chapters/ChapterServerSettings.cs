namespace Rosewood.Chapters;

/// <summary>
/// Where the game downloads chapter packages from: the base address of the chapter server (ending in "/"). The
/// desktop sets it as a host service at start-up, pointing at its embedded server unless another one is named.
/// </summary>
public sealed class ChapterServerSettings
{
    /// <summary>The command-line option and environment variable that name a chapter server.</summary>
    public const string Option = "--server";
    public const string EnvironmentVariable = "ROSEWOOD_CHAPTER_SERVER";

    public ChapterServerSettings(string baseUrl) => BaseUrl = baseUrl.EndsWith('/') ? baseUrl : baseUrl + "/";

    public string BaseUrl { get; }

    /// <summary>
    /// Completes once the server answers: the embedded one is given its address at once while its packages are still
    /// being built. A fetch waits for it rather than wait on a connection that is not answered yet.
    /// </summary>
    public Task Ready { get; init; } = Task.CompletedTask;

    /// <summary>The address of a chapter's package: base + "upload/stories/teststory/" + "en" + "chapter" + 1.</summary>
    public string ChapterUrl(string language, int number) =>
        BaseUrl + ChapterServerLayout.Folder + "/" + ChapterServerLayout.ChapterPackage(language, number);
}
