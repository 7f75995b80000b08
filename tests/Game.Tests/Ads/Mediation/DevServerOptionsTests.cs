/*
 * Checks how the development server's command line becomes DevServerOptions. Parse receives the
 * arguments, a lookup for environment variables and a writer for errors, so the tests need neither
 * the real environment nor a running server. It returns null when the input cannot be used.
 */
using QuillonDevServer;

namespace Game.Tests.Ads.Mediation;

public class DevServerOptionsTests
{
    /// <summary>
    /// The three rows give the precedence: with no key there are no options, only an error naming
    /// the variable; the environment alone is enough; and an argument wins over the environment.
    /// </summary>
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

    /// <summary>
    /// Row one shows that blanks around a number and the id -1 are accepted, and that the rewarded
    /// order is 35 unless given. Row two shows that a list without entries stays empty. In row
    /// three the single bad entry "x" rejects the whole command line, so both orders read null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--rtb-order", "19,-1, 5" }, new[] { 19, -1, 5 }, new[] { 35 })]
    [InlineData(new[] { "--rtb-order", "", "--rtb-rewarded-order", "35,21" }, new int[0], new[] { 35, 21 })]
    [InlineData(new[] { "--rtb-order", "19,x" }, null, null)]
    public void The_real_time_order_is_given_as_a_list_of_network_ids(string[] args, int[] interstitial, int[] rewarded)
    {
        // A key is always added, because without one Parse returns null and the last row would
        // pass for the wrong reason.
        var options = DevServerOptions.Parse(args.Append("--key").Append("k").ToArray(), _ => null, new StringWriter());
        Assert.Equal(interstitial, options?.RtbInterstitialOrder);
        Assert.Equal(rewarded, options?.RtbRewardedOrder);
    }
}
