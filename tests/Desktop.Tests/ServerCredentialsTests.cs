using Rosewood.Chapters;
using Rosewood.Engine;

namespace Rosewood.Desktop.Tests;

/// <summary>A chapter server address with a user and password is used as given, and its password never reaches the log.</summary>
public sealed class ServerCredentialsTests : IDisposable
{
    readonly string? _previousEnv = Environment.GetEnvironmentVariable(ChapterServerSettings.EnvironmentVariable);

    public void Dispose() => Environment.SetEnvironmentVariable(ChapterServerSettings.EnvironmentVariable, _previousEnv);

    [Fact]
    public void The_password_of_a_named_server_is_used_but_never_logged()
    {
        var printed = new List<string>();
        Log.Clear();
        Log.Written += printed.Add;
        try
        {
            var host = new GameHost(new FixedStepClock(1.0 / 60.0)) { CatchBehaviourErrors = false };
            EmbeddedChapterServer.Install(host, DesktopOptions.Parse(["--server", "https://reader:s3cret@chapters.example/"], out _)!);
            Assert.Equal("https://reader:s3cret@chapters.example/", host.GetService<ChapterServerSettings>()!.BaseUrl);

            Environment.SetEnvironmentVariable(ChapterServerSettings.EnvironmentVariable, "ftp://reader:s3cret@chapters.example/");
            EmbeddedChapterServer.Configured(new DesktopOptions());
        }
        finally
        {
            Log.Written -= printed.Add;
        }

        Assert.Contains(Log.Lines, l => l.Contains("chapter server: https://***@chapters.example/", StringComparison.Ordinal));
        Assert.Contains(Log.Lines, l => l.Contains("ftp://***@chapters.example/", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Lines.Concat(printed), l => l.Contains("s3cret", StringComparison.Ordinal) || l.Contains("reader", StringComparison.Ordinal));
    }
}
