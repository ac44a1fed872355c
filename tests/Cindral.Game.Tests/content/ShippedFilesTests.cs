using Cindral.Game.Content;
using Cindral.Game.Core;
using Cindral.Game.Platform;

namespace Cindral.Game.Tests.Content;

public class ShippedFilesTests
{
    [Fact]
    public void The_shipped_settings_and_configuration_load()
    {
        var settings = AppSettings.Load(ContentFiles.Settings);
        var config = GameConfigFile.Load(ContentFiles.Config);

        Assert.NotEmpty(settings.storeKey);
        Assert.Equal("com.cindral.game", config.androidPackageID);
        Assert.NotEmpty(config.admob.androidRewarded);
    }

    [Fact]
    public void A_settings_file_without_a_store_key_names_the_field()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("cindral-settings").FullName, "settings.json");
        File.WriteAllText(path, """{ "storeKey": "" }""");

        var error = Assert.Throws<AuthoredFileException>(() => AppSettings.Load(path));

        Assert.Contains(path, error.Message);
        Assert.Equal("storeKey", error.Field);
    }
}
