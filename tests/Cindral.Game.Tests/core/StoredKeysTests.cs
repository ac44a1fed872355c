/*
 * Holds three things to each other: the StoredKeys catalogue, the keys a running game writes, and
 * the table in docs/persistence.md. Catalogue gathers the entries by reflection, and each test
 * starts from that list. One test looks for repeated names, one plays a headless session and
 * compares the file it leaves, and one parses the table with KeyTable and compares it entry by
 * entry. The doc and the source files are found from RepositoryRoot, so the tests must run from
 * inside the repository.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Cindral.Engine.Input;
using Cindral.Engine.Store;
using Cindral.Engine.Timing;
using Cindral.Game.Autoplay;
using Cindral.Game.Content;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Effects;
using Cindral.Game.Platform;
using Cindral.Game.Services;

namespace Cindral.Game.Tests.Core;

/// <summary>The catalogue of stored keys: one name per key, every key the game writes in it, and the persistence doc's table the same.</summary>
public sealed partial class StoredKeysTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-keys").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Every entry of the catalogue: its public fields, the arrays' entries one by one.</summary>
    private static List<IStoredKey> Catalogue() =>
    [
        .. typeof(StoredKeys).GetFields(BindingFlags.Public | BindingFlags.Static).SelectMany(field => field.GetValue(null) switch
        {
            IStoredKey key => [key],
            IEnumerable<IStoredKey> keys => keys,
            _ => Enumerable.Empty<IStoredKey>(),
        }),
    ];

    [Fact]
    public void No_two_keys_of_the_catalogue_share_a_name()
    {
        // Names must be unique for the doc test as well, since its ToDictionary call throws on a
        // repeated one.
        var twice = Catalogue().GroupBy(key => key.Name).Where(group => group.Count() > 1).Select(group => group.Key);

        Assert.Empty(twice);
    }

    [Fact]
    public void Every_key_a_played_session_writes_is_in_the_catalogue()
    {
        // A clock set by hand gives each run the same date and the same passage of time.
        var clock = new ManualWallClock(new DateTime(2026, 5, 1, 9, 0, 0));
        // Carried out of the using block because the file is read only after the session has
        // closed.
        string secret;
        int towerLevels;
        // From the title into play and past a boss, the sound, music and glow switches and the volumes, away and back, then quit.
        using (var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 3, Clock = clock, StartScene = TitleScene.Index }))
        {
            var player = new ScriptedPlayer();
            var input = new InputFrame();
            // 30 frames a second for 480 seconds, or eight minutes of play. The wall clock moves
            // on by the same step as the game.
            for (var frame = 0; frame < 30 * 480; frame++)
            {
                player.Fill(input);
                session.Step(1f / 30, input);
                clock.Advance(TimeSpan.FromSeconds(1f / 30));
            }
            // Changes the settings directly, so that the keys these calls write are in the file
            // too.
            Sound.Instance!.SetEnabled(false);
            Music.Instance!.SetEnabled(false, true);
            Sound.Instance.SetEffectsVolume(0.3f, keep: true);
            Music.Instance.SetVolume(0.6f, keep: true);
            Mbloom.SwitchOn(false);
            session.Pause(true);
            // Puts five minutes of wall time between leaving and coming back, so the pause and the
            // return both have something to record.
            clock.Advance(TimeSpan.FromMinutes(5));
            session.Pause(false);
            session.Step(1f / 30);
            secret = session.Settings.storeKey;
            towerLevels = ParametersController.Instance.parameters.towerParams.Length;
        }

        // The names each family makes in this game.
        var families = new Dictionary<IStoredKey, IEnumerable<IStoredKey>>
        {
            [StoredKeys.PlanePrice] = Enumerable.Range(0, towerLevels).Select(StoredKeys.PlanePrice.Of),
            [StoredKeys.EnterScene] = new[] { TitleScene.SceneName, MainScene.SceneName }.Select(StoredKeys.EnterScene.Of),
        };
        var catalogue = Catalogue();
        // Fails when a family is added to the catalogue without its names being listed above.
        // GetGenericTypeDefinition throws on a type that is not generic, so each key class must be
        // generic.
        Assert.Equal(catalogue.Where(key => key.GetType().GetGenericTypeDefinition() == typeof(StoredKeyFamily<>)).ToHashSet(), families.Keys.ToHashSet());
        var storeKey = new StoreKey(secret);
        // A family is replaced by the names it makes. Plain keys are stored under their own name,
        // while the rest are passed through the store key, so the expected names are transformed
        // the same way before comparing.
        var known = catalogue.Except(families.Keys).Concat(families.Values.SelectMany(names => names))
            .Select(key => key.Layer == StoreLayer.Plain ? key.Name : storeKey.StoredKeyOf(key.Name)).ToHashSet();

        var written = SqlitePrefsStore.ReadCopy(Path.Combine(_folder, DataFolder.PrefsFileName)).Keys;
        // Without this, a session that wrote next to nothing would pass for having no strays.
        Assert.True(written.Count > 20, $"only {written.Count} keys written");
        // Looks one way only: a catalogue key that this session never wrote is no failure.
        var stray = written.Except(known).ToList();
        Assert.True(stray.Count == 0, $"written outside the catalogue (a protected key shows hashed): {string.Join(", ", stray)}");
    }

    [Fact]
    public void The_persistence_doc_lists_every_key_of_the_catalogue_with_its_layer_type_and_owner()
    {
        var rows = KeyTable(File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "persistence.md")));
        var catalogue = Catalogue().ToDictionary(key => key.Name);

        var listed = rows.SelectMany(row => row.Keys).ToList();
        // Both sides are sorted, so the order of rows is free, but a key that is left out, unknown
        // or listed twice fails.
        Assert.Equal(catalogue.Keys.Order(), listed.Order());
        foreach (var row in rows)
        foreach (var name in row.Keys)
        {
            var key = catalogue[name];
            // The name stands on both sides so that a failure tells which key is wrong. A plain
            // key holding an int must read "plain int".
            Assert.Equal((name, $"{key.Layer.ToString().ToLowerInvariant()} {TypeWords[key.ValueType]}"), (name, row.LayerType));
            Assert.Equal((name, $"`{key.Owner.Name}`", $"`{OwnerFile(key.Owner)}`"), (name, row.Owner, row.File));
        }
    }

    private sealed record Row(string[] Keys, string LayerType, string Owner, string File);

    /// <summary>The rows of the table under "## Keys": the key names, the layer and type, the owner and its file.</summary>
    private static List<Row> KeyTable(string doc)
    {
        // Without the heading IndexOf gives -1 and the slice throws, so the test cannot pass on an
        // empty table.
        var section = doc[doc.IndexOf("\n## Keys\n", StringComparison.Ordinal)..];
        // Takes the first unbroken run of lines that start with a bar and drops two, the header
        // and the rule beneath it.
        var lines = section.Split('\n').SkipWhile(line => !line.StartsWith('|')).TakeWhile(line => line.StartsWith('|')).Skip(2);
        return [.. lines.Select(line =>
        {
            var cells = line.Trim('|').Split('|').Select(cell => cell.Trim()).ToArray();
            // A row may name several keys, each in backticks in the first cell. The third cell,
            // cells[2], is not checked.
            return new Row([.. Backticked().Matches(cells[0]).Select(match => match.Groups[1].Value)], cells[1], cells[3], cells[4]);
        })];
    }

    /// <summary>
    /// Also the list of permitted value types: a key of another type makes the lookup throw until a
    /// word is added here.
    /// </summary>
    private static readonly Dictionary<Type, string> TypeWords = new()
    {
        [typeof(int)] = "int", [typeof(bool)] = "bool", [typeof(long)] = "long",
        [typeof(float)] = "float", [typeof(double)] = "double", [typeof(string)] = "text",
    };

    /// <summary>The file named for the owner in its assembly's folder.</summary>
    private static string OwnerFile(Type owner)
    {
        // The assembly name without its prefix is the folder under src, so an owner in
        // Cindral.Game is looked for in src/Game.
        var project = owner.Assembly.GetName().Name!.Replace("Cindral.", "", StringComparison.Ordinal);
        var root = RepositoryRoot();
        var found = Directory.GetFiles(Path.Combine(root, "src", project), owner.Name + ".cs", SearchOption.AllDirectories);
        // Exactly one file may bear the owner's name; none or two fail the test.
        return Path.GetRelativePath(root, Assert.Single(found));
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries until a folder holds the solution file, so the depth of
        // the build output does not matter.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Cindral.slnx"))) return folder.FullName;
        throw new InvalidOperationException("Cindral.slnx not found above the test binaries");
    }

    /// <summary>
    /// Group 1 is the text between the backticks, which must be at least one character long.
    /// </summary>
    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Backticked();
}
