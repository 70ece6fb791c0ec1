namespace Rosewood.Engine.Tests;

public class LogCredentialsTests
{
    [Theory]
    [InlineData("chapter server: https://user:pass@host/", "chapter server: https://***@host/")]
    [InlineData("GET https://token@host:8443/a?b=c failed", "GET https://***@host:8443/a?b=c failed")]
    [InlineData("two: http://a:b@x/ and ftp://c:d@y/", "two: http://***@x/ and ftp://***@y/")]
    [InlineData("no user: https://host/path@2x.png", "no user: https://host/path@2x.png")]
    [InlineData("file:///home/lea@work/rosewood", "file:///home/lea@work/rosewood")]
    [InlineData("write to lea@example.org", "write to lea@example.org")]
    public void The_user_and_password_of_an_address_never_reach_the_log(string written, string kept)
    {
        Log.Clear();
        Log.Debug(written);
        Assert.Equal(kept, Assert.Single(Log.Lines));
    }
}
