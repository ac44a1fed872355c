/*
 * Checks that TuningFile.Load accepts the shipped tuning and refuses a damaged one with an
 * AuthoredFileException that tells the author where to look. The fault tests share one path:
 * Shipped parses the real file and applies a single edit, Write stores the result in a temporary
 * folder, and Load is expected to throw. Faults holds fields that are missing, unknown or of the
 * wrong kind, among others, while OutOfRange holds values and list lengths the game cannot be
 * played with. Since each case breaks one thing in an otherwise valid file, the field named can
 * only be the edited one.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Cindral.Game.Content;
using Cindral.Game.Economy;

namespace Cindral.Game.Tests.Economy;

public sealed class TuningFileTests : IDisposable
{
    /// <summary>
    /// The system adds a unique suffix to the prefix, so test instances running side by side do not
    /// write into each other's folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-tuning").FullName;

    /// <summary>
    /// Recursive, because a folder that still holds the written tuning.json could not be deleted
    /// otherwise.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_tuning_is_a_whole_game()
    {
        var p = TuningFile.Load(ContentFiles.Tuning);

        Assert.True(p.towerParams.Length >= 30);
        Assert.True(p.botStagesHealth.Length >= 50);
        Assert.Equal(p.botStagesHealth.Length, p.stagesNumber);
        // These lists hold one entry per stage, so a stage added to one has to be added to them
        // all.
        Assert.All(new[] { p.bossStagesHealth.Length, p.defeatBotStagesNumber.Length, p.bossStagesPrizes.Length, p.earningsEncreasePercent.Length },
            length => Assert.Equal(p.stagesNumber, length));
        // Pairs each tower with the next one; prices must rise strictly, so two equal neighbours
        // fail too.
        Assert.All(p.towerParams.Zip(p.towerParams.Skip(1)), pair => Assert.True(pair.Second.price > pair.First.price));
        Assert.All(p.botStagesHealth.Concat(p.bossStagesHealth), health => Assert.True(health > 0));
    }

    /// <summary>
    /// This field may be left out and then counts as true, unlike giftBoxPeriod, whose absence is a
    /// fault.
    /// </summary>
    [Fact]
    public void Towers_follow_the_tuning_table_unless_told_otherwise()
    {
        var path = Write(Shipped(tuning => tuning.Remove("towerParamsOn")));
        Assert.True(TuningFile.Load(path).towerParamsOn);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        // The folder exists and only the file is absent, so the error concerns the file itself.
        var path = Path.Combine(_folder, "absent.json");
        var error = Assert.Throws<AuthoredFileException>(() => TuningFile.Load(path));
        Assert.Contains(path, error.Message);
    }

    [Fact]
    public void Broken_json_is_named_with_its_line()
    {
        // The text ends inside an open array, so parsing fails before any field can be checked,
        // and a line is reported instead of a field.
        var path = Write("{\n  \"stagesNumber\": 50,\n  \"towerParams\": [\n");
        var error = Assert.Throws<AuthoredFileException>(() => TuningFile.Load(path));
        Assert.Contains(path, error.Message);
        Assert.Contains("line", error.Message);
    }

    /// <summary>
    /// Each row pairs the expected field path with the edit that breaks it; indexes in a path count
    /// from zero. The last two rows add a misspelt name while the correct field stays in place, so
    /// they show that an unknown name is refused by itself and not merely as a missing field.
    /// </summary>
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
        // The path must match exactly: a fault inside a tower has to name the tower and its field,
        // not just towerParams.
        Assert.Equal(field, error.Field);
        Assert.Contains(path, error.Message);
        Assert.Contains(field, error.Message);
    }

    /// <summary>
    /// The middle column is the value the message must quote. For a single field that is the bad
    /// value, for a list its length after the edit: botStagesHealth has 50 entries, so removing one
    /// is reported as 49. Some rows lie on the far side of a range, such as 9 for
    /// openStartShootSlots or 100 for a percentDiscount, so a check for negative numbers alone
    /// would not pass. A new limit in the loader needs a row here with its path and value.
    /// </summary>
    public static TheoryData<string, string, Action<JsonObject>> OutOfRange => new()
    {
        { "stagesNumber", "0", t => t["stagesNumber"] = 0 },
        { "openStartShootSlots", "0", t => t["openStartShootSlots"] = 0 },
        { "openStartShootSlots", "-2", t => t["openStartShootSlots"] = -2 },
        { "openStartShootSlots", "9", t => t["openStartShootSlots"] = 9 },
        { "openStartMergeSlots", "0", t => t["openStartMergeSlots"] = 0 },
        { "coinsStartValue", "-350", t => t["coinsStartValue"] = -350 },
        { "coinsStartValue", "99", t => t["coinsStartValue"] = 99 },
        { "rubyStartValue", "-5", t => t["rubyStartValue"] = -5 },
        { "cyclicBotsMaxNumber", "-12", t => t["cyclicBotsMaxNumber"] = -12 },
        { "straightBotsMaxNumber", "0", t => t["straightBotsMaxNumber"] = 0 },
        { "cyclicBotsStartDelay", "-2", t => t["cyclicBotsStartDelay"] = -2.0 },
        { "straightBotsDelay", "100000", t => t["straightBotsDelay"] = 100000.0 },
        { "offlineEarningRate", "-10", t => t["offlineEarningRate"] = -10.0 },
        { "offlineEarningRate", "250", t => t["offlineEarningRate"] = 250.0 },
        { "coinsPriceIncreasePercent", "-8", t => t["coinsPriceIncreasePercent"] = -8.0 },
        { "coinsTower1PriceIncPercent", "-4", t => t["coinsTower1PriceIncPercent"] = -4.0 },
        { "rubyPrice1", "0", t => t["rubyPrice1"] = 0 },
        { "rubyItemCount", "-3", t => t["rubyItemCount"] = -3 },
        { "giftBoxPeriod", "0", t => t["giftBoxPeriod"] = 0.0 },
        { "giftBoxUpdatePeriod", "-1", t => t["giftBoxUpdatePeriod"] = -1.0 },
        { "bossEffectTime", "-2", t => t["bossEffectTime"] = -2.0 },
        { "towerParams[0].fireRate", "0", t => Tower(t, 0)["fireRate"] = 0.0 },
        { "towerParams[4].fireDamage", "-127", t => Tower(t, 4)["fireDamage"] = -127 },
        { "towerParams[6].earnings", "0", t => Tower(t, 6)["earnings"] = 0 },
        { "towerParams[2].price", "-550", t => Tower(t, 2)["price"] = -550 },
        { "towerParams[1].rocketSpeed", "-8.4", t => Tower(t, 1)["rocketSpeed"] = -8.4 },
        { "botStagesHealth", "49", t => t["botStagesHealth"]!.AsArray().RemoveAt(49) },
        { "bossStagesHealth", "30", t => Shorten(t, "bossStagesHealth", 30) },
        { "defeatBotStagesNumber", "0", t => t["defeatBotStagesNumber"] = new JsonArray() },
        { "bossStagesPrizes", "49", t => t["bossStagesPrizes"]!.AsArray().RemoveAt(0) },
        { "earningsEncreasePercent", "10", t => Shorten(t, "earningsEncreasePercent", 10) },
        { "earningsEncreasePercent[5]", "0", t => t["earningsEncreasePercent"]![5] = 0.0 },
        { "earningsEncreasePercent[0]", "-1", t => t["earningsEncreasePercent"]![0] = -1.0 },
        { "bossStagesHealth[3]", "-1100", t => t["bossStagesHealth"]![3] = -1100 },
        { "defeatBotStagesNumber[2]", "0", t => t["defeatBotStagesNumber"]![2] = 0 },
        { "bossStagesPrizes[1].escaped", "-540", t => t["bossStagesPrizes"]![1]!["escaped"] = -540 },
        { "fireDamageBonusLevels[2].percentIncrease", "-15", t => t["fireDamageBonusLevels"]![2]!["percentIncrease"] = -15 },
        { "fireDamageBonusLevels[0].price", "0", t => t["fireDamageBonusLevels"]![0]!["price"] = 0 },
        { "fireRateBonusLevels[4].percentIncrease", "100", t => t["fireRateBonusLevels"]![4]!["percentIncrease"] = 100 },
        { "towerDiscountBonusLevels[1].percentDiscount", "100", t => t["towerDiscountBonusLevels"]![1]!["percentDiscount"] = 100 },
        { "towerEarningsBonusLevels[3].percentIncrease", "-20", t => t["towerEarningsBonusLevels"]![3]!["percentIncrease"] = -20 },
        { "damageItem1_OwnedNumber", "21", t => t["damageItem1_OwnedNumber"] = 21 },
        { "rateItem1_OwnedNumber", "-1", t => t["rateItem1_OwnedNumber"] = -1 },
        { "discountItem1_OwnedNumber", "11", t => t["discountItem1_OwnedNumber"] = 11 },
        { "earningsItem1_OwnedNumber", "-10", t => t["earningsItem1_OwnedNumber"] = -10 },
        { "bonusSlotNumber", "5", t => t["bonusSlotNumber"] = 5 },
        { "bonusSlotNumber", "-1", t => t["bonusSlotNumber"] = -1 },
        { "slotNumberBonusLevels", "1", t => t["slotNumberBonusLevels"]!.AsArray().RemoveAt(1) },
        { "slotNumberBonusLevels[1].price", "-16000", t => t["slotNumberBonusLevels"]![1]!["price"] = -16000 },
        { "bonusFancyBotsNumber", "-12", t => t["bonusFancyBotsNumber"] = -12 },
        { "fancyBotsBonusLevels", "11", t => t["fancyBotsBonusLevels"]!.AsArray().RemoveAt(11) },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_the_game_cannot_be_played_with_is_named_with_its_file_and_value(string field, string value, Action<JsonObject> fault)
    {
        var path = Write(Shipped(fault));

        var error = Assert.Throws<AuthoredFileException>(() => TuningFile.Load(path));

        Assert.Equal(field, error.Field);
        // Fixes the layout of the message as well: path, field, then the explanation, each set off
        // by a colon.
        Assert.Contains($"{path}: {field}: ", error.Message);
        // Single values are worded with "is" and list lengths with "lists". Escaping keeps the
        // point in -8.4 literal, and the word boundary stops an expected 10 from matching 100.
        Assert.Matches($@"(is|lists) {Regex.Escape(value)}\b", error.Message);
    }

    /// <summary>
    /// Cuts entries from the end until the given length is left, so the remaining ones keep their
    /// index and stay valid. A list that is already short enough is left alone.
    /// </summary>
    private static void Shorten(JsonObject tuning, string field, int length)
    {
        var list = tuning[field]!.AsArray();
        while (list.Count > length) list.RemoveAt(list.Count - 1);
    }

    /// <summary>
    /// Returns the node inside the tree, not a copy, so an edit made on it ends up in the written
    /// file.
    /// </summary>
    private static JsonObject Tower(JsonObject tuning, int index) => tuning["towerParams"]![index]!.AsObject();

    /// <summary>
    /// Parses the file afresh on each call, so an edit cannot carry over into the next case, and
    /// turns the tree to text only after the edit has run.
    /// </summary>
    private static string Shipped(Action<JsonObject> edit)
    {
        var tuning = JsonNode.Parse(File.ReadAllText(ContentFiles.Tuning))!.AsObject();
        edit(tuning);
        return tuning.ToJsonString();
    }

    /// <summary>
    /// Uses the same file name each time, so a second call in one test would replace the first
    /// file.
    /// </summary>
    private string Write(string text)
    {
        var path = Path.Combine(_folder, "tuning.json");
        File.WriteAllText(path, text);
        return path;
    }
}
