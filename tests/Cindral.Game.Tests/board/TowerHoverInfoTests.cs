/*
 * Reads the text of the tower card as a player would see it, with the pointer resting on a tower
 * in a headless session. Both theories go through CardText, which opens a session for the given
 * language, level and damage bonus, spawns the tower on the first place and returns the card's
 * details.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Rendering;
using Cindral.Engine.UI;
using Cindral.Game.Board;
using Cindral.Game.Core;
using Cindral.Game.Platform;

namespace Cindral.Game.Tests.Board;

/// <summary>The card that tells a tower's strength while the pointer rests on it.</summary>
public sealed class TowerHoverInfoTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-hover").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The two rows for level 5 differ only in the bonus, and the step from level 8 to 9 crosses a
    /// thousand, where 851 gives way to the short form 1.6K.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "127")]
    [InlineData(5, 1, "133")]
    [InlineData(8, 1, "851")]
    [InlineData(9, 1, "1.6K")]
    public void The_damage_reads_as_a_whole_number_or_a_shortened_one(int level, int damageBonus, string damage)
    {
        var details = CardText("en", level, damageBonus);
        // The line break closes the number, so a card reading 1270 could not pass for 127.
        Assert.StartsWith($"Damage: {damage}\n", details);
    }

    /// <summary>
    /// The label and the unit change with the language, while the decimal point stays a point in
    /// Russian too.
    /// </summary>
    [Theory]
    [InlineData("en", "Fire rate: 1.20 s\n")]
    [InlineData("ru", "Скорость стрельбы: 1.20 с\n")]
    public void The_fire_rate_is_written_in_the_players_language_unit_and_all(string language, string line)
    {
        Assert.Contains(line, CardText(language, 1, 0));
    }

    /// <summary>The card's details while the pointer rests on a tower of <paramref name="level"/> on the board.</summary>
    private string CardText(string language, int level, int damageBonus)
    {
        using var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 5, Shell = new HeadlessShell { SystemLanguage = language } });
        PlayerData.Instance.SetBonusDamageIndex(damageBonus);
        var home = HomeController.Instance!;
        for (var i = 0; i < 5; i++) session.Step(0.02f);
        var tower = home.SpawnAPlane(level - 1, home.parkingManager!.places[0], false)!;
        session.Step(0.02f);

        var onTower = Camera.main!.WorldToScreenPoint(tower.transform.position);
        // Only a position is set and no press, so the pointer hovers without picking the tower up.
        var resting = new InputFrame { PointerPosition = new Vector2(onTower.X, onTower.Y) };
        for (var i = 0; i < 3; i++) session.Step(0.02f, resting);

        // The text is fetched before the using declaration closes the session.
        return session.Host.Scene.Find<TowerHoverInfo>()!.details!.text;
    }
}
