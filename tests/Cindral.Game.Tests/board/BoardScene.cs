/*
 * Builds a scene with the merge board, its controllers, a bin, a finger guide and sound inside a
 * game fixture, so that tests can move towers and read the outcome. The constructor sets the place
 * count, wires the objects together in one Construct callback and steps the host once. A test then
 * spawns towers with Put, releases one over a place with DropOn, and reads the result through
 * Occupants, Played or the exposed controllers.
 */
using System.Numerics;
using Cindral.Engine.Audio;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Game.Board;
using Cindral.Game.Content.Board;
using Cindral.Game.Content.Dialogs;
using Cindral.Game.Content.UI;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Guide;
using Cindral.Game.Locale;
using Cindral.Game.Services;
using Quorvel;
using Plane = Cindral.Game.Board.Plane;

namespace Cindral.Game.Tests.Board;

/// <summary>The merge board on its own, with the game's own templates, looked at by a camera straight down the z axis.</summary>
public sealed class BoardScene
{
    public BoardScene(GameFixture game, int places = 12)
    {
        Game = game;
        // Registered before the scene is built, so that sounds the game plays end up in the device
        // whose OneShots list Played searches.
        game.Host.Services.Register<IAudioDevice>(Audio);
        Utils.SetNumOfPlaces(places);
        var scene = game.Host.Scene;
        var parameters = game.Tuning!.parameters;
        scene.Construct(() =>
        {
            var camera = new GameObject(scene, "Camera");
            camera.transform.position = new Vector3(0, 0, -10);
            Camera.main = camera.AddComponent<Camera>();

            var controllers = new GameObject(scene, "Controllers");
            controllers.AddComponent<LocaliseManager>();
            Guide = controllers.AddComponent<GuideManager>();
            var finger = new GameObject(scene, "Finger");
            Finger = finger.AddComponent(new MovingFingerGuide { finger = new GameObject(scene, "Picture", finger.transform) });
            // Starts switched off, so a test that later finds the finger active knows a hint
            // turned it on.
            finger.SetActive(false);
            Guide.movingFingerGuide = Finger;
            var slots = controllers.AddComponent<RunSlotManager>();
            controllers.AddComponent<GiftBoxesController>();
            controllers.AddComponent<OfflineStamp>();
            var boardObject = new GameObject(scene, "Board");
            Board = boardObject.AddComponent(new ParkingManager { placePrefab = new Template(scene, "Place", s =>
            {
                var place = new GameObject(s, "Place");
                place.AddComponent<ParkingPlace>();
                new GameObject(s, MergeHighlighter.GlowName, place.transform).SetActive(false);
                return place;
            }) });
            var bin = new GameObject(scene, "Bin");
            bin.transform.position = new Vector3(0, -6, 0);
            // Built after the slots, guide, board and bin because its initializer takes references
            // to them.
            Home = controllers.AddComponent(new HomeController
            {
                planePrefabs = TowerTemplates.Build(scene, parameters),
                boxPrefab = GiftBoxTemplate.Build(scene),
                slotManager = slots,
                guideManager = Guide,
                parkingManager = Board,
                deleteBin = bin,
                mergePlane = MergeRevealPanel.Build(scene, parameters.towerParams.Length),
            });
            var sound = new GameObject(scene, "Sound");
            // Makes one clip per Sound.Others name, called by that name, which is what lets Played
            // match a clip against sound.ToString().
            sound.AddComponent(new Sound { audioSource = sound.AddComponent<AudioSource>(), otherClips = [.. Enum.GetNames<Sound.Others>().Select(n => new AudioClip(n, 0.2f))] });
            ToastTemplate.Build(scene);
            return boardObject;
        });
        game.Host.Step(0.02f);
    }

    public GameFixture Game { get; }

    public SilentAudioDevice Audio { get; } = new();

    /// <summary>
    /// Assigned inside the Construct callback, where the compiler cannot see it, hence the null!
    /// initializer; Board, Guide and Finger work the same way.
    /// </summary>
    public HomeController Home { get; private set; } = null!;

    public ParkingManager Board { get; private set; } = null!;

    public GuideManager Guide { get; private set; } = null!;

    public MovingFingerGuide Finger { get; private set; } = null!;

    public ParkingPlace Place(int index) => Board.places[index];

    /// <summary>
    /// Levels count from 1 but SpawnAPlane takes an index from 0, so Put(2, 4) spawns index 1 on
    /// places[4].
    /// </summary>
    public Plane Put(int level, int place) => Home.SpawnAPlane(level - 1, Place(place), false)!;

    /// <summary>Lifts the finger with the tower held over <paramref name="place"/>.</summary>
    public void DropOn(Plane plane, ParkingPlace place)
    {
        // The tower is moved straight to the place and released, with no touch-down or drag before
        // it.
        plane.transform.position = place.transform.position;
        plane.OnTouchUp();
    }

    /// <summary>What stands on each place, as "index:tower3" or "index:box2", places in order, empty ones left out.</summary>
    public static string Occupants(IEnumerable<ParkingPlace> places) => string.Join(" ", places.Select((p, i) =>
        p.GetPlane() is { } tower ? $"{i}:tower{tower.level}" : p.GetBox() is { } box ? $"{i}:box{box.planeIndex + 1}" : "").Where(s => s.Length > 0));

    /// <summary>
    /// Searches everything the device has recorded, so a sound from an earlier step of the test
    /// counts too.
    /// </summary>
    public bool Played(Sound.Others sound) => Audio.OneShots.Any(s => s.clip == sound.ToString());
}
