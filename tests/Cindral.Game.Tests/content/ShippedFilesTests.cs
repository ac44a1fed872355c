/*
 * Loads the shipped settings and configuration through the game's own loaders, then checks how
 * those loaders refuse bad files. Faulty files are written to a temporary folder, either as a
 * shipped file with one value spoiled or as a short text. Each refusal must be an
 * AuthoredFileException that names the file and the field, and most cases pin the wording of the
 * problem too.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Cindral.Game.Content;
using Cindral.Game.Core;
using Cindral.Game.Platform;

namespace Cindral.Game.Tests.Content;

public sealed class ShippedFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-content").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_settings_and_configuration_load()
    {
        var settings = AppSettings.Load(ContentFiles.Settings);
        var config = GameConfigFile.Load(ContentFiles.Config);

        Assert.NotEmpty(settings.storeKey);
        Assert.Equal("com.cindral.game", config.androidPackageID);
        Assert.NotEmpty(config.admob.androidRewarded);
    }

    /// <summary>
    /// Each row holds the field, the wording expected for it and the edit that plants the fault.
    /// Assigning null keeps the property with a JSON null, so the message speaks of null and not of
    /// a missing field.
    /// </summary>
    public static TheoryData<string, string, Action<JsonObject>> ConfigurationFaults => new()
    {
        { "adPeriod", "is -180", c => c["adPeriod"] = -180 },
        { "rewardedVideoPeriod", "is -30", c => c["rewardedVideoPeriod"] = -30 },
        { "rewardedVideoAmount", "is 0", c => c["rewardedVideoAmount"] = 0 },
        { "priceIncreasePercent", "is -8", c => c["priceIncreasePercent"] = -8 },
        { "androidPackageID", "must not be empty", c => c["androidPackageID"] = "" },
        { "iosAppID", "must not be null", c => c["iosAppID"] = null },
        { "admob", "must not be null", c => c["admob"] = null },
    };

    [Theory]
    [MemberData(nameof(ConfigurationFaults))]
    public void A_configuration_value_the_game_cannot_use_is_named_with_its_file(string field, string problem, Action<JsonObject> fault)
    {
        // Starting from the shipped text leaves the planted fault as the only difference. Comments
        // are skipped because the parser throws on them by default.
        var config = JsonNode.Parse(File.ReadAllText(ContentFiles.Config), documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        fault(config);
        var path = Path.Combine(_folder, "config.json");
        File.WriteAllText(path, config.ToJsonString());

        var error = Assert.Throws<AuthoredFileException>(() => GameConfigFile.Load(path));

        Assert.Equal(field, error.Field);
        Assert.Contains($"{path}: {field}: {problem}", error.Message);
    }

    /// <summary>
    /// The value may be too small or too large: videoSeconds refuses 0 as well as -1, and 1e30 must
    /// be echoed as 1E+30.
    /// </summary>
    [Theory]
    [InlineData("videoSeconds", 0, "is 0")]
    [InlineData("videoSeconds", -1, "is -1")]
    [InlineData("interstitialCloseAfterSeconds", 1e30, "is 1E+30")]
    [InlineData("loadSeconds", -1, "is -1")]
    public void An_advert_setting_the_game_cannot_use_is_named_with_its_file(string field, double value, string problem)
    {
        var settings = JsonNode.Parse(File.ReadAllText(ContentFiles.Settings), documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        // The setting sits inside the adverts object, so the error gives a dotted name such as
        // adverts.videoSeconds.
        settings["adverts"]![field] = value;
        var path = Path.Combine(_folder, "settings.json");
        File.WriteAllText(path, settings.ToJsonString());

        var error = Assert.Throws<AuthoredFileException>(() => AppSettings.Load(path));

        Assert.Equal("adverts." + field, error.Field);
        // Stops before the limits themselves, so a changed range does not break the test.
        Assert.Contains($"{path}: adverts.{field}: {problem}; it must be from ", error.Message);
    }

    /// <summary>
    /// One row per kind of refusal. A repeated field is an error even though JSON readers often let
    /// the last value win, and a misspelt name is reported instead of being ignored.
    /// </summary>
    [Theory]
    [InlineData("""{ "storeKey": "a", "storeKey": "b" }""", "storeKey", "is written twice")]
    [InlineData("""{ "storeKey": "a", "fontPth": "" }""", "fontPth", "is not a field of this file")]
    [InlineData("""{ "fontPath": "" }""", "storeKey", "is missing")]
    [InlineData("""{ "storeKey": 5 }""", "storeKey", "has a value of the wrong type")]
    public void A_settings_file_the_reader_refuses_names_the_field_and_the_fault(string text, string field, string problem)
    {
        var path = Path.Combine(_folder, "settings.json");
        File.WriteAllText(path, text);

        var error = Assert.Throws<AuthoredFileException>(() => AppSettings.Load(path));

        Assert.Equal(field, error.Field);
        // Compares the whole message, so nothing may follow the problem.
        Assert.Equal($"{path}: {field}: {problem}", error.Message);
    }

    /// <summary>
    /// The row is pasted into the JSON as it stands: the first is an empty JSON string, the second
    /// a bare null.
    /// </summary>
    [Theory]
    [InlineData("\"\"")]
    [InlineData("null")]
    public void A_settings_file_without_a_store_key_names_the_field(string storeKey)
    {
        var path = Path.Combine(_folder, "settings.json");
        // With two dollar signs only double braces insert a value, so the single ones stay part of
        // the JSON.
        File.WriteAllText(path, $$"""{ "storeKey": {{storeKey}} }""");

        var error = Assert.Throws<AuthoredFileException>(() => AppSettings.Load(path));

        Assert.Contains(path, error.Message);
        Assert.Equal("storeKey", error.Field);
    }
}
