using System.Text.Json.Nodes;
using Cindral.Game.Content;
using Cindral.Game.Economy;

namespace Cindral.Game.Tests.Economy;

public sealed class TuningFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-tuning").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_tuning_is_a_whole_game()
    {
        var p = TuningFile.Load(ContentFiles.Tuning);

        Assert.True(p.towerParams.Length >= 30);
        Assert.True(p.botStagesHealth.Length >= 50);
        Assert.Equal(p.botStagesHealth.Length, p.stagesNumber);
        Assert.All(new[] { p.bossStagesHealth.Length, p.defeatBotStagesNumber.Length, p.bossStagesPrizes.Length, p.earningsEncreasePercent.Length },
            length => Assert.Equal(p.stagesNumber, length));
        Assert.All(p.towerParams.Zip(p.towerParams.Skip(1)), pair => Assert.True(pair.Second.price > pair.First.price));
        Assert.All(p.botStagesHealth.Concat(p.bossStagesHealth), health => Assert.True(health > 0));
    }

    [Fact]
    public void Towers_follow_the_tuning_table_unless_told_otherwise()
    {
        var path = Write(Shipped(tuning => tuning.Remove("towerParamsOn")));
        Assert.True(TuningFile.Load(path).towerParamsOn);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        var path = Path.Combine(_folder, "absent.json");
        var error = Assert.Throws<AuthoredFileException>(() => TuningFile.Load(path));
        Assert.Contains(path, error.Message);
    }

    [Fact]
    public void Broken_json_is_named_with_its_line()
    {
        var path = Write("{\n  \"stagesNumber\": 50,\n  \"towerParams\": [\n");
        var error = Assert.Throws<AuthoredFileException>(() => TuningFile.Load(path));
        Assert.Contains(path, error.Message);
        Assert.Contains("line", error.Message);
    }

    public static TheoryData<string, Action<JsonObject>> Faults => new()
    {
        { "towerParams[3].fireRate", t => Tower(t, 3).Remove("fireRate") },
        { "giftBoxPeriod", t => t.Remove("giftBoxPeriod") },
        { "bossStagesPrizes[0].escaped", t => t["bossStagesPrizes"]![0]!.AsObject().Remove("escaped") },
        { "towerParams[3].fireRate", t => Tower(t, 3)["fireRate"] = "fast" },
        { "towerParams[0].fireDamage", t => Tower(t, 0)["fireDamage"] = 1.5 },
        { "botsGeneratorMode", t => t["botsGeneratorMode"] = "Sideways" },
        { "towerParams", t => t["towerParams"] = 5 },
        { "fireDamageBonusLevels[1]", t => t["fireDamageBonusLevels"]![1] = null },
        { "botStagesHealth[7]", t => t["botStagesHealth"]![7] = 0 },
        { "botStagesHealth[0]", t => t["botStagesHealth"]![0] = -5 },
        { "towerParams", t => t["towerParams"] = new JsonArray() },
        { "towerParams[2].fireRat", t => Tower(t, 2)["fireRat"] = 1 },
        { "coinStartValue", t => t["coinStartValue"] = 200 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_field_is_named_with_the_file(string field, Action<JsonObject> fault)
    {
        var path = Write(Shipped(fault));
        var error = Assert.Throws<AuthoredFileException>(() => TuningFile.Load(path));
        Assert.Equal(field, error.Field);
        Assert.Contains(path, error.Message);
        Assert.Contains(field, error.Message);
    }

    private static JsonObject Tower(JsonObject tuning, int index) => tuning["towerParams"]![index]!.AsObject();

    private static string Shipped(Action<JsonObject> edit)
    {
        var tuning = JsonNode.Parse(File.ReadAllText(ContentFiles.Tuning))!.AsObject();
        edit(tuning);
        return tuning.ToJsonString();
    }

    private string Write(string text)
    {
        var path = Path.Combine(_folder, "tuning.json");
        File.WriteAllText(path, text);
        return path;
    }
}
