using QuillonDevServer;

namespace Game.Tests.Ads.Mediation;

public class DevServerOptionsTests
{
    [Theory]
    [InlineData(new string[0], null, null)]
    [InlineData(new string[0], "envK22", "envK22")]
    [InlineData(new[] { "--key", "argK33" }, "envK22", "argK33")]
    public void The_development_server_takes_its_key_from_the_caller_and_never_makes_one_up(string[] args, string envKey, string expected)
    {
        var errors = new StringWriter();
        var options = DevServerOptions.Parse(args, n => n == "QUILLON_SIGNING_KEY" ? envKey : null, errors);
        if (expected == null)
        {
            Assert.Null(options);
            Assert.Contains("QUILLON_SIGNING_KEY", errors.ToString());
        }
        else
        {
            Assert.Equal(expected, options.SigningKey);
            Assert.Empty(errors.ToString());
        }
    }
}
