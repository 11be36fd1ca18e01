/*
 * Checks that DeploymentSettings starts from its defaults, takes over usable values from JSON and
 * falls back to the defaults when the input cannot be read. Whole instances are compared, so the
 * tests rely on equality by value.
 */
using GlamDuel.Game.Flow;

namespace GlamDuel.Game.Tests.Flow;

public sealed class DeploymentSettingsTests
{
    [Fact]
    public void The_store_page_is_the_prefix_and_the_escaped_app_id()
    {
        // The & and = in the id become %26 and %3D, so they cannot start another query parameter.
        var settings = new DeploymentSettings { StorePagePrefix = "https://store.example/app?id=", AppId = "com.example.game&x=1" };

        Assert.Equal("https://store.example/app?id=com.example.game%26x%3D1", settings.StorePageAddress);
    }

    [Fact]
    public void Values_read_from_JSON_replace_the_defaults_and_empty_or_missing_ones_keep_them()
    {
        // The blank address counts as empty, the store prefix is missing, and the comment and
        // trailing comma must not stop the reading.
        var read = DeploymentSettings.FromJson("""{ "appId": "com.example.duel", "privacyPolicyAddress": "  ", /* comment */ }""");

        Assert.Equal("com.example.duel", read.AppId);
        Assert.Equal(new DeploymentSettings().PrivacyPolicyAddress, read.PrivacyPolicyAddress);
        Assert.Equal(new DeploymentSettings().StorePagePrefix, read.StorePagePrefix);
    }

    /// <summary>
    /// "null" and "[1, 2]" are valid JSON but no object, and they count as unreadable too.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    public void Unreadable_JSON_gives_the_defaults(string json) => Assert.Equal(new DeploymentSettings(), DeploymentSettings.FromJson(json));

    [Fact]
    public void A_missing_file_gives_the_defaults() =>
        Assert.Equal(new DeploymentSettings(), DeploymentSettings.Load(Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid(), "deployment.json")));
}
